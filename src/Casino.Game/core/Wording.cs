namespace Casino.Game.Core;

/// <summary>The words and amount texts both games share, so a stake, a prize and a balance read the
/// same everywhere: whole credits, no grouping, a sign on amounts just won or lost.</summary>
public static class Wording
{
    public const string Stake = "STAKE";
    public const string Win = "WIN";
    public const string Balance = "BALANCE";
    public const string RoundInPlay = "ROUND IN PLAY";

    // The stake buttons' labels, the same on both games.
    public const string Plus10 = "+10", Plus100 = "+100", Plus1000 = "+1K", Plus10000 = "+10K", Plus100000 = "+100K";
    public const string Quarter = "1/4", Half = "1/2", Max = "MAX", Clear = "CLEAR";

    /// <summary>In the place of the stake buttons when the balance is empty.</summary>
    public const string OutOfCredits = "OUT OF CREDITS - GET MORE IN THE MENU";

    /// <summary>An amount just won: "+2000".</summary>
    public static string Gain(double amount) => "+" + Credits.Whole(amount);

    /// <summary>An amount just lost or staked: "-1000".</summary>
    public static string Loss(double amount) => "-" + Credits.Whole(amount);

    /// <summary>"1000 ON RED".</summary>
    public static string StakeOn(double stake, string choice) => Credits.Whole(stake) + " ON " + choice;

    /// <summary>"PAYS 2000".</summary>
    public static string Pays(double amount) => "PAYS " + Credits.Whole(amount);
}
