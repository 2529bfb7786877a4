namespace Casino.Engine;

/// <summary>How asking the device to open a link went.</summary>
public enum UrlOpenState
{
    /// <summary>The device is still handing the link over.</summary>
    Pending,

    /// <summary>Something on the device took the link.</summary>
    Opened,

    /// <summary>Nothing on the device opens that link (or the link was refused).</summary>
    Failed,
}

/// <summary>One request to open a link. The device may take a moment to say whether anything
/// handles it, so the game reads <see cref="State"/> in its frames; the host may settle it from
/// another thread.</summary>
public sealed class UrlOpening
{
    private volatile UrlOpenState state;

    public UrlOpening(string url) => Url = url;

    public string Url { get; }
    public UrlOpenState State => state;

    /// <summary>Settles the request once; later calls change nothing.</summary>
    public void Finish(bool opened)
    {
        if (state == UrlOpenState.Pending) state = opened ? UrlOpenState.Opened : UrlOpenState.Failed;
    }

    public static UrlOpening Settled(string url, bool opened)
    {
        var opening = new UrlOpening(url);
        opening.Finish(opened);
        return opening;
    }
}
