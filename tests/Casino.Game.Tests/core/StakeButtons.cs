namespace Casino.Game.Tests.Core;

/// <summary>The stake buttons both games name alike: the fixed amounts the balance decides on, in
/// rising order, and the shares of the balance that always show.</summary>
internal static class StakeButtons
{
    public static readonly string[] Fixed =
        ["bet_10_button", "bet_100_button", "bet_1000_button", "bet_10000_button", "bet_100000_button", "bet_outofcredits_button"];

    public static readonly string[] Always = ["bet_quarter_button", "bet_half_button", "bet_max_button", "bet_clear_button"];

    /// <summary>Which fixed amounts are shown, one "1" or "0" each.</summary>
    public static string FixedShown(GameWorld world) => string.Concat(Fixed.Select(n => world.Shown(n) ? "1" : "0"));
}
