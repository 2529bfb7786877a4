/*
 * Runs the whole game in a window on a prepared save, takes a screenshot of each screen state and
 * compares single pixels with the expected colours. The one test walks from the active
 * achievements to the completed ones, then to the statistics overview and its history; each click
 * needs the page opened by the one before, and frames run in between so that the page has settled.
 * Edge and UiLayout give points in canvas units, which PixelAt turns into image pixels.
 */
using System.Numerics;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Tests.Core;
using Raylib_cs;
using Color = Casino.Engine.Color;

namespace Casino.Game.Tests.Achievements;

/// <summary>The achievements and statistics screens in a real window: a ready panel glows gold with
/// its claim button, a claimed one is framed green, and the statistics bar and chart dots show their
/// colours in the pixels.</summary>
public sealed class ScreensWindowTests : GameDataTest
{
    /// <summary>
    /// An empty variable counts as unset, and both fall back to a screenshots folder beside the
    /// test binaries.
    /// </summary>
    private static string Folder =>
        Environment.GetEnvironmentVariable("CASINO_TEST_SCREENSHOTS") is { Length: > 0 } dir ? dir : Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void Both_screens_draw_their_states_in_their_colours()
    {
        // Skipped only on Linux with neither an X11 nor a Wayland display; other systems go on to
        // open the window.
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")), "no display: run under xvfb-run");
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.AchievementNumber(5).Progress, 11);
        prefs.Set(Keys.AchievementNumber(5).Ready, 1);
        prefs.Set(Keys.AchievementNumber(2).Claimed, 1);
        // One win in four bets gives the 25 % rate whose red bar is checked below.
        prefs.Set(Keys.stats_total_bets_won, 1);
        prefs.Set(Keys.stats_total_bets_lost, 3);
        // Both rows are claims, so the dot checked at the end must have the claim's colour
        // whichever of them it stands for.
        BalanceHistory.Of(prefs).Append("claim", 6000, 0);
        BalanceHistory.Of(prefs).Append("claim", 9000, 3000);
        var services = new EngineServices
        {
            Preferences = prefs,
            Clock = new VirtualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(AdMode.None),
            App = new DesktopApp(),
            Audio = new SilentAudio(),
            Log = new MemoryLog(),
        };
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_MENU);
        var data = Directory.CreateTempSubdirectory("casino-screens-window-").FullName;
        using var driver = new WindowDriver(engine, new WindowOptions { DataDirectory = data, Paced = false });
        // Every frame moves the game on by 1/120 s, so Frames(120) is one second of game time
        // however fast the window really runs.
        void Frames(int n)
        {
            for (var i = 0; i < n; i++) driver.RunFrame(1f / 120);
        }
        Button Control(string name) => engine.Find(name)!.GetComponent<Button>()!;

        Frames(120);
        Assert.Null(engine.Input.Click(Control("ShowAchievementsUIButton")));
        Frames(90);
        var active = Shot(driver, "achievements-active.png");
        var ready = engine.Find("Achievement5Panel")!;
        AssertNear(AchievementCard.ReadyFrame, PixelAt(active, Edge(ready)), "the ready panel's frame", 24);
        AssertNear(new Color(255, 196, 64), PixelAt(active, UiLayout.WorldCenter(engine.Find("Achieve5ClaimRewardButton")!) + new Vector2(-200, 0)),
            "the claim button", 30);

        Assert.Null(engine.Input.Click(Control("CompletedAchieveButton")));
        Frames(60);
        var completed = Shot(driver, "achievements-completed.png");
        // The claimed tint is translucent (alpha 155): over the dark background it reads as a clear green.
        var claimed = PixelAt(completed, Edge(engine.Find("Achievement2Panel")!));
        Assert.True(claimed.G >= 140 && claimed.G - claimed.R >= 70 && claimed.G - claimed.B >= 70, $"the claimed panel's frame: found {claimed}");

        Assert.Null(engine.Input.Click(Control("HideAchievementsUIButton")));
        Frames(60);
        Assert.Null(engine.Input.Click(Control("ShowStatsUIButton")));
        Frames(90);
        var overview = Shot(driver, "stats-overview.png");
        var fill = engine.Find("TGWSliderFill")!;
        AssertNear(StatsUIManager.Below, PixelAt(overview, UiLayout.WorldCenter(fill)), "the red bar of a 25 % rate", 12);

        Assert.Null(engine.Input.Click(Control("StatsHistoryButton")));
        Frames(60);
        var history = Shot(driver, "stats-history.png");
        var lastDot = engine.FindComponent<BalanceChart>()!;
        // Inactive dots are passed over because they are not drawn, and the pixel at their place
        // would be background.
        var dot = lastDot.GameObject.Children.Last(c => c.Name == "balance_chart_dot" && c.ActiveSelf);
        AssertNear(ChartKinds.Of(BalanceEvent.Claim), PixelAt(history, UiLayout.WorldCenter(dot)), "the claim's dot", 12);
    }

    /// <summary>A point inside a panel's frame, halfway up its left side.</summary>
    private static Vector2 Edge(GameObject panel)
    {
        var rect = UiLayout.LocalRect(panel);
        // The local point, 8 units in from the left edge, goes through the world matrix, so the
        // panel's place and scale on the canvas are taken into account.
        return Vector2.Transform(new Vector2(rect.X + 8, rect.Y + rect.Height / 2), UiLayout.WorldMatrix(panel));
    }

    private static string Shot(WindowDriver driver, string name)
    {
        var path = Path.Combine(Folder, name);
        driver.Screenshot(path);
        return path;
    }

    /// <summary>
    /// Reads one pixel of a saved screenshot at a point in canvas units and turns Raylib's colour
    /// into the engine's, which is the one Color is aliased to here.
    /// </summary>
    private static Color PixelAt(string png, Vector2 canvas)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            // The scale comes from the width and serves both axes, so the image must have the
            // canvas's proportions. Canvas y grows upwards and image rows downwards: at half size,
            // a point at x 100 and 40 below the top becomes pixel (50, 20).
            var scale = image.Width / (float)Canvas.Width;
            var c = Raylib.GetImageColor(image, (int)(canvas.X * scale), (int)((Canvas.Height - canvas.Y) * scale));
            return new Color(c.R, c.G, c.B, c.A);
        }
        finally
        {
            // The image lies in native memory that the garbage collector does not free, so it is
            // released even when reading fails.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each of red, green and blue may differ by the tolerance on its own; alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string where, int tolerance) => Assert.True(
        Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
        $"{where}: expected about {expected}, found {actual}");
}
