namespace Casino.Engine;

/// <summary>Yield this from a routine to resume it after some seconds of game time; it can be kept
/// and yielded again, so a routine that waits every frame allocates nothing.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this (or null) from a routine to resume it on the next frame.</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
    private WaitFrame() { }
}
