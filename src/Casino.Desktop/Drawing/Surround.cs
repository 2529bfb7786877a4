using Casino.Engine;
using EngineImage = Casino.Engine.Image;

namespace Casino.Desktop.Drawing;

/// <summary>What fills the window around the canvas when its shape leaves bars: the picture that
/// covers the whole canvas last (the screen's background, or the panel open over it), so the
/// theme reaches the window's edges. Found afresh each frame without allocating.</summary>
internal static class Surround
{
    /// <summary>Backdrops sit near the top of a scene: under its canvas, a panel, a panel's group.</summary>
    private const int MaxDepth = 4;

    /// <summary>How much the stretched background is darkened beside the canvas, so the game's own
    /// edge still reads.</summary>
    public static readonly Color Dim = new(0, 0, 0, 84);

    public static EngineImage? Backdrop(GameEngine engine)
    {
        EngineImage? found = null;
        var scenes = engine.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++) Look(roots[i], 0, ref found);
        }
        return found;
    }

    private static void Look(GameObject obj, int depth, ref EngineImage? found)
    {
        if (!obj.ActiveSelf || obj.Effect.Alpha < 0.999f) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is EngineImage { Enabled: true, Sprite: not null, Color.A: 255 } image && CoversCanvas(obj)) found = image;
        }
        if (depth == MaxDepth) return;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Look(children[i], depth + 1, ref found);
    }

    private static bool CoversCanvas(GameObject obj)
    {
        var r = UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
        return r.X <= 0.5f && r.Y <= 0.5f && r.XMax >= Canvas.Width - 0.5f && r.YMax >= Canvas.Height - 0.5f;
    }
}
