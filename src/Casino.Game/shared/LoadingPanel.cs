using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>What a loading panel is made of.</summary>
public sealed record LoadingPanelParts(Image Panel, Slider Bar, LoadingFacts Facts);

/// <summary>The panel shown while a scene loads: the turning emblem, the bar and a casino fact.
/// The menu and every game scene hold one; it starts hidden.</summary>
public static class LoadingPanel
{
    private const float FadeSeconds = 0.25f;

    public static LoadingPanelParts Build(GameObject parent, string panelName, string barName)
    {
        // The background fades in first and what is on it only once it covers, so the texts of the
        // screen or panel it opens over never show through these.
        var panel = Ui.Backdrop(parent, panelName, ThemeArt.BgSubmenu(0), Color.White).Shows(ShowKind.FadeIn, FadeSeconds).Hidden();
        var root = Ui.Group(panel.GameObject, panelName + "_content");
        root.AddComponent(new FadeInAfter { DelaySeconds = FadeSeconds, Seconds = 0.2f });

        var emblem = Ui.Picture(root, panelName + "_emblem", HouseArt.Emblem,
            new() { At = new(0, 430), Size = new(360, 360) });
        emblem.GameObject.AddComponent(new SteadyTurn { DegreesPerSecond = -150 });
        Ui.Label(root, panelName + "_title", "LOADING", new() { Font = Look.Title, At = new(0, 160), Size = new(900, 110) });
        var bar = Ui.Bar(root, barName, new() { At = new(0, 50), Size = new(760, 40) });
        // The bar's own fill stays with the load's progress, out of sight; the drawn fill runs ahead of it.
        bar.Fill!.GetComponent<Image>()!.Color = Look.BarFill with { A = 0 };
        var shown = new GameObject(barName + "_shown", bar.GameObject);
        shown.AddComponent(new Image { Sprite = Look.Bar, Color = Look.BarFill });
        bar.GameObject.AddComponent(new LoadingBarFill { Bar = bar, Shown = shown });

        var card = Ui.Picture(root, panelName + "_facts", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, 140), Size = new(984, 620) });
        var facts = card.GameObject.AddComponent<LoadingFacts>();
        Ui.Label(card.GameObject, panelName + "_facts_title", "DID YOU KNOW?",
            new() { Font = Look.Body, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -40), Size = new(900, 70) });
        var text = Ui.Label(card.GameObject, "FactText", "",
            new() { Font = 40, Ink = Look.InkSoft, Typeface = Typeface.Regular, At = new(0, -44), Size = new(900, 460) });
        text.Wrap = true;
        facts.FactText = text;
        return new LoadingPanelParts(panel, bar, facts);
    }
}
