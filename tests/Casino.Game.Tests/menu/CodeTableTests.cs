/*
 * Pins the shipped redeem code table against fixed counts, shapes, amounts and confirmation texts
 * without spelling out a code, so a failed edit of the table shows up here first. The tests read
 * one shared table and classify its codes with three generated patterns. Live codes are looked up
 * by position, so their order in the table is part of what is checked. The last test feeds
 * malformed JSON to the parser directly.
 */
using System.Text.RegularExpressions;
using Casino.Game.Menu;
using Casino.Game.Menu.Codes;

namespace Casino.Game.Tests.Menu;

/// <summary>The codes the game ships: their number, forms, amounts and messages.</summary>
public partial class CodeTableTests
{
    private static readonly RedeemCodeTable Table = RedeemCodeTable.Game;

    [GeneratedRegex("^[A-Z]+$")]
    private static partial Regex Letters();

    /// <summary>
    /// The two lookaheads demand at least one letter and one digit, so no code can match both this
    /// pattern and the letters-only one, and a digits-only code matches neither.
    /// </summary>
    [GeneratedRegex("^(?=.*[A-Z])(?=.*[0-9])[A-Z0-9]+$")]
    private static partial Regex LettersAndDigits();

    [GeneratedRegex("^[A-Z0-9]+$")]
    private static partial Regex AnyCode();

    [Fact]
    public void Fifty_one_expired_codes_of_six_to_eighteen_characters_twelve_of_them_letters_only()
    {
        Assert.Equal(51, Table.Expired.Count);
        Assert.All(Table.Expired, c => Assert.InRange(c.Length, 6, 18));
        Assert.Equal(12, Table.Expired.Count(c => Letters().IsMatch(c)));
        // As the two patterns exclude each other, 12 + 39 = 51 accounts for the whole expired
        // list.
        Assert.Equal(39, Table.Expired.Count(c => LettersAndDigits().IsMatch(c)));
    }

    /// <summary>Form: "L" letters only, "M" letters and digits mixed, "S" a short code of either.</summary>
    [Theory]
    [InlineData(1, "L", 10, 15000, "THANKS FOR YOUR SUPPORT! YOU DESERVE 15000 CREDITS!")]
    [InlineData(2, "L", 13, 9000, "DOWNLOAD AND SUPPORT THE APP ON GOOGLE PLAY!")]
    [InlineData(3, "M", 12, 10000, "YOU REDEEMED 10000 CREDITS!")]
    [InlineData(4, "L", 7, 1006, "THE PRETTIEST OF 'EM ALL!")]
    [InlineData(5, "S", 0, 10000, "CLEVER! HERE'S 10000 CREDITS!")]
    [InlineData(6, "S", 0, 4200, null)]
    [InlineData(7, "M", 9, 49000, "YOU REDEEMED 49000 CREDITS!")]
    [InlineData(8, "M", 8, 5000, "YOU REDEEMED 5000 CREDITS!")]
    [InlineData(9, "M", 15, 2500, "YOU REDEEMED 2500 CREDITS!")]
    [InlineData(10, "M", 10, 5050, "YOU REDEEMED 5050 CREDITS!")]
    [InlineData(11, "M", 8, 11000, "YOU REDEEMED 11000 CREDITS!")]
    public void Each_live_code_has_its_form_amount_and_message(int row, string form, int length, int amount, string? message)
    {
        Assert.Equal(11, Table.Live.Count);
        // Rows count from 1 and the list from 0, so reordering live codes breaks the rows even
        // when their contents stay the same.
        var code = Table.Live[row - 1];
        var text = CodeRewardsUIManager.ConfirmationMessage(code);
        switch (form)
        {
            case "L":
                Assert.Matches(Letters(), code.Code);
                Assert.Equal(length, code.Code.Length);
                break;
            case "M":
                Assert.Matches(LettersAndDigits(), code.Code);
                Assert.Equal(length, code.Code.Length);
                break;
            default:
                Assert.Matches(AnyCode(), code.Code);
                // The length of 0 in the short-code rows is not compared; this range stands in for
                // it.
                Assert.InRange(code.Code.Length, 1, 5);
                break;
        }
        Assert.Equal(amount, code.Amount);
        if (message != null)
        {
            Assert.Equal(message, text);
            return;
        }
        // The joke: one line of its own, without the amount.
        Assert.DoesNotContain("4200", text);
        Assert.DoesNotContain('\n', text);
        Assert.False(string.IsNullOrWhiteSpace(text));
    }

    [Fact]
    public void No_two_codes_are_alike_and_each_fits_the_field()
    {
        var all = Table.Expired.Concat(Table.Live.Select(l => l.Code)).ToList();
        // 51 expired plus 11 live codes make 62, so a code present in both lists fails here as
        // well as a repeat within one.
        Assert.Equal(62, all.Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, c => Assert.Matches(AnyCode(), c));
        Assert.All(all, c => Assert.True(c.Length <= CodeRewardsUIManager.CodeCharacterLimit, c));
    }

    /// <summary>
    /// The rows lack the live list, lack the code of a live entry, and hold a bare JSON null.
    /// Assert.Throws wants exactly InvalidDataException, so a JSON exception leaking out of the
    /// parser fails.
    /// </summary>
    [Theory]
    [InlineData("""{"expired": ["A"]}""")]
    [InlineData("""{"expired": [], "live": [{"amount": 5}]}""")]
    [InlineData("null")]
    public void A_broken_code_file_is_refused_at_once(string json) =>
        Assert.Throws<InvalidDataException>(() => RedeemCodeTable.Parse(json));
}
