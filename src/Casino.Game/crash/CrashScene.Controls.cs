/*
 * Creates the widgets for choosing a target and a stake and starting a game, plus the covers that
 * replace them while one runs. Each widget that changes later is stored on the CrashUIManager, and
 * presses are wired to that manager's methods, so no game state is kept here. Build in the other
 * half of the class calls these methods in an order that matters: the target card comes before
 * Play, which recolours the card's two hold buttons, and the in-game panels come last so that they
 * lie over the controls. Those panels start hidden.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Crash;

// The betting controls: the target card with its hold-to-repeat buttons, the stake and win row,
// the stake buttons, Play and crash-now, and the panels that cover the controls during a game.
public static partial class CrashScene
{
    /// <summary>
    /// Builds the target card, then the stake and win row above the stake buttons, then the odds
    /// card. The odds card has to come last because it is handed the win cell, found as the parent
    /// of PotentialWinningsText.
    /// </summary>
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
        // The label gets what the arrow leaves: 270 - 110 = 160 units of the button's width.
        ui.LowerMultiplierText = Ui.Label(lower.GameObject, "LowerMultiplierText", "LOWER",
            new() { Font = Look.Small, Anchor = Anchor.Right, At = At(-24, 0), Size = Size(HoldButtonW - 110, 60) }).Shows(ShowKind.FadeIn, 0.3f);
        // A press only raises a flag; the target drops by one hundredth each time
        // DecreasePlayerMultiplierValue runs while the flag is up. The sound handler therefore
        // still sees the target as it was when pressed: at 101 hundredths it plays the normal tap,
        // at 100 the invalid one.
        lower.PointerDown += ui.DecreaseCrashMultiplierPressed;
        lower.PointerDown += ui.PlayUITapSoundLowerMultiplier;
        // Letting go must clear the flag, or the target would go on falling to its floor of 100
        // hundredths.
        lower.PointerUp += ui.DecreaseCrashMultiplierReleased;

        var raise = Ui.Button(card, "RaiseMultiplierButton",
            new() { Anchor = Anchor.Right, At = At(-G, -16), Size = Size(HoldButtonW, HoldButtonH) });
        ui.RaiseMultiplierButton = raise;
        Ui.Picture(raise.GameObject, "RaiseMultiplierArrow", Look.Icon(GlyphKind.ArrowUp),
            new() { Tint = Look.Ink, Anchor = Anchor.Right, At = At(-30, 0), Size = Size(52, 52) });
        ui.RaiseMultiplierText = Ui.Label(raise.GameObject, "RaiseMultiplierText", "RAISE",
            new() { Font = Look.Small, Anchor = Anchor.Left, At = At(24, 0), Size = Size(HoldButtonW - 110, 60) }).Shows(ShowKind.FadeIn, 0.3f);
        raise.PointerDown += ui.IncreaseCrashMultiplierPressed;
        // Raising has no upper limit in IncreasePlayerMultiplierValue, so this side needs only the
        // plain tap, with no invalid variant.
        raise.PointerDown += ui.PlayUITapSound;
        raise.PointerUp += ui.IncreaseCrashMultiplierReleased;

        // Each side gives up a hold button, its inset G and one more G of clearance, so a long
        // target stays off the buttons. ShowTarget rewrites the text at every step.
        ui.PlayerMultiplierValueText = Ui.Label(card, "PlayerMultiplierValueText", "x1.00",
            new() { Font = Look.Title, At = At(0, -16), Size = Size(Width - 2 * (HoldButtonW + 2 * G), 110) }).Shows(ShowKind.FadeIn, 0.3f);

        var info = new GameObject("StakeRow", canvas);
        info.Rect.Place(Anchor.BottomLeft, At(M, InfoY), Size(Width, InfoH));
        // Two cells and one gap fill the row exactly: half + G + half = Width.
        var half = (Width - G) / 2;
        ui.PlayerBetText = InfoCell(info, "StakeCell", Wording.Stake, "PlayerBetText", 0, half);
        ui.PotentialWinningsText = InfoCell(info, "WinCell", Wording.Win, "PotentialWinningsText", half + G, half);
        ui.PotentialWinningsText.Color = Look.Gold;
        // Second names for the same two Text objects, not copies: a change of colour or content
        // through either name shows in both.
        ui.text_player_bet = ui.PlayerBetText;
        ui.text_potential_winnings = ui.PotentialWinningsText;

        // The odds card comes up over the graph, so the target and the stake stay in reach under it.
        CrashOddsView.Build(canvas, ui, ui.PotentialWinningsText.GameObject.Parent!, new Vector2(0, GraphY + 24), Size(Width, 770));
    }

    /// <summary>
    /// Returns the value label, not the cell, since only the value changes later; the cell is still
    /// reachable as the label's parent.
    /// </summary>
    private static Text InfoCell(GameObject row, string name, string caption, string valueName, float x, float w)
    {
        var cell = Ui.Picture(row, name, Look.Card,
            new() { Tint = CardShade, Anchor = Anchor.BottomLeft, At = At(x, 0), Size = Size(w, InfoH) });
        Ui.Label(cell.GameObject, name + "Caption", caption,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Left, At = At(32, 0), Size = Size(200, 50), Align = TextAlign.Left });
        return Ui.Label(cell.GameObject, valueName, "0",
            new() { Font = Look.Heading, Anchor = Anchor.Right, At = At(-32, 0), Size = Size(w - 250, 80), Align = TextAlign.Right });
    }

    /// <summary>Two rows of stake buttons on one grid (the shared stake rows).</summary>
    private static void BuildStakeButtons(GameObject canvas, CrashUIManager ui) =>
        StakeRows.Build(canvas, ui, new StakeRowsOptions { At = At(0, Row2Y), Width = Width, RowHeight = RowH, Gap = G },
            new StakeActions(ui.Plus10Pressed, ui.Plus100Pressed, ui.Plus1000Pressed, ui.Plus10000Pressed, ui.Plus100000Pressed,
                ui.QuarterBetPressed, ui.HalfBetPressed, ui.MaxBetPressed, ui.ClearBetPressed, ui.PauseGame));

    /// <summary>
    /// Assumes the button has a Text beneath it. Both callers pass buttons created with a Label;
    /// one without would give null here despite the non-null return type.
    /// </summary>
    private static Text Label(Button button) => button.GameObject.GetComponentInChildren<Text>()!;

    /// <summary>
    /// Must run after BuildTargetCard: SetFace silently skips a null button, so in the wrong order
    /// the hold buttons would just miss their palette colours.
    /// </summary>
    private static void BuildPlay(GameObject canvas, CrashUIManager ui)
    {
        ui.PlayButton = Ui.PrimaryButton(canvas, "PlayButton",
            new() { Tint = CrashPalette.For(0)!.Value.PlayButton, Anchor = Anchor.BottomLeft, At = At(M, PlayY), Size = Size(Width, PlayH),
                Label = "PLAY", Font = Look.Title, LabelName = "PlayButtonText" });
        ui.PlayButton.Click += ui.PlayCrash;
        ui.PlayButtonText = Label(ui.PlayButton).Shows(ShowKind.FadeIn, 0.3f);
        // Colour and Interactable are set as a pair to match a game that can't start yet.
        // CheckButtonActiveness later switches both together, once the target is above 100
        // hundredths and the stake above 0.
        ui.PlayButtonText.Color = CrashColors.LabelDisabled;
        ui.PlayButton.Interactable = false;

        var colors = CrashPalette.For(0)!.Value;
        SetFace(ui.RaiseMultiplierButton, colors.RaiseMultiplierButton);
        SetFace(ui.LowerMultiplierButton, colors.LowerMultiplierButton);
    }

    /// <summary>
    /// Does nothing when the button is null or carries no Image.
    /// </summary>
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
        // The middle of the two stake rows, measured from the block's own bottom edge, hence the -
        // PlayY. With PlayH 180 and RowH 128 it comes to 308 + 1.5 × G.
        var rowsMiddle = (Row2Y + Row1Y + RowH) / 2 - PlayY;
        ui.RoundCaptionText = Ui.Label(block, "RoundCaptionText", Wording.RoundInPlay,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = At(0, rowsMiddle + 40), Size = Size(Width - 80, 44) });
        // Starts 70 below the middle and is 100 tall, so it ends 30 above it, 10 short of the
        // caption.
        ui.RoundStateText = Ui.Label(block, "RoundStateText", "",
            new() { Font = Look.Heading, Anchor = Anchor.Bottom, At = At(0, rowsMiddle - 70), Size = Size(Width - 80, 100) });
        ui.RoundHintText = Ui.Label(block, "RoundHintText", "",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = At(0, 0), Size = Size(Width - 80, PlayH) });
        // State 1 fades the block out in a quarter of a second.
        Animate(ui.InGameButtonBlock, 0.25f, new AnimatorPose(Alpha: 0));
        ui.InGameButtonBlock.Hidden();

        // Alpha is forced to 255 because the panel sits exactly on the target card, which would
        // otherwise show through.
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

        // Takes the same rectangle as Play and is built after the block, so it covers the hint at
        // the block's foot.
        ui.CrashNowButton = Ui.PrimaryButton(canvas, "CrashNowButton",
            new() { Tint = Look.ButtonTint, Anchor = Anchor.BottomLeft, At = At(M, PlayY), Size = Size(Width, PlayH), Label = "CASH OUT",
                Font = Look.Title, LabelName = "CrashNowText" });
        ui.CrashNowButton.Click += ui.CrashNow;
        ui.CrashNowText = Label(ui.CrashNowButton);
        ui.CrashNowText.Color = Look.Ink;
        ui.CrashNowText.Shadow = true;
        // The animator sits on the label alone: state 1 dims the words to 35% while the button's
        // face keeps its full strength.
        Animate(ui.CrashNowText, 0.3f, new AnimatorPose(Alpha: 0.35f));
        ui.CrashNowButton.Hidden();
    }
}
