/*
 * Covers how a balance is counted up on screen, rounded for display and written to preferences.
 * BalanceCounter.Step gives the next shown value and returns its input when there is nothing left
 * to close, which is how the loops here know to stop. UpdateBalanceSlowly runs those steps as a
 * routine, one a frame, hosted by the CounterHost component. The shown and real balances are
 * static GameData fields, so the tests that use them set them first.
 */
using System.Collections;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public class BalanceTests : GameDataTest
{
    /// <summary>The steps of the count-up, run-length written: "100x1 1x50" is one step of 100 then
    /// fifty of 1.</summary>
    [Theory]
    [InlineData(0, 150, "100x1 1x50")]
    [InlineData(0, 100, "1x100")]
    [InlineData(0, 100.5, "100x1")]
    [InlineData(6000, 5000, "100x9 1x100")]
    [InlineData(0, 2_500_000, "1000000x2 100000x4 10000x9 1000x9 100x9 1x100")]
    [InlineData(10, 0.5, "1x9")]
    [InlineData(0, 0.5, "")]
    [InlineData(-20, -1020.25, "1000x1")]
    public void The_count_up_moves_in_shrinking_steps_and_never_closes_a_gap_below_one(double from, double to, string steps)
    {
        var shown = from;
        var taken = new List<double>();
        // A step size is used while the gap is larger than it, and ones while the gap is at least
        // 1. From 0 to 150 that is one step of 100, then fifty of 1; a gap of exactly 100 goes in
        // ones.
        for (var next = BalanceCounter.Step(shown, to); next != shown; next = BalanceCounter.Step(shown, to))
        {
            taken.Add(Math.Abs(next - shown));
            shown = next;
        }
        // Groups keep the order in which their sizes first appeared, so the text reads in the
        // order the steps were taken.
        Assert.Equal(steps, string.Join(" ", taken.GroupBy(s => s).Select(g => $"{g.Key}x{g.Count()}")));
        Assert.True(Math.Abs(to - shown) < 1);
    }

    [Fact]
    public void The_counter_writes_the_shown_balance_every_frame_starting_at_once()
    {
        GameData.displayBalance = 6000;
        GameData.total_balance = 6150.5;
        Text text = null!;
        var engine = new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("s", scene =>
        {
            text = scene.Add(new GameObject("balance")).AddComponent<Text>();
            text.GameObject.AddComponent<CounterHost>();
        }));
        engine.Scenes.LoadNow("s");
        var host = text.GameObject.GetComponent<CounterHost>()!;
        // The routine runs up to its first yield inside this call: the gap of 150.5 allows a step
        // of 100, so 6100 is written before any frame.
        host.Begin(text);
        Assert.Equal("6100", text.Content);
        var seen = new List<string> { text.Content };
        for (var i = 0; i < 60; i++)
        {
            engine.Frame(1 / 120f);
            seen.Add(text.Content);
        }
        Assert.Equal("6101", seen[1]);
        // Fifty steps of 1 bring 6100 to 6150. The remaining 0.5 is too small to close, so the
        // text and displayBalance stay there.
        Assert.Equal("6150", seen[51]);
        Assert.Equal("6150", seen[^1]);
        Assert.Equal(6150, GameData.displayBalance);

        // Shows that the routine keeps writing after the count has come to rest.
        text.Content = "scribbled";
        engine.Frame(1 / 120f);
        Assert.Equal("6150", text.Content);
    }

    [Fact]
    public void A_fractional_balance_shows_its_fraction_once_the_counter_reaches_it()
    {
        GameData.displayBalance = 0.25;
        GameData.total_balance = 1500.25;
        var shown = GameData.displayBalance;
        while (true)
        {
            // The gap is exactly 1500, closed by 1000, four steps of 100 and a hundred of 1, so
            // the fraction arrives intact.
            var next = BalanceCounter.Step(shown, GameData.total_balance);
            if (next == shown) break;
            shown = next;
        }
        Assert.Equal(1500.25, shown);
    }

    [Theory]
    [InlineData(16_777_217, 16_777_216)]
    [InlineData(6000.5, 6000)]
    [InlineData(4500.75, 4501)]
    [InlineData(3_000_000_000, int.MaxValue)]
    public void The_saved_balance_is_whole_credits(double balance, int saved)
    {
        var prefs = new MemoryPreferences();
        GameData.total_balance = balance;
        // Rounding goes through single precision with halves to even: 16,777,217 has no float of
        // its own and becomes 16,777,216, and 6000.5 becomes 6000.
        GameData.SaveBalance(prefs);
        Assert.Equal(saved, prefs.Get(Keys.player_total_balance, 6000));

        // A second engine on the same preferences stands for a restart; loading must set the real
        // and the shown balance alike.
        var engine = new GameEngine(TestServices.With(prefs, ads: AdMode.None, clock: DateTime.Now), new SceneRegistry());
        GameStart.Prepare(engine);
        Assert.Equal(saved, GameData.total_balance);
        Assert.Equal(saved, GameData.displayBalance);
    }

    /// <summary>
    /// Differs from the saved rounding: 2.5 reads "3" here though it is saved as 2, and 16,777,217
    /// keeps its last digit.
    /// </summary>
    [Theory]
    [InlineData(0.5, "1")]
    [InlineData(1.5, "2")]
    [InlineData(2.5, "3")]
    [InlineData(1500.25, "1500")]
    [InlineData(1500.75, "1501")]
    [InlineData(16_777_217, "16777217")]
    public void Stake_texts_are_whole_with_halves_away_from_zero(double amount, string text) =>
        Assert.Equal(text, Credits.Whole(amount));

    [Theory]
    [InlineData(5, 7, 12)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Saved_counters_stop_at_the_ends_of_their_range(int before, int added, int after)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.stats_total_earnings, before);
        // Raise both returns and stores the new total, held at the end of the int range instead of
        // wrapping round.
        Assert.Equal(after, prefs.Raise(Keys.stats_total_earnings, added));
        Assert.Equal(after, prefs.Get(Keys.stats_total_earnings, 0));
    }

    /// <summary>
    /// Gives the test a component in the scene on which the count-up routine can be started.
    /// </summary>
    private sealed class CounterHost : Component
    {
        public void Begin(Text text) => StartRoutine(Run(text));

        private static IEnumerator Run(Text text) => BalanceCounter.UpdateBalanceSlowly(text);
    }
}
