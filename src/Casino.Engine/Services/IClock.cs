namespace Casino.Engine;

/// <summary>The device's local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }

    /// <summary>Called by the engine at the start of each frame with the frame's game time; a clock
    /// that follows game time moves by it.</summary>
    void Tick(double seconds)
    {
    }
}

/// <summary>The real clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock for tests and scripts: starts at a given local time, moves with game time and
/// can be set forward or back.</summary>
public sealed class VirtualClock(DateTime start) : IClock
{
    private readonly DateTime start = DateTime.SpecifyKind(start, DateTimeKind.Local);
    private TimeSpan shift;
    private double gameSeconds;

    public DateTime Now => start + shift + TimeSpan.FromSeconds(gameSeconds);

    public void Move(TimeSpan by) => shift += by;

    public void Tick(double seconds) => gameSeconds += seconds;
}
