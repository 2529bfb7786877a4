/*
 * Checks how game objects are found, created, copied, moved between parents and turned. The lookup
 * tests share PanelScene, which has a shown button and a hidden panel with a label in it; most
 * others start from an empty engine and build their own small tree. Where callbacks matter,
 * Recorder components write to the shared log, which shows whether an object was created, enabled
 * or disabled by the operation.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Objects;

public class ObjectTreeTests
{
    private readonly List<string> log = [];

    private static GameEngine PanelScene(out GameObject panel)
    {
        // A lambda cannot capture an out parameter, so the panel goes through this local.
        GameObject? p = null;
        var engine = TestEngine.With("s", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            p = new GameObject("panel", root);
            new GameObject("label", p).AddComponent<Text>();
            // Hides the label as well, although the label's own flag stays on.
            p.SetActive(false);
            new GameObject("button", root).AddComponent<Button>();
        });
        panel = p!;
        return engine;
    }

    /// <summary>
    /// The label cases show that an object under a hidden parent counts as hidden. A name that does
    /// not exist gives null even when hidden objects are included.
    /// </summary>
    [Theory]
    [InlineData("root", false, true)]
    [InlineData("button", false, true)]
    [InlineData("panel", false, false)]
    [InlineData("label", false, false)]
    [InlineData("panel", true, true)]
    [InlineData("label", true, true)]
    [InlineData("nothing", true, false)]
    public void Find_by_name_sees_hidden_objects_only_when_asked(string name, bool includeHidden, bool found)
    {
        var engine = PanelScene(out _);
        var hit = engine.Find(name, includeHidden);
        Assert.Equal(found, hit != null);
        if (found) Assert.Equal(name, hit!.Name);
    }

    [Fact]
    public void Find_by_component_type_sees_hidden_objects_only_when_asked()
    {
        var engine = PanelScene(out var panel);
        Assert.NotNull(engine.FindComponent<Button>());
        Assert.Null(engine.FindComponent<Text>());
        Assert.Same(panel.FindChild("label")!.GetComponent<Text>(), engine.FindComponent<Text>(includeHidden: true));
        panel.SetActive(true);
        Assert.NotNull(engine.FindComponent<Text>());
        Assert.Null(engine.FindComponent<Slider>(includeHidden: true));
    }

    [Fact]
    public void Created_object_is_at_the_top_of_the_scene_with_its_component_running()
    {
        var engine = PanelScene(out _);
        var marker = engine.CreateObject<Marker>("made");
        Assert.Equal("made", marker.GameObject.Name);
        Assert.Same(engine, marker.Engine);
        // A new object goes to the end of the root list.
        Assert.Same(marker.GameObject, engine.Scenes.ActiveScene.Roots[^1]);
        Assert.Same(marker, engine.FindComponent<Marker>());
        Assert.True(marker.IsActiveAndEnabled);
    }

    [Fact]
    public void Copy_gets_its_own_animator_poses_and_state_and_runs_its_own_callbacks()
    {
        var engine = TestEngine.Empty();
        var original = new GameObject("box");
        var animator = original.AddComponent<Animator>();
        animator.Poses[0] = new AnimatorPose(Alpha: 1);
        animator.Poses[1] = new AnimatorPose(Alpha: 0.5f);
        var parent = engine.CreateObject<Marker>("parent").GameObject;
        original.SetParent(parent);
        // The original is already under a live parent, so this recorder is created at once. Its
        // entries are cleared below, because the copy's recorder writes under the same id.
        TestEngine.Record(log, "r", original);
        animator.SetInteger("State", 1);
        log.Clear();

        var copy = original.Copy(parent, new Vector2(10, 20), 45);
        var copied = copy.GetComponent<Animator>()!;
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector2(10, 20), copy.Rect.AnchoredPosition);
        // One create and one enable, both from the copy; the original's recorder is not run again.
        Assert.Equal(["r:create", "r:enable"], log);

        copied.Poses[2] = new AnimatorPose(Scale: 2);
        copied.SetInteger("State", 2);
        // Adding a pose to the copy must not reach the original, so the two cannot share one
        // dictionary.
        Assert.False(animator.Poses.ContainsKey(2));
        Assert.Equal(1, animator.State);
        Assert.Equal(2, copied.State);
    }

    [Fact]
    public void Copy_of_a_hidden_object_stays_hidden_and_is_created_when_shown()
    {
        var engine = TestEngine.Empty();
        var template = TestEngine.Record(log, "t").GameObject;
        template.SetActive(false);
        engine.Spawn(template);
        var copy = template.Copy(null, Vector2.Zero, 0);
        Assert.Empty(log);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        Assert.Equal(["t:create", "t:enable"], log);
        // Copy and template log under the same id, so this confirms that it was the copy that was
        // shown.
        Assert.False(template.GetComponent<Recorder>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void Set_parent_puts_an_object_first_or_last_and_child_count_follows()
    {
        var engine = TestEngine.Empty();
        var list = engine.CreateObject<Marker>("list").GameObject;
        var a = new GameObject("a", list);
        var b = new GameObject("b", list);
        var c = engine.CreateObject<Marker>("c").GameObject;
        Assert.Equal(2, list.ChildCount);

        // The order goes from a, b to c, a, b. Setting a's parent to the list it is already in
        // moves it to the end: c, b, a. Then b goes first and c last, giving b, a, c.
        c.SetParent(list, last: false);
        Assert.Equal(["c", "a", "b"], list.Children.Select(o => o.Name));
        a.SetParent(list);
        Assert.Equal(["c", "b", "a"], list.Children.Select(o => o.Name));
        b.SetAsFirstSibling();
        c.SetAsLastSibling();
        Assert.Equal(["b", "a", "c"], list.Children.Select(o => o.Name));
        Assert.Same(list, c.Parent);
        Assert.DoesNotContain(c, engine.Scenes.ActiveScene.Roots);

        // A null parent makes the object a root, and last: false puts it before the others.
        b.SetParent(null, last: false);
        Assert.Equal(2, list.ChildCount);
        Assert.Same(b, engine.Scenes.ActiveScene.Roots[0]);
        // The object a is still a child of list, so this move would make a loop and is refused.
        Assert.Throws<InvalidOperationException>(() => list.SetParent(a));
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides_and_back_shows()
    {
        var engine = TestEngine.Empty();
        var hidden = engine.CreateObject<Marker>("hidden").GameObject;
        hidden.SetActive(false);
        var r = TestEngine.Record(log, "r");
        engine.Spawn(r.GameObject);
        r.GameObject.SetParent(hidden);
        Assert.False(r.IsActiveAndEnabled);
        r.GameObject.SetParent(null);
        // Changing parents disables and enables the component, but does not create it a second
        // time.
        Assert.Equal(["r:create", "r:enable", "r:disable", "r:enable"], log);
    }

    /// <summary>
    /// Only the axis's z part counts, and only by its sign: z = 2 turns by 30 just as z = 1 does,
    /// while the y axis gives 0. Results are brought into 0 to 360, so -30 becomes 330, 400 becomes
    /// 40 and -720 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 30, 30)]
    [InlineData(0, 0, -1, 30, 330)]
    [InlineData(0, 0, 2, 30, 30)]
    [InlineData(0, 1, 0, 30, 0)]
    [InlineData(0, 0, 1, 400, 40)]
    [InlineData(0, 0, 1, -720, 0)]
    public void Turning_about_an_axis_turns_by_the_part_out_of_the_screen(float x, float y, float z, float degrees, float expected)
    {
        var rect = new RectTransform();
        rect.Rotate(new Vector3(x, y, z), degrees);
        Assert.Equal(expected, rect.Rotation, 3);
    }
}
