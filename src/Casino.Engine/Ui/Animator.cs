using System.Numerics;

namespace Casino.Engine;

/// <summary>A pose an animator state brings its object to.</summary>
public readonly record struct AnimatorPose(float Alpha = 1, float OffsetX = 0, float OffsetY = 0, float Scale = 1)
{
    /// <summary>The object as laid out: without this, <c>new AnimatorPose()</c> would be invisible and
    /// of no size.</summary>
    public AnimatorPose()
        : this(1, 0, 0, 1)
    {
    }
}

/// <summary>Integer parameters (the game uses "State") and, per value of "State", a pose the
/// object moves to over <see cref="TransitionSeconds"/>.</summary>
public sealed class Animator : Component
{
    public const string StateParameter = "State";

    private Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    private VisualEffect from;
    private double elapsed;

    public Dictionary<int, AnimatorPose> Poses { get; private set; } = [];
    public float TransitionSeconds { get; set; } = 0.3f;

    public int State => GetInteger(StateParameter);

    public int GetInteger(string name) => parameters.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value)
    {
        if (parameters.TryGetValue(name, out var old) && old == value) return;
        parameters[name] = value;
        if (name != StateParameter) return;
        from = GameObject.Effect;
        elapsed = 0;
    }

    protected override void OnCreate()
    {
        if (Poses.TryGetValue(State, out var pose)) GameObject.Effect = ToEffect(pose);
        elapsed = TransitionSeconds;
    }

    protected override void OnFrame()
    {
        if (TimeSlack.Reached(elapsed, TransitionSeconds) || !Poses.TryGetValue(State, out var pose)) return;
        elapsed += Engine.Time.DeltaTime * (Engine.ReducedMotion ? GameEngine.ReducedMotionSpeed : 1);
        var t = TimeSlack.Progress(elapsed, TransitionSeconds);
        var to = ToEffect(pose);
        if (t >= 1)
        {
            GameObject.Effect = to; // land on the pose itself, not on a rounding of it
            return;
        }
        t = Ease.OutCubic(t);
        GameObject.Effect = new VisualEffect
        {
            Alpha = from.Alpha + (to.Alpha - from.Alpha) * t,
            Offset = Vector2.Lerp(from.Offset, to.Offset, t),
            Scale = from.Scale + (to.Scale - from.Scale) * t,
        };
    }

    protected override void AfterCopy()
    {
        Poses = new Dictionary<int, AnimatorPose>(Poses);
        parameters = new Dictionary<string, int>(parameters, StringComparer.Ordinal);
    }

    private static VisualEffect ToEffect(AnimatorPose p) =>
        new() { Alpha = p.Alpha, Offset = new Vector2(p.OffsetX, p.OffsetY), Scale = p.Scale };
}
