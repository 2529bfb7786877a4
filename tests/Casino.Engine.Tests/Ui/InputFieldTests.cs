/*
 * Tests keyboard focus and text entry on two input fields, each limited to 6 characters. The
 * constructor builds the scene, runs one frame and looks the fields up by name, and their handlers
 * write to one shared event list, so a test sees both order and receiver. Focus tests go through
 * engine.Input, while the clipping tests call TypeText on the field directly.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Ui;

/// <summary>Which field the keyboard reaches, and what reaches it.</summary>
public class InputFieldTests
{
    private readonly GameEngine engine;
    private readonly InputField first;
    private readonly InputField second;
    private readonly List<string> events = [];

    public InputFieldTests()
    {
        engine = TestEngine.With("ui", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            root.Rect.Stretch();
            Field(root, "first", new Vector2(0, 200));
            Field(root, "second", new Vector2(0, -200));
        });
        engine.Frame(TestEngine.Frame);
        first = engine.Find("first")!.GetComponent<InputField>()!;
        second = engine.Find("second")!.GetComponent<InputField>()!;
    }

    private void Field(GameObject root, string name, Vector2 at)
    {
        var obj = new GameObject(name, root);
        obj.Rect.Place(Anchor.Center, at, new Vector2(600, 120));
        obj.AddComponent(new Image());
        var field = obj.AddComponent(new InputField { CharacterLimit = 6 });
        field.ValueChanged += t => events.Add($"{name} changed {t}");
        field.Submitted += t => events.Add($"{name} submitted {t}");
    }

    [Fact]
    public void Typing_backspace_and_enter_reach_only_the_focused_field_and_enter_is_not_a_game_key()
    {
        engine.Input.Focus(first);
        engine.Input.TypeText("ab");
        engine.Input.Backspace();
        // Enter goes to the focused field as a submit and is used up there, so WasPressed must not
        // report it to the game as well.
        engine.Input.KeyPressed(Key.Enter);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["first changed ab", "first changed a", "first submitted a"], events);
        Assert.False(engine.Input.WasPressed(Key.Enter));

        engine.Input.Focus(second);
        Assert.False(first.IsFocused);
        engine.Input.TypeText("z");
        engine.Frame(TestEngine.Frame);
        Assert.Equal(("a", "z"), (first.Text, second.Text));

        // With no focus, neither the text nor Enter may reach the field that had it last.
        engine.Input.Focus(null);
        engine.Input.TypeText("q");
        engine.Input.KeyPressed(Key.Enter);
        engine.Frame(TestEngine.Frame);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(("a", "z"), (first.Text, second.Text));
        Assert.DoesNotContain(events, e => e.Contains("submitted z"));
    }

    /// <summary>
    /// Line breaks go first, then the text is cut to the room left: "ab" has room for 4, so
    /// "cdefgh" gives "cdef". A pair needs two places, and typing stops where it does not fit, so
    /// the x after it is dropped too.
    /// </summary>
    [Theory]
    [InlineData("ab", "\r\ncd\nefgh", "abcdef")]
    [InlineData("abcde", "\ud83c\udfb0x", "abcde")]
    [InlineData("", "12345\ud83c\udfb0", "12345")]
    [InlineData("abcdef", "more", "abcdef")]
    public void Typed_or_pasted_text_keeps_what_fits_without_line_breaks_or_half_a_pair(string before, string typed, string after)
    {
        first.Text = before;
        first.TypeText(typed);
        Assert.Equal(after, first.Text);
        Assert.Equal(6 - after.Length, first.Room);
    }

    [Fact]
    public void A_pasted_book_is_cut_to_the_room_left()
    {
        first.Text = "ab";
        first.TypeText(string.Concat(Enumerable.Repeat("line\r\n", 1_000_000)));
        Assert.Equal("abline", first.Text);
        // A field without a limit reports the largest int as its room.
        Assert.Equal(int.MaxValue, new InputField().Room);
    }

    [Fact]
    public void A_press_focuses_a_field_and_a_press_elsewhere_or_hiding_it_lets_go()
    {
        // The second field sits 200 below the canvas centre (540, 960), so its middle is at (540,
        // 760). The later press at (50, 50) lies outside both fields.
        engine.Input.PointerDown(new Vector2(540, 760));
        engine.Input.PointerUp(new Vector2(540, 760));
        engine.Frame(TestEngine.Frame);
        Assert.Same(second, engine.Input.Focused);
        engine.Input.PointerDown(new Vector2(50, 50));
        engine.Frame(TestEngine.Frame);
        Assert.Null(engine.Input.Focused);

        engine.Input.Focus(first);
        // Hiding a focused field takes its focus by the next frame, and asking again while it is
        // hidden is refused. The same refusal holds for a field that is not interactable.
        first.GameObject.SetActive(false);
        engine.Frame(TestEngine.Frame);
        Assert.Null(engine.Input.Focused);
        Assert.False(first.IsFocused);
        engine.Input.Focus(first);
        Assert.Null(engine.Input.Focused);

        second.Interactable = false;
        engine.Input.Focus(second);
        Assert.Null(engine.Input.Focused);
    }

    [Theory]
    [InlineData("abcdefgh", "abcdef")]
    [InlineData("abcde\U0001F600", "abcde")] // the emoji's two halves would pass the limit: neither is kept
    [InlineData("abcd\U0001F600", "abcd\U0001F600")]
    public void The_limit_clips_typing_without_splitting_a_character(string typed, string kept)
    {
        // The limit counts UTF-16 units: "abcd" and one emoji make exactly 6 and fit.
        first.TypeText(typed);
        Assert.Equal(kept, first.Text);
    }
}
