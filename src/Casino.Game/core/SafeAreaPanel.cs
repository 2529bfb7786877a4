using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>Stretches its panel over the screen's safe area, now and whenever the safe area
/// changes while the panel is shown.</summary>
public sealed class SafeAreaPanel : Component
{
    private RectTransform _rectTransform = null!;

    protected override void OnCreate()
    {
        _rectTransform = GameObject.Rect;
        RefreshPanel(Engine.App.SafeArea);
    }

    // A hidden panel keeps its anchors and catches up only at the next change.
    protected override void OnEnable() => SafeAreaDetection.OnSafeAreaChanged += RefreshPanel;
    protected override void OnDisable() => SafeAreaDetection.OnSafeAreaChanged -= RefreshPanel;

    /// <summary>Anchors the panel to the safe area, as fractions of the screen.</summary>
    public void RefreshPanel(RectF safeArea)
    {
        float W = Engine.App.ScreenWidth, H = Engine.App.ScreenHeight;
        // A screen of no size (a minimised window) has no fractions: keep the last anchors.
        if (!(W > 0 && H > 0)) return;
        _rectTransform.AnchorMin = new Vector2(safeArea.X / W, safeArea.Y / H);
        _rectTransform.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / W, (safeArea.Y + safeArea.Height) / H);
    }
}
