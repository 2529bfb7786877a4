using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>What lasts the whole run, over every scene: the player's settings, the session's reality
/// check with its card, the keys that work everywhere and the card of keys. Built once at launch and kept across scene changes.</summary>
public static class AcrossScenes
{
    public const string ObjectName = "AcrossScenes";

    public static GameObject Build(GameEngine engine)
    {
        var root = Ui.Group(null, ObjectName);
        root.AddComponent<PlayerSettings>();
        var keys = root.AddComponent<KeyShortcuts>();
        var check = root.AddComponent<RealityCheck>();
        RealityCheckCard.Build(root, check);
        keys.keys_ui = KeyCard.Build(root, keys.CloseKeyCard);
        engine.Spawn(root);
        engine.KeepAcrossScenes(root);
        return root;
    }
}
