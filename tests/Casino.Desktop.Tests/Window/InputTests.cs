/*
 * Plays the showcase scene by setting the mouse and keyboard state in run.Input, then checks the
 * scene's counters, its components and the captured pixels. A change to run.Input takes effect
 * only once frames are run, so each step sets state, runs frames and then asserts. Screen
 * positions come from WindowPoint or the view, so the tests follow the layout instead of holding
 * window coordinates. Each test opens its own showcase on the window thread, and counters such as
 * SpinClicks and EnterPresses add up within that test.
 */
using System.Numerics;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Tests.Window;

/// <summary>Mouse and keyboard through the host's input mapping, at the places widgets are drawn.</summary>
[Collection("Window")]
[WindowTest]
public sealed class InputTests
{
    /// <summary>
    /// The difference allowed between expected and captured colour in the button checks; the caret
    /// checks pass a looser 30 of their own.
    /// </summary>
    private const int Tolerance = 6;

    [SkippableFact]
    public void A_click_where_a_button_is_drawn_runs_it_and_its_states_show()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            // A point 8% in from the left edge at mid height. The expected colours are the plain
            // fill times a tint, so the sampled pixel must not lie on the label.
            var at = run.WindowPoint(s.SpinButton, 0.08f, 0.5f);
            var button = s.SpinButton.GetComponent<Button>()!;

            run.Input.MousePosition = at;
            run.Frames(1);
            Pixels.AssertNear(Showcase.SpinFill.Multiply(button.HoverTint), run.Capture().At(at), Tolerance, "hovered");
            run.Input.MouseDown = true;
            run.Frames(1);
            Pixels.AssertNear(Showcase.SpinFill.Multiply(button.PressedTint), run.Capture().At(at), Tolerance, "pressed");
            // The press alone does not count as a click: the counter moves from 0 to 1 only once
            // the mouse is released over the button.
            Assert.Equal(0, s.SpinClicks);
            run.Input.MouseDown = false;
            run.Frames(1);
            Assert.Equal(1, s.SpinClicks);

