using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>How every card that opens over a screen looks: a dark shade that dims the screen behind
/// and an opaque card on it, so nothing that moves or changes behind ever shows through its text.</summary>
public static class Modal
{
    /// <summary>Dims what is behind enough that the card stands apart in the lightest theme.</summary>
    public static readonly Color ShadeTint = new(4, 4, 14, 190);

    /// <summary>For a panel whose picture is the theme's background: the theme kept, darkened, and
    /// the screen behind just showing through.</summary>
    public static readonly Color ThemedShadeTint = new(44, 44, 58, 222);

    /// <summary>The card's fill: opaque, a step lighter than the shade so its edge reads.</summary>
    public static readonly Color CardTint = new(24, 27, 54);

    /// <summary>A hidden shade over the whole of <paramref name="parent"/> that takes the taps meant for the screen behind.</summary>
    public static Image Shade(GameObject parent, string name, float fadeSeconds) =>
        Ui.Backdrop(parent, name, Look.Fill, ShadeTint).Shows(ShowKind.FadeIn, fadeSeconds).Hidden();

    /// <summary>A shade over part of <paramref name="parent"/> that lets taps through, for a card that
    /// follows controls left bright and live outside it.</summary>
    public static Image PartShade(GameObject parent, string name, float left, float top, float right, float bottom, float fadeSeconds)
    {
        var shade = Ui.Fill(parent, name, Look.Fill, ShadeTint).Shows(ShowKind.FadeIn, fadeSeconds).Hidden();
        shade.GameObject.Rect.Stretch(left, bottom, right, top);
        return shade;
    }

    /// <summary>The opaque card itself; it takes taps so none reach the shade under it.</summary>
    public static Image Card(GameObject parent, string name, Vector2 at, Vector2 size, Vector2? anchor = null) =>
        Ui.Picture(parent, name, Look.Dialog, new() { Tint = CardTint, Anchor = anchor ?? Anchor.Center, At = at, Size = size, Blocks = true });
}
