using Casino.Engine;

namespace Casino.Desktop.Input;

/// <summary>What a gamepad button does: one of the game's keys, or the back key. The window's pad and
/// a script's <c>pad NAME</c> both go through here, so they play alike.</summary>
internal readonly record struct PadAction(Key Key, bool Back = false, bool ToScreen = false)
{
    public static readonly PadAction BackKey = new(default, Back: true);
}

internal static class PadMap
{
    /// <summary>The D-pad moves the ring as the arrows do, A presses as Enter does (held, it holds), B
    /// is the back key, X the screen's own Space (spin, play, cash out) whatever has the ring, Y the
    /// card of keys, Start pauses a game, and the shoulders switch tabs.</summary>
    public static PadAction For(PadButtons button) => button switch
    {
        PadButtons.A => new(Key.Enter),
        PadButtons.B => PadAction.BackKey,
        PadButtons.X => new(Key.Space, ToScreen: true),
        PadButtons.Y => new(Key.F1),
        PadButtons.Start => new(Key.Pause),
        PadButtons.Up => new(Key.Up),
        PadButtons.Down => new(Key.Down),
        PadButtons.Left => new(Key.Left),
        PadButtons.Right => new(Key.Right),
        PadButtons.LB => new(Key.PreviousTab),
        PadButtons.RB => new(Key.NextTab),
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "one button at a time"),
    };

    /// <summary>Every button, in the order a frame's presses are read: as raylib's names list them
    /// (a plain copy: this is first read in the first frame, where reflection and LINQ over the enum
    /// cost milliseconds).</summary>
    public static readonly PadButtons[] Buttons = EveryButton();

    private static PadButtons[] EveryButton()
    {
        var all = new PadButtons[PadState.RaylibButtons.Length];
        for (var i = 0; i < all.Length; i++) all[i] = PadState.RaylibButtons[i].Button;
        return all;
    }

    /// <summary>The buttons that move the ring, and so repeat while held.</summary>
    public const PadButtons Directions = PadButtons.Up | PadButtons.Down | PadButtons.Left | PadButtons.Right;
}
