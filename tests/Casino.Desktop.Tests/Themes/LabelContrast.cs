using System.Numerics;
using Casino.Desktop.Tests.Window;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Themes;

/// <summary>Measures, in the window's own pixels, how every shown text stands out from what is drawn
/// behind it: the frame is drawn once with the texts and once without, and each text's ink is set
/// against the pixels its glyphs cover.</summary>
internal static class LabelContrast
{
    /// <summary>At and above this size a text counts as large and needs 3:1 rather than 4.5:1.</summary>
    public const float LargeText = 62;

    /// <summary>The grey of a disabled control's label, dimmed on purpose.</summary>
    public static readonly Color DisabledLabel = new(107, 107, 107);

    public sealed record Reading(string Name, string Content, double Contrast, double Needed);

    /// <summary>Every shown text under <paramref name="root"/> (the whole scene when null).</summary>
    public static List<Reading> Measure(WindowRun run, GameObject? root = null)
    {
        var texts = ShownTexts(root != null ? [root] : run.Engine.Scenes.ActiveScene.Roots);
        var with = run.Capture();
        var readings = new List<Reading>();
        foreach (var t in texts) t.Enabled = false;
        try
        {
            var without = run.Capture();
            foreach (var t in texts)
            {
                var reading = Read(run, t, with, without, out var marked);
                if (marked || !Covered(run, t, without)) readings.Add(reading);
            }
        }
        finally
        {
            foreach (var t in texts) t.Enabled = true;
        }
        return readings;
    }

    /// <summary>The texts whose glyphs spill out of their boxes: each text is drawn alone, and any
    /// mark it leaves outside its own box (a little margin allowed for its shadow) is a spill.</summary>
    public static List<string> Overflowing(WindowRun run)
    {
        const int margin = 8;
        var texts = ShownTexts(run.Engine.Scenes.ActiveScene.Roots);
        var spilled = new List<string>();
        foreach (var t in texts) t.Enabled = false;
        try
        {
            var without = run.Capture();
            foreach (var t in texts)
            {
                t.Enabled = true;
                var alone = run.Capture();
                t.Enabled = false;
                var (x0, y0, x1, y1) = Box(run, t);
                var outside = 0;
                for (var y = 0; y < alone.Height; y++)
                {
                    for (var x = 0; x < alone.Width; x++)
                    {
                        var inBox = x >= x0 - margin && x < x1 + margin && y >= y0 - margin && y < y1 + margin;
                        if (!inBox && Vector4.Distance(alone.At(x, y), without.At(x, y)) > 48) outside++;
                    }
                }
                if (outside > 4) spilled.Add($"{t.GameObject.Name} \"{t.Content}\" ({outside} pixels outside its box)");
            }
        }
        finally
        {
            foreach (var t in texts) t.Enabled = true;
        }
        return spilled;
    }

    /// <summary>A text that left no mark is either covered by something drawn over it, or as faint as
    /// its background: drawn alone in a loud colour, a covered text still leaves none.</summary>
    private static bool Covered(WindowRun run, Text text, FramePixels without)
    {
        var color = text.Color;
        text.Color = new Color(255, 0, 255);
        text.Enabled = true;
        try
        {
            return Changed(run, text, run.Capture(), without) < 8;
        }
        finally
        {
            text.Enabled = false;
            text.Color = color;
        }
    }

