/*
 * Places the prize notification and the achievement banner on the menu and measures whether they
 * get in the way. States supplies each starting panel with and without a reduced safe area. The
 * test raises both pop-ups at once, returns to the main panel if a sub-panel was open, and checks
 * the two in turn as they share one place. AssertClear does the measuring: it walks the menu's
 * object tree and compares rectangles in world coordinates.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Game.Tests.Menu;

/// <summary>The achievement banner and the prize notification, coming on the main panel or over a
/// sub-panel, with and without a phone-shaped safe area: neither covers a control the player can
/// reach or the balance, and both stay inside the safe area.</summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class MenuPopupPlacementTests
{
    /// <summary>
    /// Two safe areas times six starting points gives twelve cases; null means that the main panel
    /// stays in front.
    /// </summary>
    public static TheoryData<string?, bool> States()
    {
        var data = new TheoryData<string?, bool>();
        foreach (var inset in new[] { false, true })
        {
            foreach (var open in new[] { null, "ShowStatsUIButton", "ShowStoreUIButton", "ShowRewardsUIButton", "ShowAchievementsUIButton", "ShowSettingsUIButton" })
            {
                data.Add(open, inset);
            }
        }
        return data;
    }

    /// <summary>
    /// Maps the button that opens a panel to the one that closes it. It must have an entry for each
    /// non-null name in States, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, string> BackOf = new()
    {
        ["ShowStatsUIButton"] = "StatsBackButton", ["ShowStoreUIButton"] = "StoreBackButton", ["ShowRewardsUIButton"] = "BackButton",
        ["ShowAchievementsUIButton"] = "HideAchievementsUIButton", ["ShowSettingsUIButton"] = "SettingsBackButton",
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Neither_pop_up_covers_a_control_or_the_balance(string? open, bool inset)
    {
        var world = new MenuWorld();
        // Cuts 60 units from one end of the height and 90 from the other, since 60 + (height -
        // 150) stops 90 short. It is set before the first frames so that the layout starts from
        // it.
        if (inset) world.App.SafeArea = new RectF(0, 60, Canvas.Width, Canvas.Height - 150);
        world.Frames(2);
        if (open != null) world.Click(open);
        world.Settle();

        world.Menu.ShowAdMessage(false, "ADDED TO YOUR BALANCE", 75000);
        Ui.Replay(world.Find("AchieveNotifBox"));
        world.Wait(0.5);
        var notice = world.Find("ad_notif_panel");
        var banner = world.Find("AchieveNotifBox");
        if (open != null)
        {
            // Over a sub-panel both wait for the player to come back to the main panel.
            Assert.False(notice.ActiveSelf || banner.ActiveSelf, "a pop-up came up over a sub-panel");
            world.Click(BackOf[open]);
            world.Wait(0.5);
        }
        var surface = world.Find("menu_ui");
        // One lane: the notification first, the banner once it has gone.
        AssertClear(world, surface, notice);
        Assert.False(banner.ActiveSelf);
        // Gives the notification time to leave and the banner time to come up in its place.
        world.Wait(3.5);
        AssertClear(world, surface, banner);
    }

    private static void AssertClear(MenuWorld world, GameObject surface, GameObject popup)
    {
        // Requires nearly full opacity, so a pop-up that is still fading is not measured as if it
        // were in place.
        Assert.True(popup.ActiveInHierarchy && popup.Effect.Alpha > 0.9f, $"{popup.Name} is not showing");
        var box = Bounds(popup);
        var safe = world.App.SafeArea;
        // Half a unit of slack on each side keeps float rounding from failing a pop-up that sits
        // exactly on the edge.
        Assert.True(box.X >= safe.X - 0.5f && box.XMax <= safe.X + safe.Width + 0.5f && box.Y >= safe.Y - 0.5f && box.YMax <= safe.Y + safe.Height + 0.5f,
            $"{popup.Name} {box} leaves the safe area {safe}");
        var covered = new List<string>();
        Walk(surface, o =>
        {
            // A button that cannot be pressed may be covered, but an input field always counts.
            // Balance labels are not controls and are found by having "balance" in their name, so
            // renaming one would drop it from the check.
            var control = o.GetComponent<Button>() is { Interactable: true } || o.GetComponent<InputField>() != null;
            var balance = o.Name.Contains("balance", StringComparison.OrdinalIgnoreCase);
            if ((control || balance) && o.ActiveInHierarchy && Overlap(box, Bounds(o))) covered.Add(o.Name);
        });
        Assert.True(covered.Count == 0, $"{popup.Name} {box} covers {string.Join(", ", covered)}");
    }

    private static void Walk(GameObject o, Action<GameObject> visit)
    {
        visit(o);
        foreach (var child in o.Children) Walk(child, visit);
    }

    private static RectF Bounds(GameObject o) => UiLayout.Bounds(UiLayout.LocalRect(o), UiLayout.WorldMatrix(o));

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 are clear of each other. An empty box overlaps nothing.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
