/*
 * Builds the controls in the lower part of the roulette screen: three colour buttons, the panel
 * that covers them during a spin, the rows of stake buttons and the spin button. Each builder
 * creates its widgets under the given canvas, hands the RouletteUIManager the ones it changes
 * later, and connects clicks to the manager's handlers. Game state is neither read nor changed
 * here; a press reaches GameData through those handlers. The colour buttons have to be built
 * before the hint bubble in Build, which takes them as targets.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

// The colour buttons with the prediction panel over them, the bet buttons and the spin button.
public static partial class RouletteScene
{
    private static void BuildColorButtons(GameObject canvas, RouletteUIManager ui)
    {
        // The tints come from the default skin's palette whichever skin is in use, and that
        // palette has to exist.
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        // Two gaps part three columns: a Width of 1000 with a gap of 20 would give (1000 - 40) / 3
        // = 320 for each button.
        var width = (Width - 2 * Look.Gap) / 3;
        Button ColorButton(int column, string name, Color tint, string label, string labelName, string payout, int mark)
        {
            // The button's centre, measured from the middle of the canvas; with the same numbers
            // the columns land at -340, 0 and 340.
            var x = -Width / 2 + width / 2 + column * (width + Look.Gap);
            var button = Ui.Button(canvas, name,
                new() { Tint = tint, Anchor = Anchor.Bottom, At = new(x, ColorsBottom), Size = new(width, ColorsHeight), Face = Look.ButtonFace });
            // The capsule, chip and payout hang from this label, not from the button, so they
            // vanish with it when CheckSpinButton hides the label during a spin.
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
            // The payout's name is derived: "red_button_text" gives "red_button_payout". A label
            // name without "_text" would leave two objects with the same name.
            Ui.Label(capsule.GameObject, labelName.Replace("_text", "_payout"), payout,
                new() { Font = Look.Small, Anchor = Anchor.Right, At = new(-12, 0), Size = new(88, 46) });
            // The ring is 12 larger than the button, so it stands out 6 on each side; it starts
            // hidden because no colour is chosen yet.
            Ui.Picture(button.GameObject, name + "_selected", Look.SelectRing,
                new() { Tint = Look.Gold, Size = new(width + 12, ColorsHeight + 12) }).Shows(ShowKind.PopIn, 0.25f).Hidden();
            return button;
        }

        // The payouts are display text only. The press handlers, RouletteOdds.Rows and the
        // multipliers in ComputePotentialWinnings each hold their own, so a new payout has to be
        // entered in all of them.
        ui.red_multiplier = ColorButton(0, "red_multiplier", colors.Red, "RED", "red_button_text", "x2", HistoryBoxColor.Red);
        ui.black_multiplier = ColorButton(1, "black_multiplier", colors.Black, "BLACK", "black_button_text", "x2", HistoryBoxColor.Black);
        ui.green_multiplier = ColorButton(2, "green_multiplier", colors.Green, "GREEN", "green_button_text", "x10", HistoryBoxColor.Green);
        // The labels are found again by name, so these strings must match the ones passed above or
        // the lookup fails while the scene is built.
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
        // Same lower edge and height as the colour buttons and the full row's width, with an
        // opaque tint so they do not show through.
        var panel = Ui.Picture(canvas, "YourPredictionPanel", Look.Card,
            new() { Tint = Look.PanelTint with { A = 255 }, Anchor = Anchor.Bottom, At = new(0, ColorsBottom), Size = new(Width, ColorsHeight) });
        var animator = panel.GameObject.AddComponent(new Animator { TransitionSeconds = 0.35f });
        animator.Poses[0] = new AnimatorPose(Alpha: 1, Scale: 1);
        animator.Poses[1] = new AnimatorPose(Alpha: 0, Scale: 0.92f);
        // Starts in the faded state to agree with the panel being hidden until a spin brings it
        // in.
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
        // The handlers are passed by position, so their order alone decides which button gets
        // which action.
        StakeRows.Build(canvas, ui, new StakeRowsOptions { At = new(0, BetRow2Bottom), Width = Width, RowHeight = BetRowHeight },
            new StakeActions(ui.Plus10Pressed, ui.Plus100Pressed, ui.Plus1000Pressed, ui.Plus10000Pressed, ui.Plus100000Pressed,
                ui.QuarterBetPressed, ui.HalfBetPressed, ui.MaxBetPressed, ui.ClearBetPressed, ui.PauseGame));
    }

    /// <summary>
    /// Takes a Text found among the button's children, so it suits buttons with a single label; the
    /// colour buttons have two and are searched by name.
    /// </summary>
    private static Text Label(Button button) => button.GameObject.GetComponentInChildren<Text>()!;

    private static void BuildSpinButton(GameObject canvas, RouletteUIManager ui)
    {
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        var spin = Ui.PrimaryButton(canvas, "spin_button",
            new() { Tint = colors.Spin, Anchor = Anchor.Bottom, At = new(0, SpinBottom), Size = new(Width, SpinHeight), Label = "SPIN",
                Font = Look.Title, LabelName = "spin_button_text" });
        // Off at first, since there is neither a colour nor a stake; CheckSpinButton turns it on
        // when both are there.
        spin.Interactable = false;
        spin.Click += ui.SpinRoulette;
        ui.spin_button = spin;
        ui.spin_button_text = Label(spin).Shows(ShowKind.PopIn, 0.3f);
    }
}
