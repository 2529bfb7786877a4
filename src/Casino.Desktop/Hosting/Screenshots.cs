using System.Globalization;

namespace Casino.Desktop.Hosting;

/// <summary>Names screenshots after the moment they were taken, in the data directory.</summary>
internal sealed class Screenshots(string directory)
{
    public string Directory { get; } = directory;

    /// <summary>A new file name: screenshot-YYYYMMDD-HHMMSS.png, with -2, -3… if taken within the same second.</summary>
    public string NextPath(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Directory, $"screenshot-{stamp}.png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(Directory, $"screenshot-{stamp}-{n}.png");
        return path;
    }
}
