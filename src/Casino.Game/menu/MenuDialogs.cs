using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>The menu's overlays: the game-mode chooser, the notification and the quit dialog.</summary>
public static class MenuDialogs
{
    public static void BuildModeChooser(GameObject canvas, MenuUIManager menu)
    {
        var panel = Ui.Backdrop(canvas, "game_modes_panel", Look.Fill, Look.Scrim).Shows(ShowKind.FadeIn, 0.2f).Hidden();
        var sheet = Ui.Picture(panel.GameObject, "bg_mode_chooser", ThemeArt.BgSubmenu(0), Color.White, Anchor.Bottom, Vector2.Zero,
            new Vector2(Canvas.Width, 1180));
        sheet.Shows(ShowKind.SlideUp, 0.3f, 240);
        var s = sheet.GameObject;
        Ui.Picture(s, "mode_sheet_edge", Look.Bar, new Color(255, 255, 255, 60), Anchor.Top, Vector2.Zero, new Vector2(Canvas.Width, 6))
            .RaycastTarget = false;
        Ui.Picture(s, "mode_sheet_handle", HouseArt.Pill, new Color(255, 255, 255, 90), Anchor.Top, new Vector2(0, -18), new Vector2(140, 14))
            .RaycastTarget = false;
        Ui.Label(s, "mode_title", "CHOOSE A GAME", Look.Title, Look.Ink, Anchor.Top, new Vector2(0, -64), new Vector2(760, 100)).Shadow = true;
        var close = Ui.IconButton(s, "CloseGameModesPanelButton", GlyphKind.Close, Look.ButtonTint, Anchor.TopRight, new Vector2(-40, -46), 104);
        close.Click += menu.CloseGameModesPanel;
        menu.bg_mode_chooser = sheet;
        menu.game_modes_panel = panel;

        GameCard(s, "PlayRouletteButton", -214, "ROULETTE", "Red or black pays x2, green pays x10", new Color(212, 36, 48), null, menu.PlayRoulette);
        GameCard(s, "PlayCrashButton", -484, "CRASH", "Cash out before the multiplier crashes", HouseArt.Violet, GlyphKind.Rocket, menu.PlayCrash);
        var coin = GameCard(s, "PlayCoinFlipButton", -754, "COINFLIP", "Heads or tails, double or nothing", Look.Gold, GlyphKind.Coin,
            menu.PlayCoinFlip);
        var soon = Ui.Picture(coin.GameObject, "coinflip_soon", HouseArt.Pill, Look.Gold, Anchor.TopRight, new Vector2(-30, -26), new Vector2(150, 50));
        soon.RaycastTarget = false;
        Ui.Caption(soon.GameObject, "coinflip_soon_text", "SOON", Look.Tiny, HouseArt.Dark);
    }

    private static Button GameCard(GameObject sheet, string name, float y, string title, string line, Color accent, GlyphKind? glyph, Action play)
    {
        var card = Ui.Button(sheet, name, new Color(255, 255, 255, 34), Anchor.Top, new Vector2(0, y), new Vector2(960, 240), face: Look.Card);
        card.Click += play;
        var c = card.GameObject;
        var badge = Ui.Picture(c, name + "_badge", glyph == null ? HouseArt.Emblem : Look.Circle, glyph == null ? Color.White : accent,
            Anchor.Left, new Vector2(36, 0), new Vector2(168, 168));
        badge.RaycastTarget = false;
        if (glyph is { } g)
        {
            Ui.Picture(badge.GameObject, name + "_glyph", Look.Icon(g), Look.Ink, Anchor.Center, Vector2.Zero, new Vector2(96, 96)).RaycastTarget = false;
        }
        Ui.Label(c, name + "_title", title, Look.Heading, Look.Ink, Anchor.Left, new Vector2(240, 34), new Vector2(560, 80), TextAlign.Left);
        Ui.Label(c, name + "_line", line, Look.Small - 4, Look.InkSoft, Anchor.Left, new Vector2(240, -40), new Vector2(620, 56), TextAlign.Left);
        Ui.Picture(c, name + "_go", Look.Icon(GlyphKind.Play), new Color(255, 255, 255, 170), Anchor.Right, new Vector2(-40, 0), new Vector2(56, 56))
            .RaycastTarget = false;
        return card;
    }

