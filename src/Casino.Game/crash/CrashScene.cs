using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Crash;

/// <summary>Builds the crash scene: the background, the top bar with the pause button, the last
/// crash and the balance; the graph card with the live counter, the curve and the lamp; the target,
/// the stake and its buttons, Play and crash-now; the in-game panels and the pause panel.
/// Positions are lower-left corners in canvas units (y up), laid out top to bottom on the house
/// margins.</summary>
public static partial class CrashScene
{
    private const float HoldButtonW = 270, HoldButtonH = 124;

    private const float M = Look.Margin;
    private const float G = Look.Gap;
    private const float Width = Canvas.Width - 2 * M;

    // Rows from the bottom: Play, two rows of stake buttons, the stake and win row, the target
    // card, the graph card, the top bar.
    private const float PlayY = M, PlayH = 180;
    private const float Row2Y = PlayY + PlayH + G, RowH = 128;
    private const float Row1Y = Row2Y + RowH + G;
    private const float InfoY = Row1Y + RowH + G, InfoH = 120;
    private const float TargetY = InfoY + InfoH + G, TargetH = 196;
    private const float GraphY = TargetY + TargetH + G;
    private const float BarH = 112, BarY = Canvas.Height - M - BarH;
    private const float GraphH = BarY - G - GraphY;

    // Inside the graph card, from its top: the lamp's caption row, then the counter's own band.
    private const float CaptionH = 96, CounterBandH = 240;

    /// <summary>From the top of the safe area to the top of the graph card.</summary>
    private const float GraphTopInset = M + BarH + G;

    // Cards darken whatever theme lies behind them, so the light captions read on the bright themes too.
    internal static readonly Color CardShade = new(0, 0, 0, 70);
    private static readonly Color GraphShade = PlateTints.NightGraph;

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.Rect.Stretch();
        scene.Add(canvas);

        var ui = canvas.AddComponent<CrashUIManager>();
        ui.AssignThemeBackgrounds();
        ui.Background = Ui.Backdrop(canvas, "Background", ui.bg_menu_def, Color.White).GameObject;

        // Everything the player reads or presses sits in the safe area; the backdrop fills the screen.
        canvas.AddComponent<SafeAreaDetection>();
        var safe = Ui.Group(canvas, "crash_safe_area");
        safe.AddComponent<SafeAreaPanel>();

        // The dark tray under every control, so they read over any theme's backdrop.
        Ui.Picture(safe, "ControlsDeck", Look.Card,
            new() { Tint = Legible.DeckTint, Anchor = Anchor.Bottom, At = At(0, PlayY - G),
                Size = Size(Canvas.Width - M, TargetY + TargetH + 16 - (PlayY - G)) });
        BuildGraphCard(safe, ui);
        BuildTargetCard(safe, ui);
        BuildStakeButtons(safe, ui);
        BuildPlay(safe, ui);
        BuildInGamePanels(safe, ui);
        BuildTopBar(safe, ui);
        // After the graph, so its card opens over the curve.
        FairRoundView.Build(safe, RoundKinds.Crash, GraphTopInset + 8);
        BuildFadeTexts(safe, ui);
        // A new player's hint, at the foot of the graph, pointing down at the target.
        HintBubble.Add(safe, Hints.Crash, new() { Anchor = Anchor.Bottom, At = At(0, GraphY + 24), Size = Size(860, 96) }, HintPointing.Down,
            () => !GameData.crash_on_going, () => ui.playerPredictedCrashHundredths > 100,
            ui.RaiseMultiplierButton, ui.LowerMultiplierButton, ui.PlayerMultiplierValueText);

        ui.GameFadeBG = Ui.Fill(canvas, "GameFadeBG", ui.bg_skin_def, Color.White).Shows(ShowKind.FadeOut, 0.6f);

        var pause = PausePanel.Build(canvas, "PauseMenu", "LoadingPanel");
        ui.PauseMenu = pause.PausePanel;
        ui.LoadingPanel = pause.LoadingPanel;
        ui.PauseMenu.Sprite = ui.bg_skin_def;
        ui.LoadingPanel.Sprite = ui.bg_skin_def;

