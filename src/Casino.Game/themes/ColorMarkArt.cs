using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The shapes that tell the roulette's colours apart without their hue: a diamond for
/// red, a circle for black and a star for the green zero. Each is light with a dark edge, so it
/// reads on every theme's colours, light or dark.</summary>
public static class ColorMarkArt
{
    private static readonly Color Edge = new(10, 10, 20, 210);
    private static readonly RectF Whole = new(0, 0, 1, 1);
    private static readonly RectF Inset = new(0.14f, 0.14f, 0.72f, 0.72f);

    public static readonly Sprite Red = new("mark_red_diamond",
        new Glyph(GlyphKind.Diamond, Whole, Edge), new Glyph(GlyphKind.Diamond, Inset, Color.White));

    public static readonly Sprite Black = new("mark_black_circle",
        new Ellipse(new RectF(0.1f, 0.1f, 0.8f, 0.8f), Edge), new Ellipse(new RectF(0.22f, 0.22f, 0.56f, 0.56f), Color.White));

    public static readonly Sprite Green = new("mark_green_star",
        new Glyph(GlyphKind.Star, Whole, Edge), new Glyph(GlyphKind.Star, Inset, Color.White));

    /// <summary>The mark of a history box's colour: 1 black, 2 red, 3 green; null for none.</summary>
    public static Sprite? For(int winningColor) => winningColor switch
    {
        1 => Black,
        2 => Red,
        3 => Green,
        _ => null,
    };
}
