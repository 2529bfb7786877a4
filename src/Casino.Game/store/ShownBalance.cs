using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Store;

/// <summary>Shows the balance as the menu's count-up has it, so the store's balance moves with the
/// menu's without running a second count-up. The text is only rebuilt when the value moved.</summary>
public sealed class ShownBalance : Component
{
    private Text? text;
    private double shown = double.NaN;

    protected override void OnCreate() => text = GameObject.GetComponent<Text>();

    protected override void OnFrame()
    {
        var value = GameData.displayBalance;
        if (value.Equals(shown) || text == null) return;
        shown = value;
        text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
