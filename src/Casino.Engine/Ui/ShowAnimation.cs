using System.Numerics;

namespace Casino.Engine;

public enum ShowKind
{
    /// <summary>Fades in.</summary>
    FadeIn,

    /// <summary>Fades out (a scene fade panel clearing away).</summary>
    FadeOut,

    /// <summary>Grows in from small with a slight overshoot, fading in.</summary>
    PopIn,

    /// <summary>Rises by <see cref="ShowAnimation.Distance"/> and fades away (amounts added or taken).</summary>
    RiseAndFade,

    /// <summary>Slides up by <see cref="ShowAnimation.Distance"/> into place, fading in.</summary>
    SlideUp,

    /// <summary>Shows, holds, then fades away (notifications).</summary>
    ShowThenFade,
}

/// <summary>Plays each time its object is shown, so hiding and showing it again in one step
/// restarts it.</summary>
public sealed class ShowAnimation : Component
{
    private double elapsed;

    public ShowKind Kind { get; set; } = ShowKind.FadeIn;
    public float Seconds { get; set; } = 0.35f;
    public float Distance { get; set; } = 120f;

    /// <summary>For <see cref="ShowKind.ShowThenFade"/>: how long it stays before fading.</summary>
    public float HoldSeconds { get; set; } = 2f;

    public bool Playing => elapsed < Total;

    /// <summary>Still coming in: faint, but already meant to be there (a fade or pop that has not
    /// reached full view). One fading away, or faded out for good, is not.</summary>
    public bool Appearing => Enabled && elapsed < Seconds && Kind is ShowKind.FadeIn or ShowKind.PopIn or ShowKind.SlideUp or ShowKind.ShowThenFade;
    private float Total => Kind == ShowKind.ShowThenFade ? HoldSeconds + Seconds * 2 : Seconds;

    public void Restart()
    {
        elapsed = 0;
        Apply();
    }

    protected override void OnEnable() => Restart();

    protected override void OnFrame()
    {
        if (!Playing) return;
        // Reduced motion plays the fades and pops quicker; a notification still holds as long.
        var speed = Engine.ReducedMotion ? GameEngine.ReducedMotionSpeed : 1;
        var holding = Kind == ShowKind.ShowThenFade && elapsed >= Seconds && elapsed < Seconds + HoldSeconds;
        elapsed += Engine.Time.DeltaTime * (holding ? 1 : speed);
        if (TimeSlack.Reached(elapsed, Total)) elapsed = Total;
        Apply();
    }

    private void Apply()
    {
        var t = TimeSlack.Progress(elapsed, Seconds);
        var still = GameObject.Engine?.ReducedMotion == true;
        GameObject.Effect = still ? Plain(t) : Kind switch
        {
            ShowKind.FadeIn => Pose(Ease.OutCubic(t), Vector2.Zero, 1),
            ShowKind.FadeOut => Pose(1 - Ease.InOutCubic(t), Vector2.Zero, 1),
            ShowKind.PopIn => Pose(Math.Clamp(t * 2.5f, 0, 1), Vector2.Zero, 0.6f + 0.4f * Ease.OutBack(t)),
            ShowKind.RiseAndFade => Pose(1 - Ease.InCubic(t), new Vector2(0, Distance * Ease.OutCubic(t)), 1),
            ShowKind.SlideUp => Pose(Ease.OutCubic(t), new Vector2(0, -Distance * (1 - Ease.OutCubic(t))), 1),
            _ => ShowThenFade(),
        };
    }

    /// <summary>Reduced motion: the same fades, without the growing, rising and sliding.</summary>
    private VisualEffect Plain(float t) => Kind switch
    {
        ShowKind.FadeOut => Pose(1 - Ease.InOutCubic(t), Vector2.Zero, 1),
        ShowKind.RiseAndFade => Pose(1 - Ease.InCubic(t), Vector2.Zero, 1),
        ShowKind.ShowThenFade => ShowThenFade() with { Scale = 1 },
        _ => Pose(Ease.OutCubic(t), Vector2.Zero, 1),
    };

    private VisualEffect ShowThenFade()
    {
        var fadeIn = TimeSlack.Progress(elapsed, Seconds);
        var fadeOut = elapsed < Seconds + HoldSeconds ? 0 : TimeSlack.Progress(elapsed - Seconds - HoldSeconds, Seconds);
        return Pose(Ease.OutCubic(fadeIn) * (1 - Ease.InCubic(fadeOut)), Vector2.Zero, 0.9f + 0.1f * Ease.OutBack(fadeIn));
    }

    private static VisualEffect Pose(float alpha, Vector2 offset, float scale) =>
        new() { Alpha = alpha, Offset = offset, Scale = scale };
}
