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
        Ui.Picture(c, "splash_glow", HouseArt.Glow, new() { Tint = new Color(255, 196, 64, 80), At = new(0, 140), Size = new(900, 900) });
        var logo = Ui.Picture(c, "DevLogo", HouseArt.Emblem, new() { At = new(0, 160), Size = new(460, 460) });
        var title = Ui.Label(logo.GameObject, "splash_title", "CASINO",
            new() { Font = Look.Huge, Ink = Look.Gold, Anchor = Anchor.Bottom, At = new(0, -230), Size = new(1000, 170) });
        title.Shadow = true;
        Ui.Label(logo.GameObject, "splash_tagline", "PLAY MONEY  ·  REAL THRILLS",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = new(0, -300), Size = new(900, 56) });
        splash.DevLogo = logo;

        PlayMoneyNotice.Build(c, "splash_play_money", 96);
        var version = Ui.Label(c, "splash_version", "",
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Bottom, At = new(0, 40), Size = new(400, 40) });
        version.GameObject.AddComponent<GameVersionDisplay>();
    }
}
