/*
 * Gives a test its own folder under the system's temporary path, opens the save in it and removes
 * it at the end. The paths and the log are shared by every open of the same instance, so log lines
 * add up across reopens. MakeReadOnly records what it locked, and Dispose uses that list to unlock
 * before deleting. Stores must be disposed before the folder.
 */
using System.Diagnostics;

namespace Casino.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, removed afterwards (attributes a test set included).</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly List<string> locked = [];

    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "casino-store-tests", Path.GetRandomFileName());
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Db => Path.Combine(Root, "prefs.db");

    public MemoryLog Log { get; } = new();

    public OpenedPreferences Open(DateTime? now = null) =>
        now == null ? PreferencesFile.Open(Root, Log) : PreferencesFile.Open(Root, Log, now.Value);

    /// <summary>
    /// For tests that expect a sound save: a notice means the old one was moved aside, and the test
    /// fails here instead of later on missing values.
    /// </summary>
    public SqlitePreferences OpenStore()
    {
        var opened = Open();
        Assert.Null(opened.Notice);
        return opened.Store;
    }

    /// <summary>Every file in the folder with its content, to show that nothing was changed.</summary>
    public SortedDictionary<string, byte[]> Contents() =>
        new(Directory.GetFiles(Root).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes), StringComparer.Ordinal);

    /// <summary>Makes a folder or file unwritable, even for root (who ignores permission bits); false
    /// when this machine offers no way to.</summary>
    public bool MakeReadOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        // A folder keeps its execute bit so that the files inside can still be reached; only
        // creating and deleting entries is blocked.
        if (Directory.Exists(path)) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead);
        // Permission bits are tried first, and chattr runs only if a real write still succeeds, as
        // it does for root. Its exit code is not enough: the write is tried once more.
        if (!CanWrite(path) || Run("chattr", "+i", path) && !CanWrite(path))
        {
            locked.Add(path);
            return true;
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var path in locked)
        {
            // The immutable flag has to go first, since it also blocks the mode change and the
            // delete. The result is ignored because paths locked by permission bits alone never
            // had the flag.
            Run("chattr", "-i", path);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, Directory.Exists(path) ? (UnixFileMode)0b111_000_000 : (UnixFileMode)0b110_000_000);
        }
        Directory.Delete(Root, recursive: true);
    }

    private static bool CanWrite(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                // Tries a real write, because root passes whatever the mode bits say.
                var probe = Path.Combine(path, "probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
            {
                // Opening for writing is the whole test; the content is left as it was.
                using var stream = File.OpenWrite(path);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is not installed, which counts as a
            // failed run.
            return false;
        }
    }
}
