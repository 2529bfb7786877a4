using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Menu;

/// <summary>The line at the foot of the splash and the menu that says what credits are.</summary>
public static class PlayMoneyNotice
{
    public const string Text = "Play money. Credits have no cash value.";

    public static Text Build(GameObject parent, string name, float bottom) =>
        Ui.Label(parent, name, Text,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = new(0, bottom), Size = new(700, 40) });
}
