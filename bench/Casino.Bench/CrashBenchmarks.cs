using BenchmarkDotNet.Attributes;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>The crash screen's frame on the headless engine: while the multiplier climbs (the climb,
/// the draw, the counter and the curve), while the player sets up, and whole games played in a row.</summary>
[MemoryDiagnoser]
public class CrashBenchmarks
{
    private const int GamesPerInvoke = 200;
    private CrashBenchGame game = null!;

    [GlobalSetup(Targets = [nameof(ClimbingFrame)])]
    public void SetUpClimbing()
    {
        game = CrashBenchGame.Climbing();
        // Climb once through the range the benchmark keeps to, so every counter text has been made.
        while (GameData.crash_multiplier_value <= 20) game.Engine.Frame(1 / 120f);
    }

    [GlobalSetup(Targets = [nameof(SetUpFrame)])]
    public void SetUpIdle() => game = CrashBenchGame.Seeded(1);

    [GlobalSetup(Targets = [nameof(PlayGames)])]
    public void SetUpGames() => game = CrashBenchGame.Seeded(7);

    /// <summary>One frame of 1/120 s of a climbing game, between x1.50 and x20.</summary>
    [Benchmark]
    public void ClimbingFrame()
    {
        if (GameData.crash_multiplier_value > 20) GameData.crash_multiplier_value = 1.5;
        game.Engine.Frame(1 / 120f);
    }

    /// <summary>One frame of 1/120 s while no game runs.</summary>
    [Benchmark]
    public void SetUpFrame() => game.Engine.Frame(1 / 120f);

    /// <summary>Seeded games, each from Play until the controls are back, in quarter-second frames;
    /// the time is per game.</summary>
    [Benchmark(OperationsPerInvoke = GamesPerInvoke)]
    public void PlayGames()
    {
        for (var i = 0; i < GamesPerInvoke; i++) game.PlayGame();
    }
}
