namespace Casino.Engine;

/// <summary>Builds a scene's objects into an empty root. Builders must not touch the services:
/// components read them from <see cref="Component.OnCreate"/> on.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>The scenes the game can load, by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<ScenePicture>> firstPictures = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    /// <param name="firstFrame">The pictures the scene's first frame shows, when known (a test
    /// holds the list to the frame), so they can be painted before the scene is built.</param>
    public SceneRegistry Add(string name, SceneBuilder builder, IReadOnlyList<ScenePicture>? firstFrame = null)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = builder;
        if (firstFrame != null) firstPictures[name] = firstFrame;
        else firstPictures.Remove(name);
        return this;
    }

    /// <summary>What the scene declared its first frame shows; empty when it declared nothing.</summary>
    public IReadOnlyList<ScenePicture> FirstPictures(string name) =>
        firstPictures.TryGetValue(name, out var pictures) ? pictures : [];

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Names in the order they were registered (the first is where the game starts).</summary>
    public IReadOnlyList<string> Names => order;

    internal Scene Build(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new UnknownSceneException(name, order);
        }
        var scene = new Scene(name);
        build(scene);
        return scene;
    }
}

public sealed class UnknownSceneException(string name, IReadOnlyList<string> known)
    : Exception($"There is no scene '{name}'. Known scenes: {string.Join(", ", known)}")
{
    public string SceneName { get; } = name;
}
