using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Themes;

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
        var pill = Ui.Picture(phone, name + "_balance", MenuArt.Pill, new Color(8, 10, 24, 170), Anchor.Top, new Vector2(0, -size.Y * 0.04f),
            new Vector2(size.X * 0.6f, size.Y * 0.065f));
        pill.RaycastTarget = false;
        Ui.Picture(phone, name + "_emblem", MenuArt.Emblem, Color.White, Anchor.Center, new Vector2(0, size.Y * 0.16f),
            new Vector2(size.X * 0.5f, size.X * 0.5f)).RaycastTarget = false;
        Ui.Label(phone, name + "_title", "CASINO", size.X * 0.16f, Look.Gold, Anchor.Center, new Vector2(0, -size.Y * 0.05f),
            new Vector2(size.X * 0.9f, size.Y * 0.1f)).Shadow = true;
        var play = Ui.Picture(phone, name + "_play", Look.ButtonFace, Look.PrimaryTint, Anchor.Bottom, new Vector2(0, size.Y * 0.26f),
            new Vector2(size.X * 0.64f, size.Y * 0.085f));
        play.RaycastTarget = false;
        Ui.Caption(play.GameObject, name + "_play_text", "PLAY", size.X * 0.085f, MenuArt.Dark);
        var gift = Ui.Picture(phone, name + "_gift", Look.Card, MenuArt.Felt, Anchor.Bottom, new Vector2(0, size.Y * 0.1f),
            new Vector2(size.X * 0.84f, size.Y * 0.11f));
        gift.RaycastTarget = false;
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
        Ui.Caption(spin.GameObject, name + "_spin_text", "SPIN", size.X * 0.08f, Look.Ink).Shadow = true;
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

    private static void Fill(GameObject parent, string name, Sprite sprite) =>
        Ui.Backdrop(parent, name, sprite, Color.White).RaycastTarget = false;

    private static Vector2 UiSize(GameObject obj) => obj.Rect.SizeDelta;
}
