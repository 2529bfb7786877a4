using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The card of every key and gamepad button, over any screen: F1 (or the pad's Y) shows and
/// hides it, and its close control, Escape or Enter on the focused close control put it away.</summary>
public static class KeyCard
{
    /// <summary>Each key, the gamepad's button for the same, and what they do, in the order the card
    /// lists them (a blank key or button: there is none).</summary>
    public static readonly (string Keys, string Pad, string Does)[] Lines =
    [
        ("Tab / Shift+Tab", "", "Move between controls"),
        ("Arrow keys", "D-pad / left stick", "Move between controls; left and right move a slider"),
        ("Enter / Space", "A", "Press the control in the ring; hold to repeat"),
        ("Space", "X", "Spin, play or cash out (Space: when no control has the ring)"),
        ("Escape", "B", "Back, or pause a game"),
        ("", "Start", "Pause a game"),
        ("", "LB / RB", "Switch tabs"),
        ("M", "", "Sound on or off"),
        ("F1", "Y", "Show or hide this card"),
        ("F11 / Alt+Enter", "", "Full screen on or off"),
        ("F9 / Print Screen", "", "Save a screenshot"),
    ];

    private const float Row = 100;

    /// <summary>The card's hidden backdrop; <see cref="Fill"/> builds the card on it before it first shows.</summary>
    public static Image Build(GameObject parent) =>
        Modal.Shade(parent, "keys_ui", 0.15f);

    /// <summary>The card itself, built while its backdrop is still hidden, so showing it starts
    /// everything on it as if it had been there from the launch.</summary>
    public static void Fill(Image scrim, Action close)
    {
        var height = 330 + Lines.Length * Row;
        var card = Modal.Card(scrim.GameObject, "keys_card", Vector2.Zero, new(960, height));
        card.Shows(ShowKind.PopIn, 0.25f);
        var c = card.GameObject;
        Ui.Label(c, "keys_title", "KEYS", new() { Font = Look.Title, Anchor = Anchor.Top, At = new(0, -50), Size = new(700, 100) });
        for (var i = 0; i < Lines.Length; i++)
        {
            var y = -170 - i * Row;
            // The pad's button under the key, smaller, so one column reads as "this key, or this button".
            // A button with no key takes the key's place, in the pad's own smaller ink.
            var (keys, pad) = (Lines[i].Keys, Lines[i].Pad);
            if (keys.Length > 0)
            {
                Ui.Label(c, $"keys_line_{i}_keys", keys,
                    new() { Font = Look.Small, Ink = Look.Gold, Anchor = Anchor.TopLeft, At = new(56, y), Size = new(330, pad.Length > 0 ? 48 : 84),
                        Align = TextAlign.Left });
            }
            if (pad.Length > 0)
            {
                var under = keys.Length > 0;
                Ui.Label(c, $"keys_line_{i}_pad", "pad " + pad,
                    new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(56, under ? y - 46 : y), Size = new(330, under ? 40 : 84),
                        Align = TextAlign.Left });
            }
            Ui.Label(c, $"keys_line_{i}_does", Lines[i].Does,
                new() { Font = Look.Tiny, Anchor = Anchor.TopLeft, At = new(400, y), Size = new(510, 84), Align = TextAlign.Left }).Wrap = true;
        }
        var button = Ui.Button(c, "CloseKeysButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 44), Size = new(560, 120), Label = "GOT IT", Ink = HouseArt.Dark });
        button.Click += close;
    }
}
