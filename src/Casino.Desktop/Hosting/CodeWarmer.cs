using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Gets the code of the first frame compiled on a spare thread while the window opens and
/// the game is built: a tiny scene is planned and painted in memory (which runs the real layout,
/// rasterizing and font code on throwaway data), and the per-frame methods of the engine and the
/// host are compiled without being run. Nothing of the game runs early.</summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] FrameTypes =
    [
        typeof(GameEngine), typeof(Lifecycle), typeof(PointerInput), typeof(RoutineScheduler), typeof(Tweens), typeof(Physics),
        typeof(SceneManager), typeof(GameTime), typeof(UiLayout), typeof(RectTransform), typeof(Button),
        typeof(WindowDriver), typeof(InputMapper), typeof(RaylibInputSource), typeof(AppPauseTracker), typeof(GameWindow),
        typeof(UiRenderer), typeof(GpuDraw), typeof(Placement), typeof(SpriteTextures), typeof(TextPainter), typeof(ScreenNotice),
    ];

    public static void Warm(FontFace? face)
    {
        if (face != null) PlanTinyScene(face);
        var methods = FrameTypes
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() != null)
            .ToArray();
        Parallel.ForEach(methods, m =>
        {
            try
            {
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                // This one is compiled at its first call instead.
            }
        });
    }

    private static void PlanTinyScene(FontFace face)
    {
        var registry = new SceneRegistry().Add("warm-up", scene =>
        {
            var root = scene.Add(new GameObject("root"));
            root.Rect.Stretch();
            var image = root.AddComponent<Image>();
            image.Sprite = new Sprite("warm-up", new RoundRect(new RectF(0, 0, 1, 1), 4, new Paint(Color.Black, Color.White), Color.White, 1, 2),
                new Ellipse(new RectF(0.2f, 0.2f, 0.6f, 0.6f), Color.White), new Glyph(GlyphKind.Star, new RectF(0, 0, 1, 1), Color.White),
                new Line(Vector2.Zero, Vector2.One, 1, Color.White));
            root.AddComponent<Button>();
            var label = new GameObject("label", root);
            label.Rect.Stretch();
            label.AddComponent(new Text { Content = "Warm up 0.9", Wrap = true, MinFontSize = 4 });
        });
        var engine = new GameEngine(EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow("warm-up");
        new UiRenderer(face).Plan(engine, new CanvasView(27, 48)).Paint(_ => { });
        _ = face.Rasterize(FontFace.MinAtlas);
    }
}
