namespace Casino.Desktop.Cli;

/// <summary>Where the save, the log and screenshots live, and the check that the game may write there.</summary>
public static class DataDirectory
{
    public const string FolderName = "casino";

    /// <summary>This platform's place for the game's data, or null when the home folder is unknown.</summary>
    public static string? Default() => Default(out _);

    /// <summary>This platform's place for the game's data, or null with the reason: no home folder
    /// is set, or the one set does not exist (a folder would otherwise be made where none belongs).</summary>
    public static string? Default(out string? why)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var path = Default(Environment.GetEnvironmentVariable, home,
            OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux);
        why = MissingHome(path, home, Directory.Exists);
        return why == null ? path : null;
    }

    /// <summary>Why the default place cannot be used, or null: none could be found, or it lies in a
    /// home folder that does not exist.</summary>
    public static string? MissingHome(string? path, string? home, Func<string, bool> exists)
    {
        if (path == null) return "no home folder is set";
        if (string.IsNullOrEmpty(home) || exists(home)) return null;
        var inHome = path.StartsWith(home.TrimEnd('/', '\\') + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inHome ? $"the home folder {home} does not exist" : null;
    }

    public static string? Default(Func<string, string?> environment, string? home, Platform platform)
    {
        switch (platform)
        {
            case Platform.Windows:
                var appData = environment("APPDATA");
                return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, FolderName);
            case Platform.MacOS:
                return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules say.
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
                return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share", FolderName);
        }
    }

    /// <summary>The folder's full path, or null with the reason; touches nothing on disk.</summary>
    public static string? Resolve(string path, out string? error)
    {
        error = null;
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the data directory '{path}' is not a usable path: {e.Message}";
            return null;
        }
    }

    /// <summary>Creates the folder if needed and proves it can be written, touching nothing that is
    /// there already. Returns the full path, or null with the reason.</summary>
    public static string? Prepare(string path, out string? error)
    {
        var full = Resolve(path, out error);
        if (full == null) return null;
        if (File.Exists(full))
        {
            error = $"the data directory {full} is a file, not a folder";
            return null;
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot create the data directory {full}: {e.Message}";
            return null;
        }
        try
        {
            var probe = Path.Combine(full, $".write-check-{Guid.NewGuid():N}");
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush(flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write in the data directory {full}: {e.Message}";
            return null;
        }
        return full;
    }
}

public enum Platform
{
    Linux,
    Windows,
    MacOS,
}
