/*
 * Builds three overlays under the menu canvas from code: a bottom sheet of game cards, the prize
 * notification and the quit dialog. Each public method runs once per canvas, hooks its buttons to
 * MenuUIManager handlers and stores the pieces it made in that manager's fields. Nothing here
 * decides when an overlay opens or closes; the manager does that through those fields. MenuScene
 * therefore calls these builders before it hands the same fields to other components, such as the
 * notification panel to MenuPopups.
 */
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
        var panel = Modal.Shade(canvas, "game_modes_panel", 0.2f);
        // The sheet is a child of the shade, so it shows only while game_modes_panel is active.
        var sheet = Ui.Picture(panel.GameObject, "bg_mode_chooser", ThemeArt.BgSubmenu(0),
            new() { Anchor = Anchor.Bottom, Size = new(Canvas.Width, 1180) });
        sheet.Shows(ShowKind.SlideUp, 0.3f, 240);
        var s = sheet.GameObject;
        Ui.Picture(s, "mode_sheet_edge", Look.Bar,
            new() { Tint = new Color(255, 255, 255, 60), Anchor = Anchor.Top, Size = new(Canvas.Width, 6) });
        Ui.Picture(s, "mode_sheet_handle", HouseArt.Pill,
            new() { Tint = new Color(255, 255, 255, 90), Anchor = Anchor.Top, At = new(0, -18), Size = new(140, 14) });
        Ui.Label(s, "mode_title", "CHOOSE A GAME",
            new() { Font = Look.Title, Anchor = Anchor.Top, At = new(0, -64), Size = new(760, 100) }).Shadow = true;
        var close = Ui.IconButton(s, "CloseGameModesPanelButton", GlyphKind.Close,
            new() { Anchor = Anchor.TopRight, At = new(-40, -46), Diameter = 104 });
        close.Click += menu.CloseGameModesPanel;
        menu.bg_mode_chooser = sheet;
        menu.game_modes_panel = panel;

        // The cards step down by 270 and are 240 tall, which leaves 30 between them. A fourth at
        // -1024 would end 1264 below the sheet's top, past its 1180 height, so the sheet would
        // have to grow too.
        GameCard(s, "PlayRouletteButton", -214, "ROULETTE", "Red or black pays x2, green pays x10", new Color(212, 36, 48), null, menu.PlayRoulette);
        GameCard(s, "PlayCrashButton", -484, "CRASH", "Cash out before the multiplier crashes", HouseArt.Violet, GlyphKind.Rocket, menu.PlayCrash);
        GameCard(s, "PlayCoinFlipButton", -754, "COINFLIP", "Heads or tails: a win pays x1.95", Look.Gold, GlyphKind.Coin, menu.PlayCoinFlip);
    }

    /// <summary>
    /// Builds one card whose whole face is the button, with the other pictures and labels as its
    /// children. A null glyph selects the emblem, drawn in white to keep its own colours; otherwise
    /// the accent tints a plain disc and the glyph goes on top.
    /// </summary>
    private static Button GameCard(GameObject sheet, string name, float y, string title, string line, Color accent, GlyphKind? glyph, Action play)
    {
        var card = Ui.Button(sheet, name,
            new() { Tint = new Color(255, 255, 255, 34), Anchor = Anchor.Top, At = new(0, y), Size = new(960, 240), Face = Look.Card });
        card.Click += play;
        var c = card.GameObject;
        var badge = Ui.Picture(c, name + "_badge", glyph == null ? HouseArt.Emblem : Look.Circle,
            new() { Tint = glyph == null ? Color.White : accent, Anchor = Anchor.Left, At = new(36, 0), Size = new(168, 168) });
        if (glyph is { } g)
        {
            Ui.Picture(badge.GameObject, name + "_glyph", Look.Icon(g), new() { Tint = Look.Ink, Size = new(96, 96) });
        }
        Ui.Label(c, name + "_title", title,
            new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(240, 34), Size = new(560, 80), Align = TextAlign.Left });
        // The text column is tight: it starts at 240, past the badge's end at 36 + 168 = 204, and
        // ends at 860, while the arrow begins at 960 - 40 - 56 = 864. A wider line would run under
        // the arrow.
        Ui.Label(c, name + "_line", line,
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(240, -40), Size = new(620, 56),
                Align = TextAlign.Left });
        Ui.Picture(c, name + "_go", Look.Icon(GlyphKind.Play),
            new() { Tint = new Color(255, 255, 255, 170), Anchor = Anchor.Right, At = new(-40, 0), Size = new(56, 56) });
        return card;
    }

    public static void BuildNotification(GameObject canvas, MenuUIManager menu)
    {
        // The offset of -330 is only a starting place: MenuPopups places and scales the panel
        // again on its frames when no sub-panel is open. The tint also changes, since
        // ShowAdMessage sets it for a prize or an error.
        var panel = Ui.Picture(canvas, "ad_notif_panel", HouseArt.NoticeFrame,
            new() { Tint = MenuUIManager.PrizeColor, Anchor = Anchor.Top, At = new(0, -330),
                Size = new(MenuPopups.NoticeWidth, MenuPopups.NoticeHeight) }).Hidden();
        // MenuPopups.Showing reads this animation's Playing flag to tell whether the notice is up.
        // Without the component the notice would never count as showing, so the banner would not
        // wait for it.
        panel.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.3f, HoldSeconds = 2.4f });
        var inner = new GameObject("ad_notif_inner", panel.GameObject);
        // The inset of 14 on each side leaves a rim of the panel visible, and that rim carries the
        // prize or error colour.
        inner.Rect.Stretch(14, 14, 14, 14);
        inner.AddComponent(new Image { Sprite = Look.Card, Color = PlateTints.SlateCard });

        var row = new GameObject("ad_notif_row", inner);
        // The width starts at 0 because the layout fits it to the labels: 270 + 30 + 590 = 890,
        // inside the inner card's 960 - 28 = 932.
        row.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(0, 180), Anchor.Center);
        row.AddComponent(new HorizontalLayout { Spacing = 30, FitWidth = true });
        var amount = Ui.Label(row, "ad_notif_text", "", new() { Font = Look.Title, Ink = Look.Gold, Size = new(270, 150) });
        var message = Ui.Label(row, "ad_notif_msg_text", "", new() { Font = Look.Body, Size = new(590, 150) });
        message.Wrap = true;
        menu.ad_notif_panel = panel;
        menu.ad_notif_text = amount;
        menu.ad_notif_msg_text = message;
    }

    public static void BuildQuit(GameObject canvas, MenuUIManager menu)
    {
        var quit = Ui.Backdrop(canvas, "quit_ui", ThemeArt.BgSubmenu(0), Modal.ThemedShadeTint).Shows(ShowKind.FadeIn, 0.2f).Hidden();
        var card = Modal.Card(quit.GameObject, "quit_card", new(0, -30), new(860, 700));
        card.Shows(ShowKind.PopIn, 0.3f);
        var c = card.GameObject;
        // Raised by 90, half its height, the disc straddles the card's top edge. Its lower half
        // ends 90 below that edge, clear of the title at 130.
        var icon = Ui.Picture(c, "quit_icon", Look.Circle,
            new() { Tint = Look.DangerTint, Anchor = Anchor.Top, At = new(0, 90), Size = new(180, 180) });
        Ui.Picture(icon.GameObject, "quit_icon_glyph", Look.Icon(GlyphKind.Power), new() { Tint = Look.Ink, Size = new(92, 92) });
        Ui.Label(c, "quit_title", "LEAVING SO SOON?",
            new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -130), Size = new(780, 90) });
        Ui.Label(c, "quit_hint", "Your credits and progress are saved.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -226), Size = new(760, 60) });
        // The two buttons' lower edges are 220 - 64 = 156 apart, so Look.ButtonHeight has to stay
        // below that or they overlap.
        var stay = Ui.Button(c, "QuitNoButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 220), Size = new(640, Look.ButtonHeight), Label = "STAY",
                Font = Look.Heading, Ink = HouseArt.Dark });
        stay.Click += menu.QuitNoPressed;
        var leave = Ui.Button(c, "QuitYesButton",
            new() { Tint = Look.DangerTint, Anchor = Anchor.Bottom, At = new(0, 64), Size = new(640, Look.ButtonHeight), Label = "QUIT GAME" });
        leave.Click += menu.QuitYesPressed;
        menu.quit_ui = quit;
    }
}
