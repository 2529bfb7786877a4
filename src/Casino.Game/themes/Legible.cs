using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>Choosing ink that reads on a theme's colours: light ink on dark fills, dark ink on light
/// ones, by the contrast of each against the fill as it shows over what lies behind it.</summary>
public static class Legible
{
    /// <summary>The dark tray the game controls sit on, so they read over every theme's backdrop.</summary>
    public static readonly Color DeckTint = PlateTints.SlateDeck;

    /// <summary>A translucent fill as it shows over an opaque colour.</summary>
    public static Color Over(Color fill, Color behind)
    {
        var a = fill.A / 255f;
        byte Mix(byte f, byte b) => (byte)MathF.Round(f * a + b * (1 - a));
        return new Color(Mix(fill.R, behind.R), Mix(fill.G, behind.G), Mix(fill.B, behind.B));
    }

    /// <summary>A colour as a tint multiplies it (a disabled button's face).</summary>
    public static Color Times(Color c, Color tint) => new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255),
        (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>The house's light ink or the dark one (its own unless given), whichever stands out
    /// more from the fill over what lies behind it (the deck unless given).</summary>
    public static Color InkOn(Color fill, Color? behind = null, Color? dark = null)
    {
        var shown = Over(fill, behind ?? DeckTint);
        var darkInk = dark ?? Look.InkDark;
        return Contrast(Look.Ink, shown) >= Contrast(darkInk, shown) ? Look.Ink : darkInk;
    }

    /// <summary>Inks a label for its fill: dark ink where it reads well, else light ink lifted by a
    /// shadow, which carries it over the mid tones where neither ink alone stands out enough.</summary>
    public static Color InkLabel(Text label, Color fill, Color? behind = null)
    {
        var shown = Over(fill, behind ?? DeckTint);
        var dark = Contrast(Look.InkDark, shown) >= 4.5 && Contrast(Look.InkDark, shown) >= Contrast(Look.Ink, shown);
        label.Color = dark ? Look.InkDark : Look.Ink;
        label.Shadow = !dark;
        return label.Color;
    }

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    private static double Channel(byte v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
