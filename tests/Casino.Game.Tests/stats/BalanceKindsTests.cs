using Casino.Game.Stats;

namespace Casino.Game.Tests.Stats;

/// <summary>The kinds of balance event are one table: every kind has its row, in order, and the
/// saved names read back as the kinds they were saved for.</summary>
public class BalanceKindsTests
{
    [Fact]
    public void Every_kind_has_its_own_row_name_word_and_colour()
    {
        Assert.Equal(Enum.GetValues<BalanceEvent>(), BalanceKinds.All.Select(k => k.Event));
        Assert.All(BalanceKinds.All, k => Assert.Same(k, BalanceKinds.Of(k.Event)));
        Assert.Equal(BalanceKinds.All.Length, BalanceKinds.All.Select(k => k.Name).Distinct().Count());
        Assert.Equal(BalanceKinds.All.Length, BalanceKinds.All.Select(k => k.Word).Distinct().Count());
        Assert.Equal(BalanceKinds.All.Length, BalanceKinds.All.Select(k => k.Color).Distinct().Count());
        Assert.DoesNotContain(ChartKinds.Unknown, BalanceKinds.All.Select(k => k.Color));
    }

    [Theory]
    [InlineData("spin", BalanceEvent.Spin)]
    [InlineData("purchase", BalanceEvent.Purchase)]
    [InlineData("claim", BalanceEvent.Claim)]
    [InlineData("bonus", null)]
    [InlineData("SPIN", null)]
    [InlineData("", null)]
    public void A_saved_name_reads_as_its_kind_and_an_unknown_one_as_none(string name, BalanceEvent? kind)
    {
        Assert.Equal(kind, BalanceKinds.Parse(name)?.Event);
        if (kind is { } k) Assert.Equal(name, BalanceHistory.Name(k));
    }
}
