using Casino.Engine;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>A row of buttons of which one is the setting's value: the chosen one is gold with dark
/// text, the others plain.</summary>
public sealed class SettingChoice : Component
{
    public readonly List<(int Value, Button Button, Text Label)> Options = [];

    public int Selected { get; private set; } = int.MinValue;

    public void Select(int value)
    {
        Selected = value;
        foreach (var (v, button, label) in Options)
        {
            var on = v == value;
            button.GameObject.GetComponent<Image>()!.Color = on ? Look.PrimaryTint : Look.ButtonTint;
            label.Color = on ? HouseArt.Dark : Look.Ink;
        }
    }
}