        // The unlock banner takes the lane under the top bar, once the game has settled.
        PopupLane.Hold(AchievementsManager.Build(canvas).AchieveNotifBox!, safe, M + BarH);
        SFXManager.Build(canvas);
    }

    /// <summary>A soft glow, brightest in the middle: many faint rings whose edges fall closer
    /// together towards the rim, so the light fades out as a smooth gradient, with no bands.</summary>
    private static readonly Sprite CounterGlow = new("crash_counter_glow", GlowRings(160)) { PaintedAt = (256, 128) };

    private static Shape[] GlowRings(int count)
    {
        var rings = new Shape[count];
        for (var i = 0; i < count; i++)
        {
            var inset = 0.5f * MathF.Sqrt(i / (float)count);
            rings[i] = new Ellipse(new RectF(inset, inset, 1 - 2 * inset, 1 - 2 * inset), new Color(255, 255, 255, 1));
        }
        return rings;
    }

    private static Vector2 At(float x, float y) => new(x, y);

    private static Vector2 Size(float w, float h) => new(w, h);

    private static void BuildTopBar(GameObject canvas, CrashUIManager ui)
    {
        ui.PauseButton = Ui.IconButton(canvas, "PauseButton", GlyphKind.Pause,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopLeft, At = At(M, -M), Diameter = BarH });
        ui.PauseButton.Click += ui.PauseGame;

        const float lastW = 330;
        var last = Ui.Picture(canvas, "LastCrashChip", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopLeft, At = At(M + BarH + G, -M), Size = Size(lastW, BarH) });
        Ui.Label(last.GameObject, "LastCrashCaption", "LAST CRASH",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Top, At = At(0, -10), Size = Size(lastW - 32, 36) });
        ui.PreviousCrashMultiplierText = Ui.Label(last.GameObject, "PreviousCrashMultiplierText", "x0.00",
            new() { Font = Look.Body, Ink = CrashColors.PreviousNone, Anchor = Anchor.Bottom, At = At(0, 10), Size = Size(lastW - 32, 60) });

        const float balanceW = 400;
        var pill = Ui.Picture(canvas, "BalancePill", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopRight, At = At(-M, -M), Size = Size(balanceW, BarH) });
        Ui.Picture(pill.GameObject, "BalanceCoin", Look.Icon(GlyphKind.Coin),
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = At(26, 0), Size = Size(60, 60) });
        ui.PlayerBalanceText = Ui.Label(pill.GameObject, "PlayerBalanceText", "",
            new() { Font = Look.Heading, Anchor = Anchor.Right, At = At(-28, 0), Size = Size(balanceW - 130, 80), Align = TextAlign.Right });
    }

    /// <summary>The amounts that rise and fade by the balance: the stake as it leaves, the prize,
    /// the stake lost.</summary>
    private static void BuildFadeTexts(GameObject canvas, CrashUIManager ui)
    {
        // In the graph card's top right, clear of its caption, rising no further than its top.
        Text Fade(string name, Color color, float seconds = 1.6f) =>
            Ui.Label(canvas, name, "",
                new() { Font = Look.Heading, Ink = color, Anchor = Anchor.TopRight, At = At(-M - 28, -GraphTopInset - 110), Size = Size(560, 80),
                    Align = TextAlign.Right })
                .Shows(ShowKind.RiseAndFade, seconds, 60).Hidden();
        // The stake comes as the player's eyes go to the climb: it fades slowly enough to stay
        // legible (4.5:1) for the second it takes to read.
        ui.BalanceMinusBetFadeText = Fade("BalanceMinusBetFadeText", Look.Lose, 2.4f);
        ui.BalancePlusFadeText = Fade("BalancePlusFadeText", Look.Win);
        ui.BalanceMinusFadeText = Fade("BalanceMinusFadeText", Look.Lose);
        foreach (var t in new[] { ui.BalanceMinusBetFadeText, ui.BalancePlusFadeText, ui.BalanceMinusFadeText }) t.Shadow = true;
        ui.balance_minus_bet_text = ui.BalanceMinusBetFadeText;
        ui.balance_plus_text = ui.BalancePlusFadeText;
        ui.balance_minus_text = ui.BalanceMinusFadeText;
    }

    private static void BuildGraphCard(GameObject canvas, CrashUIManager ui)
    {
        var card = Ui.Picture(canvas, "GraphCard", Look.Card,
            new() { Tint = GraphShade, Anchor = Anchor.BottomLeft, At = At(M, GraphY), Size = Size(Width, GraphH) });
        card.Rect.Stretch(M, GraphY, M, GraphTopInset);
        var c = card.GameObject;
        // A win's coins fly inside the card.
        c.ClipChildren = true;

        // The in-game glow behind the counter, faded away when the controls come back.
        ui.WinLoseMultiplierFade = Ui.Picture(c, "WinLoseMultiplierFade", CounterGlow,
            new() { Tint = CrashGraph.GlowTint, Anchor = Anchor.Top, At = At(0, -CaptionH - CounterBandH / 2), Size = Size(Width - 2 * G, 420) });
        ui.WinLoseMultiplierFade.Rect.Pivot = new Vector2(0.5f, 0.5f);
        Animate(ui.WinLoseMultiplierFade, 0.4f, new AnimatorPose(Alpha: 0));
        ui.WinLoseMultiplierFade.Hidden();

        // The plot lies under the counter's band, so the curve never runs through the big number.
        var graph = CrashGraph.Build(c, "CrashGraph", G, G, G, CaptionH + CounterBandH);
        graph.Manager = ui;

        ui.PredictionColorIndicator = Ui.Picture(c, "PredictionColorIndicator", Look.Circle,
            new() { Tint = CrashColors.LampIdle, Anchor = Anchor.TopLeft, At = At(36, -34), Size = Size(40, 40) });
        Ui.Label(c, "PredictionColorCaption", "TARGET",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = At(92, -26), Size = Size(260, 56), Align = TextAlign.Left });

        // The result: its word on a plate with the amount beside it, in the plot's top left, which
        // a rising curve leaves clear (its head stays right of it and under its top). Built before
        // the counter, so a win's coins fly behind the number.
        ui.WinLosePlate = ResultPlate.Build(c, "WinLosePlate",
            new() { Anchor = Anchor.TopLeft, At = At(G + 12, -(CaptionH + CounterBandH + 6)), Size = Size(620, 120), Chip = false,
                WordName = "WinLoseText", AmountName = "WinLoseAmountText", WordFont = Look.Heading, AmountFont = Look.Heading });
        ui.WinLoseText = ui.WinLosePlate.Word;
        ui.WinLoseText!.Color = CrashColors.Crashed;
        // The word's own show and hide are the routine's; the plate around it comes and goes with it.
        ui.WinLoseText.GameObject.SetActive(false);

        // Laid out at its largest and drawn smaller until the multiplier grows it (CrashGraph), so the
        // growing counter is one sharp picture scaled down, not a new one at every size. It grows
        // about its middle, inside its band.
        ui.CrashCounterText = Ui.Label(c, "CrashCounterText", "x1.00",
            new() { Font = Look.Huge * CrashGraph.CounterMaxScale, Ink = CrashColors.CounterIdle, Anchor = Anchor.Top,
                At = At(0, -CaptionH - CounterBandH / 2), Size = Size(720 * CrashGraph.CounterMaxScale, CounterBandH) });
        ui.CrashCounterText.Rect.Pivot = new Vector2(0.5f, 0.5f);
        ui.CrashCounterText.Shadow = true;
    }

    /// <summary>Gives a panel an animator whose state 0 shows it and state 1 takes it to
    /// <paramref name="state1"/>; each showing starts over from state 0.</summary>
    private static void Animate(Component widget, float seconds, AnimatorPose state1)
    {
        var animator = widget.GameObject.AddComponent(new Animator { TransitionSeconds = seconds });
        animator.Poses[0] = new AnimatorPose();
        animator.Poses[1] = state1;
        widget.GameObject.AddComponent<RestartAnimatorOnShow>();
    }
}
