using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Shared;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

/// <summary>Builds the "game_coinflip" scene on the 1080 x 1920 canvas, top to bottom: the balance,
/// the coin with the verdict over it, the row of the last faces, the heads and tails buttons, the
/// stake, the stake buttons and FLIP; over them the pause panel and the achievement notification.</summary>
public static partial class CoinflipScene
{
    public const string Name = LoadingProgressManager.SCENE_GAME_COINFLIP;

    // Rows, as distances of their lower edges from the bottom of the canvas: the roulette's rows.
    private const float FlipBottom = Look.Margin;
    private const float FlipHeight = 150;
    private const float BetRowHeight = 110;
    private const float BetRow2Bottom = FlipBottom + FlipHeight + Look.Gap;
    private const float BetRow1Bottom = BetRow2Bottom + BetRowHeight + Look.Gap;
    private const float StakeBottom = BetRow1Bottom + BetRowHeight + Look.Gap;
    private const float StakeHeight = 110;
    private const float FacesBottom = StakeBottom + StakeHeight + Look.Gap;
    private const float FacesHeight = 140;
    private const float HistoryBottom = FacesBottom + FacesHeight + Look.Gap;
    private const float HistoryHeight = 76;
    private const float TopBarHeight = 110;
    private const float CoinSize = 440;

    private const float Width = Canvas.Width - 2 * Look.Margin;

    private static readonly Color HistoryTrack = new(0, 0, 0, 80);

    public static void Build(Scene scene)
    {
        var canvas = scene.Add(new GameObject("Canvas"));
        canvas.Rect.Stretch();

        var ui = Ui.Group(canvas, nameof(CoinflipUIManager)).AddComponent<CoinflipUIManager>();
        ui.AssignThemeBackgrounds();

        var background = Ui.Fill(canvas, "Background", ThemeArt.BgSkin(0), Color.White);
        ui.Background = background.GameObject;

        // Everything the player reads or presses sits in the safe area; the backdrop fills the screen.
        canvas.AddComponent<SafeAreaDetection>();
        var safe = Ui.Group(canvas, "coinflip_safe_area");
        safe.AddComponent<SafeAreaPanel>();

        // The dark tray under the history and every control, so they read over any theme's backdrop.
        Ui.Picture(safe, "controls_deck", Look.Card,
            new() { Tint = Legible.DeckTint, Anchor = Anchor.Bottom, At = new(0, FlipBottom - Look.Gap),
                Size = new(Canvas.Width - Look.Margin, HistoryBottom + HistoryHeight + 16 - (FlipBottom - Look.Gap)) });
        BuildTopBar(safe, ui);
        BuildCoin(safe, ui);
        // The round's strip in the margin above the top bar; its card opens over the coin.
        FairRoundView.Build(safe, RoundKinds.Coinflip, Look.Margin + TopBarHeight + 8);
        BuildHistory(safe, ui);
        BuildFaceButtons(safe, ui);
        BuildStake(safe, ui);
        BuildBetButtons(safe, ui);
        BuildFlipButton(safe, ui);
        BuildRoundCard(safe, ui);
        BuildAmountTexts(safe, ui);

        var pause = PausePanel.Build(canvas, "bg_game_pause", "bg_game_loading");
        ui.bg_game_pause = pause.PausePanel;
        ui.bg_game_loading = pause.LoadingPanel;
        ui.bg_game_fade = pause.SceneFadeEffect;

        SFXManager.Build(canvas);
        // The unlock banner comes up over the lower half of the coin, clear of the balance and the controls.
        var notification = AchievementsManager.Build(canvas).AchieveNotifBox!;
        notification.Rect.Place(Anchor.Center, new Vector2(0, 70), notification.Rect.SizeDelta);
    }

