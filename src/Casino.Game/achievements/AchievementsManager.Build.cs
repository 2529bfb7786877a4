using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Achievements;

// The rules object as every scene holds it: with its pictures and the unlock notification.
public sealed partial class AchievementsManager
{
    /// <summary>Builds the manager with its notification box as a banner at the top of the canvas
    /// (hidden until an unlock; it shows, holds and fades by itself, and never takes a press) and the
    /// fifteen pictures. Build it after the rest of the scene so the box is drawn over everything.</summary>
    /// <summary>A little over the least size: the menu's sub-panels shrink the banner into their header.</summary>
    private const float HintFont = 42;

    public static AchievementsManager Build(GameObject canvas)
    {
        var root = Ui.Group(canvas, nameof(AchievementsManager));
        var manager = root.AddComponent<AchievementsManager>();
        manager.AssignPictures();

        var box = Ui.Picture(root, nameof(AchieveNotifBox), Look.Card,
            new() { Tint = Banner, Anchor = Anchor.Top, At = new(0, -Look.Margin), Size = new(Canvas.Width - 2 * Look.Margin, 140) });
        box.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.35f, HoldSeconds = 2.6f });
        box.Hidden();

        var picture = Ui.Picture(box.GameObject, nameof(NotifBoxImage), manager.Achievement1Image,
            new() { Anchor = Anchor.Left, At = new(Look.Gap, 0), Size = new(116, 116) });
        Ui.Label(box.GameObject, "AchieveNotifTitle", "ACHIEVEMENT UNLOCKED!",
            new() { Font = Look.Body, Ink = Look.Gold, Anchor = Anchor.Left, At = new(164, 24), Size = new(780, 60), Align = TextAlign.Left });
        Ui.Label(box.GameObject, "AchieveNotifHint", "Claim your reward in the menu",
            new() { Font = HintFont, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(164, -32), Size = new(780, 54), Align = TextAlign.Left });

        manager.AchieveNotifBox = box;
        manager.NotifBoxImage = picture;
        return manager;
    }

    public void AssignPictures()
    {
        foreach (var rule in AchievementRule.All) pictures[rule.Number - 1] = AchievementArt.Picture(rule.Number);
    }
}
