using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>Parts the menu's full screens share: the dark plate their cards stand on, which keeps
/// every text legible over any theme, and the pair of tabs over two pages.</summary>
public static class ScreenParts
{
    public static readonly Sprite Plate = new("screen_plate", new RoundRect(new RectF(0, 0, 1, 1), 30, Color.White, ShadowSize: 12));
    public static readonly Color PlateTint = PlateTints.SlatePlate;

    /// <summary>The plate inside a framed card: no shadow, so the frame round it keeps its colour.</summary>
    public static readonly Sprite InnerPlate = new("screen_inner_plate", new RoundRect(new RectF(0, 0, 1, 1), 30, Color.White));
    public static readonly Color TabBarTint = PlateTints.TabBar;
    public static readonly Color SelectedTab = new(199, 255, 0, 112);
    public static readonly Color OtherTab = new(255, 255, 255, 72);
    public const float TabBarHeight = 124;

    /// <summary>Two tabs side by side on a dark bar across <paramref name="width"/>.</summary>
    public static (Button Left, Button Right) Tabs(GameObject parent, string barName, Vector2 position, float width,
        (string Name, string Label, Action Press) left, (string Name, string Label, Action Press) right)
    {
        var bar = Ui.Picture(parent, barName, Look.Bar,
            new() { Tint = TabBarTint, Anchor = Anchor.Top, At = position, Size = new(width, TabBarHeight) });
        var x = width / 4;
        var tabs = (Tab(bar.GameObject, left, -x, width), Tab(bar.GameObject, right, x, width));
        TabRow.On(bar.GameObject, tabs.Item1, tabs.Item2);
        return tabs;
    }

    /// <summary>The chosen tab is the one not pressable, in the selected colour.</summary>
    public static void Select(Button? chosen, Button? other)
    {
        chosen?.Interactable = false;
        other?.Interactable = true;
        chosen?.GetComponent<Image>()?.Color = SelectedTab;
        other?.GetComponent<Image>()?.Color = OtherTab;
    }

    private static Button Tab(GameObject bar, (string Name, string Label, Action Press) tab, float x, float width)
    {
        var button = Ui.Button(bar, tab.Name,
            new() { Tint = OtherTab, At = new(x, 0), Size = new(width / 2 - 20, 100), Face = Look.Bar, Label = tab.Label });
        // Its own colour says which tab is chosen, not the dimmed look of a control that cannot be pressed.
        button.DisabledTint = Color.White;
        button.Click += tab.Press;
        return button;
    }
}
