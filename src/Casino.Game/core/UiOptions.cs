using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

// What each builder of Ui takes, by name: where the widget sits in its parent (an anchor point of
// the parent, the offset from it and the size), and its look. Unset options keep the house's.

/// <summary>A picture's place and tint. It lets taps through unless it <see cref="Blocks"/>.</summary>
public readonly record struct PictureOptions()
{
    public Color Tint { get; init; } = Color.White;
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public required Vector2 Size { get; init; }

    /// <summary>Stops taps from reaching what lies under it (a card that must not be tapped through).</summary>
    public bool Blocks { get; init; }
}

/// <summary>A text's place, type size, face and ink.</summary>
public readonly record struct LabelOptions()
{
    public required float Font { get; init; }

    /// <summary>The face; unless given, titles and big numbers take the display face and the rest
    /// the bold one (<see cref="Look.FaceFor"/>).</summary>
    public Typeface? Typeface { get; init; }
    public Color Ink { get; init; } = Look.Ink;
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public required Vector2 Size { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Center;
}

/// <summary>A button's place, face and tint, and its label when it has one: a child text named
/// <see cref="LabelName"/> (or the button's name followed by "_text").</summary>
public readonly record struct ButtonOptions()
{
    public Color Tint { get; init; } = Look.ButtonTint;
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public required Vector2 Size { get; init; }
    public Sprite? Face { get; init; }
    public string? Label { get; init; }
    public float Font { get; init; } = Look.Body;
    public Color Ink { get; init; } = Look.Ink;
    public string? LabelName { get; init; }
}

/// <summary>A round icon button's place, side and tint.</summary>
public readonly record struct IconButtonOptions()
{
    public Color Tint { get; init; } = Look.ButtonTint;
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public required float Diameter { get; init; }
}

/// <summary>A progress bar's place and colours.</summary>
public readonly record struct BarOptions()
{
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public required Vector2 Size { get; init; }
    public Color Fill { get; init; } = Look.BarFill;
    public Color Track { get; init; } = Look.BarBack;
}
