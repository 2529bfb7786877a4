using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The roulette scene in a headless engine, driven as a player would. Disposing leaves the
/// scene, so its listeners on the wheel's events go with it.</summary>
internal sealed class RouletteHarness : GameWorld, IDisposable
{
    private const string Empty = "empty";

    public RouletteHarness(Action<IPreferences>? prefs = null, int? startAngle = null, int seed = 1)
        : base(new GameEngine(EngineServices.ForTests(seed), GameScenes.Create().Add(Empty, _ => { })))
    {
        prefs?.Invoke(Prefs);
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(GameData.SCENE_GAME_ROULETTE);
        Ui = Engine.FindComponent<RouletteUIManager>()!;
        Wheel = Engine.FindComponent<Roulette>()!;
        // Where the wheel stands before the first spin, as if the screen's opening draw gave it.
        if (startAngle is int a)
        {
            Wheel.Rect.Rotation = 0;
            Wheel.Turn(a);
        }
    }

    public RouletteUIManager Ui { get; }
    public Roulette Wheel { get; }

    /// <summary>Runs frames until the wheel has stopped; returns how many it took.</summary>
    public int SpinToStop(int limit = 120 * 20)
    {
        for (var n = 1; n <= limit; n++)
        {
            Frames(1);
            if (!GameData.isRouletteGameStarted) return n;
        }
        throw new InvalidOperationException("the wheel never stopped");
    }

    public void Dispose() => Engine.Scenes.LoadNow(Empty);
}
