/*
 * Saves pictures through the test helper and through the player's keys, then checks the files
 * themselves. Key presses go in through run.Input and take effect only when frames are stepped, so
 * each press is followed by Frames before any result is read. PngSize reads the dimensions from
 * the file, independent of what the driver reports.
 */
using Raylib_cs;

namespace Casino.Desktop.Tests.Window;

/// <summary>Pictures of the showcase to look at, at the default window size and fullscreen, and
/// the player's screenshot key.</summary>
[Collection("Window")]
[WindowTest]
public sealed class ScreenshotTests
{
    [SkippableFact]
    public void Showcase_is_saved_at_the_default_size_and_fullscreen()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var scene);
            scene.NameField.GetComponent<Casino.Engine.InputField>()!.Text = "ABC";
            run.ClickAt(run.WindowPoint(scene.NameField));
            var small = run.Screenshot("showcase-540x960.png");
            Assert.Equal((540, 960), PngSize(small));

            run.Input.Press(KeyboardKey.F11);
            run.Frames(3);
            Assert.True(run.Driver.IsFullscreen);
            var monitor = (Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
            var large = run.Screenshot($"showcase-{monitor.Item1}x{monitor.Item2}-fullscreen.png");
            Assert.Equal(monitor, PngSize(large));
        });
    }

    [SkippableFact]
    public void F9_saves_a_timestamped_picture_in_the_data_directory_and_says_where()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out _);
            run.Input.Press(KeyboardKey.F9);
            run.Frames(1);
            var path = run.Driver.LastScreenshot;
            Assert.NotNull(path);
            Assert.Equal(run.DataDirectory, Path.GetDirectoryName(path));
            Assert.Matches(@"^screenshot-\d{8}-\d{6}\.png$", Path.GetFileName(path));
            Assert.Equal((540, 960), PngSize(path));
            Assert.True(run.Driver.Notice.Visible);
            Assert.Contains(path, run.Driver.Notice.Message);

            // Names carry whole seconds, and this picture can fall in the same second as the
            // first, yet its path must differ.
            run.Input.Press(KeyboardKey.PrintScreen);
            run.Frames(1);
            Assert.NotEqual(path, run.Driver.LastScreenshot);
            Assert.True(File.Exists(run.Driver.LastScreenshot));
            run.Screenshot("showcase-notice.png");
        });
    }

    /// <summary>
    /// A PNG starts with an 8 byte signature, then the header chunk's length and type, so width is
    /// at byte 16 and height at 20. A file shorter than 24 bytes throws.
    /// </summary>
    internal static (int, int) PngSize(string path)
    {
        var head = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        // PNG numbers are big-endian: bytes 0, 0, 2, 28 give 2 * 256 + 28 = 540.
        int Read(int o) => head[o] << 24 | head[o + 1] << 16 | head[o + 2] << 8 | head[o + 3];
        return (Read(16), Read(20));
    }
}
