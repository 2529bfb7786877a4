using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

/// <summary>Builds the "game_roulette" scene on the 1080 x 1920 canvas, top to bottom: the balance,
/// the wheel with its pointer, the spin history, the colour buttons, the stake, the bet buttons
/// and the spin button; over them the pause panel and the achievement notification.</summary>
public static partial class RouletteScene
{
    private const float VerdictWidth = 900, VerdictHeight = 180;

    private static readonly Color HistoryTrack = new(0, 0, 0, 80);

    /// <summary>Where a segment's mark sits, as a fraction of the wheel's radius.</summary>
    private const float MarkRadius = 0.585f;

    // Rows, as distances of their lower edges from the bottom of the canvas.
    private const float SpinBottom = Look.Margin;
    private const float SpinHeight = 150;
    private const float BetRowHeight = 110;
    private const float BetRow2Bottom = SpinBottom + SpinHeight + Look.Gap;
    private const float BetRow1Bottom = BetRow2Bottom + BetRowHeight + Look.Gap;
    private const float StakeBottom = BetRow1Bottom + BetRowHeight + Look.Gap;
    private const float StakeHeight = 110;
    private const float ColorsBottom = StakeBottom + StakeHeight + Look.Gap;
    private const float ColorsHeight = 140;
    private const float HistoryBottom = ColorsBottom + ColorsHeight + Look.Gap;
    private const float HistoryHeight = 76;
    private const float WheelBottom = HistoryBottom + HistoryHeight + 26;
    private const float WheelSize = 780;
    private const float TopBarHeight = 110;

    private const float Width = Canvas.Width - 2 * Look.Margin;

    public static void Build(Scene scene)
    {
        var canvas = scene.Add(new GameObject("Canvas"));
        canvas.Rect.Stretch();

        var ui = Ui.Group(canvas, nameof(RouletteUIManager)).AddComponent<RouletteUIManager>();
        ui.AssignThemeAssets();

        var background = Ui.Fill(canvas, "Background", ThemeArt.BgSkin(0), Color.White);
        ui.Background = background.GameObject;

        var wash = Ui.Fill(canvas, "color_fade_effect", WheelArt.Wash, Color.White).Shows(ShowKind.FadeIn, 0.3f).Hidden();
        ui.color_fade_effect = wash;

        // Everything the player reads or presses sits in the safe area; the backdrop fills the screen.
        canvas.AddComponent<SafeAreaDetection>();
        var safe = Ui.Group(canvas, "roulette_safe_area");
        safe.AddComponent<SafeAreaPanel>();

        // The dark tray under the history and every control, so they read over any theme's backdrop.
        Ui.Picture(safe, "controls_deck", Look.Card,
            new() { Tint = Legible.DeckTint, Anchor = Anchor.Bottom, At = new(0, SpinBottom - Look.Gap),
                Size = new(Canvas.Width - Look.Margin, HistoryBottom + HistoryHeight + 16 - (SpinBottom - Look.Gap)) });
        BuildTopBar(safe, ui);
        BuildWheel(safe, ui);
        // Its card opens over the wheel, under the amounts that rise later.
        FairRoundView.Build(safe, RoundKinds.Roulette, Look.Margin + TopBarHeight + 8);
        BuildHistory(safe, ui);
        BuildColorButtons(safe, ui);
        BuildStake(safe, ui);
        BuildBetButtons(safe, ui);
        BuildSpinButton(safe, ui);
        BuildRoundCard(safe, ui);
        BuildAmountTexts(safe, ui);
        // A new player's hint, over the foot of the wheel, pointing down at the colours and the stake.
        HintBubble.Add(safe, Hints.Roulette, new() { Anchor = Anchor.Bottom, At = new(0, HistoryBottom + HistoryHeight + 24), Size = new(860, 96) },
            HintPointing.Down, () => !GameData.isRouletteGameStarted,
            () => (GameData.red_enabled || GameData.black_enabled || GameData.green_enabled) && GameData.total_bet > 0,
            ui.red_multiplier, ui.black_multiplier, ui.green_multiplier, ui.text_player_bet);

        var pause = PausePanel.Build(canvas, "bg_game_pause", "bg_game_loading");
        ui.bg_game_pause = pause.PausePanel;
        ui.bg_game_loading = pause.LoadingPanel;
        ui.bg_game_fade = pause.SceneFadeEffect;

        SFXManager.Build(canvas);
        // The unlock banner takes the lane under the top bar, once the spin has settled.
        PopupLane.Hold(AchievementsManager.Build(canvas).AchieveNotifBox!, safe, Look.Margin + TopBarHeight);
    }

