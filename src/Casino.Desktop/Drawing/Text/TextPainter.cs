/*
 * Turns a TextLayout, whose glyph positions are in em units, into textured quads. Draw works out
 * the text's height in screen pixels, has Atlas find or load glyphs for its size at rest, then
 * calls Glyphs, which runs once per shadow copy first when there is a shadow. AtlasSizeFor and
 * Caret repeat the same size and alignment arithmetic for the renderer. A layout must have been
 * updated before it comes here, since its face is null until then.
 */
using System.Numerics;
using Casino.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RectF = Casino.Engine.RectF;

namespace Casino.Desktop.Drawing.Text;

/// <summary>
/// Draws laid-out text glyph by glyph from the atlas that matches its size on screen, aligned in
/// its box. Lines are placed so capitals sit centred when the text is centred; a shadow is a soft
/// dark ring of copies behind the glyphs.
/// </summary>
internal sealed class TextPainter(FontSet fonts, GpuDraw gpu)
{
    private static readonly Vector2[] ShadowRing = Ring(8);

    public FontSet Fonts => fonts;

    public void Draw(TextLayout layout, in RectF box, TextAlign align, in Matrix3x2 toWindow, Color color, bool shadow,
        float effectScale, bool changing, long frame, float pixelRatio)
    {
        if (layout.GlyphCount == 0 || color.A == 0) return;
        var face = layout.Face!;
        var yScale = new Vector2(toWindow.M21, toWindow.M22).Length();
        var screenPixels = layout.Size * yScale * pixelRatio;
        if (screenPixels < 1.5f) return;
        // Dividing out the effect scale keeps an animation from asking for a new atlas as it
        // grows: 50 screen pixels under a scale of 1.25 ask for 40. The quads still grow, because
        // toWindow carries the scale.
        var atlas = face.Ready(Atlas(face, screenPixels / MathF.Max(effectScale, 1e-3f), changing, frame), layout);
        atlas.LastUsedFrame = frame;
        // Exact placement needs one atlas pixel per screen pixel, so any effect scale or a size
        // 0.02 or more off the atlas's rules it out.
        var exact = effectScale == 1 && atlas.PixelSize == face.AtlasSize(screenPixels) && MathF.Abs(screenPixels - atlas.PixelSize) < 0.02f;
        if (shadow)
        {
            // In window units: 100 screen pixels at a ratio of 2 give 4.5 / 2 = 2.25.
            var reach = MathF.Max(1f, screenPixels * 0.045f) / pixelRatio;
            var shade = new Color(0, 0, 0, (int)(color.A * 0.32f));
            foreach (var d in ShadowRing)
            {
                // Applied after toWindow, so the shadow keeps its length and direction however the
                // text is scaled or turned. Window y grows downwards, so the extra y drops the
                // ring.
                var shifted = toWindow * Matrix3x2.CreateTranslation(d * reach + new Vector2(0, reach * 0.6f));
                Glyphs(face, layout, box, align, shifted, atlas, shade, pixelRatio, exact);
            }
        }
        Glyphs(face, layout, box, align, toWindow, atlas, color, pixelRatio, exact);
    }

    /// <summary>The atlas size a text wants at rest (without the scale of its animations), or 0
    /// when it is too small to draw.</summary>
    public int AtlasSizeFor(TextLayout layout, in Matrix3x2 toWindow, float effectScale, float pixelRatio)
    {
        if (layout.GlyphCount == 0) return 0;
        var face = layout.Face!;
        var screenPixels = layout.Size * new Vector2(toWindow.M21, toWindow.M22).Length() * pixelRatio;
        // The cutoff and the division must stay the same as in Draw, or a frame plan would prepare
        // a different atlas from the one drawn at rest.
        return screenPixels < 1.5f ? 0 : face.AtlasSize(screenPixels / MathF.Max(effectScale, 1e-3f));
    }

    /// <summary>Where the caret goes after the text (a thin rectangle in the box's frame).</summary>
    public RectF Caret(TextLayout layout, in RectF box, TextAlign align)
    {
        var face = layout.Face!;
        var size = layout.Size;
        var last = Math.Max(0, layout.LineCount - 1);
        var width = layout.LineCount > 0 ? layout.LineWidth(last) * size : 0;
        var x = LineX(box, align, width) + width + size * 0.04f;
        var top = FirstLineTop(layout, box, align) - last * layout.LineHeight * size;
        // Box y grows upwards while Baseline and CapTop count down from the line's top, so the
        // caret runs from 0.1 em below the baseline to 0.1 em above the capitals.
        var y0 = top - (face.Baseline + 0.1f) * size;
        var y1 = top - (face.CapTop - 0.1f) * size;
        return new RectF(x, y0, MathF.Max(2f, size * 0.07f), y1 - y0);
    }

