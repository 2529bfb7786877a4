using System.Numerics;
using Raylib_cs;

namespace Casino.Desktop.Input;

/// <summary>The buttons of a gamepad the game reads, by their place on an Xbox-style pad (A is the
/// bottom face button).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1,
    B = 2,
    X = 4,
    Y = 8,
    Start = 16,
    Up = 32,
    Down = 64,
    Left = 128,
    Right = 256,
    LB = 512,
    RB = 1024,
}

/// <summary>A gamepad as it stands this frame: the buttons held and the left stick (x right, y down,
/// each from -1 to 1).</summary>
internal readonly record struct PadState(PadButtons Held, Vector2 Stick)
{
    /// <summary>Each button and raylib's name for it.</summary>
    public static readonly (PadButtons Button, GamepadButton Raylib)[] RaylibButtons =
    [
        (PadButtons.A, GamepadButton.RightFaceDown),
        (PadButtons.B, GamepadButton.RightFaceRight),
        (PadButtons.X, GamepadButton.RightFaceLeft),
        (PadButtons.Y, GamepadButton.RightFaceUp),
        (PadButtons.Start, GamepadButton.MiddleRight),
        (PadButtons.Up, GamepadButton.LeftFaceUp),
        (PadButtons.Down, GamepadButton.LeftFaceDown),
        (PadButtons.Left, GamepadButton.LeftFaceLeft),
        (PadButtons.Right, GamepadButton.LeftFaceRight),
        (PadButtons.LB, GamepadButton.LeftTrigger1),
        (PadButtons.RB, GamepadButton.RightTrigger1),
    ];
}
