/*
 * Builds the coinflip scene in code, as a placeholder that a player can leave. Build makes the
 * backdrop canvas first, then hangs the screen controller, the sounds and a safe-area group on it,
 * with the card and pause button inside that group. ComingSoonScreen joins the parts: both buttons
 * call it, and it passes the work on to the pause panel's manager.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>The coinflip scene: its screen controller, a "coming soon" card and the pause panel.</summary>
public static class CoinflipScene
{
    public const string Name = LoadingProgressManager.SCENE_GAME_COINFLIP;

    public static void Build(Scene scene)
    {
        var canvas = Ui.Backdrop(null, "CoinflipCanvas", ThemeArt.BgSkin(0), Color.White);
        scene.Add(canvas.GameObject);
        var c = canvas.GameObject;
        var screen = new GameObject(nameof(CoinflipUIManager), c).AddComponent<CoinflipUIManager>();
        screen.AssignThemeBackgrounds();
        SFXManager.Build(c);
        c.AddComponent<SafeAreaDetection>();

        var safe = Ui.Group(c, "coinflip_safe_area");
        safe.AddComponent<SafeAreaPanel>();
        var card = Ui.Picture(safe, "coming_soon_card", Look.Dialog,
            new() { Tint = HouseArt.Felt, At = new(0, -60), Size = new(900, 900) });
        card.Shows(ShowKind.PopIn, 0.35f);
        var k = card.GameObject;
        // Negative y runs down from the card's top edge, as the texts below use it, so +130 lifts
        // the coin partly above the card.
        var coin = Ui.Picture(k, "coming_soon_coin", Look.Circle,
            new() { Tint = Look.Gold, Anchor = Anchor.Top, At = new(0, 130), Size = new(300, 300) });
        Ui.Picture(coin.GameObject, "coming_soon_coin_face", Look.Icon(GlyphKind.Coin),
            new() { Tint = HouseArt.Dark, Size = new(170, 170) });
        Ui.Label(k, "coming_soon_title", "COINFLIP",
            new() { Font = Look.Title, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -210), Size = new(820, 110) }).Shadow = true;
        Ui.Label(k, "coming_soon_badge", "COMING SOON",
            new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -330), Size = new(820, 80) });
        Ui.Label(k, "coming_soon_text", "Heads or tails, double or nothing. We are still polishing the coin: come back after the next update.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -440), Size = new(760, 200) }).Wrap = true;

        // Built on the canvas object, not in the safe-area group, so moving it last at the end of
        // Build puts it over that whole group. It must exist before ComingSoonScreen, which needs
        // its manager.
        var pause = PausePanel.Build(c, "bg_game_pause", "bg_game_loading");
        var exit = c.AddComponent(new ComingSoonScreen { Pause = pause.Manager });
        var leave = Ui.Button(k, "LeaveComingSoonButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 80), Size = new(680, Look.ButtonHeight), Label = "BACK TO MENU",
                Font = Look.Heading, Ink = HouseArt.Dark });
        // Leaving goes through the pause manager's ShowSkippableAd, not straight to a scene load.
        leave.Click += exit.LeaveComingSoon;
        // Stored on the component as well as shown, and placed beside the card rather than on it,
        // so it keeps to the safe area's corner.
        exit.pause_button = Ui.IconButton(safe, "pause_button", GlyphKind.Pause,
            new() { Tint = Look.PanelTint, Anchor = Anchor.TopLeft, At = new(Look.Margin, -Look.Margin), Diameter = 112 });
        exit.pause_button.Click += exit.ShowPausePanel;
        // The pause panel and its loading panel draw over the card and the pause button.
        pause.Manager.GameObject.SetAsLastSibling();
    }
}
