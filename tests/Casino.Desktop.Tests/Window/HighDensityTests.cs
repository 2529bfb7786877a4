using Casino.Desktop.Window;

namespace Casino.Desktop.Tests.Window;

/// <summary>The game on a desktop scaled by 2 (Xft.dpi 192), against the same screen at 1: twice
/// the pixels each way, the same picture, and drawn at that density, not stretched.</summary>
[WindowTest]
public sealed class HighDensityTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-density-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void At_a_scale_of_2_the_window_has_twice_the_pixels_and_the_screen_is_drawn_at_that_density()
    {
        using var plain = new OwnDisplay(wantsKey: false, "2400x2400");
        using var scaled = new OwnDisplay(wantsKey: false, "2400x2400");
        scaled.Require();
        scaled.SetResources("Xft.dpi:\t192");

        var one = Picture(plain.Name!, "one");
        var two = Picture(scaled.Name!, "two");

        Assert.Equal((540, 960), (one.Width, one.Height));
        Assert.Equal((1080, 1920), (two.Width, two.Height));
        // Two by two blocks of the fine picture average to the plain one: the same layout, not a
        // quarter of the window or shifted.
        double off = 0;
        var edges = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var block = new[] { Luma(two, 2 * x, 2 * y), Luma(two, 2 * x + 1, 2 * y), Luma(two, 2 * x, 2 * y + 1), Luma(two, 2 * x + 1, 2 * y + 1) };
                off += Math.Abs(block.Average() - Luma(one, x, y));
                // Detail finer than the plain picture's pixels: a block whose halves differ.
                if (block.Max() - block.Min() > 64) edges++;
            }
        }
        Assert.True(off / (one.Width * one.Height) < 8, $"the fine picture differs from the plain one by {off / (one.Width * one.Height):0.0} a pixel");
        Assert.True(edges > 2000, $"only {edges} blocks hold detail finer than a plain pixel: the picture was enlarged pixel by pixel");
        // Edges as sharp as at 1: a steep step between neighbours comes once per edge crossing in
        // both pictures, and the fine one crosses each edge on twice as many rows. A picture
        // stretched smoothly spreads each step over two pixels and has few steep ones left.
        var sharp = SteepSteps(two) / (double)SteepSteps(one);
        Assert.True(sharp > 1.5, $"the fine picture has {sharp:0.00} times the plain one's steep steps (2 when as sharp): it was stretched");
    }

    private static int SteepSteps(FramePixels frame)
    {
        var n = 0;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x + 1 < frame.Width; x++)
            {
                if (Math.Abs(Luma(frame, x + 1, y) - Luma(frame, x, y)) > 96) n++;
            }
        }
        return n;
    }

    /// <summary>The roulette screen at rest, as the game shows it on that display.</summary>
    private FramePixels Picture(string display, string name)
    {
        var script = Path.Combine(temp, name + ".txt");
        // Kept with the other window tests' pictures, to look at.
        Directory.CreateDirectory(WindowRun.ScreenshotFolder);
        var shot = Path.Combine(WindowRun.ScreenshotFolder, $"density-{name}.png");
        File.WriteAllText(script, $"wait 0.75\nscreenshot {shot}\n");
        var (exit, output, error) = CasinoProcess.Run(
            ["--data-dir", Path.Combine(temp, name), "--scene", "game_roulette", "--seed", "1", "--clock", "2026-03-01T09:30:00", "--ads", "none", "--script", script],
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null));
        Assert.True(exit == 0, $"exit {exit}: {error}{output}");
        return Pixels.Load(shot);
    }

    private static double Luma(FramePixels frame, int x, int y)
    {
        var p = frame.At(x, y);
        return 0.2126 * p.X + 0.7152 * p.Y + 0.0722 * p.Z;
    }
}
