/*
 * Turns a sprite's shapes into layers and blends those into a byte array. Render calls Layers,
 * where AddLayers maps each shape through AreaMap to a distance node and a colour, and then Paint,
 * which works through the picture in bands of rows. The order of shapes is kept throughout, so
 * later ones cover earlier ones. No state is kept between calls. MarginUnits answers in canvas
 * units while Render takes its margin in pixels, so the caller has to convert.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Desktop.Drawing.Raster;

/// <summary>
/// Paints a sprite recipe into premultiplied RGBA pixels (rows top to bottom) at a given pixel
/// size. The picture may carry a margin around the image rectangle so soft shadows can spill
/// outside it; the widget's own rectangle (and so its hit area) stays the image rectangle.
/// </summary>
internal static class SpriteRasterizer
{
    /// <summary>
    /// Must cover the shadow made in AddLayers, which moves down by 0.35 of its size and fades to
    /// nothing one size from the edge: 1.35 in all. A shadow of size 10 reaches 13.5 units and gets
    /// 14. Change those factors together.
    /// </summary>
    private const float ShadowReach = 1.4f;

    /// <summary>How far, in canvas units, the sprite paints outside its rectangle.</summary>
    public static float MarginUnits(Sprite sprite)
    {
        var m = 0f;
        foreach (var s in sprite.Shapes)
        {
            if (s is RoundRect { ShadowSize: > 0 } r) m = MathF.Max(m, r.ShadowSize * ShadowReach);
        }
        return MathF.Ceiling(m);
    }

    /// <summary>Paints the sprite: the image rectangle is <paramref name="width"/> x
    /// <paramref name="height"/> pixels, inset by <paramref name="margin"/> pixels on every side of
    /// the output, and <paramref name="pixelsPerUnit"/> turns canvas units (radii, line widths,
    /// shadows) into pixels.</summary>
    public static byte[] Render(Sprite sprite, int width, int height, int margin, float pixelsPerUnit)
    {
        var layers = Layers(sprite, width, height, margin, pixelsPerUnit);
        var outW = width + 2 * margin;
        var outH = height + 2 * margin;
        // A new array is all zeros, which is the transparent picture Paint relies on. An image of
        // 100 x 40 with margin 14 gives 128 x 68 pixels, 34,816 bytes.
        var pixels = new byte[outW * outH * 4];
        Paint(layers, outW, outH, pixels);
        return pixels;
    }

    public static List<RasterLayer> Layers(Sprite sprite, int width, int height, int margin, float pixelsPerUnit)
    {
        var map = new AreaMap(width, height, margin);
        var layers = new List<RasterLayer>();
        foreach (var shape in sprite.Shapes) AddLayers(shape, map, pixelsPerUnit, layers);
        return layers;
    }

    /// <summary>Composites the layers, in order, over a transparent picture.</summary>
    public static void Paint(IReadOnlyList<RasterLayer> layers, int width, int height, byte[] pixels)
    {
        var bounds = new RectBox[layers.Count];
        // Read once per layer, because Bounds recomputes through the whole node tree on each
        // access.
        for (var i = 0; i < layers.Count; i++) bounds[i] = layers[i].Bounds;
        // Aims at two bands per processor but no fewer than 8 rows each. The count rounds up: 68
        // rows in bands of 8 make 9 bands, the last with 4 rows.
        var rowsPerBand = Math.Max(8, height / (Environment.ProcessorCount * 2));
        var bands = (height + rowsPerBand - 1) / rowsPerBand;
        void Band(int band)
        {
            // Each band has its own row buffer and writes only its own rows of the output, so
            // bands can run at once without locks.
            var acc = new Vector4[width];
            var y0 = band * rowsPerBand;
            var y1 = Math.Min(height, y0 + rowsPerBand);
            for (var y = y0; y < y1; y++)
            {
                Array.Clear(acc);
                var cy = y + 0.5f;
                for (var i = 0; i < layers.Count; i++)
                {
                    var b = bounds[i];
                    // Layer bounds already include the soft edge (one pixel, or the blur), so
                    // skipping here cuts off no antialiasing.
                    if (cy < b.Top || cy > b.Bottom) continue;
                    var layer = layers[i];
                    // Gradients run only vertically, so one colour serves the whole row. It is
                    // premultiplied here: white with alpha 128 becomes about 0.5 in all four
                    // channels.
                    var c = layer.ColorAt(cy);
                    var color = new Vector4(c.R, c.G, c.B, 255) / 255f * (c.A / 255f);
                    var x0 = Math.Max(0, (int)MathF.Floor(b.Left));
                    var x1 = Math.Min(width - 1, (int)MathF.Ceiling(b.Right));
                    for (var x = x0; x <= x1; x++)
                    {
                        var cov = layer.Coverage(x + 0.5f, cy);
                        if (cov <= 0) continue;
                        var src = color * cov;
                        // Source-over for premultiplied colours: opaque black covering half of a
                        // white pixel gives 0 + 1 * (1 - 0.5) = 0.5 grey, with alpha 0.5 + 0.5 =
                        // 1.
                        acc[x] = src + acc[x] * (1 - src.W);
                    }
                }
                var row = y * width * 4;
                for (var x = 0; x < width; x++)
                {
                    var p = Vector4.Clamp(acc[x], Vector4.Zero, Vector4.One) * 255f;
                    var o = row + x * 4;
                    pixels[o] = (byte)(p.X + 0.5f);
                    pixels[o + 1] = (byte)(p.Y + 0.5f);
                    pixels[o + 2] = (byte)(p.Z + 0.5f);
                    pixels[o + 3] = (byte)(p.W + 0.5f);
                }
            }
        }
        // Small pictures stay on the calling thread: 199 x 200 does, 200 x 200 goes parallel. The
        // pixels are the same either way. The product is taken as long so it cannot overflow.
        if ((long)width * height < 40_000) for (var band = 0; band < bands; band++) Band(band);
        else Parallel.For(0, bands, Band);
    }

    /// <summary>
    /// Appends a shape's layers from back to front: shadow, fill, outline. A shape type without a
    /// case adds nothing.
    /// </summary>
    private static void AddLayers(Shape shape, AreaMap map, float ppu, List<RasterLayer> layers)
    {
        switch (shape)
        {
            case RoundRect r:
            {
                var box = map.Box(r.Area);
                var node = new RoundBoxNode(box.Center, box.Half, r.Radius * ppu);
                if (r.ShadowSize > 0)
                {
                    var s = r.ShadowSize * ppu;
                    // The shadow weakens with the more opaque end of the fill: alpha 255 gives 90,
                    // alpha 128 gives 45.
                    var shadow = new Color(0, 0, 0, (byte)(90 * MathF.Max(r.Fill.Bottom.A, r.Fill.Top.A) / 255));
                    layers.Add(new RasterLayer(new ShiftNode(node, new Vector2(0, s * 0.35f)), shadow, shadow, 0, 1) { Blur = s });
                }
                layers.Add(Filled(node, r.Fill, box));
                // The stroke lies inside the edge, so an outline never makes the shape larger.
                if (r.Outline is { } o && r.OutlineWidth > 0) layers.Add(RasterLayer.Solid(new InnerStrokeNode(node, r.OutlineWidth * ppu), o));
                break;
            }
            case Ellipse e:
            {
                var box = map.Box(e.Area);
                var node = new EllipseNode(box.Center, box.Half);
                layers.Add(Filled(node, e.Fill, box));
                if (e.Outline is { } o && e.OutlineWidth > 0) layers.Add(RasterLayer.Solid(new InnerStrokeNode(node, e.OutlineWidth * ppu), o));
                break;
            }
            case RingSector s:
            {
                var c = map.Point(s.Center);
                // Radii are fractions of half the shorter side, which keeps rings round in oblong
                // images: at 200 x 100, an outer radius of 0.9 is 45 pixels.
                var unit = map.HalfMinSide;
                var outer = s.OuterRadius * unit;
                var node = new RingSectorNode(c, s.InnerRadius * unit, outer, s.StartDegrees, s.SweepDegrees, grow: 0.5f);
                // The gradient spans the full circle rather than the sector, so sectors with the
                // same centre, radius and paint shade alike at the same height.
                var box = new PixelBox(new Vector2(c.X, c.Y), new Vector2(outer, outer));
                layers.Add(Filled(node, s.Fill, box));
                break;
            }
            case Polygon p:
            {
                var pts = new Vector2[p.Points.Length];
                for (var i = 0; i < pts.Length; i++) pts[i] = map.Point(p.Points[i]);
                layers.Add(RasterLayer.Solid(new PolygonNode(pts), p.Fill));
                break;
            }
            case Line l:
                // A half width of at least 0.5 keeps thin lines one pixel wide at small scales.
                layers.Add(RasterLayer.Solid(new CapsuleNode(map.Point(l.From), map.Point(l.To), MathF.Max(0.5f, l.Width * ppu / 2)), l.Color));
                break;
            case Glyph g:
            {
                var box = map.Box(g.Area);
                // The icon gets the largest centred square that fits: 40 pixels in a 60 x 40 area.
                var node = GlyphArt.Build(g.Icon, box.Center, MathF.Min(box.Half.X, box.Half.Y) * 2);
                if (node != null) layers.Add(RasterLayer.Solid(node, g.Color));
                break;
            }
        }
    }

    private static RasterLayer Filled(SdfNode node, Paint paint, PixelBox box) =>
        new(node, paint.Bottom, paint.Top, box.Center.Y - box.Half.Y, box.Center.Y + box.Half.Y);

    private readonly record struct PixelBox(Vector2 Center, Vector2 Half);

    /// <summary>Fractions of the image rectangle (y up) to output pixels (y down).</summary>
    private readonly record struct AreaMap(int Width, int Height, int Margin)
    {
        public float HalfMinSide => MathF.Min(Width, Height) / 2f;

        /// <summary>
        /// Flips y and adds the margin: at 100 x 40 with margin 14, (0.25, 0.75) becomes (39, 24).
        /// </summary>
        public Vector2 Point(Vector2 f) => new(Margin + f.X * Width, Margin + (1 - f.Y) * Height);

        public PixelBox Box(RectF a)
        {
            // The area's highest y maps to the smallest pixel row, so YMax gives the top corner.
            var min = Point(new Vector2(a.X, a.YMax));
            var max = Point(new Vector2(a.XMax, a.Y));
            return new PixelBox((min + max) / 2, Vector2.Abs(max - min) / 2);
        }
    }
}
