/*
 * Checks when and where the achievement banner appears on the roulette screen. Both tests open a
 * RouletteHarness, call CheckAchievement9 on the engine's AchievementsManager and then read its
 * notification box. One makes the call mid-spin and steps time across the settle delay; the other
 * makes it with no spin started and compares screen rectangles built by the Bounds helper.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.RouletteGame;

namespace Casino.Game.Tests.Achievements;

/// <summary>The unlock banner on a game screen: in its lane under the top bar, and never while a
/// round is turning or its result has only just come.</summary>
public sealed class BannerLaneTests : GameDataTest
{
    [Fact]
    public void An_unlock_during_a_spin_waits_until_the_spin_has_settled()
    {
        using var h = new RouletteHarness();
        h.Frames(2);
        h.Click("red_multiplier");
        h.Click("bet_100_button");
        h.Frames(1);
        h.Click("spin_button");
        h.Frames(30);
        var rules = AchievementsManager.Instance(h.Engine);
        rules.CheckAchievement9();
        h.Frames(2);
        var box = rules.AchieveNotifBox!.GameObject;
        Assert.False(box.ActiveInHierarchy);

        h.SpinToStop();
        // Stops 0.1 s short of the settle time, so the box must still be hidden; the next 0.3 s
        // ends 0.2 s past it.
        h.Wait(PopupLane.SettleSeconds - 0.1);
        Assert.False(box.ActiveInHierarchy);
        h.Wait(0.3);
        Assert.True(box.ActiveInHierarchy);
        h.Wait(0.5);
        Assert.True(box.Effect.Alpha > 0.5f);
    }

    [Fact]
    public void An_unlock_between_rounds_shows_at_once_in_the_lane_under_the_top_bar()
    {
        using var h = new RouletteHarness();
        h.Frames(2);
        var rules = AchievementsManager.Instance(h.Engine);
        rules.CheckAchievement9();
        h.Frames(30);
        var box = rules.AchieveNotifBox!.GameObject;
        Assert.True(box.ActiveInHierarchy && box.Effect.Alpha > 0.5f);

        var banner = Bounds(box);
        var pause = Bounds(h.Find("pause_button"));
        var balance = Bounds(h.Find("balance_panel"));
        // Y grows upwards: the banner's top edge may touch the lower edges of the bar's controls
        // but not cross them.
        Assert.True(banner.YMax <= pause.Y && banner.YMax <= balance.Y, $"the banner {banner} reaches the top bar {pause} {balance}");
        Assert.True(banner.YMax >= pause.Y - 80, $"the banner {banner} is not in the lane under the top bar {pause}");
    }

    private static RectF Bounds(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
}
