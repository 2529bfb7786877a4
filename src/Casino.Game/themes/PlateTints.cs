using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The dark tints laid under text so it reads over every theme's background, in one place.
/// Two inks: a night blue for the pills that float on a background, and a slate for the plates,
/// trays and cards; each at the strength its place needs (the more small text it carries over a
/// busy picture, the less of the theme shows through). They differ on purpose, by a step a
/// screenshot shows, so each keeps its own name.</summary>
public static class PlateTints
{
    private static readonly Color Night = new(8, 10, 24);
    private static readonly Color Slate = new(14, 16, 34);

    /// <summary>Inside a store tab's outline, where the tab's own tint should still show.</summary>
    public static readonly Color NightVeil = Night with { A = 150 };

    /// <summary>The menu's balance pill, light over the emblem's glow.</summary>
    public static readonly Color NightPill = Night with { A = 170 };

    /// <summary>Pills in the sub-panels: the store's and the achievements' balance, the hint.</summary>
    public static readonly Color NightPanelPill = Night with { A = 190 };

    /// <summary>Price tags and the code panel's balance and "+" chip.</summary>
    public static readonly Color NightTag = Night with { A = 200 };

    /// <summary>The crash game's graph card.</summary>
    public static readonly Color NightGraph = new(8, 10, 26, 205);

    /// <summary>The store's item cards.</summary>
    public static readonly Color SlateFelt = Slate with { A = 225 };

    /// <summary>The tray the game controls sit on.</summary>
    public static readonly Color SlateDeck = Slate with { A = 228 };

    /// <summary>The plate the menu's full screens stand their cards on.</summary>
    public static readonly Color SlatePlate = Slate with { A = 236 };

    /// <summary>An opaque card inside a dialog's frame.</summary>
    public static readonly Color SlateCard = Slate;

    /// <summary>The bar under a pair of tabs.</summary>
    public static readonly Color TabBar = new(10, 12, 28, 230);

    /// <summary>The code panel's cards, and the darker well of its field.</summary>
    public static readonly Color CodeCard = new(12, 14, 30), CodeField = new(6, 8, 20);
}
