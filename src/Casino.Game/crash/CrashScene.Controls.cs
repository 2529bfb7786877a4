using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

// The betting controls: the target card with its hold-to-repeat buttons, the stake and win row,
// the stake buttons, Play and crash-now, and the panels that cover the controls during a game.
public static partial class CrashScene
{
    private static void BuildTargetCard(GameObject canvas, CrashUIManager ui)
    {
        ui.PredictionArea = Ui.Picture(canvas, "PredictionArea", Look.Card,
            new() { Tint = CardShade, Anchor = Anchor.BottomLeft, At = At(M, TargetY), Size = Size(Width, TargetH) });
        var card = ui.PredictionArea.GameObject;
        Ui.Label(card, "TargetCaption", "TARGET MULTIPLIER",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Top, At = At(0, -14), Size = Size(600, 40) });

        var lower = Ui.Button(card, "LowerMultiplierButton",
            new() { Anchor = Anchor.Left, At = At(G, -16), Size = Size(HoldButtonW, HoldButtonH) });
        ui.LowerMultiplierButton = lower;
        ui.LowerMultiplierArrow = Ui.Picture(lower.GameObject, "LowerMultiplierArrow", Look.Icon(GlyphKind.ArrowDown),
            new() { Tint = Look.Ink, Anchor = Anchor.Left, At = At(30, 0), Size = Size(52, 52) });
        ui.LowerMultiplierText = Ui.Label(lower.GameObject, "LowerMultiplierText", "LOWER",
            new() { Font = Look.Small, Anchor = Anchor.Right, At = At(-24, 0), Size = Size(HoldButtonW - 110, 60) }).Shows(ShowKind.FadeIn, 0.3f);
        lower.PointerDown += ui.DecreaseCrashMultiplierPressed;
        lower.PointerDown += ui.PlayUITapSoundLowerMultiplier;
        lower.PointerUp += ui.DecreaseCrashMultiplierReleased;

        var raise = Ui.Button(card, "RaiseMultiplierButton",
            new() { Anchor = Anchor.Right, At = At(-G, -16), Size = Size(HoldButtonW, HoldButtonH) });
        ui.RaiseMultiplierButton = raise;
        Ui.Picture(raise.GameObject, "RaiseMultiplierArrow", Look.Icon(GlyphKind.ArrowUp),
            new() { Tint = Look.Ink, Anchor = Anchor.Right, At = At(-30, 0), Size = Size(52, 52) });
        ui.RaiseMultiplierText = Ui.Label(raise.GameObject, "RaiseMultiplierText", "RAISE",
            new() { Font = Look.Small, Anchor = Anchor.Left, At = At(24, 0), Size = Size(HoldButtonW - 110, 60) }).Shows(ShowKind.FadeIn, 0.3f);
        raise.PointerDown += ui.IncreaseCrashMultiplierPressed;
        raise.PointerDown += ui.PlayUITapSound;
        raise.PointerUp += ui.IncreaseCrashMultiplierReleased;

        ui.PlayerMultiplierValueText = Ui.Label(card, "PlayerMultiplierValueText", "x1.00",
            new() { Font = Look.Title, At = At(0, -16), Size = Size(Width - 2 * (HoldButtonW + 2 * G), 110) }).Shows(ShowKind.FadeIn, 0.3f);

        var info = new GameObject("StakeRow", canvas);
        info.Rect.Place(Anchor.BottomLeft, At(M, InfoY), Size(Width, InfoH));
        var half = (Width - G) / 2;
        ui.PlayerBetText = InfoCell(info, "StakeCell", Wording.Stake, "PlayerBetText", 0, half);
        ui.PotentialWinningsText = InfoCell(info, "WinCell", Wording.Win, "PotentialWinningsText", half + G, half);
        ui.PotentialWinningsText.Color = Look.Gold;
        ui.text_player_bet = ui.PlayerBetText;
        ui.text_potential_winnings = ui.PotentialWinningsText;

