/*
 * Stages one kind of unusable save per theory case, opens the folder at a fixed time and compares
 * its files before and after. Arrange builds the case with SaveFixtures; since the time is fixed,
 * the name of the kept copy is known in advance, and Renamed maps such names back to prefs.db so
 * that both listings can be compared. Two further tests cover kept names that are already taken
 * and a save from a newer version, which is refused with an exception and stays where it is.
 */
namespace Casino.Engine.Tests.Storage;

/// <summary>A save that cannot be used is moved aside untouched, and the game starts from defaults.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26);
    /// <summary>
    /// This is Now written as yyyyMMdd-HHmmss, so the two must be changed together.
    /// </summary>
    private const string Stamp = "prefs.db.damaged-20260314-150926";

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name needs a case in Arrange. A name without one would arrange nothing, and the test
    /// would fail because no file was moved aside.
    /// </summary>
    public static TheoryData<string> Cases => ["garbage", "garbage with journal files", "truncated", "truncated with journal", "damaged page", "foreign", "foreign with our table name", "journal without database",
        "rows out of key order", "values without their key", "values as a view", "values not strict"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unusable_save_is_moved_aside_with_its_journal_files_and_the_game_starts_afresh(string kind)
    {
        Arrange(kind);
        // Taken before the save is opened, because opening it is what renames the files.
        var before = folder.Contents();

        var opened = folder.Open(Now);
        using (var store = opened.Store)
        {
            Assert.Empty(store.Snapshot());
            // 6000 is the default passed in, so a 950000 surviving from one of the fixtures would
            // show here.
            Assert.Equal(6000, store.GetInt("player_total_balance", 6000));
            // Writing to the new save and reading 6100 back after a reopen shows that the fresh
            // file really stores values.
            store.SetInt("player_total_balance", 6100);
        }

        // The notice names a file that is there: the journal, when only the journal was left.
        var moved = Path.Combine(folder.Root, kind == "journal without database" ? Stamp + "-wal" : Stamp);
        Assert.True(File.Exists(moved));
        Assert.Equal($"Your saved progress could not be read, so the game starts afresh. The old save was kept as {moved}", opened.Notice);
        // The log line has to name both the save's own path and the path it was kept under.
        Assert.Contains(folder.Log.Lines, l => l.StartsWith($"prefs: {folder.Db} ", StringComparison.Ordinal) && l.Contains(moved, StringComparison.Ordinal));

        // Every old file is there under its new name, byte for byte.
        Assert.Equal(before, Renamed(folder.Contents(), Stamp));

        using var reopened = folder.OpenStore();
        Assert.Equal(6100, reopened.GetInt("player_total_balance", 0));
        // A handle still open on the moved file would show up here under its new name.
        if (OperatingSystem.IsLinux()) Assert.DoesNotContain(OpenFiles(), f => f.Contains(Stamp, StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_already_taken_is_never_overwritten()
    {
        SaveFixtures.Garbage(folder.Db, 3000, seed: 1);
        File.WriteAllText(Path.Combine(folder.Root, Stamp), "older");
        // Only the -wal name of the second candidate is taken, yet that is enough to rule the
        // whole candidate out: the save and its journal files must share one free stem.
        File.WriteAllText(Path.Combine(folder.Root, Stamp + "-2-wal"), "older wal");

        using var store = folder.Open(Now).Store;

        Assert.Equal("older", File.ReadAllText(Path.Combine(folder.Root, Stamp)));
        Assert.Equal("older wal", File.ReadAllText(Path.Combine(folder.Root, Stamp + "-2-wal")));
        // The length of 3000 identifies the garbage save, which went past the plain stamp and -2
        // to end up at -3.
        Assert.Equal(3000, new FileInfo(Path.Combine(folder.Root, Stamp + "-3")).Length);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_and_left_alone()
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 9000);
        // Edited after the store is closed, so the next opening reads the raised version from the
        // file.
        SaveFixtures.Edit(folder.Db, "PRAGMA user_version = 99");
        var before = folder.Contents();

        var refused = Assert.Throws<SaveUnavailableException>(() => folder.Open());

        Assert.Contains("newer version", refused.Message, StringComparison.Ordinal);
        // With the stem prefs.db the names stay as they are; Renamed serves here to leave out an
        // empty -wal that reading the version may create.
        Assert.Equal(before, Renamed(folder.Contents(), "prefs.db"));
    }

    /// <summary>
    /// Builds the named case at the save's path. It runs before the test takes its first listing,
    /// so whatever it leaves in the folder is expected to be kept.
    /// </summary>
    private void Arrange(string kind)
    {
        var db = folder.Db;
        switch (kind)
        {
            case "garbage":
                SaveFixtures.Garbage(db, 8192, seed: 1);
                break;
            case "garbage with journal files":
                SaveFixtures.Garbage(db, 8192, seed: 1);
                SaveFixtures.Garbage(db + "-wal", 4152, seed: 2);
                SaveFixtures.Garbage(db + "-shm", 32768, seed: 3);
                break;
            case "truncated":
                SaveFixtures.LargeSave(folder.Root);
                // Half the file is cut off after the save is complete, so the start of the file
                // still looks like a database while later pages are missing.
                Truncate(db);
                break;
            case "truncated with journal":
                SaveFixtures.SaveWithJournal(folder.Root);
                Truncate(db);
                break;
            case "damaged page":
                // The save has to be large enough to reach past the page overwritten below; in a
                // smaller file the write would extend it instead of damaging a page.
                SaveFixtures.LargeSave(folder.Root);
                using (var file = File.OpenWrite(db))
                {
                    // The middle of a leaf page: the header stays sound, the check finds the rest.
                    file.Position = 4096 * 20 + 100;
                    // The write starts at byte 82,020 and ends before 82,620, so it stays inside
                    // one 4096-byte page. The cast wraps: i = 36 gives 252 and i = 37 gives 3.
                    file.Write(new byte[600].Select((_, i) => (byte)(i * 7)).ToArray());
                }
                break;
            case "foreign":
                SaveFixtures.ForeignWithJournal(db, "highscores");
                break;
            case "foreign with our table name":
                SaveFixtures.ForeignWithJournal(db, "prefs");
                break;
            case "rows out of key order":
                SaveFixtures.RowsOutOfKeyOrder(db);
                break;
            case "values without their key":
                // The columns have the right names and the table is strict, but nothing makes key
                // unique.
                SaveFixtures.Ours(db, "CREATE TABLE prefs (key ANY NOT NULL, value ANY NOT NULL) STRICT; INSERT INTO prefs VALUES ('player_total_balance', 950000)");
                break;
            case "values as a view":
                // A view answers the same SELECT as the table would, but rows cannot simply be
                // written to it.
                SaveFixtures.Ours(db, "CREATE VIEW prefs (key, value) AS SELECT 'player_total_balance', 950000");
                break;
            case "values not strict":
                // The key is declared here, but without STRICT the columns accept values of any
                // type, such as 950000.5.
                SaveFixtures.Ours(db, "CREATE TABLE prefs (key PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; INSERT INTO prefs VALUES ('player_total_balance', 950000.5)");
                break;
            case "journal without database":
                SaveFixtures.SaveWithJournal(folder.Root);
                // Only the journal files remain, which is why the test expects the notice to name
                // the -wal.
                File.Delete(db);
                break;
        }
    }

    /// <summary>The files of the save set named <paramref name="stem"/>, under their first names. Reading
    /// a WAL database whose -wal is missing leaves an empty one: that is no change.</summary>
    private static SortedDictionary<string, byte[]> Renamed(SortedDictionary<string, byte[]> files, string stem) => new(
        files.Where(f => f.Key.StartsWith(stem, StringComparison.Ordinal) && !(f.Key.EndsWith("-wal", StringComparison.Ordinal) && f.Value.Length == 0))
            .ToDictionary(f => "prefs.db" + f.Key[stem.Length..], f => f.Value),
        StringComparer.Ordinal);

    /// <summary>
    /// OpenWrite keeps the existing content, so SetLength drops just the second half.
    /// </summary>
    private static void Truncate(string path)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(file.Length / 2);
    }

    /// <summary>
    /// Lists the targets of this process's open file descriptors. The folder is specific to Linux,
    /// so the caller checks the system first.
    /// </summary>
    private static IEnumerable<string> OpenFiles() =>
        new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Select(f => f.LinkTarget ?? "");
}
