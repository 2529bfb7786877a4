using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>A state shown where a control would sit ("CURRENT", "ACTIVE", "OWNED", "ACHIEVED &amp;
/// CLAIMED"): a flat outlined chip with no shadow, so it never reads as something to press.</summary>
public static class BadgeArt
{
    public static readonly Sprite Face = new("state_badge",
        new RoundRect(new RectF(0, 0, 1, 1), 40, new Color(18, 54, 36), new Color(96, 230, 120), 4));

    /// <summary>The ink of a badge's label and check.</summary>
    public static readonly Color Ink = new(118, 236, 140);
}
