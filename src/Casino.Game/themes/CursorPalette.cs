using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The colour the roulette pointer takes over each colour of segment, per theme.</summary>
public static class CursorPalette
{
    private static readonly SegmentColors[] Colors =
    [
        new(new(174, 174, 174), new(229, 113, 113), new(54, 208, 40)),
        new(new(125, 127, 129), new(135, 157, 182), new(65, 216, 203)),
        new(new(122, 95, 174), new(161, 116, 89), new(105, 186, 138)),
        new(new(97, 106, 174), new(176, 113, 126), new(148, 208, 147)),
        new(new(62, 111, 107), new(82, 182, 174), new(223, 108, 123)),
        new(new(121, 173, 219), new(219, 153, 90), new(218, 109, 150)),
        new(new(110, 228, 246), new(241, 191, 196), new(234, 242, 167)),
        new(new(199, 199, 199), new(148, 191, 143), new(54, 173, 164)),
        new(new(32, 142, 236), new(236, 86, 101), new(222, 151, 89)),
    ];

    /// <summary>The outline round the pointer parts it from a segment of a colour close to its own
    /// (the pastel themes give the two nearly one colour): dark over a light segment, light over a
    /// dark one, so it stands out from whichever segment lies under it.</summary>
    public static readonly Color Outline = new(12, 12, 22);
    public static readonly Color LightOutline = new(244, 244, 250);

    public static Color OutlineOver(Color segment) =>
        Legible.Contrast(Outline, segment) >= Legible.Contrast(LightOutline, segment) ? Outline : LightOutline;

    /// <summary>The soft shadow the pointer casts on the wheel.</summary>
    public static readonly Color Shadow = new(0, 0, 0, 120);

    public static SegmentColors? For(int skin) => Skins.IsSkin(skin) ? Colors[skin] : null;
}

/// <summary>One colour for each of the wheel's three segment colours.</summary>
public sealed record SegmentColors(Color Black, Color Red, Color Green);
