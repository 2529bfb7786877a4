using Casino.Engine;

namespace Casino.Game.Shared;

/// <summary>What the loading bar shows: it fills across the panel's first second, the wait every
/// change of screen holds, up to where the load takes over, and then follows the load's own progress
/// to the end. The bar's value stays the load's progress; only its drawing runs ahead of it.</summary>
public sealed class LoadingBarFill : Component
{
    /// <summary>How far the bar fills while the panel waits before the load begins.</summary>
    public const float WaitShare = 0.9f;

    public Slider? Bar;

    /// <summary>The drawn fill; the slider's own fill is kept out of sight.</summary>
    public GameObject? Shown;

    private double elapsed;

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply();
    }

    protected override void OnFrame()
    {
        elapsed += Engine.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (Bar == null || Shown == null) return;
        var waited = (float)Math.Clamp(elapsed / LoadingProgressManager.MinimumPanelSeconds, 0, 1);
        var share = MathF.Max(WaitShare * Ease.OutCubic(waited), Bar.Normalized);
        var r = Shown.Rect;
        r.AnchorMin = new System.Numerics.Vector2(0, 0);
        r.AnchorMax = new System.Numerics.Vector2(share, 1);
        r.SizeDelta = System.Numerics.Vector2.Zero;
        r.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
