using System.Numerics;
using Casino.Engine;

namespace Casino.Desktop.Window;

/// <summary>
/// The one place where the canvas (1080 x 1920 units, y up) meets the window (y down): the
/// canvas is scaled to fit and centred, with bars on the spare sides. Window coordinates are the
/// window's own units; <see cref="PixelRatio"/> pixels make one of them (2 on a Retina screen).
/// </summary>
internal readonly record struct CanvasView
{
    public CanvasView(float windowWidth, float windowHeight, float pixelRatio = 1)
    {
        WindowWidth = MathF.Max(1, windowWidth);
        WindowHeight = MathF.Max(1, windowHeight);
        PixelRatio = pixelRatio > 0 ? pixelRatio : 1;
        Scale = MathF.Min(WindowWidth / Canvas.Width, WindowHeight / Canvas.Height);
        // Whole pixels for the corner, so a texture drawn at its own size lands on the pixel grid.
        OffsetX = MathF.Round((WindowWidth - Canvas.Width * Scale) / 2 * PixelRatio) / PixelRatio;
        OffsetY = MathF.Round((WindowHeight - Canvas.Height * Scale) / 2 * PixelRatio) / PixelRatio;
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    public float PixelRatio { get; }

    /// <summary>Window units per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Pixels per canvas unit: the size sprites and fonts are drawn at.</summary>
    public float PixelsPerUnit => Scale * PixelRatio;

    public float OffsetX { get; }
    public float OffsetY { get; }

    /// <summary>The canvas in window coordinates (x, y of its top-left corner).</summary>
    public (float X, float Y, float Width, float Height) CanvasRect => (OffsetX, OffsetY, Canvas.Width * Scale, Canvas.Height * Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + (Canvas.Height - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, Canvas.Height - (window.Y - OffsetY) / Scale);

    /// <summary>Canvas to window as a matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, OffsetX, OffsetY + Canvas.Height * Scale);

    /// <summary>Rounds a window coordinate to the nearest pixel edge.</summary>
    public float Snap(float v) => MathF.Round(v * PixelRatio) / PixelRatio;
}
