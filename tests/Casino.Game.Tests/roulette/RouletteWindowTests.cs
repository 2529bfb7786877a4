/*
 * Drives one winning green spin through the real window and reads colours back from the saved
 * screenshots. The services are built by hand here because the harness runs without a window, but
 * preferences, clock, audio and log still live in memory. WindowDriver advances the engine by a
 * fixed step, Shot writes a picture and returns its path, and PixelAt samples that picture at a
 * canvas point for AssertNear to judge.
 */
using System.Numerics;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;
using Raylib_cs;
using Color = Casino.Engine.Color;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The roulette in a real window: a whole spin photographed before, while turning and after
/// settlement, with the pointer and the new history box checked in the pixels.</summary>
public sealed class RouletteWindowTests : GameDataTest
{
    private const float FrameSeconds = 1f / 120;

    /// <summary>Where the pictures go: $CASINO_TEST_SCREENSHOTS, else next to the tests.</summary>
    private static string Folder =>
        Environment.GetEnvironmentVariable("CASINO_TEST_SCREENSHOTS") is { Length: > 0 } dir ? dir : Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void A_spin_on_green_is_drawn_from_press_to_settlement()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")), "no display: run under xvfb-run");
        var services = new EngineServices
        {
            Preferences = new MemoryPreferences(),
            Clock = new VirtualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Ads = new HouseAdService(AdMode.None),
            App = new DesktopApp(),
            Audio = new SilentAudio(),
            Log = new MemoryLog(),
        };
        ((GameRandom)services.Random).Force(Landing.StartAngleFor("G0"));
        ((GameRandom)services.Random).Force(0);
        // Both forced draws must be queued before the scene loads, and in this order: the first
        // becomes the wheel's opening angle, the second the spin's own draw. Swapped, the wheel
        // would no longer be aimed at G0.
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_GAME_ROULETTE);
        var data = Directory.CreateTempSubdirectory("casino-roulette-window-").FullName;
        using var driver = new WindowDriver(engine, new WindowOptions { DataDirectory = data, Paced = false });
        void Frames(int n)
        {
            for (var i = 0; i < n; i++) driver.RunFrame(FrameSeconds);
        }

        Frames(30);
        Shot(driver, "roulette-before.png");
        var ui = engine.FindComponent<RouletteUIManager>()!;
        // Click returns null when the press was accepted.
        Assert.Null(engine.Input.Click(ui.green_multiplier!));
        Assert.Null(engine.Input.Click(ui.bet_1000_button!));
        Frames(2);
        Assert.Null(engine.Input.Click(ui.spin_button!));
        // 240 frames are 2 s of game time, and the wheel must still be turning then for the middle
        // picture.
        Frames(240);
        Assert.True(GameData.isRouletteGameStarted);
        Shot(driver, "roulette-turning.png");
        while (GameData.isRouletteGameStarted) Frames(1);
        Frames(30);
        var after = Shot(driver, "roulette-settled.png");

        // 6000 less the stake of 1000, plus ten times the stake, gives 15000.
        Assert.Equal(15000, GameData.total_balance);
        var pointer = engine.Find("Cursor")!;
        AssertNear(new Color(54, 208, 40), PixelAt(after, Centre(pointer)), "the pointer over green");
        var box = ui.HistoryBoxesList[0];
        var rect = UiLayout.LocalRect(box);
        // Takes a point 5 units inside the box's left edge at half its height and carries it from
        // the box's local space to the canvas space PixelAt expects.
        var edge = Vector2.Transform(new Vector2(rect.X + 5, rect.Y + rect.Height / 2), UiLayout.WorldMatrix(box));
        AssertNear(new Color(110, 209, 101), PixelAt(after, edge), "the green history box");
    }

    private static string Shot(WindowDriver driver, string name)
    {
        var path = Path.Combine(Folder, name);
        driver.Screenshot(path);
        return path;
    }

    private static Vector2 Centre(GameObject obj) => UiLayout.WorldCenter(obj);

    /// <summary>The colour of the picture at a canvas point (the window shows the canvas at half size).</summary>
    private static Color PixelAt(string png, Vector2 canvas)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            // The scale comes from the picture itself, so the lookup holds at any window size.
            // Canvas Y grows upwards and picture rows downwards, hence the flip: at scale 0.5 a
            // point 100 units below the top is read from row 50.
            var scale = image.Width / (float)Canvas.Width;
            var c = Raylib.GetImageColor(image, (int)(canvas.X * scale), (int)((Canvas.Height - canvas.Y) * scale));
            return new Color(c.R, c.G, c.B, c.A);
        }
        finally
        {
            // Raylib keeps the image in native memory that the garbage collector does not free, so
            // it is released even when the read throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each channel may differ by up to 6, so an expected red of 54 accepts 48 to 60; alpha is not
    /// compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string where) => Assert.True(
        Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6,
        $"{where}: expected about {expected}, found {actual}");
}
