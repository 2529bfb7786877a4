using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>
/// Ties a save's write-ahead log to the database it was written on. SQLite plays any -wal it finds
/// beside a database into it, so a journal left by a killed run would win over an older save the
/// player restored from a backup. Each run marks the file with a fresh token, folds the journal into
/// it at once (the token is then in the database itself) and counts every commit in the same row, so
/// every journal the run leaves carries the token. A journal whose token is not the database's does
/// not belong to it.
/// </summary>
internal static class SaveMark
{
    public static readonly TableLayout Layout = new("save_mark",
        "CREATE TABLE IF NOT EXISTS save_mark (id INTEGER PRIMARY KEY NOT NULL, token BLOB NOT NULL, previous BLOB NOT NULL, " +
        "commits INTEGER NOT NULL) STRICT, WITHOUT ROWID",
        [new("id", "INTEGER", true, 1), new("token", "BLOB", true, 0), new("previous", "BLOB", true, 0), new("commits", "INTEGER", true, 0)]);

    /// <summary>Run in every commit's transaction: the journal then always holds the mark's row.</summary>
    public const string CountCommit = "UPDATE save_mark SET commits = commits + 1 WHERE id = 1";

    /// <summary>Gives a sound file opened by this run its token and folds the journal into it.</summary>
    public static void Stamp(SqliteConnection connection)
    {
        using (var transaction = connection.BeginTransaction())
        {
            if (Layout.Problem(connection, transaction) != null) Layout.Rebuild(connection, transaction);
            else Execute(connection, transaction, Layout.Create);
            var previous = Read(connection, transaction)?.Token ?? [];
            using var stamp = connection.CreateCommand();
            stamp.Transaction = transaction;
            stamp.CommandText = "INSERT OR REPLACE INTO save_mark (id, token, previous, commits) VALUES (1, $token, $previous, 0)";
            stamp.Parameters.AddWithValue("$token", RandomNumberGenerator.GetBytes(16));
            stamp.Parameters.AddWithValue("$previous", previous);
            stamp.ExecuteNonQuery();
            transaction.Commit();
        }
        Execute(connection, null, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>Whether the non-empty -wal beside <paramref name="path"/> was written on that database;
    /// true also when it cannot be told (a save from before the mark, a file another copy holds).</summary>
    public static bool JournalBelongs(string path)
    {
        var withJournal = ReadMark(path, out var journalRead);
        // Held by another running copy, or read-only: the open that follows says so.
        if (journalRead == Reading.Refused) return true;
        var copy = Directory.CreateTempSubdirectory("casino-save-check-");
        try
        {
            // The database alone: a copy with no journal beside it.
            var alonePath = System.IO.Path.Combine(copy.FullName, SaveFormat.FileName);
            File.Copy(path, alonePath);
            var alone = ReadMark(alonePath, out var aloneRead);
            if (aloneRead != Reading.Read) return true;
            // A journal that makes a sound database unreadable was not written on it.
            if (journalRead == Reading.Damaged) return false;
            if (withJournal == null) return alone == null;
            var token = alone?.Token ?? [];
            return withJournal.Value.Token.AsSpan().SequenceEqual(token)
                // Killed between marking the file and folding the journal in: that journal holds the new mark only.
                || withJournal.Value.Commits == 0 && withJournal.Value.Previous.AsSpan().SequenceEqual(token);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            try
            {
                copy.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private readonly record struct Mark(byte[] Token, byte[] Previous, long Commits);

    private enum Reading
    {
        Read,
        Damaged,
        Refused,
    }

    /// <summary>The file's mark as SQLite reads it (with its journal, if one is beside it), writing
    /// nothing; null for a save from before the mark.</summary>
    private static Mark? ReadMark(string path, out Reading reading)
    {
        reading = Reading.Read;
        try
        {
            using var connection = SqlitePreferences.Connect(path);
            return Read(connection, null);
        }
        catch (SqliteException e) when (SaveCheck.IsDamage(e))
        {
            reading = Reading.Damaged;
            return null;
        }
        catch (Exception e) when (e is SqliteException or SaveUnavailableException)
        {
            reading = Reading.Refused;
            return null;
        }
    }

    private static Mark? Read(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT token, previous, commits FROM save_mark WHERE id = 1";
        try
        {
            using var reader = command.ExecuteReader();
            if (!reader.Read()) return null;
            return reader.GetValue(0) is byte[] token && reader.GetValue(1) is byte[] previous && reader.GetValue(2) is long commits
                ? new Mark(token, previous, commits) : null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1 && e.Message.Contains("no such table", StringComparison.Ordinal))
        {
            // A save from before the mark.
            return null;
        }
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
