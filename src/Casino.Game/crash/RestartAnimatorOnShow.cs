using Casino.Engine;

namespace Casino.Game.Crash;

/// <summary>Makes an animated panel start over each time it is shown: its animator goes back to
/// state 0 and the panel fades in from nothing. Hiding and showing a panel in one step therefore
/// replays its entrance, whatever state it was left in.</summary>
public sealed class RestartAnimatorOnShow : Component
{
    private static readonly VisualEffect Invisible = VisualEffect.None with { Alpha = 0 };

    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) return;
        GameObject.Effect = Invisible;
        // Leaving state 0 and coming back restarts the transition from the invisible look.
        animator.SetInteger(Animator.StateParameter, -1);
        animator.SetInteger(Animator.StateParameter, 0);
    }
}