    public static void BuildNotification(GameObject canvas, MenuUIManager menu)
    {
        var panel = Ui.Picture(canvas, "ad_notif_panel", HouseArt.NoticeFrame, MenuUIManager.PrizeColor, Anchor.Top, new Vector2(0, -330),
            new Vector2(MenuPopups.NoticeWidth, MenuPopups.NoticeHeight)).Hidden();
        panel.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.3f, HoldSeconds = 2.4f });
        panel.RaycastTarget = false;
        var inner = new GameObject("ad_notif_inner", panel.GameObject);
        inner.Rect.Stretch(14, 14, 14, 14);
        inner.AddComponent(new Image { Sprite = Look.Card, Color = new Color(14, 16, 34), RaycastTarget = false });

        var row = new GameObject("ad_notif_row", inner);
        row.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(0, 180), Anchor.Center);
        row.AddComponent(new HorizontalLayout { Spacing = 30, FitWidth = true });
        var amount = Ui.Label(row, "ad_notif_text", "", Look.Title, Look.Gold, Anchor.Center, Vector2.Zero, new Vector2(270, 150));
        var message = Ui.Label(row, "ad_notif_msg_text", "", Look.Body, Look.Ink, Anchor.Center, Vector2.Zero, new Vector2(590, 150));
        message.Wrap = true;
        menu.ad_notif_panel = panel;
        menu.ad_notif_text = amount;
        menu.ad_notif_msg_text = message;
    }

    public static void BuildQuit(GameObject canvas, MenuUIManager menu)
    {
        var quit = Ui.Backdrop(canvas, "quit_ui", ThemeArt.BgSubmenu(0), new Color(255, 255, 255, 242)).Shows(ShowKind.FadeIn, 0.2f).Hidden();
        var card = Ui.Picture(quit.GameObject, "quit_card", Look.Dialog, HouseArt.Felt, Anchor.Center, new Vector2(0, -30), new Vector2(860, 700));
        card.Shows(ShowKind.PopIn, 0.3f);
        var c = card.GameObject;
        var icon = Ui.Picture(c, "quit_icon", Look.Circle, Look.DangerTint, Anchor.Top, new Vector2(0, 90), new Vector2(180, 180));
        Ui.Picture(icon.GameObject, "quit_icon_glyph", Look.Icon(GlyphKind.Power), Look.Ink, Anchor.Center, Vector2.Zero, new Vector2(92, 92))
            .RaycastTarget = false;
        Ui.Label(c, "quit_title", "LEAVING SO SOON?", Look.Heading, Look.Ink, Anchor.Top, new Vector2(0, -130), new Vector2(780, 90));
        Ui.Label(c, "quit_hint", "Your credits and progress are saved.", Look.Small, Look.InkSoft, Anchor.Top, new Vector2(0, -226),
            new Vector2(760, 60));
        var stay = Ui.Button(c, "QuitNoButton", Look.PrimaryTint, Anchor.Bottom, new Vector2(0, 220), new Vector2(640, Look.ButtonHeight),
            "STAY", Look.Heading);
        stay.GameObject.FindChild("QuitNoButton_text")!.GetComponent<Text>()!.Color = HouseArt.Dark;
        stay.Click += menu.QuitNoPressed;
        var leave = Ui.Button(c, "QuitYesButton", Look.DangerTint, Anchor.Bottom, new Vector2(0, 64), new Vector2(640, Look.ButtonHeight),
            "QUIT GAME", Look.Body);
        leave.Click += menu.QuitYesPressed;
        menu.quit_ui = quit;
    }
}
