using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Store;

/// <summary>Small copies of the game's screens drawn in one theme, so a player sees what a theme
/// looks like before buying it: the menu with its background, and the roulette with its
/// background, wheel material, pointer and button colours.</summary>
public static class ThemeMiniature
{
    /// <summary>The card picture: the theme's menu background behind its wheel.</summary>
    public static void CardPicture(GameObject area, string name, int skin)
    {
        Fill(area, name + "_bg", ThemeArt.BgMenu(skin));
        var size = UiSize(area);
        var wheel = MathF.Min(size.X, size.Y) * 0.82f;
        Ui.Picture(area, name + "_wheel", StoreArt.MiniWheel(skin), Color.White, Anchor.Center, new Vector2(0, -size.Y * 0.02f),
            new Vector2(wheel, wheel)).RaycastTarget = false;
        Pointer(area, name, skin, new Vector2(0, wheel / 2 - size.Y * 0.02f), wheel * 0.13f);
    }

    /// <summary>The menu in a theme: its background, the emblem, the title and Play.</summary>
    public static void Menu(GameObject phone, string name, int skin)
    {
        Fill(phone, name + "_bg", ThemeArt.BgMenu(skin));
        var size = UiSize(phone);
        var pill = Ui.Picture(phone, name + "_balance", HouseArt.Pill, new Color(8, 10, 24, 170), Anchor.Top, new Vector2(0, -size.Y * 0.04f),
            new Vector2(size.X * 0.6f, size.Y * 0.065f));
        pill.RaycastTarget = false;
        var coin = size.Y * 0.05f;
        Ui.Picture(pill.GameObject, name + "_coin", HouseArt.Coin, Look.Gold, Anchor.Left, new Vector2(coin * 0.2f, 0), new Vector2(coin, coin))
            .RaycastTarget = false;
        Ui.Label(pill.GameObject, name + "_amount", "6000", size.Y * 0.04f, Look.Ink, Anchor.Center, new Vector2(coin * 0.5f, 0),
            new Vector2(size.X * 0.4f, size.Y * 0.06f));
        Ui.Picture(phone, name + "_emblem", HouseArt.Emblem, Color.White, Anchor.Center, new Vector2(0, size.Y * 0.16f),
            new Vector2(size.X * 0.5f, size.X * 0.5f)).RaycastTarget = false;
        Ui.Label(phone, name + "_title", "CASINO", size.X * 0.16f, Look.Gold, Anchor.Center, new Vector2(0, -size.Y * 0.05f),
            new Vector2(size.X * 0.9f, size.Y * 0.1f)).Shadow = true;
        var play = Ui.Picture(phone, name + "_play", Look.ButtonFace, Look.PrimaryTint, Anchor.Bottom, new Vector2(0, size.Y * 0.26f),
            new Vector2(size.X * 0.64f, size.Y * 0.085f));
        play.RaycastTarget = false;
        Ui.Caption(play.GameObject, name + "_play_text", "PLAY", size.X * 0.085f, HouseArt.Dark);
        var d = size.X * 0.15f;
        var glyphs = new[] { GlyphKind.Chart, GlyphKind.Cart, GlyphKind.Ticket, GlyphKind.Trophy };
        for (var i = 0; i < glyphs.Length; i++)
        {
            var nav = Ui.Picture(phone, name + "_nav_" + i, Look.Circle, Look.ButtonTint, Anchor.Bottom,
                new Vector2((i - 1.5f) * size.X * 0.22f, size.Y * 0.08f), new Vector2(d, d));
            nav.RaycastTarget = false;
            Ui.Picture(nav.GameObject, name + "_nav_" + i + "_glyph", Look.Icon(glyphs[i]), Look.Ink, Anchor.Center, Vector2.Zero,
                new Vector2(d * 0.52f, d * 0.52f)).RaycastTarget = false;
        }
    }