    private static int Changed(WindowRun run, Text text, FramePixels a, FramePixels b)
    {
        var (x0, y0, x1, y1) = Box(run, text);
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (Vector4.Distance(a.At(x, y), b.At(x, y)) > 48) n++;
            }
        }
        return n;
    }

    /// <summary>The text's box in window pixels (round all four corners, for turned texts), inside the window.</summary>
    private static (int X0, int Y0, int X1, int Y1) Box(WindowRun run, Text text)
    {
        var corners = new[]
        {
            run.WindowPoint(text.GameObject, 0, 0), run.WindowPoint(text.GameObject, 1, 0),
            run.WindowPoint(text.GameObject, 0, 1), run.WindowPoint(text.GameObject, 1, 1),
        };
        var w = (int)run.View.WindowWidth;
        var h = (int)run.View.WindowHeight;
        return ((int)Math.Clamp(MathF.Floor(corners.Min(c => c.X)), 0, w), (int)Math.Clamp(MathF.Floor(corners.Min(c => c.Y)), 0, h),
            (int)Math.Clamp(MathF.Ceiling(corners.Max(c => c.X)), 0, w), (int)Math.Clamp(MathF.Ceiling(corners.Max(c => c.Y)), 0, h));
    }

    private static Reading Read(WindowRun run, Text text, FramePixels with, FramePixels without, out bool marked)
    {
        var obj = text.GameObject;
        var (x0, y0, x1, y1) = Box(run, text);
        var alpha = text.Color.A / 255.0 * Alpha(obj);
        var ink = new Vector3(text.Color.R, text.Color.G, text.Color.B);

        // A shadowed text stands on the dark halo its shadow draws round the glyphs: that halo, where
        // it is darker than the backdrop, is what the ink must stand out from.
        var halo = text.Shadow ? Halo(with, without, x0, y0, x1, y1) : (Vector3?)null;

        // The glyphs are where the two frames differ; behind them lies what the text must stand out from.
        var contrasts = new List<double>();
        var all = new List<double>();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var back = without.At(x, y);
                var bg = new Vector3(back.X, back.Y, back.Z);
                if (halo is Vector3 h && Luminance(h) < Luminance(bg)) bg = h;
                var ratio = Ratio(Vector3.Lerp(bg, ink, (float)alpha), bg);
                all.Add(ratio);
                var drawn = with.At(x, y);
                if (Vector3.Distance(new Vector3(drawn.X, drawn.Y, drawn.Z), bg) > 48) contrasts.Add(ratio);
            }
        }
        marked = contrasts.Count >= 8;
        // A text whose glyphs left no mark is as faint as its ink against the whole box behind it.
        var sample = marked ? contrasts : all;
        sample.Sort();
        var worst = sample.Count == 0 ? 1 : sample[(int)(sample.Count * 0.1)];
        return new Reading(obj.Name, text.Content, worst, text.FontSize >= LargeText ? 3 : 4.5);
    }

    /// <summary>The mean colour of the pixels the text darkened: its shadow's halo.</summary>
    private static Vector3? Halo(FramePixels with, FramePixels without, int x0, int y0, int x1, int y1)
    {
        var sum = Vector3.Zero;
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var a = with.At(x, y);
                var b = without.At(x, y);
                var drawn = new Vector3(a.X, a.Y, a.Z);
                var back = new Vector3(b.X, b.Y, b.Z);
                if (Vector3.Distance(drawn, back) > 24 && Luminance(drawn) < Luminance(back))
                {
                    sum += drawn;
                    n++;
                }
            }
        }
        return n >= 8 ? sum / n : null;
    }

    /// <summary>Texts a player sees: shown, with something written, not fading, and not a disabled label.</summary>
    private static List<Text> ShownTexts(IEnumerable<GameObject> roots)
    {
        var found = new List<Text>();
        var stack = new Stack<GameObject>(roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ActiveInHierarchy || obj.Effect.Alpha < 0.05f) continue;
            if (obj.GetComponent<Text>() is { Enabled: true, Content.Length: > 0 } t && Alpha(obj) * t.Color.A / 255.0 > 0.6
                && !(t.Color.R == DisabledLabel.R && t.Color.G == DisabledLabel.G && t.Color.B == DisabledLabel.B))
            {
                found.Add(t);
            }
            foreach (var child in obj.Children) stack.Push(child);
        }
        return found;
    }

    private static double Alpha(GameObject obj)
    {
        var a = 1.0;
        for (var o = obj; o != null; o = o.Parent) a *= o.Effect.Alpha;
        return a;
    }

    public static double Ratio(Vector3 a, Vector3 b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Vector3 c) => 0.2126 * Channel(c.X) + 0.7152 * Channel(c.Y) + 0.0722 * Channel(c.Z);

    private static double Channel(float v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
