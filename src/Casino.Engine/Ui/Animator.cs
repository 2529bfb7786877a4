using System.Numerics;

namespace Casino.Engine;

/// <summary>A pose an animator state brings its object to.</summary>
public readonly record struct AnimatorPose(float Alpha = 1, float OffsetX = 0, float OffsetY = 0, float Scale = 1);

/// <summary>Integer parameters (the game uses "State") and, per value of "State", a pose the
/// object moves to over <see cref="TransitionSeconds"/>.</summary>
public sealed class Animator : Component
{
    public const string StateParameter = "State";

    private Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    private VisualEffect from;
    private float elapsed;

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
        if (elapsed >= TransitionSeconds || !Poses.TryGetValue(State, out var pose)) return;
        elapsed += Engine.Time.DeltaTime;
        var t = TransitionSeconds <= 0 ? 1 : Math.Clamp(elapsed / TransitionSeconds, 0, 1);
        t = Ease.OutCubic(t);
        var to = ToEffect(pose);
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
