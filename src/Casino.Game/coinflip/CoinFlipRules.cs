namespace Casino.Game.Coinflip;

/// <summary>The two faces of the coin, numbered as the draw in [0, 2) gives them.</summary>
public enum CoinFace
{
    Heads = 0,
    Tails = 1,
}

/// <summary>What a flip pays and how its chance reads: one face in two, a win paying 1.95 times the
/// stake, so a credit staked returns 97.5 % on average.</summary>
public static class CoinFlipRules
{
    public const int Faces = 2;

    /// <summary>The payout as whole hundredths of the stake, so the sum is worked exactly.</summary>
    public const int PayoutHundredths = 195;

    public const double Payout = PayoutHundredths / 100.0;

    /// <summary>The chance of the chosen face.</summary>
    public const double Chance = 1.0 / Faces;

    /// <summary>What a credit staked returns on average.</summary>
    public const double ExpectedReturn = Chance * Payout;

    /// <summary>The face a draw in [0, 2) stands for.</summary>
    public static CoinFace FaceOf(int draw) => draw == 0 ? CoinFace.Heads : CoinFace.Tails;

    /// <summary>What a win pays: stake × 1.95 truncated toward zero to whole credits, as the crash
    /// game pays its prizes (saturating at the 32-bit limits).</summary>
    public static double Prize(double stake)
    {
        var product = stake * PayoutHundredths / 100.0;
        if (double.IsNaN(product)) return 0;
        if (product >= int.MaxValue) return int.MaxValue;
        if (product <= int.MinValue) return int.MinValue;
        return Math.Truncate(product);
    }

    public static string Name(CoinFace face) => face == CoinFace.Heads ? "HEADS" : "TAILS";
}