            run.ClickAt(run.WindowPoint(s.LockedButton));
            // At 1.08 of the width the point lies just past the right edge. Neither this click nor
            // the one on the locked button may add to the count, which stays at 1.
            run.ClickAt(run.WindowPoint(s.SpinButton, 1.08f, 0.5f));
            Assert.Equal(1, s.SpinClicks);
        });
    }

    [SkippableFact]
    public void Holding_a_button_sends_pointer_down_then_up()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            run.Input.MousePosition = run.WindowPoint(s.BetButton);
            run.Input.MouseDown = true;
            // Thirty frames of holding must give one pointer down, not one for each frame, and no
            // up until the release.
            run.Frames(30);
            Assert.Equal((1, 0), (s.BetDowns, s.BetUps));
            run.Input.MouseDown = false;
            run.Frames(1);
            Assert.Equal((1, 1), (s.BetDowns, s.BetUps));
        });
    }

    [SkippableFact]
    public void Dragging_and_the_wheel_scroll_the_list_and_it_settles_on_an_item()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var scroll = s.Shelf.GetComponent<ScrollView>()!;
            var start = run.WindowPoint(s.Shelf, 0.6f, 0.5f);
            run.Input.MousePosition = start;
            run.Frames(1);
            run.Input.MouseDown = true;
            run.Frames(1);
            // Ten moves of 14 pixels, one a frame, carry the pointer 140 pixels to the left, so
            // the list sees a drag and not a single jump.
            for (var i = 1; i <= 10; i++)
            {
                run.Input.MousePosition = start - new Vector2(i * 14, 0);
                run.Frames(1);
            }
            run.Input.MouseDown = false;
            run.Frames(120);
            Assert.True(scroll.NormalizedPosition > 0, "the drag moved the list");
            var settled = scroll.NormalizedPosition;
            // Snapping to the item the list already calls current must leave the position
            // unchanged to three decimals. Had the drag left it between two items, this would move
            // it.
            scroll.SnapToItem(scroll.CurrentItem);
            run.Frames(60);
            Assert.Equal(settled, scroll.NormalizedPosition, 3);

            run.Input.Wheel = new Vector2(0, -1);
            run.Frames(120);
            Assert.True(scroll.NormalizedPosition > settled, "a wheel notch down moves to the next item");
        });
    }

    [SkippableFact]
    public void A_focused_field_takes_typing_backspace_and_paste_and_shows_a_caret()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            var field = s.CodeField.GetComponent<InputField>()!;
            var changes = new List<string>();
            // Collects the text after each change, so the list compared below also shows that no
            // edit was reported twice or left out.
            field.ValueChanged += changes.Add;
            run.ClickAt(run.WindowPoint(s.CodeField));
            Assert.True(field.IsFocused);

            run.Input.Type("ab c");
            // The space in the text comes from Type. The key press sent with it must neither add a
            // second space nor reach the scene, whose SpacePresses stays 0.
            run.Input.Press(KeyboardKey.Space);
            run.Frames(1);
            Assert.Equal("ab c", field.Text);
            Assert.Equal(0, s.SpacePresses);
            run.Input.Press(KeyboardKey.Backspace);
            run.Frames(1);
            // A key repeat deletes just as a press does: the press turns "ab c" into "ab ", and
            // the repeat turns that into "ab".
            run.Input.Repeat(KeyboardKey.Backspace);
            run.Frames(1);
            Assert.Equal("ab", field.Text);
            // The pasted tab becomes a space and the line end is dropped, so "ab" becomes "abX Y"
            // and is reported as one change.
            run.Input.ClipboardText = "X\tY\r\n";
            run.Input.Held.Add(KeyboardKey.LeftControl);
            run.Input.Press(KeyboardKey.V);
            run.Frames(1);
            // Control is let go here, so the Enter that follows is a plain one and submits the
            // field.
            run.Input.Held.Clear();
            Assert.Equal("abX Y", field.Text);
            Assert.Equal(["ab c", "ab ", "ab", "abX Y"], changes);
            var submitted = new List<string>();
            field.Submitted += submitted.Add;
            run.Input.Press(KeyboardKey.Enter);
            run.Frames(2);
            Assert.Equal(["abX Y"], submitted);
            Assert.Equal(0, s.EnterPresses);

            var view = field.TextView!;
            var layout = run.Driver.Renderer.LayoutOf(view, UiLayout.LocalRect(view.GameObject));
            var caret = run.Driver.Renderer.TextPainter.Caret(layout, UiLayout.LocalRect(view.GameObject), view.Align);
            // The caret's rectangle is in the text view's local space. The world matrix takes its
            // centre to the canvas, and ToWindow takes that to the pixel to sample.
            var caretAt = run.View.ToWindow(Vector2.Transform(caret.Center, UiLayout.WorldMatrix(view.GameObject)));
            Pixels.AssertNear(Showcase.FieldText, run.Capture().At(caretAt), 30, "caret after the text");

            // Clicks a canvas point away from the field, which takes the focus from it. The same
            // caret pixel is then sampled again and must no longer show the text colour.
            run.ClickAt(run.View.ToWindow(new Vector2(60, 1100)));
            Assert.False(field.IsFocused);
            Assert.False(Pixels.Near(Showcase.FieldText, run.Capture().At(caretAt), 30), "no caret once the field lost focus");
        });
    }

    [SkippableFact]
    public void Escape_is_the_back_key_and_alt_enter_toggles_fullscreen_without_reaching_the_game()
    {
        WindowThread.Run(() =>
        {
            using var run = Showcase.Open(out var s);
            // Only a release is sent, with no press before it: the scene counts the back key on
            // its release. ReleaseBackKey below must raise the same counter.
            run.Input.Release(KeyboardKey.Escape);
            run.Frames(3);
            Assert.Equal(1, s.BackReleases);
            run.Driver.ReleaseBackKey();
            run.Frames(2);
            Assert.Equal(2, s.BackReleases);

            // A plain Enter first, to show that the key does reach the scene. The count of 1 is
            // then the baseline that Alt+Enter must not raise.
            run.Input.Press(KeyboardKey.Enter);
            run.Frames(2);
            Assert.Equal(1, s.EnterPresses);

            // The host owns the window's mode and tells each change, the player's switch or the game's request.
            var told = new List<bool>();
            run.App.FullscreenChanged += told.Add;
            run.Input.Held.Add(KeyboardKey.LeftAlt);
            run.Input.Press(KeyboardKey.Enter);
            run.Frames(2);
            run.Input.Held.Clear();
            Assert.True(run.Driver.IsFullscreen);
            Assert.True(run.App.Fullscreen);
            Assert.Equal(1, s.EnterPresses);
            // F11 switches the same mode as Alt+Enter, so it leaves fullscreen here, and the
            // window must return to 540 by 960.
            run.Input.Press(KeyboardKey.F11);
            run.Frames(2);
            Assert.False(run.Driver.IsFullscreen);
            Assert.Equal((540f, 960f), (run.View.WindowWidth, run.View.WindowHeight));
            run.App.RequestFullscreen(true);
            run.Frames(2);
            Assert.True(run.Driver.IsFullscreen);
            run.App.RequestFullscreen(false);
            run.Frames(2);
            Assert.False(run.App.Fullscreen);
            // One entry for each change in order: Alt+Enter on, F11 off, then the two requests on
            // and off.
            Assert.Equal([true, false, true, false], told);
        });
    }
}
