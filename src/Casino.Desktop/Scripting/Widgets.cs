using Casino.Engine;

namespace Casino.Desktop.Scripting;

/// <summary>Finds the widgets a script names in the loaded scenes. A shown object wins over a hidden
/// one of the same name; hidden ones are still found, so a command can say why it cannot use them.</summary>
internal static class Widgets
{
    public static GameObject Find(GameEngine engine, string name) =>
        engine.Find(name) ?? engine.Find(name, includeHidden: true)
        ?? throw new ScriptCheckFailed($"there is no widget '{name}' in the scene '{engine.Scenes.ActiveScene.Name}'"
            + NameSuggestions.Hint(name, AllObjects(engine).Select(o => o.Name)));

    /// <summary>The widgets a script can drive or read in the loaded scenes, by name: each name once,
    /// with what it is and whether it is hidden.</summary>
    public static IEnumerable<string> Listing(GameEngine engine) =>
        AllObjects(engine)
            .Select(o => (o.Name, Kind: Kind(o), o.ActiveInHierarchy))
            .Where(w => w.Kind != null)
            .GroupBy(w => w.Name, StringComparer.Ordinal)
            .Select(g => g.OrderByDescending(w => w.ActiveInHierarchy).First())
            .OrderBy(w => w.Name, StringComparer.Ordinal)
            .Select(w => w.ActiveInHierarchy ? $"{w.Name}: {w.Kind}" : $"{w.Name}: {w.Kind}, hidden");

    private static string? Kind(GameObject obj) =>
        obj.GetComponent<Button>() != null ? "button"
        : obj.GetComponent<InputField>() != null ? "input field"
        : obj.GetComponent<Slider>() != null ? "slider"
        : obj.GetComponent<Text>() != null ? "text"
        : null;

    private static IEnumerable<GameObject> AllObjects(GameEngine engine) => engine.Scenes.LoadedScenes.SelectMany(s => s.AllObjects());

    public static T Get<T>(GameEngine engine, string name, string what) where T : class =>
        Find(engine, name).GetComponent<T>() ?? throw new ScriptCheckFailed($"'{name}' is not {what}");

    /// <summary>What the widget shows: its text, an input field's text, or the first text among its children.</summary>
    public static string ReadText(GameEngine engine, string name)
    {
        var obj = Find(engine, name);
        if (obj.GetComponent<Text>() is { } own) return own.Content;
        if (obj.GetComponent<InputField>() is { } field) return field.Text;
        return obj.GetComponentInChildren<Text>()?.Content
            ?? throw new ScriptCheckFailed($"'{name}' shows no text");
    }

    /// <summary>Whether the widget is drawn so a player can see it: it and every parent shown, and
    /// its opacity, with every fade above it, above 0. A panel faded out counts as hidden; one whose
    /// fade-in has just begun (shown in this very step, still at 0) counts as shown.</summary>
    public static bool IsShown(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent) alpha *= Opacity(o);
        return alpha > 0;
    }

    /// <summary>An object's own opacity, or the one it is on its way to when an animation is
    /// bringing it in.</summary>
    private static float Opacity(GameObject o)
    {
        var alpha = o.Effect.Alpha;
        if (o.GetComponent<ShowAnimation>() is { Enabled: true, Playing: true } show
            && show.Kind is ShowKind.FadeIn or ShowKind.PopIn or ShowKind.SlideUp or ShowKind.ShowThenFade)
        {
            alpha = Math.Max(alpha, 1);
        }
        if (o.GetComponent<Animator>() is { Enabled: true } animator && animator.Poses.TryGetValue(animator.State, out var pose))
        {
            alpha = Math.Max(alpha, pose.Alpha);
        }
        return alpha;
    }

    /// <summary>The interactable flag of a button, input field or slider.</summary>
    public static bool IsInteractable(GameEngine engine, string name)
    {
        var obj = Find(engine, name);
        if (obj.GetComponent<Button>() is { } button) return button.Interactable;
        if (obj.GetComponent<InputField>() is { } field) return field.Interactable;
        if (obj.GetComponent<Slider>() is { } slider) return slider.Interactable;
        throw new ScriptCheckFailed($"'{name}' is not a control (a button, input field or slider)");
    }
}
