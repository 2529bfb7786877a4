namespace Casino.Desktop.Cli;

/// <summary>Where the save, the log and screenshots live, and the check that the game may write there.</summary>
public static class DataDirectory
{
    public const string FolderName = "casino";

    /// <summary>This platform's place for the game's data, or null when the home folder is unknown.</summary>
    public static string? Default() => Default(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux);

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
