using Casino.Engine;

namespace Casino.Game.Shared;

/// <summary>Turns its object steadily (the emblem on the menu and the loading panels); it stands
/// still when the player asked for reduced motion.</summary>
public sealed class SteadyTurn : Component
{
    public float DegreesPerSecond = 20;

    protected override void OnFrame()
    {
        if (!Engine.ReducedMotion) Rect.Rotate(DegreesPerSecond * Engine.Time.DeltaTime);
    }
}
