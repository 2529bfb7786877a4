using System.Diagnostics;
using System.Numerics;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>A short message the host shows over the game (where a screenshot went), fading out after
/// a few seconds, or staying (the save cannot be written, the game cannot start). It sits in the
/// middle column just under the scenes' top bar, which holds the balance, so it covers neither the
/// balance nor the corner controls round it.</summary>
internal sealed class ScreenNotice
{
    private const double ShowSeconds = 4;
    private const double FadeSeconds = 0.6;
    private const float FontSize = 14;
    private const float Margin = 12;

    /// <summary>In canvas units from the safe area's top: the top bar's margin and height, and a gap.</summary>
    private const float BelowTopBar = 48 + 112 + 24;

    /// <summary>In canvas units either side: clear of the controls the scenes put in their corners.</summary>
    private const float SideClearance = 200;

    private static readonly Sprite Panel = new("host.notice",
        new RoundRect(new RectF(0, 0, 1, 1), 12, new Color(16, 16, 24, 250), new Color(255, 255, 255, 48), 1.5f));

    private readonly TextLayout layout = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private string message = "";
    private double shownAt = double.NegativeInfinity;

    private double showSeconds = ShowSeconds;

    public string Message => message;

    /// <summary>Where it was last drawn, in window units with y down (tests hold it clear of the scenes' controls).</summary>
    internal RectF LastBox { get; private set; }
    public bool Visible => clock.Elapsed.TotalSeconds - shownAt < showSeconds;

    /// <param name="stay">Keep it up instead of fading it out.</param>
    public void Show(string text, bool stay = false)
    {
        message = text;
        shownAt = clock.Elapsed.TotalSeconds;
        showSeconds = stay ? double.PositiveInfinity : ShowSeconds;
    }

    public void Hide() => shownAt = double.NegativeInfinity;

    /// <param name="safeArea">The canvas's safe area (y up); the whole canvas when left out.</param>
    public void Draw(UiRenderer renderer, in CanvasView view, long frame, RectF? safeArea = null)
    {
        var age = clock.Elapsed.TotalSeconds - shownAt;
        if (age >= showSeconds) return;
        var alpha = (float)Math.Clamp((showSeconds - age) / FadeSeconds, 0, 1);
        var pr = view.PixelRatio;
        // Window units with y up, so boxes read the same way as the game's.
        var toWindow = new Matrix3x2(1, 0, 0, -1, 0, view.WindowHeight);
        var safe = safeArea ?? Canvas.Rect;
        var top = view.ToWindow(new Vector2(Canvas.Width / 2f, safe.Y + safe.Height - BelowTopBar)).Y;
        var width = MathF.Min((Canvas.Width - 2 * SideClearance) * view.Scale, 520);
        layout.Update(renderer.Fonts.Main, message, FontSize, 0, true, width - 2 * Margin, 0);
        var height = ((layout.LineCount - 1) * layout.LineHeight + 1) * FontSize + 2 * Margin;
        var box = new RectF((view.WindowWidth - width) / 2, view.WindowHeight - top - height, width, height);
        LastBox = new RectF(box.X, top, width, height);
        renderer.Gpu.NoClip();
        var w = Math.Max(1, (int)MathF.Round(box.Width * pr));
        var h = Math.Max(1, (int)MathF.Round(box.Height * pr));
        var panel = renderer.Sprites.Get(Panel, w, h, pr, false, frame);
        var m = panel.Margin / pr;
        var dest = new RectF(box.X - m, box.Y - m, box.Width + 2 * m, box.Height + 2 * m);
        var source = new Raylib_cs.Rectangle(0, 0, panel.Width + 2 * panel.Margin, panel.Height + 2 * panel.Margin);
        renderer.Gpu.Texture(panel.Texture, source, Placement.Of(dest, toWindow, pr, true), GpuDraw.Premultiplied(Color.White, alpha));
        var inner = new RectF(box.X + Margin, box.Y + Margin, box.Width - 2 * Margin, box.Height - 2 * Margin);
        renderer.TextPainter.Draw(layout, inner, TextAlign.Center, toWindow, GpuDraw.Premultiplied(new Color(245, 240, 225), alpha), false, 1, false, frame, pr);
    }
}
