namespace Casino.Desktop.Tests.Window;

/// <summary>The game started on a display server of its own (Xvfb) that wants a key, or with a
/// graphics driver held below OpenGL 3.3: each ends with the reason and exit 1, where raylib's
/// window set-up would crash the process.</summary>
[WindowTest]
public sealed class RefusingDisplayTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-display-").FullName;
    private readonly OwnDisplay server = new(wantsKey: true);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(temp, recursive: true);
    }

    [SkippableFact]
    public void A_display_that_refuses_us_gives_the_no_display_message_and_leaves_nothing()
    {
        server.Require();
        var data = Path.Combine(temp, "data");
        var missing = Path.Combine(temp, "no-such-key");

        var (exit, error) = Run(data, ("XAUTHORITY", missing));

        Assert.Equal(1, exit);
        Assert.Contains($"casino: cannot open a window: no display (DISPLAY={server.Name} refused the connection: no authorisation in XAUTHORITY={missing}). " +
            "Run with --headless to play without a window.", error);
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "the data directory should be left untouched");
    }

    [SkippableFact]
    public void A_driver_below_opengl_3_3_is_named_and_the_game_exits_without_a_window()
    {
        server.Require();
        var data = Path.Combine(temp, "data");

        // Mesa's own switch for a driver that offers less than it could.
        var (exit, error) = Run(data, ("XAUTHORITY", server.KeyFile), ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        Assert.Equal(1, exit);
        Assert.Contains("casino: cannot open a window: the game needs OpenGL 3.3, and the graphics driver offers OpenGL 2.1", error);
        Assert.Empty(Directory.GetFiles(data, ".write-check-*"));
    }

    private (int Exit, string Error) Run(string data, params (string Name, string? Value)[] environment)
    {
        var (exit, _, error) = CasinoProcess.Run(["--data-dir", data], [("WAYLAND_DISPLAY", null), ("DISPLAY", server.Name), .. environment]);
        return (exit, error);
    }
}
