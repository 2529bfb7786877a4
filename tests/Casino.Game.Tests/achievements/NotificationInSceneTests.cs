/*
 * Checks that the achievement banner does not take presses meant for the control beneath it, by
 * moving the visible banner over the roulette's pause button and asking the engine's input which
 * control lies at that point.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.RouletteGame;

namespace Casino.Game.Tests.Achievements;

public class NotificationInSceneTests : GameDataTest
{
    [Fact]
    public void Presses_go_through_the_notification_to_what_lies_under_it()
    {
        using var h = new RouletteHarness();
        h.Frames(1);
        var rules = AchievementsManager.Instance(h.Engine);
        rules.CheckAchievement9();
        h.Frames(30);
        var box = rules.AchieveNotifBox!.GameObject;
        Assert.True(box.ActiveInHierarchy && box.Effect.Alpha > 0.5f);

        // The game scenes show the banner clear of their controls: bring it over one to press through it.
        var pause = h.Find("pause_button");
        var under = UiLayout.WorldCenter(pause);
        // A centre anchor measures from the middle of the canvas, so half the canvas size is taken
        // off the button's world position.
        box.Rect.Place(Anchor.Center, under - new System.Numerics.Vector2(Canvas.Width / 2f, Canvas.Height / 2f), box.Rect.SizeDelta);
        Assert.True(UiLayout.Bounds(UiLayout.LocalRect(box), UiLayout.WorldMatrix(box)).Contains(under));
        Assert.Same(pause.GetComponent<Button>(), h.Engine.Input.ControlAt(under));
    }
}
