/*
 * Fills a save with values, events and rounds, damages one table in the closed file and checks
 * what the next opening rescues. Damage spoils either a table's root page or the order of its
 * rows; the test then compares the kept file with the damaged bytes and runs SQLite's own check on
 * the new one. A second test covers a rebuild interrupted on either side of the moment the old
 * save is moved away, using the .rebuilding file it leaves.
 */
using Microsoft.Data.Sqlite;

namespace Casino.Engine.Tests.Storage;

/// <summary>Damage confined to a table beside the values costs only that table: the values and the
/// sound tables are written into a new file, and the damaged one is kept aside untouched.</summary>
public sealed class PartialDamageTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26);

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The last argument is the wording the notice uses for the lost table, so it has to follow any
    /// change to that text.
    /// </summary>
    [Theory]
    [InlineData("event_log", "zeroed root page", "the event history")]
    [InlineData("event_log", "rows out of key order", "the event history")]
    [InlineData("rounds", "zeroed root page", "the record of settled rounds")]
    public void A_damaged_table_starts_empty_and_the_values_and_the_other_tables_are_kept(string table, string damage, string lost)
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 950000);
            store.SetInt("skin_dark_purchased", 1);
            store.SetString("hreward_last_time", "-8584516791475775808");
            var balance = store.Events.Series("balance", 500);
            // 400 events and, below, 300 rounds stay under what each log keeps, so a sound table
            // must come back with its exact count.
            for (var i = 0; i < 400; i++) balance.Append("spin", 900000 + i, 1);
            for (var i = 0; i < 300; i++) store.Rounds.Append($"{{\"nonce\": {i}, \"padding\": \"{new string('x', 40)}\"}}");
        }
        Damage(table, damage);
        // Read after the damage is done, since the kept file must match the damaged save and not
        // the sound one.
        var damaged = File.ReadAllBytes(folder.Db);

        var opened = folder.Open(Now);
        using (var store = opened.Store)
        {
            Assert.Equal(950000, store.GetInt("player_total_balance", 6000));
            Assert.Equal(1, store.GetInt("skin_dark_purchased", 0));
            Assert.Equal("-8584516791475775808", store.GetString("hreward_last_time", ""));
            // Only the damaged table comes back empty; the other must return in full, which rules
            // out starting the whole save afresh.
            Assert.Equal(table == "event_log" ? 0 : 400, store.Events.Series("balance", 500).Count);
            Assert.Equal(table == "rounds" ? 0 : 300, store.Rounds.Count);
            // Appending to the rebuilt save and finding the entry after a reopen shows that the
            // new table takes writes.
            store.Events.Series("balance", 500).Append("spin", 950010, 10);
        }

        var kept = Path.Combine(folder.Root, "prefs.db.damaged-20260314-150926");
        Assert.Equal($"Part of your save was damaged: {lost} could not be read and starts empty; " +
            $"everything else was kept. The damaged file was kept as {kept}", opened.Notice);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // Runs against the new file at the save's usual path; integrity_check answers with the
        // single row "ok" when it finds nothing wrong.
        Assert.Equal("ok", Scalar("PRAGMA integrity_check"));

        using var reopened = folder.OpenStore();
        Assert.Equal(950000, reopened.GetInt("player_total_balance", 6000));
        Assert.Equal(new LoggedEvent("spin", 950010, 10), reopened.Events.Series("balance", 500).Last);
    }

    [Fact]
    public void A_rebuild_cut_short_is_finished_at_the_next_start_or_thrown_away()
    {
        using (var store = folder.OpenStore()) store.SetInt("player_total_balance", 950000);
        var building = folder.Db + ".rebuilding";

        // Cut short before the old save was moved aside: the unfinished copy goes.
        File.WriteAllText(building, "half written");
        // The old save is still in place, so it is the one to trust; the text in the other file is
        // no database and could not supply 950000.
        using (var store = folder.OpenStore()) Assert.Equal(950000, store.GetInt("player_total_balance", 0));
        Assert.False(File.Exists(building));

        // Cut short after: the copy, written in full, takes its place.
        File.Move(folder.Db, building);
        // No save exists under the usual name now, so the balance can only come from the
        // .rebuilding file.
        using (var store = folder.OpenStore()) Assert.Equal(950000, store.GetInt("player_total_balance", 0));
        Assert.False(File.Exists(building));
    }

    /// <summary>
    /// Expects the store to be closed. The table name is used for the root page alone; the
    /// reordering always works on event_log.
    /// </summary>
    private void Damage(string table, string damage)
    {
        switch (damage)
        {
            case "zeroed root page":
                SaveFixtures.ZeroRootPage(folder.Db, table);
                break;
            // The flipped table is built with seq descending and then renamed; writable_schema
            // allows its stored definition to be edited to claim ascending order, while the rows
            // stay as they were written.
            case "rows out of key order":
                // The same rows, stored newest first: each page reads well, the order is wrong.
                SaveFixtures.Edit(folder.Db,
                    "CREATE TABLE flipped (series TEXT NOT NULL, seq INTEGER NOT NULL, kind ANY NOT NULL, value REAL NOT NULL, change REAL NOT NULL, PRIMARY KEY (series, seq DESC)) STRICT, WITHOUT ROWID; " +
                    "INSERT INTO flipped SELECT * FROM event_log; DROP TABLE event_log; ALTER TABLE flipped RENAME TO event_log; PRAGMA writable_schema = ON; " +
                    "UPDATE sqlite_schema SET sql = replace(sql, 'seq DESC', 'seq') WHERE name = 'event_log'");
                break;
        }
    }

    /// <summary>
    /// Opens its own unpooled connection, so no handle on the save remains when the test opens it
    /// again.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={folder.Db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
