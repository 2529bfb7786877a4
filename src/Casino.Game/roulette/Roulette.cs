using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.RouletteGame;

/// <summary>The wheel: once a spin is under way it turns every frame at a speed that falls linearly
/// to zero, then raises the stop. Where it comes to rest is the spin's draw alone (see
/// <see cref="SpinLanding"/>); where it stood before only changes how far it turns to get there.</summary>
public sealed class Roulette : Component
{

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
    private int? landing;
    private double spinSeconds;
    private float restRotation;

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

    /// <summary>The draw the next spin comes to rest by, given at the spin press.</summary>
    public void LandOn(int draw)
    {
        SpinLanding.Check(draw);
        landing = draw;
    }

    /// <summary>The run from here to the drawn rest: the usual run, plus what it takes to reach the
    /// rest from where the wheel stands (under a turn). The deceleration is set so that the speed
    /// still falls linearly from the full speed to rest over that distance.</summary>
    private void BeginSpin()
    {
        var draw = landing ?? throw new InvalidOperationException("a spin starts only with its draw (LandOn)");
        landing = null;
        var usual = maxSpinSpeed * (double)maxSpinSpeed / (2.0 * speedDecrease);
        var rest = SpinLanding.RestRotation(draw);
        // The wheel turns clockwise: its rotation falls by the distance travelled.
        var extra = ((Rect.Rotation - rest - usual) % 360.0 + 360.0) % 360.0;
        plan = new SpinPlan(maxSpinSpeed, usual + extra);
        spinSeconds = 0;
        spinSpeed = maxSpinSpeed;
        restRotation = (float)rest;
    }

    public void StopSpin()
    {
        if (plan is not SpinPlan p) return;
        spinSpeed = (float)p.SpeedAt(spinSeconds);
        if (spinSpeed > 0) return;
        spinSpeed = 0;
        plan = null;
        // Rest exactly where the draw says, free of the frames' rounding.
        Rect.Rotation = restRotation;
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
