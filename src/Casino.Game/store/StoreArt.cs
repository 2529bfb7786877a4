using System.Numerics;
using Casino.Engine;
using Casino.Game.RouletteGame;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The store's pictures, drawn from recipes: the miniature wheel of each theme, the
/// price tag, the tab face and the stamp a fresh purchase shows.</summary>
public static class StoreArt
{
    public static readonly Color Felt = PlateTints.SlateFelt;
    public static readonly Color CardEdge = new(255, 255, 255, 46);
    public static readonly Color Dark = new(34, 22, 8);
    public static readonly Color Owned = new(60, 200, 110);
    public static readonly Color PriceTint = PlateTints.NightTag;

    /// <summary>An item card: a dark rounded face with a light edge.</summary>
    public static readonly Sprite CardFace = new("store_card",
        new RoundRect(new RectF(0, 0, 1, 1), 40, new Paint(new Color(255, 255, 255, 200), Color.White), new Color(255, 255, 255, 255), 3,
            ShadowSize: 18));

    /// <summary>A category tab's face: filled and outlined in the tab's tint.</summary>
    public static readonly Sprite TabFace = new("store_tab",
        new RoundRect(new RectF(0, 0, 1, 1), 44, Color.White, Color.White, 5));

    /// <summary>The dark plate inside a tab's outline, so its label reads on every theme's background
    /// whatever the tab's tint; the tint still shows through it.</summary>
    public static readonly Sprite TabPlate = new("store_tab_plate",
        new RoundRect(new RectF(0, 0, 1, 1), 40, PlateTints.NightVeil));

    /// <summary>The price tag behind the coin and the amount.</summary>
    public static readonly Sprite PriceTag = new("store_price_tag",
        new RoundRect(new RectF(0, 0, 1, 1), 40, Color.White, new Color(255, 206, 84), 3));

    /// <summary>A state shown where a card's main button sits ("CURRENT", "ACTIVE", "OWNED").</summary>
    public static Sprite BadgeFace => BadgeArt.Face;

    /// <summary>The ink of a badge's label and check.</summary>
    public static Color BadgeInk => BadgeArt.Ink;

    /// <summary>The stamp that pops up on a card just bought.</summary>
    public static readonly Sprite Stamp = new("store_stamp",
        new RoundRect(new RectF(0, 0, 1, 1), 40, new Paint(new Color(40, 170, 90), new Color(90, 230, 140)), Color.White, 4, ShadowSize: 12));

    private static readonly Sprite[] Wheels = BuildWheels();

    /// <summary>A small roulette wheel in a theme's own material: its fifteen segments, rim and hub.</summary>
    public static Sprite MiniWheel(int skin) => Wheels[skin];

    private static Sprite[] BuildWheels()
    {
        var sprites = new Sprite[Skins.Count];
        for (var i = 0; i < Skins.Count; i++) sprites[i] = new Sprite("store_wheel_" + Skins.Suffix[i], WheelShapes(ThemeArt.Wheels[i]));
        return sprites;
    }

    private static Shape[] WheelShapes(WheelMaterial m)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var shapes = new List<Shape>
        {
            new Ellipse(new RectF(0.02f, 0.0f, 0.96f, 0.96f), new Color(0, 0, 0, 90)),
            new RingSector(centre, WheelArt.SegmentOuter - 0.01f, 1f, 0, 360, m.Rim),
        };
        for (var i = 0; i < WheelLayout.SegmentCount; i++)
        {
            var tag = WheelLayout.Tags[i];
            var colour = tag[0] == 'G' ? m.Green : tag[0] == 'R' ? m.Red : m.Black;
            shapes.Add(new RingSector(centre, WheelArt.SegmentInner, WheelArt.SegmentOuter, WheelLayout.StartDegrees(i), WheelLayout.Sweep - 1.5f,
                colour));
        }
        shapes.Add(new RingSector(centre, 0, WheelArt.SegmentInner, 0, 360, m.Hub));
        shapes.Add(new Ellipse(new RectF(0.42f, 0.42f, 0.16f, 0.16f), m.Rim));
        return [.. shapes];
    }
}
