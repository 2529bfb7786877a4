using System.Collections;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>Owns the one scene change every screen uses: a second of loading panel, then the
/// target scene loads with staged progress while the bar follows it, and takes over once loaded.</summary>
public sealed class LoadingProgressManager : Component
{
    public const string SCENE_GAME_COINFLIP = "game_coinflip";

    /// <summary>The panel stays up at least this long before loading begins.</summary>
    public const float MinimumPanelSeconds = 1f;

    private static readonly WaitSeconds PanelWait = new(MinimumPanelSeconds);

    /// <summary>The scene behind a load index: 1 roulette, 2 crash, 3 coinflip, anything else the menu.</summary>
    public static string SceneFor(int loadIndex) => loadIndex switch
    {
        1 => GameData.SCENE_GAME_ROULETTE,
        2 => GameData.SCENE_GAME_CRASH,
        3 => SCENE_GAME_COINFLIP,
        _ => GameData.SCENE_MENU,
    };

    /// <summary>The routine; the caller runs it on its own object after showing its loading panel.
    /// <paramref name="LoadingOperation"/> is the caller's never-set handle: the routine keeps its own.</summary>
    public IEnumerator LoadMenuSceneWithProgress(int loadIndex, Slider? LoadingBar, SceneLoad? LoadingOperation)
    {
        yield return PanelWait;
        LoadingOperation = Engine.Scenes.LoadWithProgress(SceneFor(loadIndex));
        LoadingOperation.AllowSceneActivation = false;
        while (!LoadingOperation.IsDone)
        {
            LoadingBar?.Value = LoadingOperation.Progress;
            if (LoadingOperation.Progress == 0.9f)
            {
                LoadingBar?.Value = 1f;
                LoadingOperation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
