using System.Numerics;

namespace Casino.Desktop.Input;

/// <summary>
/// A gamepad from frame to frame: which buttons went down or up since the last frame, with the left
/// stick pushed past half way counting as the D-pad in its direction. A direction held repeats, as
/// an arrow key does, so the ring runs along a row. A pad pulled out lets go of all it held.
/// </summary>
internal sealed class PadReader
{
    public const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private PadButtons held;
    private PadButtons before;
    private PadButtons repeating;
    private float heldFor;
    private float nextRepeat;

    public bool Pressed(PadButtons button) => (held & ~before & button) != 0;
    public bool Released(PadButtons button) => (before & ~held & button) != 0;
    public bool Repeated(PadButtons button) => (repeating & button) != 0;

    public void Read(PadState? pad, float seconds)
    {
        before = held;
        held = pad is { } p ? p.Held | StickDirection(p.Stick) : PadButtons.None;
        repeating = PadButtons.None;
        var directions = held & PadMap.Directions;
        if (directions == PadButtons.None || (directions & ~before) != 0)
        {
            heldFor = 0;
            nextRepeat = RepeatDelay;
            return;
        }
        heldFor += seconds;
        if (heldFor < nextRepeat) return;
        nextRepeat = heldFor + RepeatInterval;
        repeating = directions;
    }

    private static PadButtons StickDirection(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return PadButtons.None;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X > 0 ? PadButtons.Right : PadButtons.Left;
        return stick.Y > 0 ? PadButtons.Down : PadButtons.Up;
    }
}
