using System.Numerics;
using Raylib_cs;
using EngineColor = Casino.Engine.Color;

namespace Casino.Desktop.Drawing;

/// <summary>
/// The draw calls the host makes, all in window coordinates with premultiplied colours, and the
/// clip rectangle, changed only when it differs (a change flushes raylib's batch). Calls can be
/// recorded, so a benchmark can replay the same primitives without the engine.
/// </summary>
internal sealed class GpuDraw
{
    private bool clipped;
    private int clipX, clipY, clipW, clipH;
    private int thread;

    /// <summary>When set, every call is also appended here.</summary>
    public List<GpuCall>? Recording { get; set; }

    /// <summary>Draw calls may come only from the thread that calls this (the window's): raylib's
    /// batch is not for two threads, and a stray call from a painting thread corrupts it.</summary>
    public void BindToThisThread() => thread = Environment.CurrentManagedThreadId;

    private void Check()
    {
        if (thread != Environment.CurrentManagedThreadId)
        {
            throw new InvalidOperationException("drawing from a thread other than the window's");
        }
    }

    public void Texture(Texture2D texture, Rectangle source, in Placement at, Color tint)
    {
        Check();
        var src = source;
        if (at.FlipX) src.Width = -src.Width;
        if (at.FlipY) src.Height = -src.Height;
        Raylib.DrawTexturePro(texture, src, at.Dest, Vector2.Zero, at.Rotation, tint);
        Recording?.Add(new GpuCall(DrawKind.Texture, texture, src, at.Dest, at.Rotation, tint));
    }

    public void Rect(in Placement at, Color color)
    {
        Check();
        Raylib.DrawRectanglePro(at.Dest, Vector2.Zero, at.Rotation, color);
        Recording?.Add(new GpuCall(DrawKind.Rect, default, default, at.Dest, at.Rotation, color));
    }

    /// <summary>Clips what follows to a window rectangle.</summary>
    public void Clip(int x, int y, int width, int height)
    {
        Check();
        if (clipped && x == clipX && y == clipY && width == clipW && height == clipH) return;
        (clipped, clipX, clipY, clipW, clipH) = (true, x, y, width, height);
        Raylib.BeginScissorMode(x, y, width, height);
        Recording?.Add(new GpuCall(DrawKind.Clip, default, default, new Rectangle(x, y, width, height), 0, default));
    }

    public void NoClip()
    {
        if (!clipped) return;
        Check();
        clipped = false;
        Raylib.EndScissorMode();
        Recording?.Add(new GpuCall(DrawKind.NoClip, default, default, default, 0, default));
    }

    /// <summary>A colour with its alpha multiplied in, as premultiplied blending wants it.</summary>
    public static Color Premultiplied(EngineColor c, float alpha = 1)
    {
        var a = c.A / 255f * Math.Clamp(alpha, 0, 1);
        return new Color((byte)(c.R * a + 0.5f), (byte)(c.G * a + 0.5f), (byte)(c.B * a + 0.5f), (byte)(a * 255 + 0.5f));
    }
}

internal enum DrawKind
{
    Texture,
    Rect,
    Clip,
    NoClip,
}

internal readonly record struct GpuCall(DrawKind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, float Rotation, Color Tint);

/// <summary>Where a rectangle of a widget's frame lands in the window: raylib's destination
/// rectangle (turned about its top-left corner) and whether the picture is mirrored.</summary>
internal readonly record struct Placement(Rectangle Dest, float Rotation, bool FlipX, bool FlipY)
{
    /// <summary>Places a rectangle given in a frame (y up) that <paramref name="toWindow"/> maps to
    /// the window. Unturned rectangles are put on whole pixels, and with
    /// <paramref name="pixelSize"/> their size too, so pictures drawn at their own size stay sharp.</summary>
    public static Placement Of(in Casino.Engine.RectF rect, in Matrix3x2 toWindow, float pixelRatio, bool pixelSize)
    {
        var topLeft = Vector2.Transform(new Vector2(rect.X, rect.YMax), toWindow);
        var ux = new Vector2(toWindow.M11, toWindow.M12);
        var down = -new Vector2(toWindow.M21, toWindow.M22);
        var width = rect.Width * ux.Length();
        var height = rect.Height * down.Length();
        var cross = ux.X * down.Y - ux.Y * down.X;
        if (MathF.Abs(ux.Y) < 1e-5f && MathF.Abs(down.X) < 1e-5f)
        {
            // Axis-aligned: mirrored axes become flips of the picture, and edges go on the pixel grid.
            var flipX = ux.X < 0;
            var flipY = down.Y < 0;
            var left = flipX ? topLeft.X - width : topLeft.X;
            var top = flipY ? topLeft.Y - height : topLeft.Y;
            var x = MathF.Round(left * pixelRatio) / pixelRatio;
            var y = MathF.Round(top * pixelRatio) / pixelRatio;
            if (pixelSize)
            {
                width = MathF.Round(width * pixelRatio) / pixelRatio;
                height = MathF.Round(height * pixelRatio) / pixelRatio;
            }
            else
            {
                width = MathF.Round((left + width) * pixelRatio) / pixelRatio - x;
                height = MathF.Round((top + height) * pixelRatio) / pixelRatio - y;
            }
            return new Placement(new Rectangle(x, y, width, height), 0, flipX, flipY);
        }
        var rotation = MathF.Atan2(ux.Y, ux.X) * 180f / MathF.PI;
        if (cross >= 0) return new Placement(new Rectangle(topLeft.X, topLeft.Y, width, height), rotation, false, false);
        // Mirrored and turned: start from the other corner and flip the picture upside down.
        var bottomLeft = Vector2.Transform(new Vector2(rect.X, rect.Y), toWindow);
        return new Placement(new Rectangle(bottomLeft.X, bottomLeft.Y, width, height), rotation, false, true);
    }
}
