using System.Reflection;
using System.Runtime.CompilerServices;
using Casino.Desktop.Drawing;
using Casino.Desktop.Drawing.Text;
using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Compiles, on spare threads while the window opens, the code the first frame runs: the
/// engine's frame, the loaded scene's components and the host's drawing and input. Compiling runs
/// nothing, so nothing happens early; the window's thread then finds the code ready.</summary>
internal static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] FrameTypes =
    [
        typeof(GameEngine), typeof(Lifecycle), typeof(PointerInput), typeof(RoutineScheduler), typeof(Tweens), typeof(Physics),
        typeof(SceneManager), typeof(GameTime), typeof(UiLayout), typeof(RectTransform), typeof(Button), typeof(Text), typeof(Image),
        typeof(WindowDriver), typeof(InputMapper), typeof(RaylibInputSource), typeof(AppPauseTracker), typeof(GameWindow), typeof(CanvasView),
        typeof(UiRenderer), typeof(GpuDraw), typeof(Placement), typeof(SpriteTextures), typeof(SpriteTexture), typeof(TextPainter),
        typeof(TextLayout), typeof(FontFace), typeof(FontAtlas), typeof(ScreenNotice),
    ];

    public static void Warm(GameEngine engine)
    {
        var types = new HashSet<Type>(FrameTypes);
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                foreach (var c in obj.Components) types.Add(c.GetType());
            }
        }
        var methods = types.Where(t => !t.ContainsGenericParameters)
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
}
