namespace Casino.Game.RouletteGame;

public delegate void RouletteGameEvent();

/// <summary>The wheel's process-wide events: the roulette screen listens here for the stop.</summary>
public static class RouletteEvents
{
    public static event RouletteGameEvent? Spin;
    public static event RouletteGameEvent? StopSpin;

    public static void TriggerSpin() => Spin?.Invoke();
    public static void EndSpin() => StopSpin?.Invoke();

    /// <summary>Drops every callback: a run of tests builds many engines whose screens are never
    /// torn down, and their stale callbacks must not hear the next test's wheel.</summary>
    internal static void Clear()
    {
        Spin = null;
        StopSpin = null;
    }
}