        // The odds card comes up over the graph, so the target and the stake stay in reach under it.
        CrashOddsView.Build(canvas, ui, ui.PotentialWinningsText.GameObject.Parent!, new Vector2(0, GraphY + 24), Size(Width, 770));
    }

    private static Text InfoCell(GameObject row, string name, string caption, string valueName, float x, float w)
    {
        var cell = Ui.Picture(row, name, Look.Card,
            new() { Tint = CardShade, Anchor = Anchor.BottomLeft, At = At(x, 0), Size = Size(w, InfoH) });
        Ui.Label(cell.GameObject, name + "Caption", caption,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Left, At = At(32, 0), Size = Size(200, 50), Align = TextAlign.Left });
        return Ui.Label(cell.GameObject, valueName, "0",
            new() { Font = Look.Heading, Anchor = Anchor.Right, At = At(-32, 0), Size = Size(w - 250, 80), Align = TextAlign.Right });
    }

    /// <summary>Two rows of stake buttons. The first lines up the fixed amounts the balance can
    /// cover (the others are hidden), or the out-of-credits button at 0.</summary>
    private static void BuildStakeButtons(GameObject canvas, CrashUIManager ui)
    {
        var row1 = new GameObject("StakeButtonsFixed", canvas);
        row1.Rect.Place(Anchor.Bottom, At(0, Row1Y), Size(Width, RowH), new Vector2(0.5f, 0));
        row1.AddComponent(new HorizontalLayout { Spacing = G, FitWidth = true });
        var fixedW = (Width - 4 * G) / 5;
        ui.bet_10_button = StakeButton(row1, "bet_10", Wording.Plus10, fixedW, ui.Plus10Pressed);
        ui.bet_100_button = StakeButton(row1, "bet_100", Wording.Plus100, fixedW, ui.Plus100Pressed);
        ui.bet_1000_button = StakeButton(row1, "bet_1000", Wording.Plus1000, fixedW, ui.Plus1000Pressed);
        ui.bet_10000_button = StakeButton(row1, "bet_10000", Wording.Plus10000, fixedW, ui.Plus10000Pressed);
        ui.bet_100000_button = StakeButton(row1, "bet_100000", Wording.Plus100000, fixedW, ui.Plus100000Pressed);
        ui.bet_outofcredits_button = StakeButton(row1, "bet_outofcredits", Wording.OutOfCredits, Width, ui.PauseGame);
        ui.bet_outofcredits_button.GameObject.SetActive(false);

        var row2 = new GameObject("StakeButtonsShare", canvas);
        row2.Rect.Place(Anchor.Bottom, At(0, Row2Y), Size(Width, RowH), new Vector2(0.5f, 0));
        row2.AddComponent(new HorizontalLayout { Spacing = G, FitWidth = true });
        var shareW = (Width - 3 * G) / 4;
        ui.bet_quarter_button = StakeButton(row2, "bet_quarter", Wording.Quarter, shareW, ui.QuarterBetPressed);
        ui.bet_half_button = StakeButton(row2, "bet_half", Wording.Half, shareW, ui.HalfBetPressed);
        ui.bet_max_button = StakeButton(row2, "bet_max", Wording.Max, shareW, ui.MaxBetPressed);
        ui.bet_clear_button = StakeButton(row2, "bet_clear", Wording.Clear, shareW, ui.ClearBetPressed);

        ui.bet_10_text = Label(ui.bet_10_button);
        ui.bet_100_text = Label(ui.bet_100_button);
        ui.bet_1000_text = Label(ui.bet_1000_button);
        ui.bet_10000_text = Label(ui.bet_10000_button);
        ui.bet_100000_text = Label(ui.bet_100000_button);
        ui.bet_outofcredits_text = Label(ui.bet_outofcredits_button);
        ui.bet_quarter_text = Label(ui.bet_quarter_button);
        ui.bet_half_text = Label(ui.bet_half_button);
        ui.bet_max_text = Label(ui.bet_max_button);
        ui.bet_clear_text = Label(ui.bet_clear_button);
        // The labels come back with a fade when the controls return after a game.
        foreach (var label in new[] { ui.bet_10_text, ui.bet_100_text, ui.bet_1000_text, ui.bet_10000_text, ui.bet_100000_text,
                     ui.bet_quarter_text, ui.bet_half_text, ui.bet_max_text, ui.bet_clear_text })
        {
            label.Shows(ShowKind.FadeIn, 0.3f);
        }
    }

    private static Button StakeButton(GameObject row, string name, string label, float width, Action pressed)
    {
        var button = Ui.Button(row, name + "_button",
            new() { Anchor = Anchor.Left, Size = Size(width, RowH), Label = label, LabelName = name + "_text" });
        button.Click += pressed;
        return button;
    }

    private static Text Label(Button button) => button.GameObject.GetComponentInChildren<Text>()!;

    private static void BuildPlay(GameObject canvas, CrashUIManager ui)
    {
        ui.PlayButton = Ui.Button(canvas, "PlayButton",
            new() { Tint = CrashPalette.For(0)!.Value.PlayButton, Anchor = Anchor.BottomLeft, At = At(M, PlayY), Size = Size(Width, PlayH),
                Label = "PLAY", Font = Look.Title, LabelName = "PlayButtonText" });
        ui.PlayButton.Click += ui.PlayCrash;
        ui.PlayButtonText = Label(ui.PlayButton).Shows(ShowKind.FadeIn, 0.3f);
        ui.PlayButtonText.Color = CrashColors.LabelDisabled;
        ui.PlayButton.Interactable = false;

        var colors = CrashPalette.For(0)!.Value;
        SetFace(ui.RaiseMultiplierButton, colors.RaiseMultiplierButton);
        SetFace(ui.LowerMultiplierButton, colors.LowerMultiplierButton);
    }

    private static void SetFace(Button? button, Color color)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) image.Color = color;
    }

    /// <summary>What covers the controls during a game: the block over the buttons, the locked-in
    /// target over the target card, and the crash-now button over Play.</summary>
    private static void BuildInGamePanels(GameObject canvas, CrashUIManager ui)
    {
        // Over the stake buttons and Play: the round's stake and prize, then its result; crash-now
        // comes up over the hint in Play's place once the target is passed.
        ui.InGameButtonBlock = Ui.Picture(canvas, "InGameButtonBlock", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.BottomLeft, At = At(M, PlayY), Size = Size(Width, Row1Y + RowH - PlayY) });
        var block = ui.InGameButtonBlock.GameObject;
        var rowsMiddle = (Row2Y + Row1Y + RowH) / 2 - PlayY;
        ui.RoundCaptionText = Ui.Label(block, "RoundCaptionText", Wording.RoundInPlay,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = At(0, rowsMiddle + 40), Size = Size(Width - 80, 44) });
        ui.RoundStateText = Ui.Label(block, "RoundStateText", "",
            new() { Font = Look.Heading, Anchor = Anchor.Bottom, At = At(0, rowsMiddle - 70), Size = Size(Width - 80, 100) });
        ui.RoundHintText = Ui.Label(block, "RoundHintText", "",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = At(0, 0), Size = Size(Width - 80, PlayH) });
        Animate(ui.InGameButtonBlock, 0.25f, new AnimatorPose(Alpha: 0));
        ui.InGameButtonBlock.Hidden();

        ui.YourPredictionTextPanel = Ui.Picture(canvas, "YourPredictionTextPanel", Look.Card,
            new() { Tint = Look.PanelTint with { A = 255 }, Anchor = Anchor.BottomLeft, At = At(M, TargetY), Size = Size(Width, TargetH),
                Blocks = true });
        var panel = ui.YourPredictionTextPanel.GameObject;
        Ui.Label(panel, "YourPredictionCaption", "YOUR TARGET",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Top, At = At(0, -22), Size = Size(600, 50) });
        ui.FinalPredictionViewText = Ui.Label(panel, "FinalPredictionViewText", "x1.00",
            new() { Font = Look.Title, Ink = Look.Gold, At = At(0, -22), Size = Size(700, 110) });
        // Settled, it stays over the target card (whose labels are hidden) until the controls return.
        Animate(ui.YourPredictionTextPanel, 0.5f, new AnimatorPose(Alpha: 1, Scale: 1));
        ui.YourPredictionTextPanel.Hidden();

        ui.CrashNowButton = Ui.Button(canvas, "CrashNowButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.BottomLeft, At = At(M, PlayY), Size = Size(Width, PlayH), Label = "CASH OUT",
                Font = Look.Title, LabelName = "CrashNowText" });
        ui.CrashNowButton.Click += ui.CrashNow;
        ui.CrashNowText = Label(ui.CrashNowButton);
        ui.CrashNowText.Color = Legible.InkOn(Look.PrimaryTint);
        Animate(ui.CrashNowText, 0.3f, new AnimatorPose(Alpha: 0.35f));
        ui.CrashNowButton.Hidden();
    }
}
