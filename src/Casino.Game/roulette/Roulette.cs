using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.RouletteGame;

/// <summary>The wheel: once a spin is under way it turns every frame at a speed that falls linearly
/// to zero, then raises the stop. Each spin draws how far it travels on top of its usual run, over
/// one whole turn, so where it stops never follows from where it stood.</summary>
public sealed class Roulette : Component
{
    /// <summary>Tenths of a degree the spin's own draw may add: one whole turn, and the same number of
    /// values under each of the fifteen segments.</summary>
    public const int ExtraTravelSteps = 3600;

    /// <summary>Degrees per second at which every spin starts.</summary>
    public float maxSpinSpeed = 800f;
    public float spinSpeed;

    /// <summary>Degrees per second lost every second before a spin's extra travel; with the speed
    /// above a spin lasts six to seven seconds and travels six and a half to seven and a half turns.</summary>
    public float speedDecrease = 135f;

    /// <summary>Holds the speed and never stops (a showcase wheel); the game keeps it false.</summary>
    public bool isSpinning;

    /// <summary>The pointer the wheel asks for the segment it came to rest under.</summary>
    public TriggerVolume? Pointer;

    private SpinPlan? plan;
    private double spinSeconds;
    private float startRotation;

    protected override void OnCreate() => InitValues();

    protected override void OnFrame() => Spin();

    public void InitValues()
    {
        spinSpeed = maxSpinSpeed;
        plan = null;
        GameData.isRouletteGameStarted = false;
    }

    public void Spin()
    {
        if (!GameData.isRouletteGameStarted)
        {
            plan = null;
            return;
        }
        if (isSpinning)
        {
            Turn(spinSpeed * Engine.Time.DeltaTime);
            return;
        }
        if (plan == null) BeginSpin();
        var before = plan!.Value.DistanceAt(spinSeconds);
        spinSeconds += Engine.Time.DeltaTime;
        Turn((float)(plan.Value.DistanceAt(spinSeconds) - before));
        if (spinSpeed > 0) StopSpin();
    }

    /// <summary>The spin's one draw: how much further than its usual run it goes. The deceleration
    /// is set so that the speed still falls linearly from the full speed to rest over that distance.</summary>
    private void BeginSpin()
    {
        var extra = Engine.Random.Range(0, ExtraTravelSteps) / 10.0;
        plan = new SpinPlan(maxSpinSpeed, maxSpinSpeed * (double)maxSpinSpeed / (2.0 * speedDecrease) + extra);
        spinSeconds = 0;
        spinSpeed = maxSpinSpeed;
        startRotation = Rect.Rotation;
    }

    public void StopSpin()
    {
        if (plan is not SpinPlan p) return;
        spinSpeed = (float)p.SpeedAt(spinSeconds);
        if (spinSpeed > 0) return;
        spinSpeed = 0;
        plan = null;
        // Rest exactly where the plan ends, free of the frames' rounding.
        Rect.Rotation = startRotation;
        Turn((float)(p.Distance % 360.0));
        // The last movement came after this frame's fixed steps: let the pointer read where the
        // wheel really rests before the screen settles on it.
        if (Pointer != null) Engine.Physics.Sense(Pointer);
        GameData.isRouletteGameStarted = false;
        spinSpeed = maxSpinSpeed;
        RouletteEvents.EndSpin();
    }

    /// <summary>Turns the wheel clockwise, as it spins.</summary>
    public void Turn(float degrees) => Rect.Rotate(-degrees);

    /// <summary>A run from full speed to rest at a steady deceleration over a set distance, worked out
    /// from the time into the spin, so frame timing cannot change where it ends.</summary>
    private readonly record struct SpinPlan(double StartSpeed, double Distance)
    {
        private double Deceleration => StartSpeed * StartSpeed / (2 * Distance);
        private double Duration => StartSpeed / Deceleration;

        public double SpeedAt(double t) => t >= Duration ? 0 : StartSpeed - Deceleration * t;

        public double DistanceAt(double t)
        {
            var s = Math.Min(t, Duration);
            return StartSpeed * s - Deceleration * s * s / 2;
        }
    }
}
