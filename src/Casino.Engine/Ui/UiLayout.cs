using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Turns layout rectangles into places on the canvas. An object's rectangle lives in its parent's
/// frame; the object's own matrix scales and turns that frame about its pivot (and shifts it by the
/// animation offset), and an object's world matrix is its own times its parent's. Drawing and
/// pointer hits both use these, so a widget is hit exactly where it is drawn.
/// </summary>
public static class UiLayout
{
    /// <summary>The object's rectangle in its parent's frame.</summary>
    public static RectF LocalRect(GameObject obj) =>
        obj.Rect.Resolve(obj.Parent == null ? Canvas.Rect : LocalRect(obj.Parent));

    public static Matrix3x2 LocalMatrix(GameObject obj, in RectF rect)
    {
        var t = obj.Rect;
        var e = obj.Effect;
        var scale = e.Scale;
        if (t.Rotation == 0 && t.LocalScale.X == 1 && t.LocalScale.Y == 1 && scale == 1)
        {
            return Matrix3x2.CreateTranslation(e.Offset);
        }
        var pivot = rect.Min + rect.Size * t.Pivot;
        return Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(t.LocalScale.X * scale, t.LocalScale.Y * scale)
            * Matrix3x2.CreateRotation(t.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivot + e.Offset);
    }

    /// <summary>Maps points of the object's rectangle frame to the canvas.</summary>
    public static Matrix3x2 WorldMatrix(GameObject obj)
    {
        var own = LocalMatrix(obj, LocalRect(obj));
        return obj.Parent == null ? own : own * WorldMatrix(obj.Parent);
    }

    /// <summary>The canvas point at the centre of the object's rectangle.</summary>
    public static Vector2 WorldCenter(GameObject obj) => Vector2.Transform(LocalRect(obj).Center, WorldMatrix(obj));

    /// <summary>The object's turn on the canvas: its own plus its ancestors'.</summary>
    public static float WorldRotation(GameObject obj)
    {
        var r = 0f;
        for (var o = obj; o != null; o = o.Parent) r += o.Rect.Rotation;
        return r;
    }

    /// <summary>The canvas-aligned box around a transformed rectangle.</summary>
    public static RectF Bounds(in RectF rect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

/// <summary>Sees each shown object in drawing order (parents before children, siblings in order).</summary>
public interface IUiVisitor
{
    /// <summary>Return false to skip the object's children.</summary>
    bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha);

    /// <summary>Called after the object's children were visited.</summary>
    void Leave(GameObject obj);
}

/// <summary>Walks the loaded scenes' shown objects without allocating.</summary>
public static class UiWalker
{
    /// <summary>The clip of what no parent clips: wider than any canvas.</summary>
    public static readonly RectF NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>Objects fainter than this are neither hit by the pointer nor reached by the keyboard.</summary>
    public const float HitAlpha = 0.01f;

    public static void Walk<TVisitor>(GameEngine engine, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var scenes = engine.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i], Canvas.Rect, Matrix3x2.Identity, NoClip, 1f, ref visitor);
            }
        }
    }

    private static void Visit<TVisitor>(GameObject obj, in RectF parentRect, in Matrix3x2 parentWorld, in RectF clip, float parentAlpha,
        ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = obj.Rect.Resolve(parentRect);
        var world = UiLayout.LocalMatrix(obj, rect) * parentWorld;
        var alpha = parentAlpha * obj.Effect.Alpha;
        if (!visitor.Visit(obj, rect, world, clip, alpha)) return;
        var childClip = obj.ClipChildren ? clip.Intersect(UiLayout.Bounds(rect, world)) : clip;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], rect, world, childClip, alpha, ref visitor);
        visitor.Leave(obj);
    }
}
