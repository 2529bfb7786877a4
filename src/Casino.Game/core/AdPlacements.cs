using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The game's ad placements, handed to the ad service: the video that pays a prize, and the
/// ad after a game, which the player may skip.</summary>
public static class AdPlacements
{
    public const string Rewarded = "rewardedVideo";
    public const string AfterSession = "AfterSessionAd";

    public static readonly AdPlacement[] All = [new(Rewarded, Skippable: false), new(AfterSession, Skippable: true)];
}
