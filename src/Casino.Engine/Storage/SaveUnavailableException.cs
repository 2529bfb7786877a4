namespace Casino.Engine;

/// <summary>The save cannot be used at all (its folder cannot be created or written, it is in use by
/// another running copy, or a newer version wrote it). Nothing was changed on disk; the host reports
/// the message and stops.</summary>
public sealed class SaveUnavailableException : Exception
{
    public SaveUnavailableException(string path, string reason, Exception? inner = null)
        : base($"The save at {path} cannot be used: {reason}", inner)
    {
        Path = path;
        Reason = reason;
    }

    /// <summary>The folder or file at fault.</summary>
    public string Path { get; }

    public string Reason { get; }
}
