/*
 * Starts casino.dll in a child process under the dotnet host and judges it from outside, by its
 * exit code, standard error, log and save. Each test works in its own `temp` folder, with the data
 * directory usually at temp/data, and opens a PreferencesFile there only to prepare a save, hold
 * it or read it back. Run starts the process and waits for it to end; the test whose window stays
 * open calls Start itself and kills the process. A store the test opened must be disposed before a
 * run that is meant to succeed, because the game refuses a save that is already held.
 */
using System.Diagnostics;
using Casino.Desktop.Hosting;
using Casino.Desktop.Tests.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Cli;

/// <summary>The built casino executable, run as a player or a CI job would run it.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-exe-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>
    /// The three scripts cover the three exit codes: 0 when each step ran, 1 when an expectation
    /// failed, and 2 when the script itself cannot be read, here because "many" is not a number of
    /// frames.
    /// </summary>
    [Theory]
    [InlineData("frames 5\nprint prefs\n", 0)]
    [InlineData("frames 1\nexpect scene no_such_scene\n", 1)]
    [InlineData("frames many\n", 2)]
    public void Runs_a_script_headless_and_exits_with_its_code(string script, int code)
    {
        var file = Path.Combine(temp, "script.txt");
        File.WriteAllText(file, script);

        var (exit, error) = Run("--headless", "--script", file, "--data-dir", Path.Combine(temp, "data"));

        Assert.True(exit == code, $"exit {exit}, expected {code}; stderr: {error}");
    }

    [Fact]
    public void Saved_texts_that_UTF8_cannot_carry_reach_the_log_replaced_and_the_game_starts()
    {
        var data = Path.Combine(temp, "data");
        // The store has to be closed before the run, or the game would find its save in use.
        // Commit is not called here; the UPDATE below finding its row shows that the value had
        // reached the database by the time the store was disposed.
        using (var store = PreferencesFile.Open(data, new MemoryLog()).Store)
        {
            // A lone surrogate has no UTF-8 encoding, so it comes out as U+FFFD, which is the
            // character the log assertion looks for.
            store.SetString("hreward_last_time", "\ud800");
            // The key is just as unencodable, so the distinctive number 424242 serves to find the
            // row in SQL.
            store.SetInt("\udc00", 424242);
        }
        // Without pooling, disposing the connection really closes the database file, leaving it
        // free for the game and for the deletion of `temp`.
        using (var edit = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(data, "prefs.db")};Pooling=False"))
        {
            edit.Open();
            using var command = edit.CreateCommand();
            // Puts a fractional number where an integer was stored, so the game also has to start
            // with a value of another type in its save.
            command.CommandText = "UPDATE prefs SET value = 2.5 WHERE value = 424242";
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        var file = Path.Combine(temp, "script.txt");
        File.WriteAllText(file, "frames 5\nexpect scene menu\n");

        var (exit, error) = Run("--headless", "--scene", "menu", "--script", file, "--data-dir", data);

        Assert.True(exit == 0, $"exit {exit}; stderr: {error}");
        var log = File.ReadAllText(Path.Combine(data, "casino.log"));
        Assert.Contains("\"\ufffd\" is not a time", log);
        Assert.Contains("casino stopped", log);
    }

    [SkippableFact]
    public void Without_a_display_the_window_run_says_so_and_points_to_headless()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are how Linux finds a display");

        var (exit, error) = Run(["--data-dir", Path.Combine(temp, "data")], withoutDisplay: true);

        Assert.Equal(1, exit);
        Assert.Contains("casino: cannot open a window: no display", error);
        Assert.Contains("Run with --headless", error);
    }

    [SkippableFact]
    public void A_display_that_does_not_answer_is_refused_with_the_no_display_message_before_a_save_exists()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are how Linux finds a display");
        var data = Path.Combine(temp, "data");
        // An X server on display n listens on the socket X{n}, so a number without that file has
        // no local server behind it. First throws if all of 900 to 949 are taken.
        var unused = Enumerable.Range(900, 50).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));

        // Both display variables are removed before DISPLAY is set, so an inherited Wayland
        // display cannot let the window open after all.
        var (exit, error) = Run(["--data-dir", data], withoutDisplay: true, ("DISPLAY", $":{unused}"));

        Assert.Equal(1, exit);
        Assert.EndsWith($"casino: cannot open a window: no display (DISPLAY=:{unused} does not answer). Run with --headless to play without a window.",
            error.TrimEnd());
        // The missing folder proves the order: the display is tried before the data directory is
        // created.
        Assert.False(Directory.Exists(data));
    }

    [SkippableFact]
    public void A_home_folder_that_does_not_exist_is_named_and_nothing_is_made_there()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "HOME is where Linux keeps the data directory");
        var home = Path.Combine(temp, "gone");

        // No --data-dir is passed, so the game must work out the folder itself. XDG_DATA_HOME is
        // overridden as well, so that a value inherited from the test run cannot lead it away from
        // HOME.
        var (exit, error) = Run(["--headless"], withoutDisplay: true, ("HOME", home), ("XDG_DATA_HOME", ""));

        Assert.Equal(1, exit);
        Assert.Contains($"cannot tell where to keep the save (the home folder {home} does not exist)", error);
        Assert.False(Directory.Exists(home));
    }

    [WindowTest]
    [SkippableFact]
    public void A_window_run_builds_the_game_beside_the_opening_window_and_plays_the_script()
    {
        Display.Require();
        var data = Path.Combine(temp, "data");
        var file = Path.Combine(temp, "script.txt");
        File.WriteAllText(file, "frames 3\nexpect scene splash\nset pref balance 1234\nframes 1\n");

        var (exit, error) = Run("--script", file, "--data-dir", data);

        Assert.True(exit == 0, $"exit {exit}; stderr: {error}");
        var log = File.ReadAllText(Path.Combine(data, "casino.log"));
        Assert.Contains(WindowDriver.FirstFrameLine, log);
        // Reopening the save after the process has exited shows that the balance set by the script
        // was written to disk, not just held in memory.
        using var store = PreferencesFile.Open(data, new MemoryLog()).Store;
        Assert.Equal(1234, store.GetInt("balance", 0));
    }

    [WindowTest]
    [SkippableFact]
    public void A_window_run_on_a_save_another_copy_holds_stops_with_the_reason_and_changes_nothing()
    {
        Display.Require();
        var data = Path.Combine(temp, "data");
        var file = Path.Combine(temp, "script.txt");
        File.WriteAllText(file, "set pref balance 1\nframes 1\n");
        // Stays open until the test method returns, so the save is held during the whole run
        // below.
        using var first = PreferencesFile.Open(data, new MemoryLog()).Store;
        first.SetInt("balance", 777);
        first.Commit();

        var (exit, error) = Run("--script", file, "--data-dir", data);

        Assert.Equal(1, exit);
        Assert.Contains("in use by another running copy of the game", error);
        Assert.Equal(777, first.GetInt("balance", 0));
    }

    [WindowTest]
    [SkippableFact]
    public void A_player_who_cannot_start_is_told_at_once_and_the_window_stays_to_say_why()
    {
        Display.Require();
        var data = Path.Combine(temp, "data");
        using var first = PreferencesFile.Open(data, new MemoryLog()).Store;
        using var process = Start(["--data-dir", data], withoutDisplay: false);
        try
        {
            string? line;
            // Skips other output up to the first line starting with "casino:". If the stream ends
            // first, `line` is null and the assertion after the loop fails.
            while ((line = process.StandardError.ReadLine()) != null && !line.StartsWith("casino:", StringComparison.Ordinal))
            {
            }

            Assert.Contains("in use by another running copy of the game", line);
            Assert.False(process.WaitForExit(TimeSpan.FromSeconds(1)), "the window should stay until the player closes it");
        }
        finally
        {
            // The process is expected to be still running here, so it must be killed even when an
            // assertion has thrown.
            process.Kill();
        }
    }

    private static (int Exit, string Error) Run(params string[] args) => Run(args, withoutDisplay: false);

    private static (int Exit, string Error) Run(string[] args, bool withoutDisplay, params (string Name, string Value)[] environment)
    {
        using var process = Start(args, withoutDisplay, environment);
        // Both streams are read while the process runs; a child that filled an unread pipe would
        // block on writing and never exit. The output is drained for that reason only, and its
        // text is not used.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("casino did not exit within two minutes");
        }
        return (process.ExitCode, error.Result);
    }

    /// <summary>Starts the built casino executable with its standard streams redirected and its input closed.</summary>
    private static Process Start(string[] args, bool withoutDisplay, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // Removal comes before the overrides, so a caller can clear the inherited displays and
        // still set a DISPLAY of its own.
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment) start.Environment[name] = value;
        // The host takes the first argument as the program to run and hands the rest to the game,
        // so the dll has to come before `args`.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "casino.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }
}
