/*
 * Builds the game's icons as vector figures, once each, and hands them out by enum value. When the
 * class is first used, Draw runs for each named GlyphKind and fills a table, which Design then
 * only looks up. The drawings come from small helpers at the end of the class that wrap the Figure
 * constructors, joined with Union and cut with Minus. Order matters in those chains: a Minus cuts
 * only what was joined before it, so a part added later stays whole. Window stands apart: it makes
 * a new coloured Sprite at each call and works in coordinates from 0 to 1.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Game;

/// <summary>The drawing of every icon of the game, as figures the host paints at the size shown:
/// unions and cut-outs of simple shapes in a square from -0.5 to 0.5 with y up. The window's own
/// icon is here too, as a picture.</summary>
public static class IconTable
{
    /// <summary>
    /// Line width that Seg uses when its caller names none; it must stay a constant to serve as a
    /// default argument.
    /// </summary>
    private const float Stroke = 0.13f;

    /// <summary>
    /// Filled during type initialization, so an exception in one drawing makes the whole class
    /// unusable, Window included. Two enum names with the same value would also fail here, because
    /// GetValues lists both and ToDictionary refuses a repeated key.
    /// </summary>
    private static readonly Dictionary<GlyphKind, Figure> Designs = Enum.GetValues<GlyphKind>().ToDictionary(k => k, Draw);

    /// <summary>The drawing of an icon named by <see cref="Glyph.Icon"/>, or null for one of a set
    /// this game does not have.</summary>
    public static Figure? Design(Enum icon) => icon is GlyphKind kind ? Designs.GetValueOrDefault(kind) : null;

    /// <summary>The window's icon: a small roulette wheel on green felt.</summary>
    public static Sprite Window()
    {
        // Later shapes paint over earlier ones, so the list runs from back to front: felt, gold
        // disc, pockets, hub, pointer. The centre here is (0.5, 0.5), not the origin the icons
        // use.
        var shapes = new List<Shape>
        {
            new RoundRect(new RectF(0.02f, 0.02f, 0.96f, 0.96f), 14, new Paint(new Color(10, 70, 45), new Color(25, 120, 75))),
            new Ellipse(new RectF(0.08f, 0.08f, 0.84f, 0.84f), new Color(212, 170, 70)),
        };
        // Fifteen pockets of 24 degrees make exactly 360; a change to the count needs a new angle
        // too.
        for (var i = 0; i < 15; i++)
        {
            // Pocket 0 is green, odd ones red and even ones black. With 14 pockets after the green
            // one, the last is black and the first red, so no two neighbours share a colour.
            var fill = i == 0 ? new Color(20, 165, 85) : i % 2 == 1 ? new Color(205, 30, 45) : new Color(25, 25, 30);
            // Taking off half a pocket, 12 degrees, centres pocket 0 on 90: it runs from 78 to
            // 102, and pocket 1 starts at 102.
            shapes.Add(new RingSector(new Vector2(0.5f, 0.5f), 0.42f, 0.76f, 90 - 12 + i * 24, 24, fill));
        }
        shapes.Add(new Ellipse(new RectF(0.34f, 0.34f, 0.32f, 0.32f), new Paint(new Color(170, 125, 35), new Color(250, 215, 120))));
        // The pointer's tip is at (0.5, 0.8), towards the hub and on the middle line of the green
        // pocket.
        shapes.Add(new Polygon([new Vector2(0.43f, 0.98f), new Vector2(0.57f, 0.98f), new Vector2(0.5f, 0.8f)], new Color(250, 245, 235)));
        return new Sprite("host.icon", [.. shapes]);
    }

    // Every named kind has its case, so a kind added without a drawing does not build; only values
    // the enum does not name are left out, and none is ever asked for.
#pragma warning disable CS8524
    private static Figure Draw(GlyphKind kind) => kind switch
    {
        GlyphKind.Play => Poly((-0.26f, 0.38f), (0.4f, 0f), (-0.26f, -0.38f)),
        GlyphKind.Pause => Box(-0.17f, 0, 0.09f, 0.36f, 0.03f).Union(Box(0.17f, 0, 0.09f, 0.36f, 0.03f)),
        GlyphKind.Back => Seg(-0.34f, 0, 0.36f, 0).Union(Seg(-0.34f, 0, -0.04f, 0.3f)).Union(Seg(-0.34f, 0, -0.04f, -0.3f)),
        GlyphKind.Close => Seg(-0.3f, 0.3f, 0.3f, -0.3f).Union(Seg(-0.3f, -0.3f, 0.3f, 0.3f)),
        GlyphKind.SoundOn => Speaker().Union(Arc(-0.02f, 0, 0.16f, 0.24f, -50, 100)).Union(Arc(-0.02f, 0, 0.32f, 0.4f, -50, 100)),
        GlyphKind.SoundOff => Speaker().Union(Seg(0.14f, 0.14f, 0.4f, -0.12f, 0.1f)).Union(Seg(0.14f, -0.12f, 0.4f, 0.14f, 0.1f)),
        GlyphKind.Gift => Gift(),
        GlyphKind.Coin => Coin(),
        GlyphKind.Star => Star(0, -0.03f, 0.47f, 0.2f),
        GlyphKind.Trophy => Trophy(),
        GlyphKind.Chart => Box(-0.27f, -0.2f, 0.085f, 0.2f, 0.03f).Union(Box(0, -0.07f, 0.085f, 0.33f, 0.03f))
            .Union(Box(0.27f, 0.04f, 0.085f, 0.44f, 0.03f)),
        GlyphKind.Cart => Cart(),
        GlyphKind.Lock => Lock(),
        GlyphKind.Check => Seg(-0.32f, 0.02f, -0.1f, -0.22f, 0.14f).Union(Seg(-0.1f, -0.22f, 0.34f, 0.28f, 0.14f)),
        GlyphKind.Plus => Seg(-0.33f, 0, 0.33f, 0, 0.14f).Union(Seg(0, -0.33f, 0, 0.33f, 0.14f)),
        GlyphKind.Minus => Seg(-0.33f, 0, 0.33f, 0, 0.14f),
        GlyphKind.Video => Box(-0.1f, 0, 0.3f, 0.24f, 0.06f).Union(Poly((0.16f, 0), (0.44f, 0.22f), (0.44f, -0.22f))),
        GlyphKind.Ticket => Ticket(),
        GlyphKind.Music => Music(),
        GlyphKind.Palette => Ellipse(0, 0, 0.44f, 0.37f).Minus(Circle(0.17f, -0.15f, 0.08f)).Minus(Circle(-0.2f, 0.1f, 0.07f))
            .Minus(Circle(0.03f, 0.2f, 0.07f)).Minus(Circle(-0.2f, -0.14f, 0.06f)),
        GlyphKind.Charm => Clover(),
        GlyphKind.Rocket => Rocket(),
        GlyphKind.Power => Arc(0, -0.03f, 0.27f, 0.38f, 120, 300).Union(Seg(0, 0.02f, 0, 0.42f, 0.11f)),
        GlyphKind.ArrowUp => Poly((0, 0.44f), (0.38f, 0.02f), (-0.38f, 0.02f)).Union(Box(0, -0.2f, 0.12f, 0.24f, 0.02f)),
        GlyphKind.ArrowDown => Poly((0, -0.44f), (-0.38f, -0.02f), (0.38f, -0.02f)).Union(Box(0, 0.2f, 0.12f, 0.24f, 0.02f)),
        GlyphKind.Pointer => Circle(0, 0.17f, 0.28f).Union(Poly((-0.245f, 0.03f), (0.245f, 0.03f), (0, -0.45f))).Minus(Circle(0, 0.17f, 0.1f)),
        GlyphKind.Gear => Gear(),
        GlyphKind.Info => Circle(0, 0, 0.46f).Minus(Circle(0, 0.21f, 0.07f)).Minus(Box(0, -0.1f, 0.055f, 0.18f, 0.02f)),
        GlyphKind.Diamond => Poly((0, 0.47f), (0.36f, 0), (0, -0.47f), (-0.36f, 0)),
        GlyphKind.Wheel => Wheel(),
        GlyphKind.Chips => Chips(),
        GlyphKind.Climb => Climb(),
        GlyphKind.MoneyBag => MoneyBag(),
        GlyphKind.Crown => Crown(),
    };
#pragma warning restore CS8524

    /// <summary>Eight teeth round a wheel with a hole.</summary>
    private static Figure Gear()
    {
        // Four bars through the centre give eight teeth. The diagonal ends at 0.3 lie about 0.42
        // from the centre (0.3 times the root of 2), level with the upright and flat bars.
        var teeth = Seg(-0.42f, 0, 0.42f, 0, 0.16f).Union(Seg(0, -0.42f, 0, 0.42f, 0.16f))
            .Union(Seg(-0.3f, -0.3f, 0.3f, 0.3f, 0.16f)).Union(Seg(-0.3f, 0.3f, 0.3f, -0.3f, 0.16f));
        // The hole is cut last because both the bars and the disc cover the centre and would fill
        // it again.
        return teeth.Union(Circle(0, 0, 0.32f)).Minus(Circle(0, 0, 0.13f));
    }

    /// <summary>A coin: a raised rim round a face struck with a star.</summary>
    private static Figure Coin() =>
        Circle(0, 0, 0.47f).Minus(Arc(0, 0, 0.345f, 0.395f, 0, 360)).Minus(Star(0, -0.015f, 0.24f, 0.1f));

    /// <summary>A four-leaf clover: four heart-shaped leaves, tips to the middle, and a curled stem.</summary>
    private static Figure Clover()
    {
        const float cx0 = 0.0f, cy0 = 0.1f;
        // The leaves start 0.03 from the centre, so this disc of 0.06 covers their tips and holds
        // them together.
        Figure clover = Circle(cx0, cy0, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            // The leaves point along the diagonals: 45, 135, 225 and 315 degrees, in radians for
            // MathF.
            var a = (45 + i * 90) * MathF.PI / 180;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            // The leaf's direction turned a quarter turn, used to place things to either side of
            // its middle line.
            var (px, py) = (-dy, dx);
            // Along the leaf, reach is the distance to its two round lobes; across it, spread is
            // each lobe's offset and side is half the width of the triangle below them. Spread is
            // less than the lobe radius, so the lobes overlap and leave only the notch of a heart.
            const float lobe = 0.1f, reach = 0.25f, spread = 0.075f, side = 0.155f;
            var (lx, ly) = (cx0 + dx * reach, cy0 + dy * reach);
            var leaf = Circle(lx + px * spread, ly + py * spread, lobe).Union(Circle(lx - px * spread, ly - py * spread, lobe))
                .Union(Poly((cx0 + dx * 0.03f, cy0 + dy * 0.03f), (lx + px * side - dx * 0.01f, ly + py * side - dy * 0.01f),
                    (lx - px * side - dx * 0.01f, ly - py * side - dy * 0.01f)));
            clover = clover.Union(leaf);
        }
        // The stem is part of a ring centred to the right: it starts at 180 degrees, near x 0.02
        // under the leaves, and curls down and right to 242 degrees.
        return clover.Union(Arc(0.33f, cy0 - 0.08f, 0.28f, 0.34f, 180, 62));
    }

    /// <summary>A roulette wheel: rim, alternate segments and the hub.</summary>
    private static Figure Wheel()
    {
        // The hub is joined after the cut that hollows the rim, or that cut would remove it.
        var wheel = Circle(0, 0, 0.47f).Minus(Circle(0, 0, 0.39f)).Union(Circle(0, 0, 0.1f));
        // Each segment takes 24 of its 45 degrees, leaving gaps of 21. Radii 0.15 to 0.35 keep it
        // clear of both the hub (0.1) and the rim (0.39).
        for (var i = 0; i < 8; i++) wheel = wheel.Union(Arc(0, 0, 0.15f, 0.35f, i * 45, 24));
        return wheel;
    }

    /// <summary>A casino chip: eight stripes notched into its edge round an inner ring.</summary>
    private static Figure Chips()
    {
        var chip = Circle(0, 0, 0.47f).Minus(Arc(0, 0, 0.27f, 0.31f, 0, 360));
        // Starting 9 degrees early centres each 18-degree notch on a multiple of 45. The outer
        // radius 0.48 goes past the chip's 0.47, so the notch opens through the edge and leaves no
        // thin line.
        for (var i = 0; i < 8; i++) chip = chip.Minus(Arc(0, 0, 0.36f, 0.48f, i * 45 - 9, 18));
        return chip;
    }

    /// <summary>A climbing curve with its arrowhead over a base line.</summary>
    private static Figure Climb() =>
        Seg(-0.42f, -0.3f, -0.12f, -0.22f, 0.1f).Union(Seg(-0.12f, -0.22f, 0.1f, -0.04f, 0.1f)).Union(Seg(0.1f, -0.04f, 0.26f, 0.22f, 0.1f))
            .Union(Poly((0.42f, 0.44f), (0.12f, 0.31f), (0.37f, 0.12f))).Union(Seg(-0.46f, -0.44f, 0.46f, -0.44f, 0.06f));

    /// <summary>A tied money bag with a coin mark on it.</summary>
    private static Figure MoneyBag()
    {
        // The neck starts at 0.12, inside the round body, so the two merge. It ends at 0.27 while
        // the gathered top starts at 0.3, and that gap, widened by the cut below, shows as the
        // tie.
        var bag = Circle(0, -0.13f, 0.33f).Union(Poly((-0.13f, 0.12f), (0.13f, 0.12f), (0.17f, 0.27f), (-0.17f, 0.27f)))
            .Union(Poly((-0.17f, 0.3f), (-0.3f, 0.45f), (0, 0.36f), (0.3f, 0.45f), (0.17f, 0.3f)));
        return bag.Minus(Seg(-0.2f, 0.265f, 0.2f, 0.265f, 0.035f)).Minus(Arc(0, -0.15f, 0.1f, 0.15f, 0, 360));
    }

    /// <summary>A crown of three points on a band.</summary>
    private static Figure Crown() =>
        Poly((-0.38f, -0.22f), (0.38f, -0.22f), (0.44f, 0.24f), (0.2f, 0.02f), (0, 0.32f), (-0.2f, 0.02f), (-0.44f, 0.24f))
            .Union(Box(0, -0.33f, 0.39f, 0.065f, 0.02f)).Union(Circle(-0.44f, 0.28f, 0.06f)).Union(Circle(0.44f, 0.28f, 0.06f))
            .Union(Circle(0, 0.37f, 0.065f));

    /// <summary>
    /// Shared by both sound icons. It ends at x 0.03, which leaves the right side free for the
    /// waves or the cross.
    /// </summary>
    private static Figure Speaker() =>
        Box(-0.3f, 0, 0.09f, 0.13f, 0.02f).Union(Poly((-0.24f, 0.13f), (0.03f, 0.36f), (0.03f, -0.36f), (-0.24f, -0.13f)));

    private static Figure Gift()
    {
        var body = Box(0, -0.15f, 0.34f, 0.25f, 0.03f).Union(Box(0, 0.17f, 0.42f, 0.09f, 0.03f));
        // Two slits, not a band: what stays between them, from -0.065 to 0.065, reads as the
        // ribbon. They are taller than box and lid together, so they cut right through.
        var ribbonEdges = Box(-0.085f, -0.05f, 0.02f, 0.42f, 0).Union(Box(0.085f, -0.05f, 0.02f, 0.42f, 0));
        var bow = Arc(-0.11f, 0.35f, 0.04f, 0.1f, 0, 360).Union(Arc(0.11f, 0.35f, 0.04f, 0.1f, 0, 360));
        // The bow joins after the cut, since the slits reach up to 0.37 and would slice its loops,
        // which start at 0.25.
        return body.Minus(ribbonEdges).Union(bow);
    }

    /// <summary>
    /// Gives a five-pointed star with one point straight up. For the Star icon, centre -0.03 and
    /// outer radius 0.47 put the top at 0.44 and the two lower points near -0.41, so it looks
    /// centred.
    /// </summary>
    private static Figure Star(float cx, float cy, float outer, float inner)
    {
        var outline = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart from the top: even ones are points on the outer radius,
            // odd ones the inner corners between them.
            var a = (90 + i * 36) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(outline);
    }

    private static Figure Trophy()
    {
        var cup = Poly((-0.27f, 0.4f), (0.27f, 0.4f), (0.25f, 0.14f), (0.1f, -0.03f), (-0.1f, -0.03f), (-0.25f, 0.14f));
        // Half rings bulging outwards: the left one runs from 90 to 270 degrees, the right one
        // from -90 to 90.
        var handles = Arc(-0.25f, 0.22f, 0.07f, 0.13f, 90, 180).Union(Arc(0.25f, 0.22f, 0.07f, 0.13f, -90, 180));
        var stem = Box(0, -0.14f, 0.05f, 0.12f, 0);
        var foot = Box(0, -0.36f, 0.21f, 0.06f, 0.02f).Union(Box(0, -0.27f, 0.12f, 0.04f, 0.01f));
        return cup.Union(handles).Union(stem).Union(foot);
    }

    private static Figure Cart()
    {
        var basket = Poly((-0.3f, 0.22f), (0.4f, 0.22f), (0.3f, -0.1f), (-0.2f, -0.1f));
        var handle = Seg(-0.46f, 0.34f, -0.34f, 0.34f, 0.09f).Union(Seg(-0.34f, 0.34f, -0.22f, -0.16f, 0.09f));
        var rail = Seg(-0.22f, -0.18f, 0.3f, -0.18f, 0.08f);
        var wheels = Circle(-0.13f, -0.33f, 0.08f).Union(Circle(0.23f, -0.33f, 0.08f));
        return basket.Union(handle).Union(rail).Union(wheels);
    }

    private static Figure Lock()
    {
        // The legs are 0.15 to 0.25 from the middle, the same as the half ring's radii, so they
        // continue it without a step. They reach down to -0.01, below the body's top at 0.07, so
        // no gap shows.
        var shackle = Arc(0, 0.1f, 0.15f, 0.25f, 0, 180)
            .Union(Box(-0.2f, 0.05f, 0.05f, 0.06f, 0)).Union(Box(0.2f, 0.05f, 0.05f, 0.06f, 0));
        var body = Box(0, -0.17f, 0.32f, 0.24f, 0.05f);
        var keyhole = Circle(0, -0.12f, 0.065f).Union(Box(0, -0.23f, 0.028f, 0.08f, 0.01f));
        return shackle.Union(body.Minus(keyhole));
    }

    private static Figure Ticket()
    {
        // The bites are centred on the short edges, so half of each circle cuts into the ticket.
        var t = Box(0, 0, 0.45f, 0.28f, 0.05f).Minus(Circle(-0.45f, 0, 0.09f)).Minus(Circle(0.45f, 0, 0.09f));
        // Five holes from -0.22 to 0.22 form the tear line, inside the ticket's half height of
        // 0.28.
        for (var i = -2; i <= 2; i++) t = t.Minus(Circle(0.17f, i * 0.11f, 0.028f));
        return t;
    }

    private static Figure Music()
    {
        var heads = Ellipse(-0.19f, -0.27f, 0.13f, 0.1f).Union(Ellipse(0.26f, -0.19f, 0.13f, 0.1f));
        // Each stem's right side meets the right end of its head (-0.06 and 0.39), and the beam
        // spans the stems' outer sides; move these together.
        var stems = Box(-0.095f, 0.02f, 0.035f, 0.29f, 0).Union(Box(0.355f, 0.1f, 0.035f, 0.29f, 0));
        var beam = Poly((-0.13f, 0.31f), (0.39f, 0.4f), (0.39f, 0.25f), (-0.13f, 0.16f));
        return heads.Union(stems).Union(beam);
    }

    private static Figure Rocket()
    {
        var body = Ellipse(0, 0.05f, 0.15f, 0.38f);
        var fins = Poly((-0.11f, -0.02f), (-0.3f, -0.3f), (-0.1f, -0.24f)).Union(Poly((0.11f, -0.02f), (0.1f, -0.24f), (0.3f, -0.3f)));
        var flame = Poly((-0.07f, -0.31f), (0.07f, -0.31f), (0, -0.47f));
        return body.Minus(Circle(0, 0.12f, 0.06f)).Union(fins).Union(flame);
    }

    private static Figure Circle(float u, float v, float r) => new Figure.Circle(new Vector2(u, v), r);
    private static Figure Ellipse(float u, float v, float rx, float ry) => new Figure.Ellipse(new Vector2(u, v), new Vector2(rx, ry));
    /// <summary>
    /// Takes the centre and half sizes, not full ones: the Chart bars have different centres and
    /// heights but share a base at -0.4, as in -0.07 - 0.33.
    /// </summary>
    private static Figure Box(float u, float v, float hw, float hh, float radius) => new Figure.Box(new Vector2(u, v), new Vector2(hw, hh), radius);

    /// <summary>
    /// Inner and outer radius, then start and sweep in degrees, anticlockwise from the right: 0 and
    /// 180 give the top half, as in the lock's shackle, and a sweep of 360 a full ring.
    /// </summary>
    private static Figure Arc(float u, float v, float r0, float r1, float start, float sweep) =>
        new Figure.Arc(new Vector2(u, v), r0, r1, start, sweep);

    private static Figure Seg(float u0, float v0, float u1, float v1, float width = Stroke) =>
        new Figure.Stroke(new Vector2(u0, v0), new Vector2(u1, v1), width);

    /// <summary>
    /// Corners go in order round the outline, without repeating the first at the end. Callers use
    /// both directions, and inward corners too, as in the star and the crown.
    /// </summary>
    private static Figure Poly(params (float U, float V)[] points) => new Figure.Polygon([.. points.Select(p => new Vector2(p.U, p.V))]);
}
