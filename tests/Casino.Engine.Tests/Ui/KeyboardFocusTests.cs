/*
 * Drives keyboard focus through the engine's input and checks which control holds it, what that
 * control does with a key and which keys are left for the screen. The constructor builds one scene
 * whose buttons and slider write what happens to them into a shared list, and most tests send
 * keys, run a frame and then compare that list or the focused name. xUnit makes a new instance for
 * each test, so the scene and the list start afresh each time. The scrolling test builds a second
 * engine with a scene of its own.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Ui;

public class KeyboardFocusTests
{
    private readonly GameEngine engine;
    /// <summary>
    /// Entries such as "topLeft:down" or "slider:0.05" in the order they happened, so one
    /// comparison checks the events and their sequence.
    /// </summary>
    private readonly List<string> events = [];
    private readonly Dictionary<string, Button> buttons = [];
    /// <summary>
    /// This and the two fields below are filled by the scene callback in the constructor, not by
    /// the constructor body itself, hence the null!.
    /// </summary>
    private GameObject overlay = null!;
    private Slider slider = null!;
    private InputField field = null!;

    public KeyboardFocusTests()
    {
        // Two rows of buttons given out of order, one button a little lower than its row mates
        // (still the same row), a hidden one, a disabled one, a slider and a field, and an overlay
        // that covers the left half of the screen when shown.
        engine = TestEngine.With("keys", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            root.Rect.Stretch();
            Add(root, "bottomRight", new Vector2(300, -400));
            Add(root, "topRight", new Vector2(300, 400));
            Add(root, "topLeft", new Vector2(-300, 410));
            Add(root, "topMiddle", new Vector2(0, 380));
            Add(root, "bottomLeft", new Vector2(-300, -400));
            Add(root, "hidden", new Vector2(0, 0)).GameObject.SetActive(false);
            // Sits between bottomLeft and bottomRight, so it would show up in the middle of the
            // bottom row if it were not skipped.
            Add(root, "disabled", new Vector2(0, -400)).Interactable = false;

            var bar = new GameObject("slider", root);
            bar.Rect.Place(Anchor.Center, new Vector2(0, -800), new Vector2(600, 40));
            slider = bar.AddComponent(new Slider { Interactable = true, MaxValue = 1 });
            // Two decimals keep float rounding out of the compared text.
            slider.ValueChanged += v => events.Add($"slider:{v:0.00}");

            var entry = new GameObject("field", root);
            entry.Rect.Place(Anchor.Center, new Vector2(0, 800), new Vector2(600, 100));
            // Only Space and M count as typing here. Any other key, such as F1, is passed on to
            // the screen while the field has the focus.
            field = entry.AddComponent(new InputField { TypedKeys = new HashSet<Key> { Casino.Engine.Key.Space, Casino.Engine.Key.M } });

            // Added to root after all the controls it has to cover. With its pivot on its left
            // edge it spans x 0 to 540, half of the 1080 wide canvas.
            overlay = new GameObject("overlay", root);
            overlay.Rect.Place(Anchor.Left, new Vector2(0, 0), new Vector2(540, 1920), new Vector2(0, 0.5f));
            overlay.AddComponent(new Image { RaycastTarget = true });
            overlay.SetActive(false);
        });
        engine.Frame(TestEngine.Frame);
    }

    private Button Add(GameObject parent, string name, Vector2 at)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(Anchor.Center, at, new Vector2(200, 120));
        obj.AddComponent(new Image());
        var b = obj.AddComponent<Button>();
        b.Click += () => events.Add(name + ":click");
        b.PointerDown += () => events.Add(name + ":down");
        b.PointerUp += () => events.Add(name + ":up");
        buttons[name] = b;
        return b;
    }

    /// <summary>
    /// Name of the control with keyboard focus, or null. This is not engine.Input.Focused, which
    /// the tests use for the field that takes typing.
    /// </summary>
    private string? Focused => engine.Input.KeyFocus.Current?.GameObject.Name;

    /// <summary>
    /// Sends one key and runs one frame. By default the press and the release fall in that same
    /// frame; with release false the key stays down until the test releases it. As the method is
    /// named Key, expressions in this class must write the enum's members as Casino.Engine.Key.
    /// </summary>
    private void Key(Key key, bool release = true)
    {
        engine.Input.KeyPressed(key);
        if (release) engine.Input.KeyReleased(key);
        engine.Frame(TestEngine.Frame);
    }

    [Fact]
    public void Reading_order_is_rows_from_the_top_then_left_to_right_and_skips_hidden_and_disabled_controls()
    {
        var order = engine.Input.KeyFocus.Reachable().Select(c => c.GameObject.Name);
        Assert.Equal(["field", "topLeft", "topMiddle", "topRight", "bottomLeft", "bottomRight", "slider"], order);

        var visited = new List<string?>();
        // Eight moves over seven controls, so the last one proves the wrap from the slider back to
        // the field.
        for (var i = 0; i < 8; i++)
        {
            Key(Casino.Engine.Key.Tab);
            visited.Add(Focused);
        }
        Assert.Equal(["field", "topLeft", "topMiddle", "topRight", "bottomLeft", "bottomRight", "slider", "field"], visited);

        // Shift+Tab and the arrows go the other way round, wrapping.
        Key(Casino.Engine.Key.BackTab);
        Assert.Equal("slider", Focused);
        Key(Casino.Engine.Key.Up);
        Assert.Equal("bottomRight", Focused);
        // Right moves on only because bottomRight is a plain button; on the slider it would change
        // the value instead.
        Key(Casino.Engine.Key.Right);
        Assert.Equal("slider", Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_holding_it_holds_the_button()
    {
        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Tab);
        Assert.Equal("topLeft", Focused);

        Key(Casino.Engine.Key.Enter, release: false);
        Assert.Equal(["topLeft:down"], events);
        Assert.True(buttons["topLeft"].IsPressed);
        // Holding must not repeat the press: the list checked after the release still has a single
        // "down".
        engine.Frames(10);
        Assert.True(buttons["topLeft"].IsPressed);

        engine.Input.KeyReleased(Casino.Engine.Key.Enter);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["topLeft:down", "topLeft:up", "topLeft:click"], events);

        // Space presses the focused control too, and the screen's own Space shortcut does not see it.
        events.Clear();
        Key(Casino.Engine.Key.Space);
        Assert.Equal(["topLeft:down", "topLeft:up", "topLeft:click"], events);
        // Read after the frame has run, as in the test without focus below, where the same key
        // does reach the screen.
        Assert.False(engine.Input.WasPressed(Casino.Engine.Key.Space));
    }

    [Fact]
    public void Space_without_focus_is_the_screens_key()
    {
        engine.Input.KeyPressed(Casino.Engine.Key.Space);
        engine.Frame(TestEngine.Frame);
        Assert.True(engine.Input.WasPressed(Casino.Engine.Key.Space));
        Assert.Empty(events);
    }

    [Fact]
    public void A_covered_hidden_or_disabled_control_loses_the_focus_and_the_next_move_goes_on_from_there()
    {
        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Tab);
        Assert.Equal("topMiddle", Focused);

        // A key held on a control that is then disabled lets go of it without a click.
        Key(Casino.Engine.Key.Enter, release: false);
        buttons["topMiddle"].Interactable = false;
        // The focus is checked after a frame has run with the button disabled, and before Enter is
        // released, so the release finds no focused control to click.
        engine.Frame(TestEngine.Frame);
        Assert.Null(Focused);
        engine.Input.KeyReleased(Casino.Engine.Key.Enter);
        engine.Frame(TestEngine.Frame);
        Assert.DoesNotContain("topMiddle:click", events);

        // The place of the lost control is remembered: the move goes to topRight, the one after
        // topMiddle, and not back to the field at the start.
        Key(Casino.Engine.Key.Tab);
        Assert.Equal("topRight", Focused);

        // The overlay covers the left half up to the middle: only the right column can be reached.
        overlay.SetActive(true);
        engine.Frame(TestEngine.Frame);
        // The field and the slider drop out too, though they reach into the right half: both are
        // centred at x 540, on the overlay's edge.
        Assert.Equal(["topRight", "bottomRight"], engine.Input.KeyFocus.Reachable().Select(c => c.GameObject.Name));
        Key(Casino.Engine.Key.Tab);
        Assert.Equal("bottomRight", Focused);
        buttons["bottomRight"].GameObject.SetActive(false);
        engine.Frame(TestEngine.Frame);
        Assert.Null(Focused);
        // Nothing reachable follows bottomRight, so the move wraps to topRight, the only control
        // left.
        Key(Casino.Engine.Key.Tab);
        Assert.Equal("topRight", Focused);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_a_focused_field_takes_typing()
    {
        // With nothing focused, going backwards starts at the last control.
        Key(Casino.Engine.Key.BackTab);
        Assert.Equal("slider", Focused);
        Key(Casino.Engine.Key.Right);
        Key(Casino.Engine.Key.Right);
        Key(Casino.Engine.Key.Left);
        // Each arrow press moves the value by 0.05 in a range up to 1: 0 to 0.05, to 0.10 and back
        // to 0.05.
        Assert.Equal(["slider:0.05", "slider:0.10", "slider:0.05"], events);

        Key(Casino.Engine.Key.Tab);
        Assert.Equal("field", Focused);
        Assert.Same(field, engine.Input.Focused);
        // Space and M typed into the field are text, not keys.
        engine.Input.KeyPressed(Casino.Engine.Key.M);
        // The key press and its text are sent separately, so the test can check that the text
        // arrives while the key is kept from the screen.
        engine.Input.TypeText("m ");
        engine.Frame(TestEngine.Frame);
        Assert.False(engine.Input.WasPressed(Casino.Engine.Key.M));
        Assert.Equal("m ", field.Text);
        // A key the field does not type stays the screen's.
        engine.Input.KeyPressed(Casino.Engine.Key.F1);
        engine.Frame(TestEngine.Frame);
        Assert.True(engine.Input.WasPressed(Casino.Engine.Key.F1));

        // Tab is not in TypedKeys, so it still leaves the field, and typing ends with the focus.
        Key(Casino.Engine.Key.Tab);
        Assert.Null(engine.Input.Focused);
    }

    [Fact]
    public void Each_change_of_focus_is_told_once_with_the_new_control_and_a_press_that_keeps_it_is_not()
    {
        var told = new List<string?>();
        // The handler gets null when the focus is lost, so a loss is recorded as a null entry.
        engine.Input.KeyFocus.Changed += c => told.Add(c?.GameObject.Name);

        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Enter);
        Assert.Contains("topLeft:click", events);
        buttons["topLeft"].Interactable = false;
        engine.Frame(TestEngine.Frame);
        engine.Frame(TestEngine.Frame);
        // The focus is already gone since the button was disabled, so neither the second frame nor
        // this call may add another null.
        engine.Input.KeyFocus.Clear();

        Assert.Equal(["field", "topLeft", null], told);
    }

    [Fact]
    public void Every_key_reaches_the_focus_so_one_declared_later_needs_no_other_change()
    {
        // The focus hears the keys in the order they are declared, each of them, the last included.
        Assert.Equal(Enum.GetValues<Key>(), InputRouter.AllKeys);
    }

    [Fact]
    public void A_pointer_press_ends_keyboard_focus()
    {
        Key(Casino.Engine.Key.Tab);
        Key(Casino.Engine.Key.Tab);
        Assert.NotNull(Focused);
        // Hits no control: the leftmost buttons start at x 540 - 300 - 100 = 140. A press on empty
        // space is enough to end the focus.
        engine.Input.PointerDown(new Vector2(100, 100));
        engine.Input.PointerUp(new Vector2(100, 100));
        engine.Frame(TestEngine.Frame);
        Assert.Null(Focused);
    }

    [Fact]
    public void Items_scrolled_out_of_a_reachable_row_count_and_focusing_one_scrolls_it_into_view()
    {
        ScrollView view = null!;
        var e = TestEngine.With("row", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            root.Rect.Stretch();
            // A viewport of 400 x 200 over three items of 400 each: only the first shows.
            var box = new GameObject("view", root);
            box.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(400, 200));
            box.AddComponent(new Image());
            // Without clipping item1 would already show, as it starts out at x 740 to 1140 on a
            // 1080 wide canvas.
            box.ClipChildren = true;
            var content = new GameObject("content", box);
            content.Rect.SizeDelta = new Vector2(1200, 0);
            content.AddComponent(new HorizontalLayout { Spacing = 0 });
            for (var i = 0; i < 3; i++)
            {
                var item = new GameObject("item" + i, content);
                item.Rect.Place(Anchor.Left, Vector2.Zero, new Vector2(400, 200));
                item.AddComponent(new Image());
                item.AddComponent<Button>();
                // Each card has a second control below its face: the card's two come together.
                var buy = new GameObject("buy" + i, item);
                buy.Rect.Place(Anchor.Bottom, new Vector2(0, 10), new Vector2(200, 40));
                buy.AddComponent(new Image());
                buy.AddComponent<Button>();
            }
            view = box.AddComponent(new ScrollView { Content = content });
        });
        e.Frames(2);
        Assert.Equal(["item0", "buy0", "item1", "buy1", "item2", "buy2"], e.Input.KeyFocus.Reachable().Select(c => c.GameObject.Name));

        // Tab is never released here, yet each press moves one step: item0, buy0, item1.
        for (var i = 0; i < 3; i++)
        {
            e.Input.KeyPressed(Casino.Engine.Key.Tab);
            e.Frame(TestEngine.Frame);
        }
        // Gives the view some frames to scroll before the hit test.
        e.Frames(5);
        Assert.Equal("item1", e.Input.KeyFocus.Current?.GameObject.Name);
        // The point is in the middle of the view across and well above the buy button near the
        // card's bottom, so it hits item1 itself only once that has scrolled in.
        Assert.Equal("item1", e.Input.ControlAt(new Vector2(540, 1000))?.GameObject.Name);
    }
}
