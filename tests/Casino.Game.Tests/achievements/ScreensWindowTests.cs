using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Stats;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Achievements;

/// <summary>The achievements and statistics screens in a real window: a ready panel glows gold with
/// its claim button, a claimed one is framed green, and the statistics bar and chart dots show their
/// colours in the pixels.</summary>
[WindowTest]
public sealed class ScreensWindowTests : GameDataTest
{
    [SkippableFact]
    public void Both_screens_draw_their_states_in_their_colours()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.AchievementNumber(5).Progress, 11);
        prefs.Set(Keys.AchievementNumber(5).Ready, 1);
        prefs.Set(Keys.AchievementNumber(2).Claimed, 1);
        prefs.Set(Keys.stats_total_bets_won, 1);
        prefs.Set(Keys.stats_total_bets_lost, 3);
        BalanceHistory.Of(prefs).Append("claim", 6000, 0);
        BalanceHistory.Of(prefs).Append("claim", 9000, 3000);
        WindowThread.Run(() =>
        {
            using var run = WindowRun.Open(GameScenes.Create(), GameData.SCENE_MENU, prepare: GameStart.Prepare, prefs: prefs, ads: AdMode.None);

            run.Frames(120);
            run.Click("ShowAchievementsUIButton");
            run.Frames(90);
            run.Screenshot("achievements-active.png");
            Pixels.AssertNear(AchievementCard.ReadyFrame, run.PixelAt(Edge(run.Find("Achievement5Panel"))), 24, "the ready panel's frame");
            Pixels.AssertNear(new Color(255, 196, 64), run.PixelAt(UiLayout.WorldCenter(run.Find("Achieve5ClaimRewardButton")) + new Vector2(-200, 0)),
                30, "the claim button");

            run.Click("CompletedAchieveButton");
            run.Frames(60);
            run.Screenshot("achievements-completed.png");
            // The claimed tint is translucent (alpha 155): over the dark background it reads as a clear green.
            var claimed = run.PixelAt(Edge(run.Find("Achievement2Panel")));
            Assert.True(claimed.G >= 140 && claimed.G - claimed.R >= 70 && claimed.G - claimed.B >= 70, $"the claimed panel's frame: found {claimed}");

            run.Click("HideAchievementsUIButton");
            run.Frames(60);
            run.Click("ShowStatsUIButton");
            run.Frames(90);
            run.Screenshot("stats-overview.png");
            Pixels.AssertNear(StatsUIManager.Below, run.PixelAt(UiLayout.WorldCenter(run.Find("TGWSliderFill"))), 12, "the red bar of a 25 % rate");

            run.Click("StatsHistoryButton");
            run.Frames(60);
            run.Screenshot("stats-history.png");
            var chart = run.Engine.FindComponent<BalanceChart>()!;
            var dot = chart.GameObject.Children.Last(c => c.Name == "balance_chart_dot" && c.ActiveSelf);
            Pixels.AssertNear(ChartKinds.Of(BalanceEvent.Claim), run.PixelAt(UiLayout.WorldCenter(dot)), 12, "the claim's dot");
        });
    }

    /// <summary>A point inside a panel's frame, halfway up its left side.</summary>
    private static Vector2 Edge(GameObject panel)
    {
        var rect = UiLayout.LocalRect(panel);
        // The local point, 8 units in from the left edge, goes through the world matrix, so the
        // panel's place and scale on the canvas are taken into account.
        return Vector2.Transform(new Vector2(rect.X + 8, rect.Y + rect.Height / 2), UiLayout.WorldMatrix(panel));
    }
}
