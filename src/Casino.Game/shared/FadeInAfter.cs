using Casino.Engine;

namespace Casino.Game.Shared;

/// <summary>Fades its object in once a panel's background has covered what was under it, so the
/// texts of the two never show through each other. Plays again each time the object is shown.</summary>
public sealed class FadeInAfter : Component
{
    public float DelaySeconds = 0.25f;
    public float Seconds = 0.2f;

    private double elapsed;

    protected override void OnEnable()
    {
        elapsed = 0;
        GameObject.Effect = GameObject.Effect with { Alpha = 0 };
    }

    protected override void OnFrame()
    {
        if (elapsed >= DelaySeconds + Seconds) return;
        elapsed += Engine.Time.DeltaTime;
        var t = (float)Math.Clamp((elapsed - DelaySeconds) / Seconds, 0, 1);
        GameObject.Effect = GameObject.Effect with { Alpha = Ease.OutCubic(t) };
    }
}
