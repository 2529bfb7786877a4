using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Casino.Engine;

/// <summary>Whether the save's path still names the file the connection has open. Another file moved
/// over it, or its deletion, would otherwise leave every later commit going into a file nobody will
/// ever open again. SQLite compares the device and inode of the open file with the path's.</summary>
internal static class FileIdentity
{
    private const int HasMovedControl = 20; // SQLITE_FCNTL_HAS_MOVED

    public static bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;
        try
        {
            // Where the control is not offered (Windows keeps an open file in place) it says SQLITE_NOTFOUND.
            return FileControl(connection.Handle!.DangerousGetHandle(), "main", HasMovedControl, ref moved) == 0 && moved != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(IntPtr db, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int op, ref int value);
}
