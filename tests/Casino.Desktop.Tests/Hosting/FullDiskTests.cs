/*
 * Checks how a failing save is reported by a script run, by the closing of a game session and by
 * the notice in the window. The tests share one in-memory store, FullDisk, whose commits report a
 * problem while its Full flag is set. They change something saved, let a commit happen directly,
 * through frames or through Close, and look at what was reported. Clearing Full has no effect
 * until a later commit is counted, so the recovery tests change a value again first.
 */
using Casino.Desktop.Hosting;
using Casino.Desktop.Scripting;
using Casino.Desktop.Tests.Scripting;
using Casino.Engine;

namespace Casino.Desktop.Tests.Hosting;

/// <summary>A save that stops taking commits (a full disk) is never a silent success.</summary>
public sealed class FullDiskTests : IDisposable
{
    internal const string Problem = "Your progress cannot be saved: the disk is full. (/data/prefs.db)";

    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share this folder or the
    /// casino.log in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("casino-full-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Keeps values in memory; while <see cref="Full"/>, commits fail as on a full disk.</summary>
    internal sealed class FullDisk : IPreferences
    {
        private readonly MemoryPreferences inner = new();

        public bool Full { get; set; } = true;
        public string? SaveProblem { get; private set; }
        public event Action<string?>? SaveProblemChanged;
        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => inner.Snapshot();
        public EventHistory Events => inner.Events;
        public RoundLog Rounds => inner.Rounds;

        public void Commit()
        {
            // If the inner count stays the same, this commit did not count: the earlier
            // SaveProblem stands and no event is raised. A repeated outcome is quiet too, so ten
            // counted failures in a row raise the event once, and the first success after them
            // raises it with null.
            var before = inner.Commits;
            inner.Commit();
            var problem = Full ? Problem : null;
            if (inner.Commits == before || problem == SaveProblem) return;
            SaveProblem = problem;
            SaveProblemChanged?.Invoke(problem);
        }
    }

    [Fact]
    public void A_script_fails_at_the_first_frame_whose_commit_failed()
    {
        var parsed = new ScriptParser(TestGame.KeyHoldsText).Parse("frames 2\nclick counter_button\nframes 3\nexpect text count_text 1\n");
        var driver = TestGame.Driver(TestServices.With(new FullDisk()));

        var failure = new ScriptRunner(driver, new StringWriter()).Run(parsed.Commands);

        Assert.NotNull(failure);
        Assert.Equal(3, failure.Line);
        Assert.Equal(Problem, failure.Reason);
    }

    [Fact]
    public void Closing_on_a_failed_last_commit_says_the_changes_were_lost_in_the_log()
    {
        var prefs = new FullDisk();
        var engine = new GameEngine(TestServices.With(prefs), TestGame.Scenes());
        var log = new FileLog(Path.Combine(folder, "casino.log"), "test");
        var session = new GameRun(engine, TestGame.Definition, log, folder, null);
        prefs.SetInt("clicks", 3);

        var lost = session.Close(commit: true);

        Assert.Equal($"the last changes were not saved. {Problem}", lost);
        Assert.Contains(lost!, File.ReadAllText(Path.Combine(folder, "casino.log")));
    }

    [Fact]
    public void Closing_after_saving_worked_again_reports_nothing()
    {
        var prefs = new FullDisk();
        var engine = new GameEngine(TestServices.With(prefs), TestGame.Scenes());
        var session = new GameRun(engine, TestGame.Definition, new FileLog(Path.Combine(folder, "casino.log"), "test"), folder, null);
        prefs.SetInt("clicks", 3);
        // This commit fails and leaves SaveProblem set. The commit inside Close, with 4 still to
        // be written, is what clears it, so a null result shows that the earlier failure is not
        // held against a session that saved in the end.
        prefs.Commit();
        prefs.Full = false;
        prefs.SetInt("clicks", 4);

        Assert.Null(session.Close(commit: true));
    }
}

/// <summary>The window tells the player while the save cannot be written.</summary>
[Collection("Window")]
public sealed class FullDiskInWindowTests
{
    [WindowTest]
    [SkippableFact]
    public void While_commits_fail_a_notice_stays_in_the_window_and_goes_once_saving_works()
    {
        WindowThread.Run(() =>
        {
            var prefs = new FullDiskTests.FullDisk();
            using var run = Window.Showcase.Open(out _, prefs: prefs);
            prefs.SetInt("clicks", 1);
            run.Frames(2);
            Assert.True(run.Driver.Notice.Visible);
            Assert.StartsWith(FullDiskTests.Problem, run.Driver.Notice.Message);
            run.Screenshot("full-disk-notice.png");

            prefs.Full = false;
            prefs.SetInt("clicks", 2);
            run.Frames(2);
            Assert.False(run.Driver.Notice.Visible);
        });
    }
}
