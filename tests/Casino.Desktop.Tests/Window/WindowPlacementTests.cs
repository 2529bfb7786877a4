/*
 * Checks how a saved window place becomes the place the window opens at. The table drives Fit
 * alone with made-up monitors, so it needs no display. One test goes the whole way: it writes a
 * place into a preferences file, runs the game as a separate process on that data directory, then
 * reads the screenshot and the place stored afterwards. The last test covers stored sizes that
 * Read turns down.
 */
using System.Buffers.Binary;
using Casino.Desktop.Window;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Left = new("DP-1", 0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new("HDMI-1", 1920, 0, 1280, 1024);

    /// <summary>
    /// The expected places keep 32 pixels clear at the monitor's top and bottom. On the 1080-high
    /// monitor a 960-high window starts no lower than 1080 - 32 - 960 = 88, and on the 1024-high
    /// one a 2000-high window shrinks to 1024 - 64 = 960. Centring uses the full monitor: (1920 -
    /// 540) / 2 = 690 and (1080 - 900) / 2 = 90.
    /// </summary>
    public static TheoryData<WindowPlacement, MonitorArea[], WindowPlacement> Cases => new()
    {
        // saved, the monitors there are now, where the window opens
        { new(100, 80, 540, 960, "DP-1"), [Left, Right], new(100, 80, 540, 960, "DP-1") },
        { new(2100, 40, 540, 900, "HDMI-1"), [Left, Right], new(2100, 40, 540, 900, "HDMI-1") },
        // Its monitor unplugged: the middle of the primary one, inside what it shows.
        { new(2100, 40, 540, 900, "HDMI-1"), [Left], new(690, 90, 540, 900, "DP-1") },
        // Hanging off the right and bottom edges: pulled in.
        { new(1700, 600, 540, 960, "DP-1"), [Left, Right], new(1380, 88, 540, 960, "DP-1") },
        // Taller than the monitor shows: as tall as it can be under the title bar.
        { new(0, 0, 700, 2000, "HDMI-1"), [Left, Right], new(1920, 32, 700, 960, "HDMI-1") },
        // No monitor named (a hand-made save): the middle of the primary one.
        { new(10, 50, 540, 960, ""), [Left, Right], new(690, 60, 540, 960, "DP-1") },
        { new(10, 50, 540, 960, "DP-1"), [], new(10, 50, 540, 960, "DP-1") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_place_opens_inside_what_the_monitors_show_now(WindowPlacement saved, MonitorArea[] monitors, WindowPlacement opens) =>
        Assert.Equal(opens, saved.Fit(monitors));

    [WindowTest]
    [SkippableFact]
    public void The_game_opens_where_it_was_left_at_its_size_and_off_a_monitor_that_has_gone_inside_the_screen()
    {
        Display.Require();
        var temp = Directory.CreateTempSubdirectory("casino-place-").FullName;
        try
        {
            var data = Path.Combine(temp, "data");
            // Committed and closed before the game starts, because the other process sees just
            // what has reached the file.
            using (var saved = PreferencesFile.Open(data, new MemoryLog()).Store)
            {
                new WindowPlacement(5000, 40, 700, 900, "HDMI-9").Write(saved);
                saved.Commit();
            }
            var script = Path.Combine(temp, "look.txt");
            var shot = Path.Combine(temp, "restored.png");
            File.WriteAllText(script, $"frames 3\nscreenshot {shot}\n");

            var exit = RunGame("--data-dir", data, "--script", script);

            Assert.Equal(0, exit);
            var png = File.ReadAllBytes(shot);
            // A PNG has an 8-byte signature, then the header chunk's 4-byte length and 4-byte
            // type, so the width is at byte 16 and the height at byte 20, both big-endian.
            Assert.Equal((700, 900), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
            using var after = PreferencesFile.Open(data, new MemoryLog()).Store;
            var place = WindowPlacement.Read(after)!;
            Assert.Equal((700, 900), (place.Width, place.Height));
            Assert.NotEqual("HDMI-9", place.Monitor);
            // Inside the virtual screen CI gives it (1280 x 1024).
            Assert.InRange(place.X, 0, 1280 - 700);
            Assert.InRange(place.Y, 0, 1024 - 900);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    private static int RunGame(params string[] args)
    {
        var (exit, output, error) = CasinoProcess.Run(args);
        Assert.True(exit == 0, $"exit {exit}: {error}{output}");
        return exit;
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, -1)]
    public void A_save_without_a_usable_size_gives_no_place(int width, int height)
    {
        var prefs = new MemoryPreferences();
        // A good place is read back first, so the null below comes from the one bad size and not
        // from a place that was never stored.
        new WindowPlacement(5, 5, 540, 960, "DP-1").Write(prefs);
        Assert.Equal(new WindowPlacement(5, 5, 540, 960, "DP-1"), WindowPlacement.Read(prefs));

        prefs.Set(SettingsCatalog.window_width, width);
        prefs.Set(SettingsCatalog.window_height, height);
        Assert.Null(WindowPlacement.Read(prefs));
        Assert.Null(WindowPlacement.Read(new MemoryPreferences()));
    }
}
