/*
 * Checks that a forced draw is handed out once and only within the range asked for, that it leaves
 * the seeded sequence alone, and that the virtual clock follows the engine's game time. The random
 * tests build GameRandom from fixed seeds, so a failure repeats on the next run. The clock test
 * takes its clock from an engine started at a fixed local time.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Services;

public class RandomAndClockTests
{
    /// <summary>
    /// The inverted range (7, 3) behaves like an empty one: its minimum is the one value accepted.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(0, 10, 9)]
    [InlineData(-5, 5, -5)]
    [InlineData(4, 4, 4)] // an empty range allows its minimum only
    [InlineData(7, 3, 7)]
    public void A_forced_draw_in_range_is_taken_once(int min, int max, int forced)
    {
        var random = new GameRandom(1);
        random.Force(forced);
        Assert.True(random.TryTake(min, max, out var value));
        Assert.Equal(forced, value);
        // The first take used up the forced value, so there is nothing left to hand out.
        Assert.False(random.TryTake(min, max, out _));
    }

    /// <summary>
    /// The maximum is exclusive, so 10 is refused for [0, 10). For (7, 3) the bounds are not
    /// swapped: 3 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(0, 10, -1)]
    [InlineData(4, 4, 5)]
    [InlineData(7, 3, 3)]
    public void A_forced_draw_out_of_range_is_refused_with_the_range(int min, int max, int forced)
    {
        var random = new GameRandom(1);
        random.Force(forced);
        var e = Assert.Throws<ForcedDrawOutOfRangeException>(() => random.TryTake(min, max, out _));
        Assert.Contains($"[{min}, {max})", e.Message);
    }

    [Fact]
    public void Forced_draws_never_shift_the_generators_own_sequence()
    {
        var forced = new GameRandom(42);
        var plain = new GameRandom(42);
        forced.Force(3);
        // Range ignores the forced 3, which is why one draw is still pending after the loop.
        for (var i = 0; i < 100; i++) Assert.Equal(plain.Range(0, 6500), forced.Range(0, 6500));
        Assert.Equal(1, forced.PendingForced);
    }

    [Fact]
    public void Draws_are_uniform_over_the_half_open_range()
    {
        var random = new GameRandom(5);
        var counts = new int[7];
        for (var i = 0; i < 70_000; i++) counts[random.Range(0, 7)]++;
        // 70,000 draws over 7 values give about 10,000 each; the margin of 500 is over five
        // standard deviations.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
        Assert.Equal(3, random.Range(3, 3));
    }

    [Fact]
    public void The_virtual_clock_moves_with_game_time_and_when_moved()
    {
        var start = new DateTime(2026, 3, 1, 23, 59, 59, DateTimeKind.Local);
        var engine = TestEngine.Empty(EngineServices.ForTests(clock: start));
        var clock = (VirtualClock)engine.Clock;
        Assert.Equal(start, clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);

        // 120 frames make one second of game time, which also carries the clock past midnight.
        engine.Frames(120);
        Assert.Equal(start.AddSeconds(1), clock.Now, TimeSpan.FromMilliseconds(1));
        // The frame of 5 seconds counts as 0.25 seconds, hence 1.25 in the next check.
        engine.Frame(5f); // a stall moves it by the game time the frame was cut to
        Assert.Equal(start.AddSeconds(1.25), clock.Now, TimeSpan.FromMilliseconds(1));

        clock.Move(TimeSpan.FromHours(1));
        clock.Move(TimeSpan.FromSeconds(-30));
        Assert.Equal(start.AddSeconds(1.25 + 3600 - 30), clock.Now, TimeSpan.FromMilliseconds(1));
    }
}
