/*
 * Pins down when and in what order the engine calls a component's callbacks, from creation to
 * destruction. Each test builds a scene through TestEngine with Recorder components that write
 * "id:callback" to a shared log, then compares that log with an exact list. Clearing the log first
 * narrows a check to what happened since. Frame lengths are chosen against the fixed step of 0.02
 * s: 0.04 s gives two steps, 0.001 s on its own gives none. The last test leaves callbacks aside
 * and checks how copying treats references.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void Callbacks_run_in_the_documented_order()
    {
        GameObject? obj = null;
        var engine = TestEngine.With("s", scene => obj = scene.Add(TestEngine.Record(log, "a").GameObject));
        // Create and enable have already run while the scene was loading; start waits for the
        // first frame.
        Assert.Equal(["a:create", "a:enable"], log);

        log.Clear();
        engine.Frame(0.02f);
        Assert.Equal(["a:start", "a:fixed", "a:frame"], log);

        log.Clear();
        engine.SetAppPaused(true);
        engine.SetAppPaused(false);
        obj!.SetActive(false);
        obj.SetActive(true);
        engine.Destroy(obj);
        // Pausing and hiding take effect at once, but Destroy has only queued the object, so no
        // destroy entry is here yet.
        Assert.Equal(["a:paused", "a:resumed", "a:disable", "a:enable"], log);
        Assert.False(obj.IsDestroyed);
        engine.Frame(0.001f);
        // The queued object still gets its frame callback and is disabled and destroyed after it.
        // The frame of 0.001 s is too short to bring a fixed step.
        Assert.Equal(["a:paused", "a:resumed", "a:disable", "a:enable", "a:frame", "a:disable", "a:destroy"], log);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_frame_runs_starts_then_every_fixed_step_then_frames_then_routines()
    {
        var engine = TestEngine.With("s", scene =>
        {
            scene.Add(TestEngine.Record(log, "a", routine: true).GameObject);
            scene.Add(TestEngine.Record(log, "b", routine: true).GameObject);
        });
        log.Clear();
        // 0.04 s holds two fixed steps. The first is finished for both a and b before the second
        // begins, hence a, b, a, b in the log.
        engine.Frame(0.04f);
        Assert.Equal(["a:start", "b:start", "a:fixed", "b:fixed", "a:fixed", "b:fixed", "a:frame", "b:frame"], log);

        log.Clear();
        engine.Frame(0.02f);
        // The routines make their first entries in this second frame, after the frame callbacks of
        // both components.
        Assert.Equal(["a:fixed", "b:fixed", "a:frame", "b:frame", "a:routine", "b:routine"], log);
    }

    [Fact]
    public void Hidden_parent_hides_children_without_changing_their_flags()
    {
        GameObject parent = null!, child = null!;
        TestEngine.With("s", scene =>
        {
            parent = scene.Add(new GameObject("p"));
            child = TestEngine.Record(log, "c", parent).GameObject;
        });
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // Switching the child off and on under a hidden parent logs nothing, because the child is
        // not shown either way. The log therefore holds a single disable and enable pair, caused
        // by the parent.
        child.SetActive(false);
        child.SetActive(true);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["c:create", "c:enable", "c:disable", "c:enable"], log);
    }

    [Fact]
    public void Object_created_hidden_is_created_when_first_shown()
    {
        GameObject panel = null!;
        var engine = TestEngine.With("s", scene =>
        {
            panel = scene.Add(TestEngine.Record(log, "p").GameObject);
            // Hidden while the scene is still being built, so the panel is not yet live and its
            // create callback is put off until it is shown.
            panel.SetActive(false);
        });
        engine.Frames(2);
        Assert.Empty(log);
        panel.SetActive(true);
        Assert.Equal(["p:create", "p:enable"], log);
        engine.Frame(TestEngine.Frame);
        // Three frames of 1/120 s have now added up to one fixed step.
        Assert.Equal(["p:create", "p:enable", "p:start", "p:fixed", "p:frame"], log);
    }

    [Fact]
    public void An_object_that_hides_itself_when_created_is_neither_enabled_nor_started()
    {
        Recorder panel = null!;
        var engine = TestEngine.With("s", scene =>
        {
            panel = TestEngine.Record(log, "panel");
            // The object hides itself inside its own create callback, so the enable that would
            // normally follow must be dropped. Showing it later brings enable and start, but no
            // second create.
            panel.WhenCreate = () => panel.GameObject.SetActive(false);
            scene.Add(panel.GameObject);
        });
        engine.Frames(3, 0.02f);
        Assert.Equal(["panel:create"], log);
        panel.GameObject.SetActive(true);
        engine.Frame(0.02f);
        Assert.Equal(["panel:create", "panel:enable", "panel:start", "panel:fixed", "panel:frame"], log);
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_starts_on_the_next_frame()
    {
        GameObject obj = null!;
        var engine = TestEngine.With("s", scene => obj = scene.Add(new GameObject("o")));
        engine.Frame(0.02f);
        obj.AddComponent(new Recorder { Log = log, Id = "late" });
        // On a live object, AddComponent itself runs create and enable, so both are logged before
        // another frame has run.
        Assert.Equal(["late:create", "late:enable"], log);
        engine.Frame(0.02f);
        Assert.Equal(["late:create", "late:enable", "late:start", "late:fixed", "late:frame"], log);
    }

    [Fact]
    public void Component_enabled_in_the_middle_of_a_frame_starts_before_the_next_frames_fixed_step()
    {
        Recorder late = null!;
        var engine = TestEngine.With("s", scene =>
        {
            var host = TestEngine.Record(log, "host");
            late = TestEngine.Record(log, "late", host.GameObject);
            late.Enabled = false;
            // This runs in each frame, but enabling a component that is already enabled does
            // nothing: the second frame logs no further late:enable.
            host.WhenFrame = () => late.Enabled = true;
            // Spawned during the first of two fixed steps: it has not started, so it sits out the second.
            host.WhenFixedStep = () =>
            {
                // The check by name keeps the host, which gets several fixed steps, from spawning
                // more than one.
                if (host.GameObject.FindChild("spawned") == null) TestEngine.Record(log, "spawned", host.GameObject);
            };
            scene.Add(host.GameObject);
        });
        Assert.Equal(["host:create", "host:enable", "late:create"], log);

        log.Clear();
        engine.Frame(0.04f);
        // The late component is enabled during the frame callbacks, after this frame's starts, so
        // it has neither start nor frame here.
        Assert.Equal(["host:start", "host:fixed", "spawned:create", "spawned:enable", "host:fixed", "host:frame", "late:enable"], log);

        log.Clear();
        engine.Frame(0.02f);
        // Both newcomers start before the fixed step. The spawned one comes first although late
        // was added to the host earlier, which matches the order in which they were enabled.
        Assert.Equal(["spawned:start", "late:start", "host:fixed", "spawned:fixed", "late:fixed", "host:frame", "spawned:frame", "late:frame"], log);
    }

    [Fact]
    public void Disabled_component_gets_no_steps_or_frames_and_is_not_created_or_started_again()
    {
        Recorder r = null!;
        var engine = TestEngine.With("s", scene => r = scene.Add(TestEngine.Record(log, "r").GameObject).GetComponent<Recorder>()!);
        engine.Frame(0.02f);
        r.Enabled = false;
        Assert.False(r.IsActiveAndEnabled);
        engine.Frame(0.02f);
        // The disabled component is not told of the pause. The engine is never resumed here, yet
        // the next Frame still delivers a fixed step and a frame.
        engine.SetAppPaused(true);
        r.Enabled = true;
        engine.Frame(0.02f);
        Assert.Equal(["r:create", "r:enable", "r:start", "r:fixed", "r:frame", "r:disable", "r:enable", "r:fixed", "r:frame"], log);
    }

    [Fact]
    public void Component_disabled_in_its_scene_is_created_but_neither_enabled_nor_started_until_enabled()
    {
        Recorder r = null!;
        var engine = TestEngine.With("s", scene =>
        {
            r = TestEngine.Record(log, "r");
            r.Enabled = false;
            scene.Add(r.GameObject);
        });
        engine.Frames(3);
        // A disabled component in a shown object is still created, unlike a component in a hidden
        // object.
        Assert.Equal(["r:create"], log);
        r.Enabled = true;
        engine.Frame(0.02f);
        Assert.Equal(["r:create", "r:enable", "r:start", "r:fixed", "r:frame"], log);
    }

    [Fact]
    public void Destroying_a_parent_disables_then_destroys_the_whole_subtree_at_the_end_of_the_frame()
    {
        GameObject parent = null!, child = null!, hidden = null!;
        var engine = TestEngine.With("s", scene =>
        {
            parent = scene.Add(TestEngine.Record(log, "p").GameObject);
            child = TestEngine.Record(log, "c", parent).GameObject;
            hidden = TestEngine.Record(log, "h", child).GameObject;
            hidden.SetActive(false);
        });
        engine.Frame(0.02f);
        log.Clear();

        // Counted before the destroy, so that the check at the end can compare against it.
        var sceneObjects = engine.Scenes.ActiveScene.Roots.Count;
        engine.Destroy(parent);
        // A second Destroy of the same object changes nothing: the log shows one disable and one
        // destroy for it.
        engine.Destroy(parent);
        // Until the end of the frame the objects stay in the tree and can be found by name.
        Assert.NotNull(engine.Find("c"));
        engine.Frame(0.02f);

        // The hidden grandchild was never created, so it is not destroyed either.
        Assert.Equal(["p:fixed", "c:fixed", "p:frame", "c:frame", "p:disable", "c:disable", "p:destroy", "c:destroy"], log);
        Assert.True(child.IsDestroyed);
        // The hidden object is marked destroyed with its parents even though it gets no callback.
        Assert.True(hidden.IsDestroyed);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(engine.Find("c", includeHidden: true));
        // Only the parent was a root, so the count drops by one although three objects went.
        Assert.Equal(sceneObjects - 1, engine.Scenes.ActiveScene.Roots.Count);

        log.Clear();
        engine.Frame(0.02f);
        Assert.Empty(log);
    }

    [Fact]
    public void Object_destroyed_from_a_destroy_callback_goes_at_the_same_end_of_frame()
    {
        GameObject a = null!, b = null!;
        var engine = TestEngine.With("s", scene =>
        {
            var ra = TestEngine.Record(log, "a");
            a = scene.Add(ra.GameObject);
            b = scene.Add(TestEngine.Record(log, "b").GameObject);
            // Queues b while the engine is already destroying a, so the end of the frame has to go
            // on until nothing is left in the queue.
            ra.WhenDestroy = () => ra.Engine.Destroy(b);
        });
        log.Clear();
        engine.Destroy(a);
        engine.Frame(0.001f);
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        // Both objects get their start and frame first. Then a is fully destroyed before b is
        // disabled, as b was queued only by a's destroy callback.
        Assert.Equal(["a:start", "b:start", "a:frame", "b:frame", "a:disable", "a:destroy", "b:disable", "b:destroy"], log);
    }

    [Fact]
    public void App_pause_reaches_only_shown_and_enabled_components()
    {
        Recorder off = null!;
        GameObject hidden = null!;
        var engine = TestEngine.With("s", scene =>
        {
            scene.Add(TestEngine.Record(log, "on").GameObject);
            off = TestEngine.Record(log, "off");
            scene.Add(off.GameObject);
            hidden = scene.Add(TestEngine.Record(log, "hidden").GameObject);
        });
        // One component is switched off and one object hidden, to cover both ways of not being
        // active.
        off.Enabled = false;
        hidden.SetActive(false);
        log.Clear();
        engine.SetAppPaused(true);
        engine.SetAppPaused(false);
        Assert.Equal(["on:paused", "on:resumed"], log);
    }

    [Fact]
    public void Copy_points_references_into_the_copy()
    {
        var engine = TestEngine.Empty();
        var original = new GameObject("box");
        var label = new GameObject("label", original);
        var text = label.AddComponent<Text>();
        // Outside is set to the copied object itself, so both references lie within the tree being
        // copied and both must be redirected.
        var holder = original.AddComponent(new Holder { Target = text, Outside = original });
        engine.Spawn(original);

        var copy = original.Copy(null, new System.Numerics.Vector2(5, 6), 30);
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copiedHolder);
        Assert.Same(copy.FindChild("label")!.GetComponent<Text>(), copiedHolder.Target);
        Assert.Same(copy, copiedHolder.Outside);
        Assert.Equal(30, copy.Rect.Rotation);
        // With a null parent the copy becomes a root beside the original, which makes two.
        Assert.Equal(2, engine.Scenes.ActiveScene.Roots.Count);
    }

    /// <summary>
    /// Holds one reference to a component and one to an object, so that the copy is tested with
    /// both kinds.
    /// </summary>
    private sealed class Holder : Component
    {
        public Text? Target;
        public GameObject? Outside;
    }
}
