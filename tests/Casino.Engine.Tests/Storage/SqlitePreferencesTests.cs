/*
 * Exercises the SQLite preferences store against real files, from plain round trips to a full disk
 * and a second running copy. Each test opens a store in its own SaveFolder, writes through SetInt
 * and SetString, and ends a batch with Commit or by disposing the store. Results are then read
 * from a reopened store, the folder's log or the size and time of the files. A save admits one
 * open store at a time, so a test has to close the first store before it reopens the same folder.
 */
namespace Casino.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 6250);
            store.SetInt("negative", int.MinValue);
            store.SetInt("largest", int.MaxValue);
            store.SetString("hreward_last_time", "-8584516791475775808");
            store.SetString("empty", "");
            store.SetString("looks_like_a_number", "42");
            store.Commit();
            store.SetInt("changed_twice", 1);
            store.SetInt("changed_twice", 2);
            store.SetString("changed_type", "text");
            store.Commit();
            // Nothing commits these two writes, so only disposal can bring them to the file. The
            // first also turns a committed text into an integer, which the reopened store must see
            // as 7.
            store.SetInt("changed_type", 7);
            store.SetInt("pending_at_close", 99);
        }

        using var reopened = folder.OpenStore();
        // The defaults passed here differ from the stored values, so a lost key shows up as the
        // default: 6000 instead of 6250, for example.
        Assert.Equal(6250, reopened.GetInt("player_total_balance", 6000));
        Assert.Equal(int.MinValue, reopened.GetInt("negative", 0));
        Assert.Equal(int.MaxValue, reopened.GetInt("largest", 0));
        Assert.Equal("-8584516791475775808", reopened.GetString("hreward_last_time", "now"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(2, reopened.GetInt("changed_twice", 0));
        Assert.Equal(7, reopened.GetInt("changed_type", 0));
        Assert.Equal(99, reopened.GetInt("pending_at_close", 0));

        // A key keeps its type: a text that looks like a number is still no integer, and back.
        Assert.Equal(-1, reopened.GetInt("looks_like_a_number", -1));
        Assert.Equal("42", reopened.GetString("looks_like_a_number", "x"));
        Assert.Equal("none", reopened.GetString("player_total_balance", "none"));
        Assert.Equal("none", reopened.GetString("changed_type", "none"));
        Assert.False(reopened.HasKey("never_written"));
        Assert.Equal(5000, reopened.GetInt("never_written", 5000));
    }

    [Fact]
    public void Snapshot_lists_every_key_in_ordinal_order_with_text_values()
    {
        using var store = folder.OpenStore();
        store.SetInt("b", -3);
        store.SetString("a", "x y");
        store.SetInt("B", 1);
        store.SetString("é", "accent");

        // Ordinal order compares character codes, B (66), a (97), b (98), é (233), whatever the
        // culture or the order of writing. Integers are listed as their text, so -3 becomes "-3".
        Assert.Equal(
            [new("B", "1"), new("a", "x y"), new("b", "-3"), new("é", "accent")],
            store.Snapshot());
    }

    [Fact]
    public void Idle_frames_and_unchanged_writes_leave_the_files_untouched()
    {
        using var store = folder.OpenStore();
        store.SetInt("player_total_balance", 6000);
        store.SetString("crash_previous_crash_value", "1.25");
        store.SetInt("sound_toggle", 1);
        store.Commit();
        // Taken after the first commit, so that the creation of the files and the first values are
        // not counted as a change.
        var before = FileStates();

        for (var frame = 0; frame < 50; frame++)
        {
            store.SetInt("player_total_balance", 6000);
            store.SetString("crash_previous_crash_value", "1.25");
            // Changed and changed back within the frame: the file already holds this.
            store.SetInt("sound_toggle", 0);
            store.SetInt("sound_toggle", 1);
            store.Commit();
        }
        store.SetInt("player_total_balance", 1);
        store.SetInt("player_total_balance", 6000);
        store.Commit();

        Assert.Equal(before, FileStates());
        // SQLite in WAL mode makes a -shm file to share its index between connections, and does
        // without one under exclusive locking.
        Assert.False(File.Exists(folder.Db + "-shm"));

        // The counter-check: a real change must alter the recorded state, or the equality above
        // would prove nothing.
        store.SetInt("player_total_balance", 5990);
        store.Commit();
        Assert.NotEqual(before, FileStates());
    }

    [Fact]
    public void A_value_read_back_from_the_file_and_written_again_commits_nothing()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("skin_in_use", 3);
        }
        using var reopened = folder.OpenStore();
        var before = FileStates();
        // This store has written nothing itself, so it can recognise the 3 as unchanged only by
        // comparing with what the file held when it was opened.
        reopened.SetInt("skin_in_use", 3);
        reopened.Commit();
        Assert.Equal(before, FileStates());
    }

    [Fact]
    public void A_text_found_where_a_number_belongs_is_replaced_with_a_log_line()
    {
        using (var store = folder.OpenStore())
        {
            store.SetString("player_total_balance", "lots");
        }
        using var reopened = folder.OpenStore();
        Assert.Equal(6000, reopened.GetInt("player_total_balance", 6000));

        // The value equals the default just returned, but the file still holds a text. The write
        // must therefore count as a change, and the log keeps the text it replaces.
        reopened.SetInt("player_total_balance", 6000);

        Assert.Equal(6000, reopened.GetInt("player_total_balance", 0));
        Assert.Contains("prefs: player_total_balance held the text \"lots\" where a whole number belongs; it now holds 6000", folder.Log.Lines);
    }

    [Fact]
    public void A_failed_commit_keeps_the_changes_and_writes_them_at_a_later_commit()
    {
        using (var store = folder.OpenStore())
        {
            var told = new List<string?>();
            // Collects every notification, so the test can tell one report per change of state
            // from one report per failed commit.
            store.SaveProblemChanged += told.Add;
            store.SetInt("player_total_balance", 100);
            store.Commit();

            // The file may not grow: as good as a full disk.
            Pragma(store, "PRAGMA max_page_count = " + Pragma(store, "PRAGMA page_count"));
            store.SetInt("player_total_balance", 200);
            // The page limit was just set to the present page count, so 100,000 characters cannot
            // fit. The small change to 200 waits with them, since neither may be lost.
            store.SetString("big", new string('x', 100_000));
            store.Commit();
            // A second failure in a row must stay quiet: one log line and one notification cover
            // both. Reads go on returning the pending 200, not the 100 in the file.
            store.Commit();
            Assert.Equal(200, store.GetInt("player_total_balance", 0));
            Assert.Single(folder.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
            Assert.StartsWith("Your progress cannot be saved: the disk is full.", store.SaveProblem);
            Assert.Contains(folder.Db, store.SaveProblem);
            Assert.Equal([store.SaveProblem], told);

            Pragma(store, "PRAGMA max_page_count = 1073741823");
            // No value is set again here. The commit has to find the earlier changes still
            // pending, write them, and clear the problem, which sends a second notification
            // carrying null.
            store.Commit();
            Assert.Contains(folder.Log.Lines, l => l.Contains("works again", StringComparison.Ordinal));
            Assert.Null(store.SaveProblem);
            Assert.Equal(2, told.Count);
            Assert.Null(told[1]);
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(200, reopened.GetInt("player_total_balance", 0));
        Assert.Equal(100_000, reopened.GetString("big", "").Length);
    }

    [Fact]
    public void Two_copies_starting_at_once_on_a_fresh_folder_are_never_both_refused()
    {
        for (var run = 0; run < 8; run++)
        {
            // A new folder name for each run means both copies also compete to create the save,
            // not just to open it.
            var root = Path.Combine(folder.Root, $"race-{run}");
            var opened = new int[2];
            using var start = new Barrier(2);
            Parallel.For(0, 2, i =>
            {
                // Holds each copy until the other has arrived, so that the two opens overlap as
                // closely as possible.
                start.SignalAndWait();
                try
                {
                    using var store = PreferencesFile.Open(root, new MemoryLog()).Store;
                    store.SetInt("player_total_balance", 6000 + i);
                    // Reached only when the open was not refused. Each copy writes its own slot,
                    // so the two threads share no element.
                    opened[i] = 1;
                }
                catch (SaveUnavailableException)
                {
                }
            });
            // One refusal is fine, and so is none, when one copy closes before the other opens.
            // Only a sum of 0 breaks the rule.
            Assert.True(opened.Sum() >= 1, $"run {run}: both copies were refused");
        }
    }

    [Fact]
    public void A_second_running_copy_cannot_open_the_save_in_use()
    {
        using var first = folder.OpenStore();
        first.SetInt("player_total_balance", 7000);
        first.Commit();

        var refused = Assert.Throws<SaveUnavailableException>(() => folder.Open());
        Assert.Contains("in use by another running copy", refused.Message, StringComparison.Ordinal);

        // The refused attempt must leave the first store working, so it writes and commits once
        // more.
        first.SetInt("player_total_balance", 7100);
        first.Commit();
        // Closed early to free the save for the next open. The using disposes it again at the end
        // of the test, so a repeated Dispose has to be harmless.
        first.Dispose();
        using var later = folder.OpenStore();
        Assert.Equal(7100, later.GetInt("player_total_balance", 0));
    }

    [Fact]
    public void Both_stores_keep_the_same_rules()
    {
        var memory = new MemoryPreferences();
        using var file = folder.OpenStore();
        // The same steps run on both stores, so MemoryPreferences can stand in for the file in
        // other tests. The rejected null writes must leave no trace, or the snapshots compared
        // below would differ.
        foreach (IPreferences store in new IPreferences[] { memory, file })
        {
            store.SetInt("n", 5);
            store.SetString("t", "5");
            store.SetString("n", "now text");
            Assert.Equal(0, store.GetInt("n", 0));
            Assert.Equal("now text", store.GetString("n", ""));
            Assert.Equal("d", store.GetString("missing", "d"));
            Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
            Assert.Throws<ArgumentNullException>(() => store.SetString("t", null!));
        }
        Assert.Equal(memory.Snapshot(), file.Snapshot());

        memory.Commit();
        // Changed to 1 and back to the committed text, so the second Commit has nothing to write
        // and the count stays at 1.
        memory.SetInt("n", 1);
        memory.SetString("n", "now text");
        memory.Commit();
        Assert.Equal(1, memory.Commits);
    }

    /// <summary>
    /// Length and write time of the main file and its -wal. A missing file counts as length -1, so
    /// one that appears or vanishes also makes a difference. New FileInfo objects are made per call
    /// because an old one keeps the values it first read.
    /// </summary>
    private (long, DateTime)[] FileStates() =>
        [.. new[] { folder.Db, folder.Db + "-wal" }.Select(f => new FileInfo(f)).Select(i => i.Exists ? (i.Length, i.LastWriteTimeUtc) : (-1L, default))];

    /// <summary>
    /// Runs on the store's own connection, since max_page_count applies to the connection that sets
    /// it and the open store shuts others out.
    /// </summary>
    private static object? Pragma(SqlitePreferences store, string sql)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
