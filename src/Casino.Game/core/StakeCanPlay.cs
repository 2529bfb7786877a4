namespace Casino.Game.Core;

/// <summary>The one rule a spin or a crash game is held to as it starts: a stake above 0 that the
/// balance covers.</summary>
public static class StakeCanPlay
{
    public static bool Holds(double stake, double balance) => stake > 0 && stake <= balance;
}
