using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>The first scene of the app: the logo on the house background and the version.</summary>
public static class SplashScene
{
    public const string Name = "splash";

    public static void Build(Scene scene)
    {
        var canvas = Ui.Backdrop(null, "SplashCanvas", ThemeArt.BgMenu(0), Color.White);
        scene.Add(canvas.GameObject);
        var splash = canvas.GameObject.AddComponent<SplashUIManager>();

        var c = canvas.GameObject;
        Ui.Picture(c, "splash_glow", HouseArt.Glow, new Color(255, 196, 64, 80), Anchor.Center, new Vector2(0, 140), new Vector2(900, 900))
            .RaycastTarget = false;
        var logo = Ui.Picture(c, "DevLogo", HouseArt.Emblem, Color.White, Anchor.Center, new Vector2(0, 160), new Vector2(460, 460));
        var title = Ui.Label(logo.GameObject, "splash_title", "CASINO", Look.Huge, Look.Gold, Anchor.Bottom, new Vector2(0, -230),
            new Vector2(1000, 170));
        title.Shadow = true;
        Ui.Label(logo.GameObject, "splash_tagline", "PLAY MONEY  ·  REAL THRILLS", Look.Small, Look.InkSoft, Anchor.Bottom,
            new Vector2(0, -300), new Vector2(900, 56));
        splash.DevLogo = logo;

        PlayMoneyNotice.Build(c, "splash_play_money", 96);
        var version = Ui.Label(c, "splash_version", "", Look.Tiny, Look.InkDim, Anchor.Bottom, new Vector2(0, 40), new Vector2(400, 40));
        version.GameObject.AddComponent<GameVersionDisplay>();
    }
}
