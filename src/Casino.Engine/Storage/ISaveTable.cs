using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>
/// A table of the save beside the values (the event history, say): its layout, how its rows come
/// in at open and go out at a commit. Every such table gets the same care: one laid out otherwise
/// or holding rows that are not its own starts again empty, and damage confined to it costs only
/// its rows, never the values or the other tables (<see cref="SaveCheck"/>). To add one, implement
/// this and list it in <see cref="SqlitePreferences"/>'s tables.
/// </summary>
internal interface ISaveTable
{
    TableLayout Layout { get; }

    /// <summary>What the player is told was lost when its rows cannot be read, as in "… could not be
    /// read and starts empty".</summary>
    string Contents { get; }

    /// <summary>Reads every row into memory: null, or why the rows are not its own (then the caller
    /// calls <see cref="Clear"/> and rebuilds the table).</summary>
    string? Read(SqliteConnection connection);

    /// <summary>Forgets what was read: the table starts empty.</summary>
    void Clear();

    bool HasChanges { get; }

    /// <summary>Writes, inside the commit's transaction, what changed since the last commit, or
    /// everything it holds when the save is being written afresh into a new file.</summary>
    void Write(SqliteConnection connection, SqliteTransaction transaction, bool everything);

    /// <summary>Called once what was written is safely committed.</summary>
    void MarkSaved();
}
