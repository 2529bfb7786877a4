namespace Casino.Engine;

/// <summary>A scene load with staged progress. The scene is built at the end of the frame the load
/// was asked in; its progress climbs in steps to exactly 0.9 and holds there until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the current one at the end
/// of the frame after the one in which activation was first allowed, and the load is done.</summary>
public sealed class SceneLoad
{
    /// <summary>Progress added each frame while loading.</summary>
    internal const float StepPerFrame = 0.3f;

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal Scene? Built { get; set; }
    internal bool ActivationSeen { get; set; }
}
