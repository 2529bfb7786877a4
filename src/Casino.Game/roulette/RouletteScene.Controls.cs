using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

// The colour buttons with the prediction panel over them, the bet buttons and the spin button.
public static partial class RouletteScene
{
    private static void BuildColorButtons(GameObject canvas, RouletteUIManager ui)
    {
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        var width = (Width - 2 * Look.Gap) / 3;
        Button ColorButton(int column, string name, Color tint, string label, string labelName, string payout, int mark)
        {
            var x = -Width / 2 + width / 2 + column * (width + Look.Gap);
            var button = Ui.Button(canvas, name,
                new() { Tint = tint, Anchor = Anchor.Bottom, At = new(x, ColorsBottom), Size = new(width, ColorsHeight), Face = Look.ButtonFace });
            var text = Ui.Label(button.GameObject, labelName, label,
                new() { Font = Look.Heading, At = new(0, 20), Size = new(width - 24, 70) });
            text.Shows(ShowKind.FadeIn, 0.3f);
            // Under the name, a capsule with a chip of the wheel's own colour for this choice and the
            // payout, so a theme's "RED" shows which segments it bets on.
            var capsule = Ui.Picture(text.GameObject, name + "_chip_ring", Look.Bar,
                new() { Tint = Look.InkDark with { A = 215 }, At = new(0, -58), Size = new(150, 54) });
            var chip = Ui.Picture(capsule.GameObject, name + "_chip", Look.Circle,
                new() { Anchor = Anchor.Left, At = new(9, 0), Size = new(38, 38) });
            // The chip carries the colour's shape too, for players who tell the colours apart by it.
            ColorMark.Add(chip.GameObject, name + "_mark", mark, Anchor.Center, Vector2.Zero, 30);
            Ui.Label(capsule.GameObject, labelName.Replace("_text", "_payout"), payout,
                new() { Font = Look.Small, Anchor = Anchor.Right, At = new(-12, 0), Size = new(88, 46) });
            Ui.Picture(button.GameObject, name + "_selected", Look.SelectRing,
                new() { Tint = Look.Gold, Size = new(width + 12, ColorsHeight + 12) }).Shows(ShowKind.PopIn, 0.25f).Hidden();
            return button;
        }

        ui.red_multiplier = ColorButton(0, "red_multiplier", colors.Red, "RED", "red_button_text", "x2", HistoryBoxColor.Red);
        ui.black_multiplier = ColorButton(1, "black_multiplier", colors.Black, "BLACK", "black_button_text", "x2", HistoryBoxColor.Black);
        ui.green_multiplier = ColorButton(2, "green_multiplier", colors.Green, "GREEN", "green_button_text", "x10", HistoryBoxColor.Green);
        ui.red_button_text = ui.red_multiplier.GameObject.FindChild("red_button_text")!.GetComponent<Text>();
        ui.black_button_text = ui.black_multiplier.GameObject.FindChild("black_button_text")!.GetComponent<Text>();
        ui.green_button_text = ui.green_multiplier.GameObject.FindChild("green_button_text")!.GetComponent<Text>();
        ui.red_multiplier.Click += ui.RedPressed;
        ui.black_multiplier.Click += ui.BlackPressed;
        ui.green_multiplier.Click += ui.GreenPressed;

        BuildPredictionPanel(canvas, ui);
    }

    /// <summary>Shown over the colour buttons while the wheel turns: state 0 brings it in, 1 fades it.</summary>
    private static void BuildPredictionPanel(GameObject canvas, RouletteUIManager ui)
    {
        var panel = Ui.Picture(canvas, "YourPredictionPanel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, ColorsBottom), Size = new(Width, ColorsHeight) });
        var animator = panel.GameObject.AddComponent(new Animator { TransitionSeconds = 0.35f });
        animator.Poses[0] = new AnimatorPose(Alpha: 1, Scale: 1);
        animator.Poses[1] = new AnimatorPose(Alpha: 0, Scale: 0.92f);
        animator.SetInteger(Animator.StateParameter, 1);
        panel.Hidden();

        Ui.Label(panel.GameObject, "prediction_caption", "YOUR PREDICTION",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(40, 0), Size = new(480, 70), Align = TextAlign.Left });
        ui.PredictedColorImage = Ui.Picture(panel.GameObject, "PredictedColorImage", Look.Circle,
            new() { Anchor = Anchor.Right, At = new(-250, 0), Size = new(96, 96) });
        ui.PredictionMultiplierText = Ui.Label(panel.GameObject, "PredictionMultiplierText", "x2",
            new() { Font = Look.Title, Ink = Look.Gold, Anchor = Anchor.Right, At = new(-40, 0), Size = new(190, 100), Align = TextAlign.Right });
        ui.YourPredictionPanel = panel;
    }

