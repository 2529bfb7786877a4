namespace Casino.Game.Core;

/// <summary>A credit amount as a whole-number text, formatted again only when it changed, so a
/// per-frame refresh makes no garbage.</summary>
public sealed class WholeText
{
    private double last = double.NaN;
    private string text = "";

    public string Of(double amount)
    {
        if (amount.Equals(last)) return text;
        last = amount;
        text = Credits.Whole(amount);
        return text;
    }
}
