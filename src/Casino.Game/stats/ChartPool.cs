using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Stats;

/// <summary>A fixed pool of plain images a chart places its marks with, made once, so drawing a
/// chart again never makes widgets.</summary>
internal static class ChartPool
{
    public static Image[] Make(GameObject parent, string name, int count, Sprite? sprite)
    {
        var pool = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var obj = new GameObject(name, parent);
            obj.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
            pool[i] = obj.AddComponent(new Image { Sprite = sprite });
            obj.SetActive(false);
        }
        return pool;
    }

    /// <summary>A line between two points of the plot, as a turned bar.</summary>
    public static void Line(Image segment, Vector2 from, Vector2 to, float width, Color color)
    {
        var d = to - from;
        var r = segment.Rect;
        r.AnchoredPosition = (from + to) / 2;
        r.SizeDelta = new Vector2(d.Length() + width, width);
        r.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        segment.Color = color;
        segment.GameObject.SetActive(true);
    }

    public static void HideFrom(Image[] pool, int first)
    {
        for (var i = first; i < pool.Length; i++) pool[i].GameObject.SetActive(false);
    }
}
