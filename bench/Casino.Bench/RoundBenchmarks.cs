using BenchmarkDotNet.Attributes;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>What a round costs: its set-up (a server seed from the system's generator, its SHA-256,
/// the stream's key and message) with the draw a spin makes, a whole crash game's draws, and one
/// climbing step's draw, which must allocate nothing.</summary>
[MemoryDiagnoser]
public class RoundBenchmarks
{
    private const int CrashSteps = 600;
    private Rounds rounds = null!;
    private Round open = null!;

    [GlobalSetup]
    public void SetUp()
    {
        rounds = new Rounds(new MemoryPreferences(), RoundSeeds.FromSystem());
        open = rounds.Open("crash");
    }

    /// <summary>A round opened and its one spin draw made.</summary>
    [Benchmark]
    public int OpenAndSpinDraw() => rounds.Open("roulette").Draw(0, 3600);

    /// <summary>A crash game's round: the two start draws and 600 climbing steps' draws.</summary>
    [Benchmark]
    public int CrashGameDraws()
    {
        var round = rounds.Open("crash");
        var last = round.Draw(0, 7) + round.Draw(0, 100);
        for (var i = 0; i < CrashSteps; i++) last = round.Draw(0, 6500);
        return last;
    }

    /// <summary>One climbing step's draw from a round in play.</summary>
    [Benchmark]
    public int StepDraw()
    {
        // A long round is let go before its draw buffer would grow.
        if (open.DrawCount > 16_000) open = rounds.Open("crash");
        return open.Draw(0, 6500);
    }
}
