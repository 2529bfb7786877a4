using System.Collections;
using System.Globalization;
using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The balance count-up every balance display runs: each frame it moves the shown balance
/// one step toward the real one, in steps that shrink as the gap closes.</summary>
public static class BalanceCounter
{
    private static readonly WaitSeconds Shortest = new(0.001f);

    /// <summary>The routine; the caller starts it on its own screen, where it runs until the screen
    /// is destroyed.</summary>
    public static IEnumerator UpdateBalanceSlowly(Text BalanceDisplayText)
    {
        var shown = double.NaN;
        string text = "";
        while (true)
        {
            GameData.displayBalance = Step(GameData.displayBalance, GameData.total_balance);
            // Formatting allocates, so the text is only rebuilt when the shown value moved.
            if (!GameData.displayBalance.Equals(shown))
            {
                shown = GameData.displayBalance;
                text = shown.ToString(CultureInfo.InvariantCulture);
            }
            BalanceDisplayText.Content = text;
            yield return Shortest;
        }
    }

    /// <summary>One step of the count-up from what is shown toward the balance.</summary>
    public static double Step(double shown, double balance)
    {
        var gap = balance - shown;
        if (Math.Truncate(gap) == 0) return shown;
        var size = Math.Abs(gap);
        double step = size > 1_000_000 ? 1_000_000
            : size > 100_000 ? 100_000
            : size > 10_000 ? 10_000
            : size > 1_000 ? 1_000
            : size > 100 ? 100
            : 1;
        step = Math.Min(step, size);
        return gap > 0 ? shown + step : shown - step;
    }
}
