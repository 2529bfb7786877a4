using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Window;
using Casino.Engine;
using Raylib_cs;
using EngineImage = Casino.Engine.Image;
using EngineText = Casino.Engine.Text;

namespace Casino.Desktop.Drawing;

/// <summary>
/// Draws the loaded scenes' widgets with the same walk and geometry the pointer hits use: each
/// object's rectangle through its world matrix, then the canvas-to-window mapping. Images show
/// their sprite (tinted by a button's state on the same object), texts their glyphs, focused
/// input fields a blinking caret; clips become scissor rectangles.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>How often the kept pictures are checked against their budgets, in frames.</summary>
    private const int TrimEvery = 240;
    private const float CaretPeriod = 1.06f;

    /// <summary>Frames a picture's size must hold before it is painted at exactly that size.</summary>
    private const int SettleFrames = 10;

    private readonly GpuDraw gpu = new();
    private readonly SpriteTextures sprites = new();

    /// <summary>How strongly a hovered button's face is lifted, of 255.</summary>
    private const byte HoverLift = 46;
    private readonly TextPainter text;
    private readonly ConditionalWeakTable<EngineText, TextLayout> layouts = [];
    private readonly ConditionalWeakTable<EngineImage, SizeMemo> imageSizes = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private float[] effectScale = new float[64];
    private int depth;
    private CanvasView view;
    private Matrix3x2 canvasToWindow;
    private long frame;
    private FramePlan? plan;
    private EngineText? caretText;
    private InputField? caretField;
    private int caretLength = -1;
    private double caretSince;

    public UiRenderer(FontSet fonts)
    {
        text = new TextPainter(fonts, gpu);
    }

    public GpuDraw Gpu => gpu;
    public SpriteTextures Sprites => sprites;
    public FontSet Fonts => text.Fonts;
    public TextPainter TextPainter => text;
    public long Frame => frame;

    /// <summary>Draws one frame of the scenes into the current raylib frame.</summary>
    public void Draw(GameEngine engine, in CanvasView canvasView)
    {
        if (frame == 0) gpu.BindToThisThread();
        frame++;
        view = canvasView;
        canvasToWindow = view.Matrix;
        depth = 0;
        effectScale[0] = 1;
        caretText = null;
        DrawSurround(engine);
        var visitor = new Visitor(this);
        UiWalker.Walk(engine, ref visitor);
        gpu.NoClip();
        DrawFocusRing(engine.Input.KeyFocus.Current);
        if (frame % TrimEvery == 0)
        {
            sprites.Trim(frame);
            text.Fonts.Trim(frame);
        }
    }

    /// <summary>Walks the scenes as a frame would draw them and lists the sprites and font sizes
    /// it would need, without the GPU, so they can be painted in parallel before the first frame
    /// (while the window opens).</summary>
    public FramePlan Plan(GameEngine engine, in CanvasView canvasView)
    {
        plan = new FramePlan();
        try
        {
            view = canvasView;
            canvasToWindow = view.Matrix;
            depth = 0;
            effectScale[0] = 1;
            var visitor = new Visitor(this);
            UiWalker.Walk(engine, ref visitor);
            return plan;
        }
        finally
        {
            plan = null;
        }
    }

    /// <summary>Takes in a sprite or glyphs a plan painted (the window's thread).</summary>
    public void Adopt(object painted)
    {
        if (painted is PaintedSprite s) sprites.Adopt(s, frame);
        else if (painted is PaintedAtlas a) a.Face.Adopt(a.Pixels);
    }

    /// <summary>The layout of a text component as last drawn (for tests and the caret).</summary>
    public TextLayout LayoutOf(EngineText t, in RectF rect)
    {
        var layout = layouts.GetOrCreateValue(t);
        layout.Update(text.Fonts.For(t.Typeface), t.Content, t.FontSize, t.MinFontSize, t.Wrap, rect.Width, rect.Height);
        return layout;
    }

    public void Dispose()
    {
        sprites.Dispose();
        text.Fonts.Dispose();
    }

    private bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha)
    {
        if (alpha <= 0.002f) return false;
        if (++depth >= effectScale.Length)
        {
            Array.Resize(ref effectScale, depth * 2);
        }
        effectScale[depth] = effectScale[depth - 1] * obj.Effect.Scale;
        if (plan == null) ApplyClip(clip);
        var toWindow = world * canvasToWindow;
        var components = obj.Components;
        Button? button = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button b when b.Enabled:
                    button = b;
                    break;
                case InputField { IsFocused: true, Interactable: true, TextView: { } view } f when f.Enabled:
                    caretText = view;
                    caretField = f;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is EngineImage image) DrawImage(image, rect, toWindow, alpha, button);
            else if (c is EngineText t) DrawText(t, rect, toWindow, alpha);
        }
        return true;
    }

    private void Leave() => depth--;

    /// <summary>Where the window's shape leaves bars beside the canvas (a wide screen in full
    /// screen), the screen's background stretched to the window's edges and a little darker,
    /// instead of black; the canvas then draws over its own part.</summary>
    private void DrawSurround(GameEngine engine)
    {
        if (view.OffsetX < 1 && view.OffsetY < 1) return;
        if (Surround.Backdrop(engine) is not { } backdrop) return;
        var a = view.ToCanvas(new Vector2(0, view.WindowHeight));
        var b = view.ToCanvas(new Vector2(view.WindowWidth, 0));
        var window = new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        gpu.NoClip();
        // A picture of its own, so the background's size memory is not thrown by a second size.
        surroundPicture.Sprite = backdrop.Sprite;
        surroundPicture.Color = backdrop.Color;
        DrawImage(surroundPicture, window, canvasToWindow, 1, null);
        surroundDim.Color = Surround.Dim;
        DrawImage(surroundDim, window, canvasToWindow, 1, null);
    }

    private readonly EngineImage surroundPicture = new();
    private readonly EngineImage surroundDim = new();

    /// <summary>The keyboard focus: a light ring with a dark inner edge just outside the control,
    /// so it shows on light and dark faces alike.</summary>
    private void DrawFocusRing(Component? focused)
    {
        if (focused == null || focused.GameObject.IsDestroyed) return;
        var obj = focused.GameObject;
        var rect = UiLayout.LocalRect(obj);
        var pad = FocusRingPad;
        rect = new RectF(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
        DrawImage(focusRing, rect, UiLayout.WorldMatrix(obj) * canvasToWindow, 1, null);
    }

    private const float FocusRingPad = 14;

    private readonly EngineImage focusRing = new()
    {
        Sprite = new Sprite("focus_ring",
            new RoundRect(new RectF(0, 0, 1, 1), 44, new Casino.Engine.Color(0, 0, 0, 0), new Casino.Engine.Color(20, 16, 40, 230), 13),
            new RoundRect(new RectF(0, 0, 1, 1), 44, new Casino.Engine.Color(0, 0, 0, 0), new Casino.Engine.Color(255, 255, 255), 7)),
    };

    private void ApplyClip(in RectF clip)
    {
        if (clip == UiWalker.NoClip)
        {
            gpu.NoClip();
            return;
        }
        var a = view.ToWindow(new Vector2(clip.X, clip.YMax));
        var b = view.ToWindow(new Vector2(clip.XMax, clip.Y));
        var x0 = (int)MathF.Floor(MathF.Max(0, a.X));
        var y0 = (int)MathF.Floor(MathF.Max(0, a.Y));
        var x1 = (int)MathF.Ceiling(MathF.Min(view.WindowWidth, b.X));
        var y1 = (int)MathF.Ceiling(MathF.Min(view.WindowHeight, b.Y));
        gpu.Clip(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawImage(EngineImage image, RectF rect, in Matrix3x2 toWindow, float alpha, Button? button)
    {
        var tint = button != null ? image.Color.Multiply(button.CurrentTint) : image.Color;
        var color = GpuDraw.Premultiplied(tint, alpha);
        if (color.A == 0) return;
        var fill = Math.Clamp(image.FillAmount, 0, 1);
        if (fill <= 0) return;
        if (image.PreserveAspect && image.Sprite != null)
        {
            var side = MathF.Min(rect.Width, rect.Height);
            rect = new RectF(rect.Center.X - side / 2, rect.Center.Y - side / 2, side, side);
        }
        var pr = view.PixelRatio;
        if (image.Sprite == null)
        {
            if (plan != null) return;
            gpu.Rect(Placement.Of(rect with { Width = rect.Width * fill }, toWindow, pr, false), color);
            return;
        }
        var sx = new Vector2(toWindow.M11, toWindow.M12).Length() * pr;
        var sy = new Vector2(toWindow.M21, toWindow.M22).Length() * pr;
        var effect = MathF.Max(effectScale[depth], 1e-3f);
        var restW = rect.Width * sx / effect;
        var restH = rect.Height * sy / effect;
        if (rect.Width * sx < 0.5f || rect.Height * sy < 0.5f || restW < 0.5f || restH < 0.5f) return;
        var w = Math.Max(1, (int)MathF.Round(restW));
        var h = Math.Max(1, (int)MathF.Round(restH));
        var ppu = w / rect.Width;
        var stretched = image.Sprite.PaintedAt is not null;
        if (image.Sprite.PaintedAt is var (pw, ph))
        {
            (w, h, ppu) = (pw, ph, 1f);
        }
        if (plan != null)
        {
            plan.Want(image.Sprite, w, h, ppu);
            return;
        }
        var changing = !stretched && imageSizes.GetOrCreateValue(image).Changing(w, h, frame, SettleFrames);
        var tex = sprites.Get(image.Sprite, w, h, ppu, changing, frame);
        var unitsPerPixel = rect.Width / tex.Width;
        var margin = tex.Margin * unitsPerPixel;
        var full = fill >= 1;
        var dest = new RectF(rect.X - margin, rect.Y - margin, margin + rect.Width * fill + (full ? margin : 0), rect.Height + 2 * margin);
        var source = new Rectangle(0, 0, tex.Margin + tex.Width * fill + (full ? tex.Margin : 0), tex.Height + 2 * tex.Margin);
        var exact = full && effect == 1 && tex.Width == w && tex.Height == h && MathF.Abs(restW - w) < 0.01f && MathF.Abs(restH - h) < 0.01f;
        gpu.Texture(tex.Texture, source, Placement.Of(dest, toWindow, pr, exact), color);
        if (button is { IsHovered: true, IsPressed: false, Interactable: true }) DrawHover(tex, rect, toWindow, alpha, fill, pr);
    }

    /// <summary>A hovered button's face is lifted by a light wash over its own shape (not its shadow),
    /// which shows on dark and light faces alike.</summary>
    private void DrawHover(SpriteTexture tex, RectF rect, in Matrix3x2 toWindow, float alpha, float fill, float pr)
    {
        var lift = GpuDraw.Premultiplied(new Casino.Engine.Color(255, 255, 255, HoverLift), alpha);
        var source = new Rectangle(tex.Margin, tex.Margin, tex.Width * fill, tex.Height);
        gpu.Texture(tex.Texture, source, Placement.Of(rect with { Width = rect.Width * fill }, toWindow, pr, false), lift);
    }

    private void DrawText(EngineText t, in RectF rect, in Matrix3x2 toWindow, float alpha)
    {
        var layout = LayoutOf(t, rect);
        if (plan != null)
        {
            plan.Want(text.AtlasSizeFor(layout, toWindow, effectScale[depth], view.PixelRatio), layout);
            return;
        }
        var color = GpuDraw.Premultiplied(t.Color, alpha);
        var size = text.AtlasSizeFor(layout, toWindow, effectScale[depth], view.PixelRatio);
        var changing = size > 0 && layout.Shown.Changing(size, 0, frame, SettleFrames);
        text.Draw(layout, rect, t.Align, toWindow, color, t.Shadow, effectScale[depth], changing, frame, view.PixelRatio);
        if (t == caretText && CaretShown()) gpu.Rect(Placement.Of(text.Caret(layout, rect, t.Align), toWindow, view.PixelRatio, false), color);
    }

    /// <summary>Blinks, but stays on for a moment after each change so typing is easy to follow.</summary>
    private bool CaretShown()
    {
        var now = clock.Elapsed.TotalSeconds;
        var length = caretField?.Text.Length ?? 0;
        if (length != caretLength)
        {
            caretLength = length;
            caretSince = now;
        }
        return (now - caretSince) % CaretPeriod < CaretPeriod / 2;
    }

    private readonly struct Visitor(UiRenderer renderer) : IUiVisitor
    {
        public bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha) =>
            renderer.Visit(obj, rect, world, clip, alpha);

        public void Leave(GameObject obj) => renderer.Leave();
    }
}
