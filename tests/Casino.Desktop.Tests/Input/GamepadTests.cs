using System.Numerics;
using Casino.Desktop.Input;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Desktop.Tests.Input;

/// <summary>A gamepad through the host's input mapping: plugged in mid-game it works at once, the
/// D-pad and the stick move the ring, A presses and holds, B is the back key.</summary>
[Collection("Window")]
public sealed class GamepadTests
{
    private static string? Ring(MappedInputWorld w) => w.Engine.Input.KeyFocus.Current?.GameObject.Name;

    /// <summary>Presses and lets go of pad buttons, a frame each.</summary>
    private static void Press(MappedInputWorld w, PadButtons button)
    {
        w.Input.HoldPad(button);
        w.Frames(1);
        w.Input.HoldPad(PadButtons.None);
        w.Frames(1);
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_moves_the_ring_and_presses_at_once_and_B_is_the_back_key()
    {
        var w = new MappedInputWorld();
        w.Frames(120);
        Assert.Null(Ring(w));

        // Plugged in now: its first press already moves the ring.
        Press(w, PadButtons.Right);
        Assert.Equal("ToggleSoundButton", Ring(w));
        Press(w, PadButtons.Right);
        Assert.Equal("ShowQuitUIButton", Ring(w));
        Press(w, PadButtons.Left);
        Assert.Equal("ToggleSoundButton", Ring(w));
        Press(w, PadButtons.A);
        Assert.True(w.Audio.GlobalPause, "A pressed the sound switch");

        // Pulled out and back: still the same pad's buttons.
        w.Input.Pad = null;
        w.Frames(5);
        Press(w, PadButtons.B);
        Assert.True(w.Shown("quit_ui"));
    }

    [Fact]
    public void The_stick_past_half_way_moves_the_ring_and_held_it_runs_on_as_a_held_arrow_does()
    {
        var w = new MappedInputWorld();
        w.Frames(120);
        w.Input.HoldPad(PadButtons.None, new Vector2(0.3f, 0));
        w.Frames(10);
        Assert.Null(Ring(w));

        w.Input.HoldPad(PadButtons.None, new Vector2(0.9f, 0.2f));
        w.Frames(1);
        Assert.Equal("ToggleSoundButton", Ring(w));
        // Held: nothing more until the repeat begins, then a move each interval.
        w.Wait(PadReader.RepeatDelay - 0.05);
        Assert.Equal("ToggleSoundButton", Ring(w));
        w.Wait(0.05 + PadReader.RepeatInterval * 1.5);
        var order = w.Engine.Input.KeyFocus.Reachable().Select(c => c.GameObject.Name).ToList();
        Assert.Equal(2, order.IndexOf(Ring(w)!));

        // Let go: it stops where it is.
        w.Input.HoldPad(PadButtons.None);
        w.Wait(1);
        Assert.Equal(2, order.IndexOf(Ring(w)!));
    }

    [Fact]
    public void A_held_on_a_hold_to_repeat_control_holds_it()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.gamemode_crash_active, 1);
        var w = new MappedInputWorld(GameData.SCENE_GAME_CRASH, prefs);
        w.Frames(6);
        while (Ring(w) != "RaiseMultiplierButton") Press(w, PadButtons.Right);
        var target = w.Text("PlayerMultiplierValueText");

        w.Input.HoldPad(PadButtons.A);
        w.Wait(0.5);
        var held = w.Text("PlayerMultiplierValueText");
        Assert.NotEqual(target, held);
        Assert.True(w.Get<Button>("RaiseMultiplierButton").IsPressed);
        w.Input.HoldPad(PadButtons.None);
        w.Frames(1);
        var released = w.Text("PlayerMultiplierValueText");
        w.Wait(0.5);
        Assert.Equal(released, w.Text("PlayerMultiplierValueText"));
        Assert.False(w.Get<Button>("RaiseMultiplierButton").IsPressed);
    }
}
