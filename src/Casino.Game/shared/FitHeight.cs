using System.Numerics;
using Casino.Engine;

namespace Casino.Game.Shared;

/// <summary>Shrinks its object (about its centre) when the space it is given is shorter than the
/// content was laid out for: a tall safe-area inset squeezes the menu's emblem, not its buttons.</summary>
public sealed class FitHeight : Component
{
    public float NaturalHeight = 600;
    public float MinimumScale = 0.5f;

    private float lastHeight = -1;

    protected override void OnFrame()
    {
        var height = UiLayout.LocalRect(GameObject).Height;
        if (height == lastHeight) return;
        lastHeight = height;
        var k = Math.Clamp(height / NaturalHeight, MinimumScale, 1f);
        Rect.LocalScale = new Vector3(k, k, 1);
    }
}
