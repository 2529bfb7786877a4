/*
 * Assembles the splash canvas in code and hands its logo to SplashUIManager, which scales it up
 * from nothing and loads the menu when its timer ends. The background, glow and emblem sizes are
 * shared between the drawn scene and the FirstFrame list, so the two agree on them. Changing a
 * picture in Build means changing that list too.
 */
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

    /// <summary>
    /// Must stay above FirstFrame, as do the two sizes: static fields initialise in textual order,
    /// so the list would otherwise capture null and zero sizes.
    /// </summary>
    private static readonly Sprite Background = ThemeArt.BgMenu(0);
    private static readonly Vector2 GlowSize = new(900, 900);
    private static readonly Vector2 LogoSize = new(460, 460);

    /// <summary>The pictures the first frame shows, painted while the window opens; a window test
    /// holds this list to what the first frame really draws.</summary>
    public static readonly IReadOnlyList<ScenePicture> FirstFrame =
    [
        new(Background, new(Canvas.Width, Canvas.Height)),
        new(HouseArt.Glow, GlowSize),
        new(HouseArt.Emblem, LogoSize),
    ];

    public static void Build(Scene scene)
    {
        var canvas = Ui.Backdrop(null, "SplashCanvas", Background, Color.White);
        scene.Add(canvas.GameObject);
        var splash = canvas.GameObject.AddComponent<SplashUIManager>();

        var c = canvas.GameObject;
        Ui.Picture(c, "splash_glow", HouseArt.Glow, new() { Tint = new Color(255, 196, 64, 80), At = new(0, 140), Size = GlowSize });
        var logo = Ui.Picture(c, "DevLogo", HouseArt.Emblem, new() { At = new(0, 160), Size = LogoSize });
        // Title and tagline are the logo's children, so they grow with it during the pop.
        var title = Ui.Label(logo.GameObject, "splash_title", "CASINO",
            new() { Font = Look.Huge, Ink = Look.Gold, Anchor = Anchor.Bottom, At = new(0, -230), Size = new(1000, 170) });
        title.Shadow = true;
        Ui.Label(logo.GameObject, "splash_tagline", "PLAY MONEY  ·  REAL THRILLS",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = new(0, -300), Size = new(900, 56) });
        // Needed before OnStart runs: with no logo set, the menu still opens but nothing pops in.
        splash.DevLogo = logo;

        PlayMoneyNotice.Build(c, "splash_play_money", 96);
        var version = Ui.Label(c, "splash_version", "",
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Bottom, At = new(0, 40), Size = new(400, 40) });
        version.GameObject.AddComponent<GameVersionDisplay>();
    }
}