    private static void BuildTopBar(GameObject canvas, RouletteUIManager ui)
    {
        // Dark like the balance beside it, so its light icon shows on the pale themes too.
        ui.pause_button = Ui.IconButton(canvas, "pause_button", GlyphKind.Pause,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopLeft, At = new(Look.Margin, -Look.Margin), Diameter = TopBarHeight });
        ui.pause_button.Click += ui.PauseGame;

        var left = Look.Margin + TopBarHeight + Look.Gap;
        var pill = Ui.Picture(canvas, "balance_panel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopRight, At = new(-Look.Margin, -Look.Margin),
                Size = new(Canvas.Width - Look.Margin - left, TopBarHeight) });
        Ui.Picture(pill.GameObject, "balance_coin", Look.Icon(GlyphKind.Coin),
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(28, 0), Size = new(64, 64) });
        Ui.Label(pill.GameObject, "balance_caption", Wording.Balance,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(110, 0), Size = new(180, 50), Align = TextAlign.Left });
        ui.player_current_balance_text = Ui.Label(pill.GameObject, "player_current_balance_text", "",
            new() { Font = Look.Heading, Anchor = Anchor.Right, At = new(-32, 0), Size = new(560, 90), Align = TextAlign.Right });
    }

    /// <summary>The stake text and the potential winnings, side by side on one card.</summary>
    private static void BuildStake(GameObject canvas, RouletteUIManager ui)
    {
        var card = Ui.Picture(canvas, "stake_panel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, StakeBottom), Size = new(Width, StakeHeight) });
        var half = Width / 2;
        Ui.Label(card.GameObject, "stake_caption", Wording.Stake,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(36, 0), Size = new(110, 50), Align = TextAlign.Left });
        ui.text_player_bet = Ui.Label(card.GameObject, "text_player_bet", "0",
            new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(156, 0), Size = new(half - 176, 90), Align = TextAlign.Left });
        Ui.Label(card.GameObject, "winnings_caption", Wording.Win,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(half + 20, 0), Size = new(110, 50), Align = TextAlign.Left });
        ui.text_potential_winnings = Ui.Label(card.GameObject, "text_potential_winnings", "0",
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Left, At = new(half + 110, 0), Size = new(half - 230, 90),
                Align = TextAlign.Left });
        Ui.Picture(card.GameObject, "stake_divider", Look.Fill,
            new() { Tint = new Color(255, 255, 255, 40), Size = new(3, StakeHeight - 36) });

        // The odds card comes up over the wheel, so the stake and colour stay in reach under it.
        RouletteOdds.Build(canvas, card.GameObject, new Vector2(0, HistoryBottom + HistoryHeight + 30), new Vector2(Width, 740));
    }

    /// <summary>The amounts just taken or paid, rising and fading under the balance, each on a dark
    /// pill of its own so it reads over any theme's backdrop.</summary>
    private static void BuildAmountTexts(GameObject canvas, RouletteUIManager ui)
    {
        var position = new Vector2(-Look.Margin, -(Look.Margin + TopBarHeight + 96));
        var size = new Vector2(440, 84);
        Text Amount(string name, Color color)
        {
            var obj = new GameObject(name, canvas);
            obj.Rect.Place(Anchor.TopRight, position, size);
            obj.AddComponent(new Image { Sprite = Look.Card, Color = Look.PanelTint });
            var text = obj.AddComponent(new Text { FontSize = Look.Heading, MinFontSize = Look.Tiny, Color = color });
            return text.Shows(ShowKind.RiseAndFade, 1.4f, 60).Hidden();
        }
        ui.balance_minus_bet_text = Amount("balance_minus_bet_text", Look.Lose);
        ui.balance_minus_text = Amount("balance_minus_text", Look.Lose);
        ui.balance_plus_text = Amount("balance_plus_text", Look.Win);
    }
}
