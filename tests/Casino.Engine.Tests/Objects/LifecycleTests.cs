using Casino.Engine;

namespace Casino.Engine.Tests.Objects;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Log { get; } = [];
        public string Id { get; set; } = "";

        protected override void OnCreate() => Log.Add(Id + ":create");
        protected override void OnEnable() => Log.Add(Id + ":enable");
        protected override void OnStart() => Log.Add(Id + ":start");
        protected override void OnFixedStep() => Log.Add(Id + ":fixed");
        protected override void OnFrame() => Log.Add(Id + ":frame");
        protected override void OnDisable() => Log.Add(Id + ":disable");
        protected override void OnDestroy() => Log.Add(Id + ":destroy");
        protected override void OnAppPause(bool paused) => Log.Add(Id + (paused ? ":paused" : ":resumed"));
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order()
    {
        Recorder.Log.Clear();
        GameObject? obj = null;
        var engine = TestEngine.With("s", scene =>
        {
            obj = new GameObject("a");
            obj.AddComponent(new Recorder { Id = "a" });
            scene.AddRoot(obj);
        });
        Assert.Equal(["a:create", "a:enable"], Recorder.Log);

        Recorder.Log.Clear();
        engine.Frame(0.02f);
        Assert.Equal(["a:start", "a:fixed", "a:frame"], Recorder.Log);

        Recorder.Log.Clear();
        engine.SetAppPaused(true);
        engine.SetAppPaused(false);
        obj!.SetActive(false);
        obj.SetActive(true);
        engine.Destroy(obj);
        Assert.Equal(["a:paused", "a:resumed", "a:disable", "a:enable"], Recorder.Log);
        engine.Frame(0.001f);
        Assert.Equal(["a:paused", "a:resumed", "a:disable", "a:enable", "a:frame", "a:disable", "a:destroy"], Recorder.Log);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Hidden_parent_hides_children_without_changing_their_flags()
    {
        Recorder.Log.Clear();
        GameObject parent = null!, child = null!;
        TestEngine.With("s", scene =>
        {
            parent = new GameObject("p");
            child = new GameObject("c", parent);
            child.AddComponent(new Recorder { Id = "c" });
            scene.AddRoot(parent);
        });
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["c:create", "c:enable", "c:disable", "c:enable"], Recorder.Log);
    }

    [Fact]
    public void Object_created_hidden_is_created_when_first_shown()
    {
        Recorder.Log.Clear();
        GameObject panel = null!;
        var engine = TestEngine.With("s", scene =>
        {
            panel = new GameObject("panel");
            panel.AddComponent(new Recorder { Id = "p" });
            panel.SetActive(false);
            scene.AddRoot(panel);
        });
        engine.Frames(2);
        Assert.Empty(Recorder.Log);
        panel.SetActive(true);
        engine.Frame(TestEngine.Frame);
        // Three frames of 1/120 s have now added up to one fixed step.
        Assert.Equal(["p:create", "p:enable", "p:start", "p:fixed", "p:frame"], Recorder.Log);
    }

    [Fact]
    public void Copy_points_references_into_the_copy()
    {
        var engine = TestEngine.With("s", _ => { });
        var original = new GameObject("box");
        var label = new GameObject("label", original);
        var text = label.AddComponent<Text>();
        var holder = original.AddComponent(new Holder { Target = text, Outside = original });
        engine.Spawn(original);

        var copy = original.Copy(null, new System.Numerics.Vector2(5, 6), 30);
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copiedHolder);
        Assert.Same(copy.FindChild("label")!.GetComponent<Text>(), copiedHolder.Target);
        Assert.Same(copy, copiedHolder.Outside);
        Assert.Equal(30, copy.Rect.Rotation);
        Assert.Equal(2, engine.Scenes.ActiveScene.Roots.Count);
    }

    private sealed class Holder : Component
    {
        public Text? Target;
        public GameObject? Outside;
    }
}