    private static void BuildTopBar(GameObject canvas, CoinflipUIManager ui)
    {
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

    /// <summary>The coin in the space between the history and the top bar, resting low enough that
    /// its rise stays clear of the top bar; a short safe area shrinks the space.</summary>
    private static void BuildCoin(GameObject canvas, CoinflipUIManager ui)
    {
        var holder = new GameObject("coin_holder", canvas);
        var below = HistoryBottom + HistoryHeight;
        var above = Look.Margin + TopBarHeight;
        var natural = Canvas.Height - below - above;
        holder.Rect.Stretch(0, below, 0, above);
        holder.AddComponent(new FitHeight { NaturalHeight = natural, MinimumScale = 0.4f });
        var area = new GameObject("coin_area", holder);
        area.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(Width, natural));
        var rest = new Vector2(0, -natural / 2 + 60 + CoinSize / 2);

        Ui.Picture(area, "coin_shadow", Look.Circle,
            new() { Tint = new Color(0, 0, 0, 90), At = rest + new Vector2(0, -CoinSize / 2 - 10), Size = new(CoinSize * 0.7f, 36) });
        var coin = new GameObject("coin", area);
        coin.Rect.Place(Anchor.Center, rest, new Vector2(CoinSize, CoinSize));
        ui.coin = coin;
        Ui.Picture(coin, "coin_rim", Look.Circle, new() { Tint = new Color(150, 110, 30), Size = new(CoinSize, CoinSize) });
        ui.coin_face = Ui.Picture(coin, "coin_face", Look.Circle, new() { Tint = FaceTint(CoinFace.Heads), Size = new(CoinSize - 36, CoinSize - 36) });
        ui.coin_glyph = Ui.Picture(coin, "coin_glyph", FaceGlyph(CoinFace.Heads), new() { Tint = Look.InkDark, Size = new(200, 200) });

        BuildVerdict(area, ui, rest);
    }

    /// <summary>The verdict over the coin: the plate every game shows, with the face's chip and symbol,
    /// the face's name and the amount won or lost. It holds until the next stake, face or flip.</summary>
    private static void BuildVerdict(GameObject area, CoinflipUIManager ui, Vector2 rest)
    {
        var plate = ResultPlate.Build(area, "result_banner",
            new() { At = rest, Size = new(900, 180), WordName = "result_banner_text", AmountName = "result_banner_amount" });
        Ui.Picture(plate.Chip!.GameObject, "result_banner_face_glyph", FaceGlyph(CoinFace.Heads), new() { Tint = Look.InkDark, Size = new(60, 60) });
        ui.result_plate = plate;
        ui.result_banner = plate.Plate;
        ui.result_banner_face = plate.Chip;
        ui.result_banner_text = plate.Word;
        ui.result_banner_amount = plate.Amount;
    }

    private static void BuildHistory(GameObject canvas, CoinflipUIManager ui)
    {
        var track = Ui.Picture(canvas, "history_panel", Look.Card,
            new() { Tint = HistoryTrack, Anchor = Anchor.Bottom, At = new(0, HistoryBottom), Size = new(Width, HistoryHeight) });
        ui.history_empty_text = Ui.Label(track.GameObject, "history_empty_text", "YOUR LAST FLIPS SHOW HERE",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Size = new(Width - 40, HistoryHeight) });
        var row = Ui.Group(track.GameObject, "history_layout");
        ui.history_layout = row.AddComponent(new HorizontalLayout { Spacing = 5, PaddingLeft = 14 });
    }

    /// <summary>One chip of the history: the face landed, in its coin colour with its symbol, on a
    /// ring green for a won flip and red for a lost one.</summary>
    public static GameObject HistoryChip(GameObject row, CoinFace face, bool won)
    {
        var chip = new GameObject("history_box", row);
        chip.Rect.Place(Anchor.Left, Vector2.Zero, new Vector2(42, 42));
        chip.AddComponent(new Image { Sprite = Look.Circle, Color = won ? Look.Win : Look.Lose });
        var inner = Ui.Picture(chip, "history_box_face", Look.Circle, new() { Size = new(34, 34) });
        Ui.Picture(inner.GameObject, "history_box_face_glyph", FaceGlyph(face), new() { Tint = Look.InkDark, Size = new(22, 22) });
        PaintChip(inner, face);
        return chip;
    }

    /// <summary>Gives a face's chip (a circle with a symbol child) the face's colour and symbol.</summary>
    public static void PaintChip(Image chip, CoinFace face)
    {
        chip.Color = FaceTint(face);
        var glyph = chip.GameObject.ChildCount > 0 ? chip.GameObject.Children[0].GetComponent<Image>() : null;
        if (glyph != null) glyph.Sprite = FaceGlyph(face);
    }

    /// <summary>Heads is gold, tails silver, so the two read apart by colour as well as by symbol.</summary>
    public static Color FaceTint(CoinFace face) => face == CoinFace.Heads ? Look.Gold : new Color(206, 212, 228);

    /// <summary>Heads wears a star, tails a diamond.</summary>
    public static Sprite FaceGlyph(CoinFace face) => Look.Icon(face == CoinFace.Heads ? GlyphKind.Star : GlyphKind.Diamond);
}
