using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Store;

/// <summary>Shrinks a card about its centre when the space it stands in is shorter than the card
/// with its margins (a tall safe-area inset), so the tabs above never cut its top and the screen's
/// edge never cuts its buttons.</summary>
public sealed class ShrinkToFit : Component
{
    public GameObject? Space;
    public float NaturalHeight;
    public float MinimumScale = 0.5f;

    private float lastHeight = -1;

    protected override void OnFrame()
    {
        if (Space == null) return;
        var height = UiLayout.LocalRect(Space).Height;
        if (height == lastHeight) return;
        lastHeight = height;
        var k = Math.Clamp(height / NaturalHeight, MinimumScale, 1f);
        Rect.LocalScale = new Vector3(k, k, 1);
    }
}
