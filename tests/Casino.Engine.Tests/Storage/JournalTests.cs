/*
 * Stages the leftovers of a killed run by copying the save and its -wal while a store is still
 * open, then puts them back in matching and mismatched pairs. The first test opens each pair and
 * checks which balance wins and what becomes of the journal. The second opens the save while
 * another store holds it, which must fail without touching a file.
 */
namespace Casino.Engine.Tests.Storage;

/// <summary>A -wal left by a killed run is played into its own save, never into another copy of it.</summary>
public sealed class JournalTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26);

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journal_left_by_a_killed_run_belongs_only_to_the_save_it_was_written_on(bool restoredFromBackup)
    {
        var backup = Path.Combine(folder.Root, "backup.db");
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 424242);
        File.Copy(folder.Db, backup);

        // A later run, killed after its commit: its journal is left beside the file.
        var killed = Path.Combine(folder.Root, "killed");
        Directory.CreateDirectory(killed);
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 950000);
            store.Commit();
            // Copied before the store closes, because a clean close folds the journal into the
            // save and removes it.
            foreach (var suffix in new[] { "", "-wal" }) File.Copy(folder.Db + suffix, Path.Combine(killed, "prefs.db" + suffix));
        }
        // Copy without overwrite would throw if a -wal were still there, so this relies on the
        // clean close above.
        File.Copy(Path.Combine(killed, "prefs.db-wal"), folder.Db + "-wal");
        // The backup predates the journal, so 424242 must win; the killed run's own file takes the
        // journal in and gives 950000.
        File.Copy(restoredFromBackup ? backup : Path.Combine(killed, "prefs.db"), folder.Db, overwrite: true);

        var opened = folder.Open(Now);
        using (var store = opened.Store) Assert.Equal(restoredFromBackup ? 424242 : 950000, store.GetInt("player_total_balance", 6000));

        if (!restoredFromBackup)
        {
            Assert.Null(opened.Notice);
            return;
        }
        var kept = Path.Combine(folder.Root, "prefs.db.stale-20260314-150926-wal");
        Assert.Equal("Your save opens as it is on disk: the unfinished changes beside it belonged to another copy of it " +
            $"and were kept as {kept}", opened.Notice);
        Assert.Equal(File.ReadAllBytes(Path.Combine(killed, "prefs.db-wal")), File.ReadAllBytes(kept));
        // A second opening must not pick up the set-aside journal.
        using var reopened = folder.OpenStore();
        Assert.Equal(424242, reopened.GetInt("player_total_balance", 6000));
    }

    [Fact]
    public void The_journal_of_a_copy_still_running_is_left_where_it_is()
    {
        using var running = folder.OpenStore();
        running.SetInt("player_total_balance", 950000);
        running.Commit();
        var before = folder.Contents();
        // Without a -wal on disk the comparison below would prove nothing about the journal.
        Assert.True(File.Exists(folder.Db + "-wal"));

        Assert.Throws<SaveUnavailableException>(() => folder.Open(Now));

        Assert.Equal(before, folder.Contents());
    }
}
