/*
 * Checks the hint offered for a misspelt name: the closest entries of a fixed list, or an empty
 * string when none is close.
 */
using Casino.Desktop.Scripting;

namespace Casino.Desktop.Tests.Scripting;

public sealed class NameSuggestionsTests
{
    /// <summary>
    /// For bet_10_buton, bet_10_button is one added character away, bet_100_button two and
    /// bet_1000_button three; the expected hint stops after the second.
    /// </summary>
    private static readonly string[] Names =
        ["spin_button", "bet_10_button", "bet_100_button", "bet_1000_button", "red_multiplier", "black_multiplier", "text_player_bet", "PlayButton"];

    [Theory]
    [InlineData("spinbutton", "; did you mean spin_button?")]
    [InlineData("Spin_Buton", "; did you mean spin_button?")]
    [InlineData("bet_10_buton", "; did you mean bet_10_button or bet_100_button?")]
    [InlineData("multiplier", "; did you mean red_multiplier or black_multiplier?")]
    [InlineData("play_button", "; did you mean PlayButton?")]
    [InlineData("wheel", "")]
    [InlineData("", "")]
    public void A_wrong_name_gets_the_closest_ones_and_none_when_nothing_is_close(string wrong, string hint) =>
        Assert.Equal(hint, NameSuggestions.Hint(wrong, Names));
}
