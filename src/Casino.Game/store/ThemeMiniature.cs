/*
 * Draws still pictures of the game from sprites, each placed and sized as a fraction of its
 * parent, so one layout serves a small card and a large preview. CardPicture, Menu and Roulette
 * are the entry points; they lay the background first, then the pieces over it, and share Fill,
 * UiSize and Pointer. The parent must already have its size, and the skin must be a valid theme
 * number.
 */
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
        // For a 400 by 300 area the wheel is 0.82 of the shorter side, 246, centred 6 below the
        // middle. The pointer's tip is then aimed at the wheel's top edge, 123 - 6 = 117.
        Fill(area, name + "_bg", ThemeArt.BgMenu(skin));
        var size = UiSize(area);
        var wheel = MathF.Min(size.X, size.Y) * 0.82f;
        Ui.Picture(area, name + "_wheel", StoreArt.MiniWheel(skin), new() { At = new(0, -size.Y * 0.02f), Size = new(wheel, wheel) });
        Pointer(area, name, skin, new Vector2(0, wheel / 2 - size.Y * 0.02f), wheel * 0.13f);
    }

    /// <summary>The menu in a theme: its background, the emblem, the title and Play.</summary>
    public static void Menu(GameObject phone, string name, int skin)
    {
        // Only this background depends on the skin; the other pieces use the house colours.
        Fill(phone, name + "_bg", ThemeArt.BgMenu(skin));
        var size = UiSize(phone);
        var pill = Ui.Picture(phone, name + "_balance", HouseArt.Pill,
            new() { Tint = PlateTints.NightPill, Anchor = Anchor.Top, At = new(0, -size.Y * 0.04f), Size = new(size.X * 0.6f, size.Y * 0.065f) });
        var coin = size.Y * 0.05f;
        Ui.Picture(pill.GameObject, name + "_coin", HouseArt.Coin,
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(coin * 0.2f, 0), Size = new(coin, coin) });
        // Fixed sample text, not the player's balance.
        Ui.Label(pill.GameObject, name + "_amount", "6000",
            new() { Font = size.Y * 0.04f, At = new(coin * 0.5f, 0), Size = new(size.X * 0.4f, size.Y * 0.06f) });
        Ui.Picture(phone, name + "_emblem", HouseArt.Emblem,
            new() { At = new(0, size.Y * 0.16f), Size = new(size.X * 0.5f, size.X * 0.5f) });
        Ui.Label(phone, name + "_title", "CASINO",
            new() { Font = size.X * 0.16f, Ink = Look.Gold, At = new(0, -size.Y * 0.05f), Size = new(size.X * 0.9f, size.Y * 0.1f) }).Shadow = true;
        var play = Ui.Picture(phone, name + "_play", Look.ButtonFace,
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, size.Y * 0.26f), Size = new(size.X * 0.64f, size.Y * 0.085f) });
        Ui.Caption(play.GameObject, name + "_play_text", "PLAY", size.X * 0.085f, HouseArt.Dark);
        var d = size.X * 0.15f;
        var glyphs = new[] { GlyphKind.Chart, GlyphKind.Cart, GlyphKind.Ticket, GlyphKind.Trophy };
        // Subtracting 1.5, half of the last index 3, centres the four discs. At a width of 1000
        // they sit at -330, -110, 110 and 330; another number of glyphs needs another offset.
        for (var i = 0; i < glyphs.Length; i++)
        {
            var nav = Ui.Picture(phone, name + "_nav_" + i, Look.Circle,
                new() { Tint = Look.ButtonTint, Anchor = Anchor.Bottom, At = new((i - 1.5f) * size.X * 0.22f, size.Y * 0.08f), Size = new(d, d) });
            Ui.Picture(nav.GameObject, name + "_nav_" + i + "_glyph", Look.Icon(glyphs[i]),
                new() { Tint = Look.Ink, Size = new(d * 0.52f, d * 0.52f) });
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
        Ui.Picture(phone, name + "_wheel", StoreArt.MiniWheel(skin), new() { At = new(0, wheelY), Size = new(wheel, wheel) });
        Pointer(phone, name, skin, new Vector2(0, wheelY + wheel / 2), wheel * 0.13f);

        var colours = RoulettePalette.For(skin)!;
        // At a width of 1000 the chips are 260 wide and 290 apart, leaving gaps of 30.
        var chip = new Vector2(size.X * 0.26f, size.Y * 0.075f);
        var y = size.Y * 0.2f;
        Chip(phone, name + "_black", colours.Black, new Vector2(-size.X * 0.29f, y), chip);
        Chip(phone, name + "_red", colours.Red, new Vector2(0, y), chip);
        Chip(phone, name + "_green", colours.Green, new Vector2(size.X * 0.29f, y), chip);
        var spin = Ui.Picture(phone, name + "_spin", Look.ButtonFace,
            new() { Tint = colours.Spin, Anchor = Anchor.Bottom, At = new(0, size.Y * 0.06f), Size = new(size.X * 0.7f, size.Y * 0.08f) });
        // The spin colour may be translucent, so the ink is chosen against what shows through it:
        // the theme's top colour here, where InkOn would otherwise assume the dark deck.
        var behind = ThemeArt.Colors[skin].Top;
        Ui.Caption(spin.GameObject, name + "_spin_text", "SPIN", size.X * 0.08f, Legible.InkOn(colours.Spin, behind, HouseArt.Dark));
    }

    /// <summary>
    /// The picture's centre is raised so that its lower end overlaps the wheel by 0.4 of the width.
    /// For width 100 the height is 133 and the lift 66.5 - 40 = 26.5, putting the bottom 40 below
    /// tipAt. Emerald and Summer have their own shapes.
    /// </summary>
    private static void Pointer(GameObject parent, string name, int skin, Vector2 tipAt, float width)
    {
        var sprite = skin == (int)SkinId.Emerald ? ThemeArt.Cursor_Emerald : skin == (int)SkinId.Summer ? ThemeArt.Cursor_Summer : ThemeArt.Cursor_Default;
        var colour = CursorPalette.For(skin)!.Green;
        var size = new Vector2(width, width * 1.33f);
        Ui.Picture(parent, name + "_pointer", sprite,
            new() { Tint = colour, At = tipAt + new Vector2(0, size.Y / 2 - width * 0.4f), Size = size });
    }

    private static void Chip(GameObject parent, string name, Color colour, Vector2 at, Vector2 size)
    {
        // A faint white plate of the same size goes under the colour, lightening a translucent
        // chip against the background.
        Ui.Picture(parent, name + "_back", Look.ButtonFace,
            new() { Tint = new Color(255, 255, 255, 60), Anchor = Anchor.Bottom, At = at, Size = size });
        Ui.Picture(parent, name, Look.ButtonFace, new() { Tint = colour, Anchor = Anchor.Bottom, At = at, Size = size });
    }

    /// <summary>
    /// A white tint leaves the sprite's own colours unchanged.
    /// </summary>
    private static void Fill(GameObject parent, string name, Sprite sprite) => Ui.Fill(parent, name, sprite, Color.White);

    private static Vector2 UiSize(GameObject obj) => obj.Rect.SizeDelta;
}
