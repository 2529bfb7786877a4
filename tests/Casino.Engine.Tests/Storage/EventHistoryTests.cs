/*
 * Exercises the event history kept beside a save's values: series of limited length, held in
 * memory and stored in the event_log table. The file tests write through a store, close it, and
 * then inspect or alter the file with SQL through Scalar and Execute, or open a second store on
 * it. Closing matters, because disposing a store writes entries and values that were not yet
 * committed. The last test checks the same commit rules on the store that lives in memory only.
 */
using Microsoft.Data.Sqlite;

namespace Casino.Engine.Tests.Storage;

public sealed class EventHistoryTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_series_keeps_its_last_entries_in_memory_and_in_the_file()
    {
        using (var store = folder.OpenStore())
        {
            var balance = store.Events.Series("balance", 500);
            var other = store.Events.Series("other", 3);
            // Ten entries more than the series keeps, so the values 1 to 10 drop out and 11
            // becomes the oldest.
            for (var i = 1; i <= 510; i++)
            {
                balance.Append(i % 2 == 0 ? "even" : "odd", i, 1);
                // The commits fall at 100, 200 and so on up to 500; the last ten entries, and the
                // one in the other series, are written when the store is disposed.
                if (i % 100 == 0) store.Commit();
            }
            other.Append("a", 1, 0);
            Assert.Equal(500, balance.Count);
            Assert.Equal(11, balance[0].Value);
            Assert.Equal(new LoggedEvent("even", 510, 1), balance.Last);
        }

        // SQLite hands integers back as long and REAL values as double, so the expected values are
        // written 500L and 11.0.
        Assert.Equal(500L, Scalar("SELECT count(*) FROM event_log WHERE series = 'balance'"));
        Assert.Equal(11.0, Scalar("SELECT min(value) FROM event_log WHERE series = 'balance'"));
        using var reopened = folder.OpenStore();
        var again = reopened.Events.Series("balance", 500);
        Assert.Equal(500, again.Count);
        Assert.Equal(new LoggedEvent("odd", 11, 1), again[0]);
        Assert.Equal(510, again[499].Value);
        Assert.Equal(1, reopened.Events.Series("other", 3).Count);
        // A series loaded from the file goes on dropping its oldest entry: 511 pushes out 11, so
        // 12 comes first.
        again.Append("next", 511, 1);
        Assert.Equal(12, again[0].Value);
    }

    [Fact]
    public void Entries_and_values_of_a_frame_reach_the_file_together_or_not_at_all()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("balance", 100);
            store.Events.Series("balance", 5).Append("first", 100, 0);
            store.Commit();
        }
        // Makes the insert of one particular kind fail inside SQLite, while the write of the
        // balance in the same frame would succeed by itself.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON event_log WHEN new.kind = 'refused' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        using (var store = folder.OpenStore())
        {
            store.SetInt("balance", 250);
            store.Events.Series("balance", 5).Append("refused", 250, 150);
            // The failed commit does not throw; it is reported in the log. The trigger stays in
            // the file, so the entry cannot get in later either.
            store.Commit();
            Assert.Contains(folder.Log.Lines, l => l.Contains("saving", StringComparison.Ordinal));
        }

        using var reopened = folder.OpenStore();
        // The balance is still 100, not 250: the value was rolled back with the refused entry.
        Assert.Equal(100, reopened.GetInt("balance", 0));
        Assert.Equal(1, reopened.Events.Series("balance", 5).Count);
    }

    [Fact]
    public void A_save_without_the_log_opens_as_before_and_starts_an_empty_one()
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 7000);
        Execute("DROP TABLE event_log");
        // Cleared so that the check for an empty log below covers the second opening alone.
        folder.Log.Lines.Clear();

        using (var store = folder.OpenStore())
        {
            Assert.Equal(7000, store.GetInt("player_total_balance", 0));
            Assert.Equal(0, store.Events.Series("balance", 500).Count);
            // A missing table is created without a word, unlike one that is there but cannot be
            // read.
            Assert.Empty(folder.Log.Lines);
            store.Events.Series("balance", 500).Append("spin", 7000, 0);
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(1, reopened.Events.Series("balance", 500).Count);
    }

    /// <summary>
    /// The cases are, in order, foreign columns, text in a numeric column, text as a sequence
    /// number, a view, and a table with the right columns but neither a key nor STRICT. In the
    /// second case one row is sound, yet the count must still be 0: the log is dropped as a whole,
    /// not row by row.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE event_log (id INTEGER PRIMARY KEY, note TEXT); INSERT INTO event_log (note) VALUES ('from elsewhere')")]
    [InlineData("CREATE TABLE event_log (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, value REAL NOT NULL, change REAL NOT NULL); " +
        "INSERT INTO event_log VALUES ('balance', 1, 'spin', 'lots', 0), ('balance', 2, 'spin', 10, 0)")]
    [InlineData("CREATE TABLE event_log (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, value REAL NOT NULL, change REAL NOT NULL); " +
        "INSERT INTO event_log VALUES ('balance', 'first', 'spin', 10, 0)")]
    [InlineData("CREATE VIEW event_log (series, seq, kind, value, change) AS SELECT 'balance', 1, 'spin', 10.0, 0.0")]
    [InlineData("CREATE TABLE event_log (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, value REAL NOT NULL, change REAL NOT NULL)")]
    public void A_log_that_cannot_be_read_is_rebuilt_empty_and_the_values_are_kept(string table)
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 7000);
        Execute("DROP TABLE event_log; " + table);

        using (var store = folder.OpenStore())
        {
            Assert.Equal(7000, store.GetInt("player_total_balance", 0));
            Assert.Equal(0, store.Events.Series("balance", 500).Count);
            Assert.Contains(folder.Log.Lines, l => l.Contains("event_log", StringComparison.Ordinal) && l.Contains("starts again empty", StringComparison.Ordinal));
            // The entry must survive a reopen, which shows that the rebuilt table can be written
            // and read again.
            store.Events.Series("balance", 500).Append("spin", 7000, 0);
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(7000, reopened.GetInt("player_total_balance", 0));
        Assert.Equal(new LoggedEvent("spin", 7000, 0), reopened.Events.Series("balance", 500).Last);
    }

    /// <summary>
    /// The three rows use the last three values a 64-bit sequence number can have, so no entry
    /// could follow them without renumbering.
    /// </summary>
    [Fact]
    public void Sequence_numbers_at_the_largest_are_numbered_afresh_and_later_entries_are_kept()
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 7000);
        Execute("INSERT INTO event_log VALUES ('balance', 9223372036854775805, 'spin', 1, 0), ('balance', 9223372036854775806, 'spin', 2, 1), " +
            "('balance', 9223372036854775807, 'spin', 3, 1)");

        using (var store = folder.OpenStore())
        {
            var balance = store.Events.Series("balance", 5);
            Assert.Equal([1.0, 2, 3], Values(balance));
            // Three loaded entries and four new ones make seven; the series keeps five, so 1 and 2
            // go and 3 to 7 remain.
            for (var v = 4; v <= 7; v++) balance.Append("spin", v, 1);
        }

        // The file must be trimmed as well, which also shows that renumbering left no second copy
        // of the old rows.
        Assert.Equal(5L, Scalar("SELECT count(*) FROM event_log"));
        using var reopened = folder.OpenStore();
        Assert.Equal([3.0, 4, 5, 6, 7], Values(reopened.Events.Series("balance", 5)));
    }

    [Fact]
    public void Rows_past_what_a_series_keeps_go_at_the_first_commit_whether_or_not_the_game_knows_the_series()
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 7000);
        // One recursive query fills both series: 5000 rows for a series the test never asks for,
        // and 700 for balance.
        Execute("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 5000) " +
            "INSERT INTO event_log SELECT 'from_another_version', i, 'x', i, 0 FROM n UNION ALL SELECT 'balance', i, 'spin', i, 1 FROM n WHERE i <= 700");

        using (var store = folder.OpenStore())
        {
            Assert.Equal(500, store.Events.Series("balance", 500).Count);
            // Nothing was appended or set in this store, so the commit has to trim the surplus
            // rows even without new data.
            store.Commit();
        }

        // A series nobody has asked for has no length given by the game; its newest 1000 rows
        // stay, which are numbers 4001 to 5000.
        Assert.Equal(1000L, Scalar("SELECT count(*) FROM event_log WHERE series = 'from_another_version'"));
        Assert.Equal(4001L, Scalar("SELECT min(seq) FROM event_log WHERE series = 'from_another_version'"));
        Assert.Equal(500L, Scalar("SELECT count(*) FROM event_log WHERE series = 'balance'"));
        using var reopened = folder.OpenStore();
        // Of 700 rows the newest 500 stay, so the oldest value is 201.
        Assert.Equal(201, reopened.Events.Series("balance", 500)[0].Value);
    }

    /// <summary>
    /// Reads the series by index, oldest entry first.
    /// </summary>
    private static double[] Values(EventSeries series) => [.. Enumerable.Range(0, series.Count).Select(i => series[i].Value)];

    [Fact]
    public void The_memory_store_commits_entries_like_values()
    {
        var store = new MemoryPreferences();
        // A commit with nothing pending is not counted, and neither is the repeated one below;
        // that is why Commits ends at 1.
        store.Commit();
        store.Events.Series("s", 2).Append("a", 1, 0);
        store.Commit();
        store.Commit();
        Assert.Equal(1, store.Commits);
        // A series has one length for the life of the store: asking for "s" again with 3 instead
        // of 2 throws.
        Assert.Throws<ArgumentException>(() => store.Events.Series("s", 3));
    }

    /// <summary>
    /// Runs SQL on the file past the store and returns the first column of the first row. Pooling
    /// is off so that disposing the connection really closes the file before a store opens it.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder.Db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql) => Scalar(sql);
}
