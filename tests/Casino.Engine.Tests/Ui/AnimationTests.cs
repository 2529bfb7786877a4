/*
 * Plays show animations, animator poses and scale tweens on a live engine and checks how an object
 * looks at chosen frames. Time moves only through engine.Frame, at 1/120 s a frame unless told
 * otherwise, so a duration turns into a frame count: 0.3 s is 36 frames. Checks made with no frame
 * in between hold that a change takes effect at once. xUnit builds the class anew for each test,
 * so the engine field is not shared between them.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Ui;

public class AnimationTests
{
    private readonly GameEngine engine = TestEngine.Empty();

    private ShowAnimation Shown(ShowKind kind)
    {
        var anim = engine.CreateObject<ShowAnimation>("panel");
        anim.Kind = kind;
        anim.Seconds = 0.3f;
        anim.HoldSeconds = 1f;
        anim.Distance = 100;
        // The object is already live when its fields are set, so the show is started again to play
        // with these values. The first look is in place on return, before a frame has run.
        anim.Restart();
        return anim;
    }

    [Theory]
    [InlineData(ShowKind.PopIn)]
    [InlineData(ShowKind.SlideUp)]
    [InlineData(ShowKind.RiseAndFade)]
    public void Reduced_motion_plays_a_show_quicker_and_without_growing_or_moving(ShowKind kind)
    {
        engine.ReducedMotion = true;
        var anim = Shown(kind);
        // Six frames are 0.05 s, well inside the show, so scale and offset are checked while it is
        // still under way.
        for (var i = 0; i < 6; i++)
        {
            engine.Frame(TestEngine.Frame);
            Assert.Equal((1f, 0f), (anim.GameObject.Effect.Scale, anim.GameObject.Effect.Offset.Y));
        }
        // 0.3 s of show at 2.5 times the pace: over after 0.12 s.
        engine.Frames(10);
        Assert.False(anim.Playing);
    }

    [Theory]
    [InlineData(ShowKind.FadeIn, 0f, 0f, 1f, 1f, 0f, 1f)]
    [InlineData(ShowKind.FadeOut, 1f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(ShowKind.PopIn, 0f, 0f, 0.6f, 1f, 0f, 1f)]
    [InlineData(ShowKind.RiseAndFade, 1f, 0f, 1f, 0f, 100f, 1f)]
    [InlineData(ShowKind.SlideUp, 0f, -100f, 1f, 1f, 0f, 1f)]
    [InlineData(ShowKind.ShowThenFade, 0f, 0f, 0.9f, 0f, 0f, 1f)]
    public void Show_animations_go_from_their_first_look_to_their_last(ShowKind kind,
        float alpha0, float y0, float scale0, float alpha1, float y1, float scale1)
    {
        var anim = Shown(kind);
        var e = anim.GameObject.Effect;
        Assert.Equal((alpha0, y0, scale0), (e.Alpha, e.Offset.Y, e.Scale), new EffectComparer());

        // 300 frames are 2.5 s, longer than a 0.3 s fade in, a 1 s hold and a 0.3 s fade out
        // together, so one wait serves each kind.
        engine.Frames(300);
        e = anim.GameObject.Effect;
        Assert.False(anim.Playing);
        Assert.Equal((alpha1, y1, scale1), (e.Alpha, e.Offset.Y, e.Scale), new EffectComparer());
    }

    [Fact]
    public void Hiding_and_showing_in_one_step_restarts_the_show_animation()
    {
        var anim = Shown(ShowKind.RiseAndFade);
        // 20 frames are 0.167 s of the 0.3 s, which is past half way, so the offset has gone over
        // 50 of its 100.
        engine.Frames(20);
        Assert.True(anim.GameObject.Effect.Offset.Y > 50);

        // No frame runs between hiding and showing, so a restart that compared the active state
        // from frame to frame would miss the change.
        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        Assert.Equal(1f, anim.GameObject.Effect.Alpha);
        Assert.Equal(0f, anim.GameObject.Effect.Offset.Y);
        Assert.True(anim.Playing);

        // Lets the show finish first: a finished show has to start again as well as one cut off
        // half way.
        engine.Frames(100);
        Assert.False(anim.Playing);
        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        Assert.True(anim.Playing);
    }

    [Fact]
    public void A_notification_with_no_fade_time_shows_for_its_hold_time_then_goes()
    {
        var anim = Shown(ShowKind.ShowThenFade);
        anim.Seconds = 0;
        anim.Restart();
        engine.Frames(60);
        Assert.Equal(1f, anim.GameObject.Effect.Alpha);
        // 120 frames would end right on the 1 s hold, where rounding could decide the result; the
        // 121st goes past it.
        engine.Frames(61);
        Assert.Equal(0f, anim.GameObject.Effect.Alpha);
        Assert.False(anim.Playing);
    }

    [Fact]
    public void Showing_the_parent_again_restarts_a_childs_show_animation()
    {
        var parent = engine.CreateObject<Marker>("parent").GameObject;
        var child = new GameObject("child", parent).AddComponent(new ShowAnimation { Kind = ShowKind.FadeIn });
        engine.Frames(100);
        Assert.Equal(1f, child.GameObject.Effect.Alpha);
        // The parent alone is switched, so the child has to react to being shown through its
        // ancestor.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(0f, child.GameObject.Effect.Alpha);
    }

    [Fact]
    public void Animator_moves_to_the_pose_of_its_state_and_lands_on_it_exactly()
    {
        var obj = new GameObject("counter");
        var animator = obj.AddComponent<Animator>();
        animator.Poses[0] = new AnimatorPose();
        animator.Poses[1] = new AnimatorPose(Alpha: 0.37f, OffsetY: 12.3f, Scale: 1.7f);
        animator.Poses[2] = new AnimatorPose(Alpha: 0.1f, OffsetX: -3.3f, Scale: 0.3f);
        animator.TransitionSeconds = 0.3f;
        engine.Spawn(obj);
        Assert.Equal(1f, obj.Effect.Scale);

        animator.SetInteger("State", 1);
        Assert.Equal(1, animator.State);
        // 18 frames are 0.15 s, half of the transition, so the scale must lie strictly between the
        // poses' 1 and 1.7.
        engine.Frames(18);
        Assert.InRange(obj.Effect.Scale, 1.01f, 1.69f);
        engine.Frames(30);
        // Compared without a tolerance: the end of a transition has to give the pose's own values,
        // not a blend that comes close to them.
        Assert.Equal(new VisualEffect { Alpha = 0.37f, Offset = new Vector2(0, 12.3f), Scale = 1.7f }, obj.Effect);

        animator.SetInteger("State", 2);
        // An integer under another name is stored but must not disturb the move to state 2.
        animator.SetInteger("Other", 5);
        engine.Frames(60);
        Assert.Equal(new VisualEffect { Alpha = 0.1f, Offset = new Vector2(-3.3f, 0), Scale = 0.3f }, obj.Effect);
        Assert.Equal(5, animator.GetInteger("Other"));

        animator.SetInteger("State", 7); // no pose: it stays where it is
        engine.Frames(60);
        Assert.Equal(0.3f, obj.Effect.Scale);
    }

    [Fact]
    public void Animator_starts_in_the_pose_of_the_state_set_in_its_scene()
    {
        var obj = new GameObject("box");
        var animator = obj.AddComponent<Animator>();
        animator.Poses[3] = new AnimatorPose(Scale: 2);
        // The state is set before Spawn, and no frame runs before the check, so the pose applies
        // at once instead of through a transition.
        animator.SetInteger("State", 3);
        engine.Spawn(obj);
        Assert.Equal(2f, obj.Effect.Scale);
    }

    [Fact]
    public void Elastic_scale_tween_overshoots_and_reaches_its_target_exactly_at_its_end()
    {
        var logo = engine.CreateObject<Marker>("logo").GameObject;
        logo.Rect.LocalScale = Vector3.Zero;
        var tween = engine.Tweens.ScaleTo(logo, Vector3.One, 0.8f, Ease.OutElastic);
        var largest = 0f;
        var frames = 0;
        // The limit of 1000 frames ends the loop if the tween never finishes; the frame count
        // below then fails the test.
        while (!tween.Done && frames < 1000)
        {
            engine.Frame(TestEngine.Frame);
            largest = MathF.Max(largest, logo.Rect.LocalScale.X);
            frames++;
        }
        // 0.8 s at 120 frames a second is 96 frames, so the tween must end neither a frame early
        // nor a frame late.
        Assert.Equal(96, frames);
        Assert.Equal(Vector3.One, logo.Rect.LocalScale);
        Assert.True(largest > 1.05f, $"an elastic ease overshoots (largest {largest})");
        Assert.Equal(0, engine.Tweens.Count);
    }

    /// <summary>
    /// The last two cases lie outside 0 to 1 and are held at the nearer end. The comparison is
    /// exact, since a tween's landing on its target rests on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Elastic_ease_is_pinned_at_its_ends(float t, float expected) => Assert.Equal(expected, Ease.OutElastic(t));

    [Fact]
    public void Tween_of_a_destroyed_object_just_ends()
    {
        var logo = engine.CreateObject<Marker>("logo").GameObject;
        var tween = engine.Tweens.ScaleTo(logo, new Vector3(2, 2, 2), 1f, Ease.OutElastic);
        // The tween is under way when its object goes. Three frames pass in all, out of the 120 it
        // would need, so Done cannot come from time running out.
        engine.Frame(TestEngine.Frame);
        engine.Destroy(logo);
        engine.Frames(2);
        Assert.True(tween.Done);
        Assert.Equal(0, engine.Tweens.Count);
    }

    [Fact]
    public void Tween_of_no_length_lands_on_the_next_frame()
    {
        var logo = engine.CreateObject<Marker>("logo").GameObject;
        engine.Tweens.ScaleTo(logo, new Vector3(3, 3, 1), 0f, Ease.OutElastic);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(new Vector3(3, 3, 1), logo.Rect.LocalScale);
    }

    private sealed class EffectComparer : IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// The offset has the wider tolerance because it runs up to 100, where a float is coarser
        /// than near 1.
        /// </summary>
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f;

        /// <summary>
        /// Values within a tolerance of each other count as equal and equal values must share a
        /// hash, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
