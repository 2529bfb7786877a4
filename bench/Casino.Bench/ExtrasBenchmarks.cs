using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game.Crash;
using Casino.Game.RouletteGame;

namespace Casino.Bench;

/// <summary>The crash odds for a target, worked out from the climb's path (precomputed once).</summary>
[MemoryDiagnoser]
public class CrashOddsBenchmark
{
    [Params(1.10, 10.0, 999.99, 5000.0)]
    public double Target { get; set; }

    [GlobalSetup]
    public void SetUp() => CrashOdds.ChanceToReach(2);

    [Benchmark]
    public double CrashChanceToReach() => CrashOdds.ChanceToReach(Target);
}

/// <summary>A roulette frame with the odds card up, the keyboard ring on a control and the
/// colour-blind marks shown (compare <see cref="RouletteBench.IdleFrame"/>, the same screen without
/// the card and the ring).</summary>
[MemoryDiagnoser]
public class ExtrasFrameBenchmark
{
    private GameEngine engine = null!;

    [GlobalSetup]
    public void SetUp()
    {
        engine = RouletteBench.RouletteScene(turning: false);
        var odds = engine.Find("ShowOddsButton")!.GetComponent<Button>()!;
        engine.Input.Click(odds);
        engine.Input.KeyPressed(Key.Tab);
        engine.Input.KeyPressed(Key.Tab);
        for (var i = 0; i < 1000; i++) engine.Frame(RouletteBench.FrameSeconds);
        if (engine.Input.KeyFocus.Current == null) throw new InvalidOperationException("no control has the ring");
        if (!engine.Find("odds_ui")!.ActiveInHierarchy) throw new InvalidOperationException("the odds card is not up");
    }

    [Benchmark]
    public void RouletteFrameWithOddsRingAndMarks() => engine.Frame(RouletteBench.FrameSeconds);
}
