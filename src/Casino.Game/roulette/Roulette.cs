using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.RouletteGame;

/// <summary>The wheel: once a spin is under way it turns every frame at a speed that falls linearly
/// to zero, then raises the stop. No draw is made per spin: where it stops follows from where it
/// stood, which the screen randomises once when it opens.</summary>
public sealed class Roulette : Component
{
    /// <summary>Degrees per second at which every spin starts.</summary>
    public float maxSpinSpeed = 800f;
    public float spinSpeed;

    /// <summary>Degrees per second lost every second; with the speed above a spin lasts about
    /// 5.9 seconds and travels six and a half turns.</summary>
    public float speedDecrease = 135f;

    /// <summary>Holds the speed and never stops (a showcase wheel); the game keeps it false.</summary>
    public bool isSpinning;

    protected override void OnCreate() => InitValues();

    protected override void OnFrame() => Spin();

    public void InitValues()
    {
        spinSpeed = maxSpinSpeed;
        GameData.isRouletteGameStarted = false;
    }

    public void Spin()
    {
        if (!GameData.isRouletteGameStarted) return;
        Turn(spinSpeed * Engine.Time.DeltaTime);
        if (!isSpinning && spinSpeed > 0) StopSpin();
    }

    public void StopSpin()
    {
        spinSpeed -= speedDecrease * Engine.Time.DeltaTime;
        if (spinSpeed > 0) return;
        spinSpeed = 0;
        GameData.isRouletteGameStarted = false;
        spinSpeed = maxSpinSpeed;
        RouletteEvents.EndSpin();
    }

    /// <summary>Turns the wheel clockwise, as it spins.</summary>
    public void Turn(float degrees) => Rect.Rotate(-degrees);
}
