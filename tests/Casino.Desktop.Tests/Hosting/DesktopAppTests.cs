/*
 * Checks the services the desktop host offers a game: screen and safe area, version, quitting,
 * opening links and naming screenshots. A link is first checked by Problem and, if accepted,
 * handed to an external opener whose result arrives later through an object that starts as Pending
 * or already settled. Refusals and failures must also leave a line in the log.
 */
using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Tests.Hosting;

public sealed class DesktopAppTests
{
    [Fact]
    public void The_screen_is_the_canvas_and_an_inset_narrows_the_safe_area()
    {
        var plain = new DesktopApp();
        Assert.Equal((Canvas.Width, Canvas.Height), (plain.ScreenWidth, plain.ScreenHeight));
        Assert.Equal(Canvas.Rect, plain.SafeArea);
        var phone = new DesktopApp(new SafeAreaInset(10, 90, 20, 60));
        // Left and right take 10 + 20 = 30 off the width, top and bottom 90 + 60 = 150 off the
        // height; y starts at the bottom inset.
        Assert.Equal(new RectF(10, 60, Canvas.Width - 30, Canvas.Height - 150), phone.SafeArea);
    }

    [Fact]
    public void Version_comes_from_the_build_and_quit_is_remembered()
    {
        var app = new DesktopApp();
        Assert.Equal(AppVersion.Text, app.Version);
        // A plus sign would introduce build metadata, which must not appear in the shown version.
        Assert.DoesNotContain('+', app.Version);
        Assert.False(app.QuitRequested);
        app.Quit();
        Assert.True(app.QuitRequested);
    }

    [Fact]
    public void A_refused_link_is_logged_and_nothing_is_started()
    {
        var log = new MemoryLog();
        var app = new DesktopApp { Log = log };
        // The state is Failed as soon as the call returns, since a refused link has no opener to
        // wait for.
        Assert.Equal(UrlOpenState.Failed, app.OpenUrl("file:///etc/passwd").State);
        Assert.Contains(log.Lines, l => l.Contains("file:///etc/passwd") && l.Contains("not opened"));
    }

    /// <summary>The opener's answer: its exit code, or that it could not be started at all.</summary>
    [SkippableTheory]
    [InlineData("true", UrlOpenState.Opened)]
    [InlineData("false", UrlOpenState.Failed)]
    [InlineData("/nonexistent/casino-opener", UrlOpenState.Failed)]
    public void Whether_anything_took_the_link_comes_back_from_the_opener(string opener, UrlOpenState expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "the Windows shell answers at once");
        var log = new MemoryLog();
        // On Unix the commands true and false ignore their argument and exit with 0 and 1, which
        // stand for taken and not taken; the third path cannot be started.
        var opening = UrlLauncher.Open("fb://page/1", log, UrlLauncher.Watched(opener, "fb://page/1"));
        // The result comes from another process, so it is polled. After ten seconds the loop gives
        // up, and a state still Pending fails the assertion instead of hanging the run.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (opening.State == UrlOpenState.Pending && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.Equal(expected, opening.State);
        Assert.Equal(expected == UrlOpenState.Failed, log.Lines.Any(l => l.StartsWith("could not open fb://page/1", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null problem means the link is accepted; otherwise the text is a fragment the reason must
    /// contain. A trailing newline counts as a space, and an option-like text is refused for not
    /// being absolute.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", null)]
    [InlineData("http://example.com", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("fb://page/123456", null)]
    [InlineData("", "empty")]
    [InlineData("file:///etc/passwd", "not opened")]
    [InlineData("javascript:alert(1)", "not opened")]
    [InlineData("--help", "absolute")]
    [InlineData("https://example.com/a b", "spaces")]
    [InlineData("https://example.com/\n", "spaces")]
    public void Links_are_checked_before_anything_is_started(string url, string? problem)
    {
        var why = UrlLauncher.Problem(url);
        if (problem == null) Assert.Null(why);
        else Assert.Contains(problem, why);
    }

    [Fact]
    public void The_link_reaches_the_opener_as_one_argument_without_a_shell()
    {
        // The link holds a space, a semicolon, an ampersand and a substitution, which a shell
        // would split or run. As a single ArgumentList entry it reaches the opener unchanged.
        var info = UrlLauncher.StartInfo("https://example.com/?q=a;rm -rf x&y=$(z)");
        if (OperatingSystem.IsWindows())
        {
            Assert.True(info.UseShellExecute);
            // Windows has no opener command here: the link itself is the file name, and the system
            // finds its handler.
            Assert.Equal("https://example.com/?q=a;rm -rf x&y=$(z)", info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal(["https://example.com/?q=a;rm -rf x&y=$(z)"], info.ArgumentList);
    }

    [Fact]
    public void Screenshots_are_named_after_the_moment_and_never_overwrite()
    {
        var dir = Directory.CreateTempSubdirectory("casino-shots").FullName;
        try
        {
            var shots = new Screenshots(dir);
            var at = new DateTime(2026, 3, 4, 5, 6, 7);
            var first = shots.NextPath(at);
            Assert.Equal(Path.Combine(dir, "screenshot-20260304-050607.png"), first);
            // The name is taken only once a file exists, so one is written before asking again for
            // the same second, which then adds -2.
            File.WriteAllText(first, "");
            Assert.Equal(Path.Combine(dir, "screenshot-20260304-050607-2.png"), shots.NextPath(at));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
