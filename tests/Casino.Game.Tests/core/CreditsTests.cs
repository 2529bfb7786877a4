/*
 * Pins down the rounding of credits, the catalogue of preference keys and the length of the
 * count-up, calling the static helpers directly without an engine.
 */
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public class CreditsTests
{
    /// <summary>
    /// The amount is narrowed to float before rounding: 3.4999999999 becomes 3.5 and then the even
    /// 4, while 1e39 overflows to infinity and ends at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(3.4999999999, 4)]
    [InlineData(1500.25, 1500)]
    [InlineData(6000.5, 6000)]
    [InlineData(6001.5, 6002)]
    [InlineData(2.5, 2)]
    [InlineData(-2.5, -2)]
    [InlineData(16_777_217, 16_777_216)]
    [InlineData(16_777_219, 16_777_220)]
    [InlineData(3_000_000_000, int.MaxValue)]
    [InlineData(-3_000_000_000, int.MinValue)]
    [InlineData(1e39, int.MinValue)]
    [InlineData(double.NaN, 0)]
    public void ToWholeCredits_narrows_rounds_to_even_and_saturates(double amount, int expected) =>
        Assert.Equal(expected, Credits.ToWholeCredits(amount));

    [Fact]
    public void Every_fixed_key_is_in_the_catalogue_once()
    {
        // Adding or removing a fixed key means changing this count.
        Assert.Equal(83, Keys.All.Count);
        Assert.True(Keys.IsText("hreward_last_time"));
        Assert.False(Keys.IsText("achieve_p_1_3_claimed"));
        Assert.False(Keys.IsText("reward_code_ANYTHING"));
        // IsText has three answers: true for text, false for a known key of another type, null for
        // an unknown one.
        Assert.Null(Keys.IsText("no_such_key"));
        Assert.True(Keys.IsText("social_page_id"));
    }

    /// <summary>
    /// The first row takes 2 + 4 + 9 + 9 + 9 + 100 = 133 steps, from millions down to ones.
    /// </summary>
    [Theory]
    [InlineData(0, 2_500_000, 133)]
    [InlineData(6000, 5000, 109)]
    [InlineData(0, 100, 100)]
    [InlineData(0, 150, 51)]
    [InlineData(0, 100.5, 1)]
    public void Count_up_takes_the_listed_number_of_steps(double from, double to, int steps)
    {
        var shown = from;
        var n = 0;
        while (true)
        {
            var next = BalanceCounter.Step(shown, to);
            if (next == shown) break;
            shown = next;
            n++;
        }
        Assert.Equal(steps, n);
        Assert.True(Math.Abs(to - shown) < 1);
    }
}
