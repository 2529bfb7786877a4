using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Core;

/// <summary>What a game's odds card is made of: the panel that shows and hides (the shade with the
/// card on it), the area its game fills, and the "i" control on the bet panel that opens and closes it.</summary>
public sealed record OddsCardParts(Image Card, GameObject Content, Button Toggle);

/// <summary>The frame both games' odds cards share: a card over the top of the screen (so the bet
/// controls stay in reach and the card follows them as they change), its title, a close control
/// and the sentence every card ends with. The shade dims the screen above the bet controls and
/// lets taps through, so they stay bright and live. Starts hidden; the "i" control toggles it.</summary>
public static class OddsCard
{
    public const string PastResults = "Past results do not change the next one.";

    public static OddsCardParts Build(GameObject parent, Vector2 position, Vector2 size, GameObject togglePanel, Vector2 toggleAnchor,
        Vector2 togglePosition, float toggleDiameter)
    {
        var panel = Modal.PartShade(parent, "odds_ui", 0, 0, 0, position.Y - Look.Gap, 0.2f);
        var card = Modal.Card(panel.GameObject, "odds_card", new Vector2(position.X, Look.Gap), size, Anchor.Bottom);
        var c = card.GameObject;
        Ui.Label(c, "odds_title", "THE ODDS",
            new() { Font = Look.Heading, Anchor = Anchor.TopLeft, At = new(48, -36), Size = new(600, 80), Align = TextAlign.Left });
        var close = Ui.IconButton(c, "CloseOddsButton", GlyphKind.Close,
            new() { Anchor = Anchor.TopRight, At = new(-32, -28), Diameter = 96 });
        close.Click += () => Toggle(panel, show: false);
        var footer = Ui.Label(c, "odds_past_results", PastResults,
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Bottom, At = new(0, 34), Size = new(size.X - 96, 56) });
        footer.Wrap = true;
        var content = new GameObject("odds_content", c);
        content.Rect.Stretch(48, 110, 48, 140);

        var toggle = Ui.Button(togglePanel, "ShowOddsButton",
            new() { Anchor = toggleAnchor, At = togglePosition, Size = new(toggleDiameter, toggleDiameter), Face = Look.Circle });
        var icon = new GameObject("ShowOddsButton_icon", toggle.GameObject);
        icon.Rect.Stretch(toggleDiameter * 0.16f, toggleDiameter * 0.16f, toggleDiameter * 0.16f, toggleDiameter * 0.16f);
        icon.AddComponent(new Image { Sprite = Look.Icon(GlyphKind.Info), Color = Look.Ink });
        toggle.Click += () => Toggle(panel, !panel.GameObject.ActiveSelf);
        return new OddsCardParts(panel, content, toggle);
    }

    private static void Toggle(Image panel, bool show) => panel.GameObject.SetActive(show);

    /// <summary>A chance as the cards show it: "46.7 %".</summary>
    public static string Percent(double chance) =>
        (chance * 100).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " %";
}
