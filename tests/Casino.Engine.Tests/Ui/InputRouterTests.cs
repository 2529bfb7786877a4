/*
 * Checks how pointer input finds its control and turns into presses, clicks and scrolling. The
 * constructor builds one scene with overlapping buttons, a turned and a scaled parent, a clipped
 * scroll view and a hidden overlay, then runs a frame. Tests feed canvas points to engine.Input
 * and advance frames, and the buttons record down, up and click in one shared list. The expected
 * numbers follow from the layout in the constructor, so moving or resizing anything there means
 * working out the points again.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Ui;

public class InputRouterTests
{
    // Canvas points of the test scene (the canvas centre is 540, 960).
    private static readonly Vector2 OnlyA = new(460, 960);
    /// <summary>
    /// A covers x 440 to 640 and B covers 590 to 690, so 600 lies in both and 460 only in A.
    /// </summary>
    private static readonly Vector2 AAndB = new(600, 960);
    private static readonly Vector2 Nowhere = new(100, 100);
    private static readonly Vector2 Item0 = new(440, 1500);

    private readonly GameEngine engine;
    private readonly List<string> events = [];

    public InputRouterTests()
    {
        engine = TestEngine.With("ui", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            root.Rect.Stretch();
            AddButton(root, "A", Anchor.Center, new Vector2(0, 0), new Vector2(200, 100));
            AddButton(root, "B", Anchor.Center, new Vector2(100, 0), new Vector2(100, 100));

            var turned = new GameObject("turned_parent", root);
            turned.Rect.Place(Anchor.Center, new Vector2(0, -600), new Vector2(100, 100));
            turned.Rect.Rotation = 90;
            // The turn moves the child's offset from the x axis to the y axis. The points tested
            // lie equally far from the parent's centre (540, 360): 540 + 110 = 650 without the
            // turn, 360 + 110 = 470 with it.
            AddButton(turned, "turned", Anchor.Right, new Vector2(100, 0), new Vector2(80, 80));

            var scaled = new GameObject("scaled_parent", root);
            scaled.Rect.Place(Anchor.Center, new Vector2(0, -800), new Vector2(100, 100));
            scaled.Rect.LocalScale = new Vector3(2, 2, 1);
            // The scale doubles both offset and size: centre 540 + 2 * 50 = 640, width 80.
            // Unscaled, the button would cover 570 to 610, which is why 595 is tested as a miss.
            AddButton(scaled, "scaled", Anchor.Center, new Vector2(50, 0), new Vector2(40, 40));

            // A viewport of 400 x 200 centred at (540, 1500) over three items of 400 each.
            var view = new GameObject("view", root);
            view.Rect.Place(Anchor.Center, new Vector2(0, 540), new Vector2(400, 200));
            view.AddComponent(new Image { Color = Color.Black });
            var content = new GameObject("content", view);
            // Three items of 400 make 1200, and the viewport shows 400, so the scroll range is 800
            // and one item is half of it.
            content.Rect.SizeDelta = new Vector2(1200, 0);
            content.AddComponent(new HorizontalLayout { Spacing = 0 });
            for (var i = 0; i < 3; i++) AddButton(content, "item" + i, Anchor.Left, Vector2.Zero, new Vector2(400, 200));
            view.AddComponent(new ScrollView { Content = content });

            // Added last, so it lies over everything else when shown. It starts hidden to keep it
            // out of the tests that do not need it.
            var overlay = new GameObject("overlay", root);
            overlay.Rect.Stretch();
            overlay.AddComponent(new Image { Color = new Color(0, 0, 0, 128), RaycastTarget = true });
            overlay.SetActive(false);
        });
        engine.Frame(TestEngine.Frame);
    }

    private void AddButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        obj.AddComponent(new Image());
        var b = obj.AddComponent<Button>();
        b.Click += () => events.Add(name + ":click");
        b.PointerDown += () => events.Add(name + ":down");
        b.PointerUp += () => events.Add(name + ":up");
    }

    /// <summary>
    /// Includes hidden objects, so a test can still reach a button it has just hidden.
    /// </summary>
    private Button ButtonOf(string name) => engine.Find(name, includeHidden: true)!.GetComponent<Button>()!;

    /// <summary>
    /// Press and release both arrive before the one frame runs, so a tap shorter than a frame must
    /// still count.
    /// </summary>
    private void Tap(Vector2 down, Vector2 up)
    {
        engine.Input.PointerDown(down);
        engine.Input.PointerUp(up);
        engine.Frame(TestEngine.Frame);
    }

    [Theory]
    [InlineData(460, 960, "A")]
    [InlineData(600, 960, "B")] // later sibling is on top
    [InlineData(100, 100, null)]
    [InlineData(540, 470, "turned")] // the parent's quarter turn carries its child above it
    [InlineData(650, 360, null)] // where the child would be without the turn
    [InlineData(670, 160, "scaled")] // doubled about the parent's centre: 640 +- 40
    [InlineData(595, 160, null)] // where the child would be unscaled, now inside its gap
    [InlineData(440, 1500, "item0")]
    [InlineData(739, 1500, "item0")]
    [InlineData(760, 1500, null)] // item1 lies there, clipped away by the viewport
    public void The_topmost_target_under_the_pointer_takes_it(float x, float y, string? control)
    {
        var hit = engine.Input.ControlAt(new Vector2(x, y));
        // Null stands for no control at all as well as for one that is not a button.
        Assert.Equal(control, (hit as Button)?.GameObject.Name);
    }

    [Fact]
    public void An_overlay_blocks_unless_it_is_transparent_or_not_a_target()
    {
        var overlay = engine.Find("overlay", includeHidden: true)!;
        overlay.SetActive(true);
        Assert.Null(engine.Input.ControlAt(OnlyA));
        Tap(OnlyA, OnlyA);
        Assert.Empty(events);

        // The overlay is still a raycast target here, so zero alpha alone must let the pointer
        // through.
        overlay.Effect.Alpha = 0;
        Assert.Equal("A", (engine.Input.ControlAt(OnlyA) as Button)?.GameObject.Name);

        // Opacity is restored first, so that the next check depends on RaycastTarget alone.
        overlay.Effect = VisualEffect.None;
        overlay.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Equal("A", (engine.Input.ControlAt(OnlyA) as Button)?.GameObject.Name);
    }

    [Fact]
    public void A_picture_lets_taps_through_unless_asked_to_block()
    {
        // Created after the overlay under the same parent, so it is the topmost sibling and covers
        // A. Its RaycastTarget is left at the default.
        var decoration = new GameObject("decoration", engine.Find("overlay", includeHidden: true)!.Parent);
        decoration.Rect.Stretch();
        decoration.AddComponent(new Image { Color = Color.Black });
        Assert.Equal("A", (engine.Input.ControlAt(OnlyA) as Button)?.GameObject.Name);
    }

    [Fact]
    public void A_faded_out_panel_does_not_block()
    {
        var overlay = engine.Find("overlay", includeHidden: true)!;
        overlay.AddComponent(new ShowAnimation { Kind = ShowKind.FadeOut, Seconds = 0.2f });
        overlay.SetActive(true);
        // 40 frames of 1/120 s are about 0.33 s, past the 0.2 s fade, so the overlay is still
        // active but fully faded.
        engine.Frames(40);
        Tap(OnlyA, OnlyA);
        Assert.Equal(["A:down", "A:up", "A:click"], events);
    }

    [Fact]
    public void A_press_and_release_on_the_same_button_clicks_it()
    {
        engine.Input.PointerDown(OnlyA);
        engine.Frame(TestEngine.Frame);
        Assert.True(ButtonOf("A").IsPressed);
        Assert.Equal(["A:down"], events);
        // The release lands at (480, 970), a different point but still inside A, so it counts as a
        // click.
        engine.Input.PointerUp(OnlyA + new Vector2(20, 10));
        engine.Frame(TestEngine.Frame);
        Assert.False(ButtonOf("A").IsPressed);
        Assert.Equal(["A:down", "A:up", "A:click"], events);
    }

    [Fact]
    public void Releasing_over_another_button_or_nowhere_clicks_nothing()
    {
        // The button that took the press gets the release wherever it happens, and a click needs
        // both on the same button. The third tap starts on nothing, so A hears nothing of it.
        Tap(OnlyA, AAndB);
        Tap(AAndB, Nowhere);
        Tap(Nowhere, OnlyA);
        Assert.Equal(["A:down", "A:up", "B:down", "B:up"], events);
    }

    [Fact]
    public void A_button_that_stops_being_usable_while_held_is_not_clicked()
    {
        engine.Input.PointerDown(OnlyA);
        engine.Frame(TestEngine.Frame);
        ButtonOf("A").Interactable = false;
        Tap(Nowhere, OnlyA); // the pointer comes back up over A
        Assert.DoesNotContain("A:click", events);

        ButtonOf("A").Interactable = true;
        engine.Input.PointerDown(OnlyA);
        engine.Frame(TestEngine.Frame);
        // Hidden and shown again while held: A is usable at the moment of release, but hiding it
        // must have ended the press.
        ButtonOf("A").GameObject.SetActive(false);
        ButtonOf("A").GameObject.SetActive(true);
        engine.Input.PointerUp(OnlyA);
        engine.Frame(TestEngine.Frame);
        Assert.DoesNotContain("A:click", events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_press()
    {
        ButtonOf("A").Interactable = false;
        Tap(OnlyA, OnlyA);
        Assert.Empty(events);
        Assert.Equal(new Color(150, 150, 150, 160), ButtonOf("A").CurrentTint);
    }

    [Fact]
    public void Dragging_a_scroll_view_cancels_the_press_and_snaps_to_the_nearest_item()
    {
        var view = engine.FindComponent<ScrollView>()!;
        engine.Input.PointerDown(Item0);
        // A move of 100 is enough to become a drag, which takes the press away from the button: it
        // gets its up but no click.
        engine.Input.PointerMove(Item0 - new Vector2(100, 0));
        engine.Frame(TestEngine.Frame);
        Assert.True(view.Dragging);
        Assert.False(ButtonOf("item0").IsPressed);
        engine.Input.PointerMove(Item0 - new Vector2(300, 0));
        engine.Input.PointerUp(Item0 - new Vector2(300, 0));
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["item0:down", "item0:up"], events);
        Assert.InRange(view.NormalizedPosition, 300f / 800, 0.45f); // dragged 300 of 800, and settling

        // Two seconds of frames let the view settle. From 300 / 800 = 0.375 the nearest of the
        // stops 0, 0.5 and 1 is 0.5, so item1 now lies where item0 was pressed.
        engine.Frames(240);
        Assert.Equal(0.5f, view.NormalizedPosition);
        Assert.Equal(1, view.CurrentItem);
        Assert.Equal("item1", (engine.Input.ControlAt(Item0) as Button)?.GameObject.Name);
    }

    [Fact]
    public void A_content_position_written_from_outside_becomes_the_scroll_position()
    {
        var view = engine.FindComponent<ScrollView>()!;
        var content = view.Content!;
        view.ContentPivot = 0.5f;
        engine.Frame(TestEngine.Frame);
        Assert.Equal(600f, content.Rect.AnchoredPosition.X); // the middle of 1200 at the left edge: the start

        // With the pivot in the middle, the position is 600 minus the scroll offset. So 200 means
        // an offset of 400, or 0.5 of the range, and the far end is 600 - 800 = -200, where -5000
        // is held.
        content.Rect.AnchoredPosition = new Vector2(200, 0);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(0.5f, view.NormalizedPosition);
        Assert.Equal(200f, content.Rect.AnchoredPosition.X);

        content.Rect.AnchoredPosition = new Vector2(-5000, 0);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(1f, view.NormalizedPosition);
        Assert.Equal(-200f, content.Rect.AnchoredPosition.X); // held at the far end

        view.ScrollTo(400, 0);
        engine.Frames(240);
        Assert.Equal(0.5f, view.NormalizedPosition, 3);
    }

    [Fact]
    public void A_small_wobble_is_still_a_click()
    {
        engine.Input.PointerDown(Item0);
        // About 11 units of movement stay a click, so neither the press is cancelled nor the view
        // moved.
        engine.Input.PointerMove(Item0 - new Vector2(10, 5));
        engine.Input.PointerUp(Item0 - new Vector2(10, 5));
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["item0:down", "item0:up", "item0:click"], events);
        Assert.Equal(0f, engine.FindComponent<ScrollView>()!.NormalizedPosition);
    }

    [Fact]
    public void The_wheel_moves_a_scroll_view_one_item()
    {
        var view = engine.FindComponent<ScrollView>()!;
        // One notch of -1 goes forward by a whole item, 400 of 800, and the frames after it give
        // the movement time to finish.
        engine.Input.Wheel(Item0, -1);
        engine.Frames(240);
        Assert.Equal(1, view.CurrentItem);
        Assert.Equal(0.5f, view.NormalizedPosition);
    }

    [Fact]
    public void A_click_by_name_says_why_it_cannot_happen()
    {
        var a = ButtonOf("A");
        // Null means the click happened, with the same three events as a real tap and no frame in
        // between.
        Assert.Null(engine.Input.Click(a));
        Assert.Equal(["A:down", "A:up", "A:click"], events);

        a.Interactable = false;
        Assert.Equal("it is not interactable", engine.Input.Click(a));
        // A is still not interactable here, so the expected text also fixes the order of the
        // checks: being hidden is reported first, with the parent that causes it.
        engine.Find("root")!.SetActive(false);
        Assert.Equal("it is hidden (its parent 'root' is hidden)", engine.Input.Click(a));
        // The two refused clicks must add no events to the three from the first.
        Assert.Equal(3, events.Count);
    }
}
