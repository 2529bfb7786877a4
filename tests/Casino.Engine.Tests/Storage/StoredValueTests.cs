/*
 * Follows values of unusual types through a store's whole life. A store creates the save,
 * SaveFixtures.Edit adds rows by plain SQL, and a second store reads them and writes the file
 * anew. A direct connection then checks the stored types, which the store's own getters would hide
 * behind defaults.
 */
using Microsoft.Data.Sqlite;

namespace Casino.Engine.Tests.Storage;

/// <summary>Values a save edited by hand may hold beside integers and texts.</summary>
public sealed class StoredValueTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_of_other_types_are_kept_as_found_and_count_as_set_flags()
    {
        // Closed at once, because the edit that follows needs the save unlocked.
        using (var store = folder.OpenStore()) store.SetInt("plain_zero", 0);
        SaveFixtures.Edit(folder.Db, "INSERT INTO prefs VALUES ('text', '1'), ('text_zero', '0'), ('real', 1.0), ('real_zero', 0.0), " +
            "('big', 9999999999), ('bytes', x'01'), ('text_in_bytes', x'3100')");
        string[] other = ["text", "text_zero", "real", "real_zero", "big", "bytes", "text_in_bytes"];

        using (var store = folder.OpenStore())
        {
            // Only an integer zero counts as not set: the text '0' and the real 0.0 still do.
            Assert.All(other, key => Assert.True(store.IsSet(new IntKey(key)), key));
            Assert.False(store.IsSet(new IntKey("plain_zero")));
            Assert.False(store.IsSet(new IntKey("absent")));
            Assert.True(store.IsSet(new IntKey("absent"), whenAbsent: true));
            Assert.Equal(-1, store.GetInt("real", -1));
            Assert.Equal("none", store.GetString("big", "none"));
            Assert.Equal(["1", "0", "1.0", "0.0", "9999999999", "x'01'", "1"], other.Select(k => store.Snapshot().Single(p => p.Key == k).Value));

            // Written again whole (the file was deleted): each value goes back as it was found.
            File.Delete(folder.Db);
            // A real change, 0 to 1, gives disposal something to commit.
            store.SetInt("plain_zero", 1);
        }

        using var connection = new SqliteConnection($"Data Source={folder.Db};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Sorting in the subquery gives the joined text a fixed order. The blob text_in_bytes
        // comes back as text.
        command.CommandText = "SELECT group_concat(key || '=' || typeof(value) || ':' || quote(value), ' ') FROM (SELECT * FROM prefs WHERE key != 'plain_zero' ORDER BY key)";
        Assert.Equal("big=integer:9999999999 bytes=blob:X'01' real=real:1.0 real_zero=real:0.0 text=text:'1' text_in_bytes=text:'1' text_zero=text:'0'",
            command.ExecuteScalar());
    }
}
