using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>What lasts the whole run, over every scene: the player's settings, the session's reality
/// check with its card, the keys that work everywhere and the card of keys. Built once at launch and kept across scene changes;
/// the two cards are built the first time they show, which most runs never reach.</summary>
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
        var keyCard = KeyCard.Build(root);
        keys.keys_ui = keyCard;
        keys.FillKeyCard = () => KeyCard.Fill(keyCard, keys.CloseKeyCard);
        engine.Spawn(root);
        engine.KeepAcrossScenes(root);
        return root;
    }
}