    private static void BuildBetButtons(GameObject canvas, RouletteUIManager ui)
    {
        // The fixed amounts sit in a row that closes up round the ones the balance can pay.
        var fixedWidth = (Width - 4 * Look.Gap) / 5;
        var row = new GameObject("bet_amounts_row", canvas);
        row.Rect.Place(Anchor.Bottom, new Vector2(0, BetRow1Bottom), new Vector2(Width, BetRowHeight));
        row.AddComponent(new HorizontalLayout { Spacing = Look.Gap, FitWidth = true });
        Button Fixed(int column, string name, string label, Action pressed) =>
            BetButton(row, column, fixedWidth, 0, name, label, pressed);
        ui.bet_10_button = Fixed(0, "bet_10_button", Wording.Plus10, ui.Plus10Pressed);
        ui.bet_100_button = Fixed(1, "bet_100_button", Wording.Plus100, ui.Plus100Pressed);
        ui.bet_1000_button = Fixed(2, "bet_1000_button", Wording.Plus1000, ui.Plus1000Pressed);
        ui.bet_10000_button = Fixed(3, "bet_10000_button", Wording.Plus10000, ui.Plus10000Pressed);
        ui.bet_100000_button = Fixed(4, "bet_100000_button", Wording.Plus100000, ui.Plus100000Pressed);

        var shareWidth = (Width - 3 * Look.Gap) / 4;
        Button Share(int column, string name, string label, Action pressed) =>
            BetButton(canvas, column, shareWidth, BetRow2Bottom, name, label, pressed);
        ui.bet_quarter_button = Share(0, "bet_quarter_button", Wording.Quarter, ui.QuarterBetPressed);
        ui.bet_half_button = Share(1, "bet_half_button", Wording.Half, ui.HalfBetPressed);
        ui.bet_max_button = Share(2, "bet_max_button", Wording.Max, ui.MaxBetPressed);
        ui.bet_clear_button = Share(3, "bet_clear_button", Wording.Clear, ui.ClearBetPressed);

        // In the place of the fixed amounts, which all hide when the balance is empty.
        var empty = Ui.Button(canvas, "bet_outofcredits_button",
            new() { Tint = Look.DangerTint, Anchor = Anchor.Bottom, At = new(0, BetRow1Bottom), Size = new(Width, BetRowHeight),
                Label = Wording.OutOfCredits, Font = Look.Small, LabelName = "bet_outofcredits_text" });
        empty.Click += ui.PauseGame;
        empty.GameObject.SetActive(false);
        ui.bet_outofcredits_button = empty;

        ui.bet_10_text = Label(ui.bet_10_button); ui.bet_100_text = Label(ui.bet_100_button);
        ui.bet_1000_text = Label(ui.bet_1000_button); ui.bet_10000_text = Label(ui.bet_10000_button);
        ui.bet_100000_text = Label(ui.bet_100000_button); ui.bet_quarter_text = Label(ui.bet_quarter_button);
        ui.bet_half_text = Label(ui.bet_half_button); ui.bet_max_text = Label(ui.bet_max_button);
        ui.bet_clear_text = Label(ui.bet_clear_button); ui.bet_outofcredits_text = Label(empty);
        // The labels come back with a fade when the wheel stops.
        foreach (var label in new[] { ui.bet_10_text, ui.bet_100_text, ui.bet_1000_text, ui.bet_10000_text, ui.bet_100000_text,
                     ui.bet_quarter_text, ui.bet_half_text, ui.bet_max_text, ui.bet_clear_text, ui.bet_outofcredits_text })
        {
            label.Shows(ShowKind.FadeIn, 0.3f);
        }
    }

    private static Button BetButton(GameObject canvas, int column, float width, float bottom, string name, string label, Action pressed)
    {
        var x = -Width / 2 + width / 2 + column * (width + Look.Gap);
        var button = Ui.Button(canvas, name,
            new() { Anchor = Anchor.Bottom, At = new(x, bottom), Size = new(width, BetRowHeight), Label = label,
                LabelName = name.Replace("_button", "_text") });
        button.Click += pressed;
        return button;
    }

    private static Text Label(Button button) => button.GameObject.Children[0].GetComponent<Text>()!;

    private static void BuildSpinButton(GameObject canvas, RouletteUIManager ui)
    {
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        var spin = Ui.Button(canvas, "spin_button",
            new() { Tint = colors.Spin, Anchor = Anchor.Bottom, At = new(0, SpinBottom), Size = new(Width, SpinHeight), Label = "SPIN",
                Font = Look.Title, LabelName = "spin_button_text" });
        spin.Interactable = false;
        spin.Click += ui.SpinRoulette;
        ui.spin_button = spin;
        ui.spin_button_text = Label(spin).Shows(ShowKind.PopIn, 0.3f);
    }
}
