using Casino.Desktop.Input;
using Casino.Engine;
using Casino.Game.Core;
using Raylib_cs;

namespace Casino.Desktop.Tests.Input;

/// <summary>Taps and key strokes pressed and let go between two frames, as touchpads and quick
/// fingers deliver them, through the host's input mapping: none is lost.</summary>
[Collection("Window")]
public sealed class SameFrameInputTests
{
    private static MappedInputWorld Menu()
    {
        var w = new MappedInputWorld();
        w.Frames(120);
        return w;
    }

    public enum TapKind
    {
        /// <summary>Pressed and let go between two frames.</summary>
        WithinOneFrame,

        /// <summary>Pressed in one frame, let go in the next.</summary>
        OverTwoFrames,

        /// <summary>Let go of one tap and pressed again between two frames (a quick double tap).</summary>
        ReleaseThenPress,
    }

    [Theory]
    [InlineData(TapKind.WithinOneFrame)]
    [InlineData(TapKind.OverTwoFrames)]
    [InlineData(TapKind.ReleaseThenPress)]
    public void Every_tap_on_a_button_presses_it_once(TapKind kind)
    {
        var w = Menu();
        var clicks = 0;
        w.Get<Button>("ToggleSoundButton").Click += () => clicks++;
        w.Input.MousePosition = w.WindowPoint("ToggleSoundButton");
        w.Frames(1);
        for (var i = 0; i < 10; i++)
        {
            switch (kind)
            {
                case TapKind.WithinOneFrame:
                    w.Input.Tap();
                    w.Frames(1);
                    break;
                case TapKind.OverTwoFrames:
                    w.Input.MouseDown = true;
                    w.Frames(1);
                    w.Input.MouseDown = false;
                    w.Frames(1);
                    break;
                case TapKind.ReleaseThenPress:
                    // Held from the last round (or pressed now), let go and pressed again in one frame.
                    if (i == 0)
                    {
                        w.Input.MouseDown = true;
                        w.Frames(1);
                    }
                    w.Input.Tap();
                    w.Frames(1);
                    break;
            }
        }
        if (kind == TapKind.ReleaseThenPress)
        {
            w.Input.MouseDown = false;
            w.Frames(1);
        }
        Assert.Equal(kind == TapKind.ReleaseThenPress ? 11 : 10, clicks);
    }

    /// <summary>The button's events of one frame (P a press, R a release), the button held before
    /// them or not, and down after them or not: how many clicks land and whether the button is
    /// still pressed after the frame.</summary>
    [Theory]
    [InlineData(false, "PR", false, 1, false)]
    [InlineData(true, "RP", true, 1, true)]
    [InlineData(false, "PRPR", false, 2, false)]
    [InlineData(false, "PRP", true, 1, true)]
    [InlineData(false, "P", true, 0, true)]
    [InlineData(false, "R", false, 0, false)]
    [InlineData(true, "P", true, 1, true)] // its release went unheard
    [InlineData(false, "", true, 0, true)] // the events said nothing; the button is down
    [InlineData(true, "", false, 1, false)]
    public void A_frames_button_events_press_in_their_order(bool heldBefore, string events, bool downAfter, int clicks, bool pressedAfter)
    {
        var w = Menu();
        var button = w.Get<Button>("ToggleSoundButton");
        var clicked = 0;
        button.Click += () => clicked++;
        w.Input.MousePosition = w.WindowPoint("ToggleSoundButton");
        w.Input.MouseDown = heldBefore;
        w.Frames(1);
        w.Input.ButtonEdges([.. events.Select(e => e == 'P' ? ButtonEdge.Press : ButtonEdge.Release)]);
        w.Input.MouseDown = downAfter;
        w.Frames(1);
        Assert.Equal((clicks, pressedAfter), (clicked, button.IsPressed));
    }

    [Fact]
    public void A_tap_on_STORE_opens_the_store()
    {
        var w = Menu();
        w.Input.MousePosition = w.WindowPoint("ShowStoreUIButton");
        w.Frames(1);
        w.Input.Tap();
        w.Frames(1);
        Assert.True(w.Shown("store_ui"));
    }

    [Fact]
    public void A_quick_Enter_in_the_code_field_redeems_the_code()
    {
        var w = Menu();
        w.Click("ShowRewardsUIButton");
        w.Wait(0.5);
        w.Input.MousePosition = w.WindowPoint("CodeInputField");
        w.Frames(1);
        w.Input.Tap();
        w.Frames(1);
        w.Input.Type("spin2win2026");
        w.Frames(1);
        w.Input.TapKey(KeyboardKey.Enter);
        w.Frames(2);
        Assert.Equal("YOU REDEEMED 10000 CREDITS!", w.Text("RewardConfirmationText"));
        Assert.Equal(16000, w.Saved(Keys.player_total_balance));
    }

    [Theory]
    [InlineData(KeyboardKey.Enter)]
    [InlineData(KeyboardKey.Space)]
    public void A_quick_press_of_the_ring_key_presses_the_focused_control_once(KeyboardKey key)
    {
        var w = Menu();
        var clicks = 0;
        w.Get<Button>("ShowStatsUIButton").Click += () => clicks++;
        while (w.Engine.Input.KeyFocus.Current?.GameObject.Name != "ShowStatsUIButton")
        {
            w.Input.TapKey(KeyboardKey.Tab);
            w.Frames(1);
        }
        w.Input.TapKey(key);
        w.Frames(2);
        Assert.Equal(1, clicks);
        Assert.False(w.Get<Button>("ShowStatsUIButton").IsPressed);
    }

    [Fact]
    public void A_quick_Escape_is_the_back_key()
    {
        var w = Menu();
        w.Input.TapKey(KeyboardKey.Escape);
        w.Frames(1);
        Assert.True(w.Shown("quit_ui"));
    }
}