    /// <summary>The atlas made for this size; while the size keeps changing, one a little larger
    /// on <see cref="SizeSteps"/> serves, so a growing counter loads a few atlases, not one a frame.</summary>
    private static FontAtlas Atlas(FontFace face, float restPixels, bool changing, long frame)
    {
        var atlas = face.Loaded(face.AtlasSize(restPixels));
        if (atlas == null && changing)
        {
            atlas = face.Nearest(face.AtlasSize(restPixels));
            // Capped so that text larger than MaxAtlas is judged against that limit, not its own
            // size.
            if (atlas != null && !SizeSteps.Serves(atlas.PixelSize, Math.Min(restPixels, FontFace.MaxAtlas))) atlas = null;
            atlas ??= face.Load(face.AtlasSize(SizeSteps.AtOrAbove(restPixels)));
        }
        atlas ??= face.Load(face.AtlasSize(restPixels));
        atlas.LastUsedFrame = frame;
        return atlas;
    }

    private void Glyphs(FontFace face, TextLayout layout, in RectF box, TextAlign align, in Matrix3x2 toWindow, FontAtlas atlas, Color color,
        float pixelRatio, bool exact)
    {
        var size = layout.Size;
        var lineStep = layout.LineHeight * size;
        var top = FirstLineTop(layout, box, align);
        for (var line = 0; line < layout.LineCount; line++)
        {
            var lineTop = top - line * lineStep;
            var x0 = LineX(box, align, layout.LineWidth(line) * size);
            var end = layout.LineEnd(line);
            for (var g = layout.LineStart(line); g < end; g++)
            {
                var cp = layout.Codepoint(g);
                if (cp == ' ') continue;
                var a = atlas;
                var index = a.IndexOf(cp);
                if (index < 0)
                {
                    // A very large atlas holds only GlyphSet.Large. The fallback has its own
                    // PixelSize, so k is worked out per glyph and exact placement is dropped for
                    // it.
                    a = face.FullAtlasFor(atlas);
                    index = a.IndexOf(cp);
                    if (index < 0) continue;
                    a.LastUsedFrame = atlas.LastUsedFrame;
                }
                ref readonly var glyph = ref a.Glyph(index);
                var k = size / a.PixelSize;
                var pad = a.Padding;
                var src = glyph.Source;
                var w = (src.Width + 2 * pad) * k;
                var h = (src.Height + 2 * pad) * k;
                // Source and target both grow by the padding, which leaves the glyph itself in
                // place.
                var left = x0 + layout.PenX(g) * size + (glyph.OffsetX - pad) * k;
                var glyphTop = lineTop - (glyph.OffsetY - pad) * k;
                var place = Placement.Of(new RectF(left, glyphTop - h, w, h), toWindow, pixelRatio, exact && a == atlas);
                gpu.Texture(a.Texture, new Rectangle(src.X - pad, src.Y - pad, src.Width + 2 * pad, src.Height + 2 * pad), place, color);
            }
        }
    }

    private static float FirstLineTop(TextLayout layout, in RectF box, TextAlign align)
    {
        var face = layout.Face!;
        var size = layout.Size;
        var lines = Math.Max(1, layout.LineCount);
        var stacked = (lines - 1) * layout.LineHeight;
        // The middle case puts the box's centre halfway between the first line's cap top and the
        // last line's baseline. With CapTop 0.2, Baseline 0.9 and one line at size 40, the top is
        // 22 above the centre and the capitals span 14 either side.
        return align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.YMax,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y + (stacked + 1) * size,
            _ => box.Center.Y + (face.CapTop + face.Baseline + stacked) / 2 * size,
        };
    }

    private static float LineX(in RectF box, TextAlign align, float width) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax - width,
        _ => box.X + (box.Width - width) / 2,
    };

    private static Vector2[] Ring(int n)
    {
        var ring = new Vector2[n];
        for (var i = 0; i < n; i++) ring[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return ring;
    }
}
