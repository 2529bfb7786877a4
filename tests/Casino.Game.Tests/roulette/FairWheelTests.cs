using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>Seeded runs of many spins: every segment equally likely from one rest position, and no
/// spin telling the next. Frames are long so the runs stay quick; the wheel's stop does not depend on them.</summary>
public class FairWheelTests : GameDataTest
{
    private const int Spins = 2000;

    // Chi-square values that a fair wheel exceeds once in a thousand runs.
    private const double Critical14 = 36.12;
    private const double Critical4 = 18.47;

    [Fact]
    public void From_one_rest_position_the_fifteen_segments_are_equally_likely()
    {
        using var h = Seeded(11);
        var counts = new int[WheelLayout.SegmentCount];
        for (var i = 0; i < Spins; i++)
        {
            h.Wheel.Rect.Rotation = 137f;
            counts[SpinOnce(h)]++;
        }
        Assert.True(ChiSquare(counts) < Critical14, $"chi-square {ChiSquare(counts):0.0}: {string.Join(' ', counts)}");
    }

    [Fact]
    public void Consecutive_spins_are_independent()
    {
        using var h = Seeded(23);
        var steps = new int[WheelLayout.SegmentCount];
        var colours = new int[3, 3];
        var last = SpinOnce(h);
        for (var i = 0; i < Spins; i++)
        {
            var next = SpinOnce(h);
            // A wheel that moves on by a fixed angle piles these into one or two bins.
            steps[(next - last + WheelLayout.SegmentCount) % WheelLayout.SegmentCount]++;
            colours[Colour(last), Colour(next)]++;
            last = next;
        }
        Assert.True(ChiSquare(steps) < Critical14, $"steps between spins, chi-square {ChiSquare(steps):0.0}: {string.Join(' ', steps)}");
        Assert.True(Contingency(colours) < Critical4, $"colour after colour, chi-square {Contingency(colours):0.0}");
    }

    private static RouletteHarness Seeded(int seed)
    {
        var h = new RouletteHarness(seed: seed);
        h.Frames(3);
        return h;
    }

    /// <summary>One spin on red; returns the segment it settled on, checked against the pointer's colour.</summary>
    private static int SpinOnce(RouletteHarness h)
    {
        GameData.total_balance = 1000;
        GameData.red_enabled = true;
        GameData.total_bet = 1;
        h.Ui.SpinRoulette();
        while (GameData.isRouletteGameStarted) h.Engine.Frame(0.25f);
        var index = WheelLayout.IndexUnderPointer(h.Wheel.Rect.Rotation);
        var tag = WheelLayout.Tags[index];
        Assert.Equal((tag[0] == 'R', tag[0] == 'B', tag[0] == 'G'), (GameData.isCursorRed, GameData.isCursorBlack, GameData.isCursorGreen));
        return index;
    }

    private static int Colour(int index) => WheelLayout.Tags[index][0] switch { 'R' => 0, 'B' => 1, _ => 2 };

    private static double ChiSquare(int[] counts)
    {
        double expected = counts.Sum() / (double)counts.Length;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }

    private static double Contingency(int[,] table)
    {
        var total = 0.0;
        var rows = new double[3];
        var cols = new double[3];
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                rows[r] += table[r, c];
                cols[c] += table[r, c];
                total += table[r, c];
            }
        }
        var chi = 0.0;
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                var expected = rows[r] * cols[c] / total;
                chi += (table[r, c] - expected) * (table[r, c] - expected) / expected;
            }
        }
        return chi;
    }
}
