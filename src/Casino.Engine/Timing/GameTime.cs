namespace Casino.Engine;

/// <summary>Game time. The host gives each frame's duration; fixed steps of 0.02 s run from an
/// accumulator. During a fixed step <see cref="DeltaTime"/> is the step's length.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the game lives through; a longer stall is cut to this, so it
    /// cannot run hundreds of fixed steps or jump a wheel across the screen.</summary>
    public const float MaxFrame = 0.25f;

    private readonly FixedStepper stepper = new(FixedStep, MaxFrame);

    /// <summary>This frame's duration, or the fixed step's while one runs.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameTime;

    public float FrameTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public bool InFixedStep { get; internal set; }

    /// <summary>Seconds of game time since the engine started, at this frame.</summary>
    public double Now { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The share of a fixed step that has gathered since the last one ran: what a display
    /// reads to draw a fixed-step value between its steps, so it moves every frame.</summary>
    public float StepFraction => (float)stepper.Fraction;

    /// <summary>Set when the last frame had to drop time (a stall longer than <see cref="MaxFrame"/>).</summary>
    public bool RunningSlowly => stepper.RunningSlowly;

    internal int BeginFrame(float seconds)
    {
        if (!(seconds >= 0)) seconds = 0;
        FrameTime = MathF.Min(seconds, MaxFrame);
        Now += FrameTime;
        FrameCount++;
        return stepper.Advance(seconds);
    }
}
