/*
 * Checks the settled rounds stored in the rounds table: how many are kept, that they are saved in
 * one step with the values of their frame, and that a table of another shape is replaced. The
 * tests write through a store, close it, alter the file with Exec where needed and open it again
 * to see what was kept.
 */
using Microsoft.Data.Sqlite;

namespace Casino.Engine.Tests.Storage;

public sealed class RoundTableTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Settled_rounds_are_kept_in_the_file_up_to_the_last_thousand_and_read_back_oldest_first()
    {
        using (var store = folder.OpenStore())
        {
            // Ten more than fit, so round 0 to round 9 drop out and round 10 is the oldest.
            for (var i = 0; i < RoundLog.Capacity + 10; i++)
            {
                store.Rounds.Append("round " + i);
                // The records after the last of these commits are written when the store is
                // disposed.
                if (i % 250 == 0) store.Commit();
            }
        }
        using (var reopened = folder.OpenStore())
        {
            Assert.Equal(RoundLog.Capacity, reopened.Rounds.Count);
            Assert.Equal("round 10", reopened.Rounds[0]);
            // One more record pushes out round 10, so round 11 comes first after the next opening.
            reopened.Rounds.Append("next");
            reopened.Commit();
        }
        using var again = folder.OpenStore();
        Assert.Equal("round 11", again.Rounds[0]);
        Assert.Equal("next", again.Rounds[RoundLog.Capacity - 1]);
    }

    [Fact]
    public void A_round_and_the_values_of_its_frame_reach_the_file_together_or_not_at_all()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("balance", 100);
            store.Commit();
        }
        // The trigger fails the insert of this one record, while the new balance alone would be
        // accepted.
        Exec("CREATE TRIGGER refuse BEFORE INSERT ON rounds WHEN new.record = 'refused' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        using (var store = folder.OpenStore())
        {
            store.SetInt("balance", 250);
            store.Rounds.Append("refused");
            store.Commit();
            // Commit reports the failure here instead of throwing.
            Assert.NotNull(store.SaveProblem);
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(100, reopened.GetInt("balance", 0));
        Assert.Equal(0, reopened.Rounds.Count);
    }

    [Fact]
    public void A_rounds_table_laid_out_otherwise_starts_again_empty_and_the_values_stay()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("balance", 100);
            store.Commit();
        }
        // The table exists under its name but lacks the record column.
        Exec("DROP TABLE rounds; CREATE TABLE rounds (x TEXT)");
        using var reopened = folder.OpenStore();
        Assert.Equal(100, reopened.GetInt("balance", 0));
        Assert.Equal(0, reopened.Rounds.Count);
        Assert.Contains(folder.Log.Lines, l => l.Contains("rounds table", StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses an unpooled connection, so the file is released before the next store opens it.
    /// </summary>
    private void Exec(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder.Db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
