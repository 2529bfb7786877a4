using System.Globalization;
using Casino.Engine;

namespace Casino.Game.Shared;

/// <summary>A casino fact on a loading panel, drawn once per scene visit when the panel first shows.</summary>
public sealed class LoadingFacts : Component
{
    public const string CasinoFact =
        "In one of the more interesting casino facts, the largest legal bet ever placed was $2.4 million at a Las Vegas casino " +
        "by one punter and his son who backed the San Francisco 49ers to win Super Bowl XXIX at odds of 1/8. " +
        "The 49ers did win and the punter won $300,000.";

    public const string NoSuchFact = "HELLO! I AM A BUG. PLEASE REPORT ME TO THE DEVELOPER. HAVE A GREAT DAY!";

    public Text? FactText;

    /// <summary>The lower, inclusive bound of the draw, whatever its name says.</summary>
    public int maxRandomFactNum = 1;

    /// <summary>The upper, exclusive bound of the draw.</summary>
    public int minRandomFactNum = 5;

    public int randomNum;

    protected override void OnStart() => RandomizeFacts();

    public void RandomizeFacts()
    {
        randomNum = Engine.Random.Range(maxRandomFactNum, minRandomFactNum);
        var fact = GetFacts(randomNum);
        FactText?.Content = fact;
        Engine.Log.Line(fact + " " + randomNum.ToString(CultureInfo.InvariantCulture));
    }

    public static string GetFacts(int factNumber) => factNumber is >= 1 and <= 5 ? CasinoFact : NoSuchFact;
}
