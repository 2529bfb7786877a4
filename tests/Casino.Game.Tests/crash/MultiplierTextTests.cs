/*
 * Checks that MultiplierText.For reads like Credits.Multiplier and, once Prepare has run, returns
 * one and the same string for each whole hundredth from 0 to 100.
 */
using Casino.Game.Core;
using Casino.Game.Crash;

namespace Casino.Game.Tests.Crash;

public class MultiplierTextTests
{
    [Fact]
    public void Prepared_texts_read_as_formatted_and_are_handed_out_without_a_new_string()
    {
        MultiplierText.Prepare();
        for (var h = 0; h <= 10_000; h++)
        {
            var value = h / 100.0;
            var text = MultiplierText.For(value);
            Assert.Equal(Credits.Multiplier(value), text);
            // Assert.Same compares references, so a freshly formatted string would fail despite
            // equal characters.
            Assert.Same(text, MultiplierText.For(value));
        }
        // Values between hundredths share the text their rounding shows.
        foreach (var value in new[] { 1.005, 2.675, 9.999, 99.995, 1.2349999, 57.3051 })
        {
            Assert.Equal(Credits.Multiplier(value), MultiplierText.For(value));
        }
    }
}