    /// <summary>The roulette in a theme: its game background, the wheel in the theme's material, the
    /// pointer, and the colour and spin buttons in the theme's colours.</summary>
    public static void Roulette(GameObject phone, string name, int skin)
    {
        Fill(phone, name + "_bg", ThemeArt.BgSkin(skin));
        var size = UiSize(phone);
        var wheel = size.X * 0.86f;
        var wheelY = size.Y * 0.12f;
        Ui.Picture(phone, name + "_wheel", StoreArt.MiniWheel(skin), Color.White, Anchor.Center, new Vector2(0, wheelY), new Vector2(wheel, wheel))
            .RaycastTarget = false;
        Pointer(phone, name, skin, new Vector2(0, wheelY + wheel / 2), wheel * 0.13f);

        var colours = RoulettePalette.For(skin)!;
        var chip = new Vector2(size.X * 0.26f, size.Y * 0.075f);
        var y = size.Y * 0.2f;
        Chip(phone, name + "_black", colours.Black, new Vector2(-size.X * 0.29f, y), chip);
        Chip(phone, name + "_red", colours.Red, new Vector2(0, y), chip);
        Chip(phone, name + "_green", colours.Green, new Vector2(size.X * 0.29f, y), chip);
        var spin = Ui.Picture(phone, name + "_spin", Look.ButtonFace, colours.Spin, Anchor.Bottom, new Vector2(0, size.Y * 0.06f),
            new Vector2(size.X * 0.7f, size.Y * 0.08f));
        spin.RaycastTarget = false;
        var behind = ThemeArt.Colors[skin].Top;
        Ui.Caption(spin.GameObject, name + "_spin_text", "SPIN", size.X * 0.08f, InkOn(Blend(colours.Spin, behind)));
    }

    private static void Pointer(GameObject parent, string name, int skin, Vector2 tipAt, float width)
    {
        var sprite = skin == (int)SkinId.Emerald ? ThemeArt.Cursor_Emerald : skin == (int)SkinId.Summer ? ThemeArt.Cursor_Summer : ThemeArt.Cursor_Default;
        var colour = CursorPalette.For(skin)!.Green;
        var size = new Vector2(width, width * 1.33f);
        Ui.Picture(parent, name + "_pointer", sprite, colour, Anchor.Center, tipAt + new Vector2(0, size.Y / 2 - width * 0.4f), size)
            .RaycastTarget = false;
    }

    private static void Chip(GameObject parent, string name, Color colour, Vector2 at, Vector2 size)
    {
        var back = Ui.Picture(parent, name + "_back", Look.ButtonFace, new Color(255, 255, 255, 60), Anchor.Bottom, at, size);
        back.RaycastTarget = false;
        Ui.Picture(parent, name, Look.ButtonFace, colour, Anchor.Bottom, at, size).RaycastTarget = false;
    }

    /// <summary>A colour laid over an opaque one.</summary>
    private static Color Blend(Color over, Color under)
    {
        var a = over.A / 255f;
        return new Color((byte)(over.R * a + under.R * (1 - a)), (byte)(over.G * a + under.G * (1 - a)), (byte)(over.B * a + under.B * (1 - a)));
    }

    /// <summary>White on dark colours, the house's dark ink on light ones, whichever reads better.</summary>
    private static Color InkOn(Color c)
    {
        static float Channel(byte v)
        {
            var x = v / 255f;
            return x <= 0.03928f ? x / 12.92f : MathF.Pow((x + 0.055f) / 1.055f, 2.4f);
        }
        var l = 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        // White reads at 1.05 / (l + 0.05); the dark ink (luminance about 0.01) at (l + 0.05) / 0.06.
        return 1.05f / (l + 0.05f) >= (l + 0.05f) / 0.06f ? Look.Ink : HouseArt.Dark;
    }

    private static void Fill(GameObject parent, string name, Sprite sprite) =>
        Ui.Backdrop(parent, name, sprite, Color.White).RaycastTarget = false;

    private static Vector2 UiSize(GameObject obj) => obj.Rect.SizeDelta;
}
