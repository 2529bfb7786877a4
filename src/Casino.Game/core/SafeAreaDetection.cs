using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>One per scene: watches the screen's safe area and tells the fitted panels when it
/// changes (a turned phone, a notch, a resized window).</summary>
public sealed class SafeAreaDetection : Component
{
    public delegate void SafeAreaChanged(RectF safeArea);

    /// <summary>Class-wide, so panels in any loaded scene hear it.</summary>
    public static event SafeAreaChanged? OnSafeAreaChanged;

    /// <summary>The last safe area seen, in screen pixels.</summary>
    internal RectF _safeArea;

    protected override void OnCreate() => _safeArea = Engine.App.SafeArea;

    protected override void OnFrame()
    {
        var safeArea = Engine.App.SafeArea;
        if (safeArea == _safeArea) return;
        _safeArea = safeArea;
        OnSafeAreaChanged?.Invoke(safeArea);
    }
}
