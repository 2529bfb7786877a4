using Casino.Engine;
using Casino.Game.Crash;
using Casino.Game.Fair;
using Casino.Game.RouletteGame;

namespace Casino.Game.Tests.Fair;

/// <summary>Seeded runs of many rounds, decided by the games' own rules straight from the draws (no
/// frames): the wheel's segments equally likely and nothing of the past telling the next one; the
/// crash game's law, and each game blind to the one before it at every step.</summary>
public class FairDrawsTests
{
    private const int SegmentCount = WheelLayout.SegmentCount;

    // Chi-square values a fair source exceeds once in a thousand runs.
    private const double Critical14 = 36.12;
    private const double Critical16 = 39.25;
    private const double Critical20 = 45.31;

    private static Rounds SeededRounds(int seed) => new(new MemoryPreferences(), RoundSeeds.FromSeed(seed));

    private static int[] Spins(int seed, int count)
    {
        var rounds = SeededRounds(seed);
        var segments = new int[count];
        for (var i = 0; i < count; i++)
        {
            var round = rounds.Open(RoundKinds.Roulette);
            segments[i] = SpinLanding.Segment(round.Draw(0, SpinLanding.Draws));
            round.Settle([]);
        }
        return segments;
    }

    [Fact]
    public void The_fifteen_segments_are_equally_likely()
    {
        var counts = new int[SegmentCount];
        foreach (var s in Spins(11, 30_000)) counts[s]++;
        Assert.True(ChiSquare(counts) < Critical14, $"chi-square {ChiSquare(counts):0.0}: {string.Join(' ', counts)}");
    }

    /// <summary>Predictors learnt on one half of a run and tried on the other: the lags of the
    /// runtime's seeded generator (which reads the old wheel almost half the time) and the segment
    /// before. On rounds they guess no better than chance.</summary>
    [Fact]
    public void Neither_the_old_generators_lags_nor_the_last_segment_predict_the_next()
    {
        var old = new Random(5);
        var oldSpins = Enumerable.Range(0, 20_000).Select(_ => SpinLanding.Segment(old.Next(0, SpinLanding.Draws))).ToArray();
        var spins = Spins(23, 20_000);

        // The fixture shows the predictor works: the old generator is read far above chance.
        Assert.True(HitRate(oldSpins, LagFeature) > 0.3, $"the lag predictor reads the old generator {HitRate(oldSpins, LagFeature):P1} of the time");

        // Chance is 1/15; 0.5 percentage points is over three standard deviations of 10,000 guesses.
        Assert.InRange(HitRate(spins, LagFeature), 0, 1.0 / SegmentCount + 0.009);
        Assert.InRange(HitRate(spins, (s, t) => s[t - 1]), 0, 1.0 / SegmentCount + 0.009);

        var pairs = new int[SegmentCount, SegmentCount];
        for (var t = 1; t < spins.Length; t++) pairs[spins[t - 1], spins[t]]++;
        // 196 degrees of freedom: a fair source exceeds 263 once in a thousand runs.
        Assert.True(Contingency(pairs) < 263, $"segment after segment, chi-square {Contingency(pairs):0.0}");
    }

    /// <summary>The lagged difference x(t-55) - x(t-34), with the carries of t-1, t-35 and t-56 told apart.</summary>
    private static int LagFeature(int[] s, int t) =>
        ((s[t - 55] - s[t - 34] + SegmentCount) % SegmentCount) * SegmentCount * SegmentCount
        + ((s[t - 1] + s[t - 35] + s[t - 56]) % SegmentCount);

    private static double HitRate(int[] s, Func<int[], int, int> feature)
    {
        const int from = 56;
        var half = s.Length / 2;
        var table = new Dictionary<int, int[]>();
        for (var t = from; t < half; t++)
        {
            var f = feature(s, t);
            if (!table.TryGetValue(f, out var counts)) table[f] = counts = new int[SegmentCount];
            counts[s[t]]++;
        }
        var hits = 0;
        for (var t = half; t < s.Length; t++)
        {
            var guess = table.TryGetValue(feature(s, t), out var counts) ? Array.IndexOf(counts, counts.Max()) : 0;
            if (guess == s[t]) hits++;
        }
        return hits / (double)(s.Length - half);
    }

    /// <summary>A crash game's climbing steps (0 for the instant crash), drawn as the game draws them;
    /// games still climbing after <paramref name="cap"/> steps stop there, as a player cashing out would.</summary>
    private static (int Range, int Steps)[] CrashGames(int seed, int count, int cap)
    {
        var rounds = SeededRounds(seed);
        var games = new (int, int)[count];
        for (var i = 0; i < count; i++)
        {
            var round = rounds.Open(RoundKinds.Crash);
            var instant = round.Draw(0, CrashOdds.InstantOutOf) == CrashRound.InstantDraw;
            var range = CrashOdds.RangeFor(round.Draw(0, 100));
            var steps = 0;
            if (!instant)
            {
                do steps++;
                while (steps <= cap && round.Draw(0, range) > CrashUIManager.CRASH_CHANCE);
            }
            games[i] = (range, steps);
            round.Settle([]);
        }
        return games;
    }

