using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>A screen's row of tabs, for the keys that switch them (a pad's shoulder buttons): the tab
/// in use is the one that cannot be pressed, and a switch presses the next one along as a tap would,
/// round from the last to the first.</summary>
public sealed class TabRow : Component
{
    public Button[] Tabs { get; set; } = [];

    /// <summary>Presses the tab <paramref name="step"/> along from the one in use (the next one that a
    /// tap reaches); false when none could be pressed.</summary>
    public bool Switch(int step)
    {
        var n = Tabs.Length;
        if (n < 2) return false;
        var current = Array.FindIndex(Tabs, t => !t.Interactable);
        if (current < 0) current = step > 0 ? n - 1 : 0;
        for (var k = 1; k < n; k++)
        {
            var tab = Tabs[((current + step * k) % n + n) % n];
            if (Engine.Input.Click(tab) == null) return true;
        }
        return false;
    }

    /// <summary>Marks a row of tabs on the object that holds them.</summary>
    public static TabRow On(GameObject holder, params Button[] tabs)
    {
        var row = holder.AddComponent<TabRow>();
        row.Tabs = tabs;
        return row;
    }
}