    private const int Cap = 160;

    [Fact]
    public void The_crash_law_holds_and_each_game_is_blind_to_the_last_at_every_step()
    {
        var games = CrashGames(31, 8_000, Cap);

        var instant = games.Count(g => g.Steps == 0);
        Assert.InRange(instant / (double)games.Length, 1 / 7.0 - 0.016, 1 / 7.0 + 0.016);
        foreach (var (range, perHundred) in CrashOdds.Ranges)
            Assert.InRange(games.Count(g => g.Range == range) / (double)games.Length, perHundred / 100.0 - 0.022, perHundred / 100.0 + 0.022);

        // The law: in which twentieth of its chance of lasting each game crashed (or outlived the cap).
        var bins = new int[21];
        foreach (var (range, steps) in games.Where(g => g.Steps > 0)) bins[LawBin(range, steps)]++;
        var climbing = games.Length - instant;
        var expected = Enumerable.Range(0, 21).Select(b => climbing * LawShare(b)).ToArray();
        var law = bins.Select((o, b) => (o - expected[b]) * (o - expected[b]) / expected[b]).Sum();
        Assert.True(law < Critical20, $"crash law, chi-square {law:0.0}: {string.Join(' ', bins)}");

        // Game i+1 against game i: the quarter of its law each fell in.
        var table = new int[5, 5];
        for (var i = 1; i < games.Length; i++) table[Quarter(games[i - 1]), Quarter(games[i])]++;
        Assert.True(Contingency(table) < Critical16, $"game after game, chi-square {Contingency(table):0.0}");

        // At every step: after a game of 22 steps or more, the next game crashes in each block of
        // ten of its steps as often as its law says (16 blocks up to the cap).
        var observed = new double[Cap / 10];
        var hazard = new double[Cap / 10];
        for (var i = 1; i < games.Length; i++)
        {
            if (games[i - 1].Steps < 22 || games[i].Steps == 0) continue;
            var p = CrashOdds.CrashingDraws / (double)games[i].Range;
            var lived = Math.Min(games[i].Steps, Cap);
            for (var k = 1; k <= lived; k++) hazard[(k - 1) / 10] += p;
            if (games[i].Steps <= Cap) observed[(games[i].Steps - 1) / 10]++;
        }
        var byStep = observed.Select((o, b) => (o - hazard[b]) * (o - hazard[b]) / hazard[b]).Sum();
        Assert.True(byStep < Critical16, $"crash steps after a long game, chi-square {byStep:0.0}: {string.Join(' ', observed)}");
    }

    private static double Survive(int range, int steps) => Math.Pow(1 - CrashOdds.CrashingDraws / (double)range, steps);

    /// <summary>Bins 0 to 19: the twentieth of the crash chance within the cap; 20: lived past the cap.</summary>
    private static int LawBin(int range, int steps)
    {
        if (steps > Cap) return 20;
        var within = 1 - Survive(range, Cap);
        // Where between its steps' chances the crash fell, taken at the step's middle.
        var u = (1 - (Survive(range, steps - 1) + Survive(range, steps)) / 2) / within;
        return Math.Min(19, (int)(u * 20));
    }

    private static double LawShare(int bin)
    {
        double share = 0;
        foreach (var (range, perHundred) in CrashOdds.Ranges)
        {
            var within = 1 - Survive(range, Cap);
            share += perHundred / 100.0 * (bin == 20 ? 1 - within : within / 20);
        }
        return share;
    }

    private static int Quarter((int Range, int Steps) g)
    {
        if (g.Steps == 0) return 0;
        var bin = LawBin(g.Range, g.Steps);
        return bin == 20 ? 4 : 1 + bin / 7;
    }

    private static double ChiSquare(int[] counts)
    {
        double expected = counts.Sum() / (double)counts.Length;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }

    private static double Contingency(int[,] table)
    {
        int rows = table.GetLength(0), cols = table.GetLength(1);
        double total = 0;
        var rowSums = new double[rows];
        var colSums = new double[cols];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                rowSums[r] += table[r, c];
                colSums[c] += table[r, c];
                total += table[r, c];
            }
        }
        double chi = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var e = rowSums[r] * colSums[c] / total;
                if (e > 0) chi += (table[r, c] - e) * (table[r, c] - e) / e;
            }
        }
        return chi;
    }
}
