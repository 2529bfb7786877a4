/*
 * Launches the menu, roulette and crash scenes and checks when each hint bubble is up, what puts
 * it away and where it sits. Each test starts its worlds through Open, which resets the static
 * GameData, so the MemoryPreferences passed in is what carries a save from one launch to the next.
 * Objects are found by names built from the hint's id, hint_{id} and hint_{id}_bubble. The Seen
 * key tells the rest of the story: absent on a fresh save, 1 once the hint has been tapped away, 0
 * after the settings have asked for it again.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Hints;

/// <summary>The three first-game hints: each shows on a fresh save, goes for good at a tap anywhere
/// or when the player does what it says, keeps off a save that has already done it, comes back from
/// the settings, and never covers a control.</summary>
public sealed class HintTests : GameDataTest
{
    /// <summary>
    /// Each id must equal a Hint.Id exactly: HintOf looks it up and the bubble's object name is
    /// built from it.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { GameData.SCENE_MENU, "menu" },
        { GameData.SCENE_GAME_ROULETTE, "roulette" },
        { GameData.SCENE_GAME_CRASH, "crash" },
    };

    /// <summary>
    /// Single throws on an unknown or doubled id, so a mistyped row fails instead of testing
    /// nothing. The full name is needed because a bare Hints would mean this test namespace.
    /// </summary>
    private static Hint HintOf(string id) => Casino.Game.Shared.Hints.All.Single(h => h.Id == id);

    /// <summary>
    /// Starts a scene on the given save and runs three frames. GameData is static and outlives a
    /// world, so without the reset a second Open in the same test would inherit the first one's
    /// bets and flags.
    /// </summary>
    private static MenuWorld Open(string scene, MemoryPreferences? prefs = null, RectF? safe = null)
    {
        GameData.Reset();
        var world = new MenuWorld(scene, prefs: prefs, launch: true);
        // Set before the frames below, so they already run with the inset in force.
        if (safe is { } s) world.App.SafeArea = s;
        world.Frames(3);
        return world;
    }

    /// <summary>
    /// Strict comparisons: boxes that merely touch do not overlap. A box ending at x = 100 and one
    /// starting at x = 100 give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Taken through the world matrix, so objects under different parents can be compared in one
    /// space.
    /// </summary>
    private static RectF Bounds(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_hint_shows_on_a_fresh_save_goes_at_a_tap_anywhere_and_never_comes_back(string scene, string id)
    {
        var prefs = new MemoryPreferences();
        var world = Open(scene, prefs);
        var bubble = $"hint_{id}_bubble";
        Assert.True(world.Shown(bubble));
        // Being shown is not enough to count as seen; the key is written only when the hint goes.
        Assert.False(prefs.HasKey(HintOf(id).Seen.Name));

        // A tap on the bubble itself: it lets the tap through, and goes.
        var at = UiLayout.WorldCenter(world.Find(bubble));
        world.Engine.Input.PointerDown(at);
        world.Engine.Input.PointerUp(at);
        world.Frames(1);
        Assert.False(world.Shown(bubble));
        // The fallback 0 differs from the expected 1, so a key that was never written fails here.
        Assert.Equal(1, prefs.Get(HintOf(id).Seen, 0));

        // Same save, fresh GameData: only the preferences can keep the bubble away. The 30 extra
        // frames would catch one that comes up late.
        var again = Open(scene, prefs);
        again.Frames(30);
        Assert.False(again.Shown(bubble));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_hint_goes_when_the_player_does_what_it_says_without_a_tap(string scene, string id)
    {
        var prefs = new MemoryPreferences();
        var world = Open(scene, prefs);
        switch (id)
        {
            case "menu":
                // With the keys: the focus on the gift, then Enter.
                while (world.Engine.Input.KeyFocus.Current?.GameObject.Name != "hourly_reward_button") world.Engine.Input.KeyFocus.Move(1);
                world.Engine.Input.KeyPressed(Key.Enter);
                world.Engine.Input.KeyReleased(Key.Enter);
                break;
            case "roulette":
                // A colour alone leaves the hint up; it takes the stake as well to make it go.
                GameData.black_enabled = true;
                world.Frames(1);
                Assert.True(world.Shown("hint_roulette_bubble"));
                GameData.total_bet = 100;
                break;
            case "crash":
                // Counted in hundredths, so 150 is a prediction of 1.50.
                world.Engine.FindComponent<Casino.Game.Crash.CrashUIManager>()!.playerPredictedCrashHundredths = 150;
                break;
        }
        world.Frames(2);
        Assert.False(world.Shown($"hint_{id}_bubble"));
        // Asks the save rather than the screen: the hint must be over for good, not just hidden.
        Assert.False(Casino.Game.Shared.Hints.Due(prefs, HintOf(id)));
    }

    /// <summary>
    /// One trace of earlier play per row, each enough by itself to keep the hint off. The menu has
    /// two: a gift claimed, or progress on the ad achievement.
    /// </summary>
    public static TheoryData<string, string, string> Played => new()
    {
        { GameData.SCENE_MENU, "menu", "hreward_last_time" },
        { GameData.SCENE_MENU, "menu", "achieve_5_watch_ads" },
        { GameData.SCENE_GAME_ROULETTE, "roulette", "stats_total_roulette_lost" },
        { GameData.SCENE_GAME_CRASH, "crash", "stats_total_crash_won" },
    };

    [Theory]
    [MemberData(nameof(Played))]
    public void A_save_that_has_done_what_a_hint_teaches_never_shows_it(string scene, string id, string key)
    {
        var prefs = new MemoryPreferences();
        // This key holds an encoded local time, so it cannot take the plain 1 the counters get.
        if (key == "hreward_last_time") prefs.Set(Keys.hreward_last_time, Casino.Game.Menu.LocalTimeForm.Encode(MenuWorld.Start.AddHours(-3), TimeZoneInfo.Local));
        else prefs.Set(new IntKey(key), 1);
        var world = Open(scene, prefs);
        world.Frames(30);
        Assert.False(world.Shown($"hint_{id}_bubble"));
        // The hint was held back by what the save shows was done, without being marked as seen.
        Assert.False(prefs.HasKey(HintOf(id).Seen.Name));
    }

    [Fact]
    public void The_settings_bring_every_hint_back_and_the_menu_shows_its_own_once_they_close()
    {
        var prefs = new MemoryPreferences();
        // With all hints marked as seen, only the settings button can bring one back.
        foreach (var hint in Casino.Game.Shared.Hints.All) prefs.Set(hint.Seen, 1);
        var world = Open(GameData.SCENE_MENU, prefs);
        Assert.False(world.Shown("hint_menu_bubble"));
        world.Click("ShowSettingsUIButton");
        world.Settle();
        Assert.True(world.Interactable("ShowHintsAgainButton"));

        world.Click("ShowHintsAgainButton");
        // The fallback is 1, so each key must really be there and hold 0; a deleted key would
        // fail.
        Assert.All(Casino.Game.Shared.Hints.All, h => Assert.Equal(0, prefs.Get(h.Seen, 1)));
        Assert.False(world.Interactable("ShowHintsAgainButton"));
        world.Frames(1);
        // Not over the settings, but as soon as the menu is in front again.
        Assert.False(world.Shown("hint_menu_bubble"));
        world.Click("SettingsBackButton");
        world.Settle();
        Assert.True(world.Shown("hint_menu_bubble"));

        // A new world on the same save shows that the button reached the other scenes' hints, not
        // just the menu's.
        var roulette = Open(GameData.SCENE_GAME_ROULETTE, prefs);
        Assert.True(roulette.Shown("hint_roulette_bubble"));
    }

    [Fact]
    public void The_menu_hint_waits_while_the_gift_is_not_yet_to_be_claimed()
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.hreward_last_time, Casino.Game.Menu.LocalTimeForm.Encode(MenuWorld.Start.AddMinutes(-10), TimeZoneInfo.Local));
        // The same 0 the settings button stores, so the hint has been asked for; the claim ten
        // minutes before the start is what makes it wait.
        prefs.Set(Casino.Game.Shared.Hints.Menu.Seen, 0);
        var world = Open(GameData.SCENE_MENU, prefs);
        world.Frames(30);
        Assert.False(world.Shown("hint_menu_bubble"));
        // Waiting does not use the hint up: the stored 0 is still there for when the gift is
        // ready.
        Assert.Equal(0, prefs.Get(Casino.Game.Shared.Hints.Menu.Seen, 1));
    }

    /// <summary>
    /// Three screens, each with and without an inset safe area: six rows.
    /// </summary>
    public static TheoryData<string, string, bool> Placements()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var inset in new[] { false, true })
        {
            data.Add(GameData.SCENE_MENU, "menu", inset);
            data.Add(GameData.SCENE_GAME_ROULETTE, "roulette", inset);
            data.Add(GameData.SCENE_GAME_CRASH, "crash", inset);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_hint_covers_neither_what_it_points_at_nor_any_other_control(string scene, string id, bool inset)
    {
        // The inset area starts at y = 60 and is 150 shorter than the canvas, so it ends at Height
        // - 90: 60 is lost at one edge and 90 at the other.
        var safe = inset ? new RectF(0, 60, Canvas.Width, Canvas.Height - 150) : Canvas.Rect;
        var world = Open(scene, safe: safe);
        world.Wait(0.5);
        var bubble = world.Find($"hint_{id}_bubble");
        Assert.True(bubble.ActiveInHierarchy);
        var box = Bounds(bubble);
        Assert.True(box.X >= safe.X && box.XMax <= safe.XMax && box.Y >= safe.Y && box.YMax <= safe.YMax, $"{box} is outside {safe}");

        var hint = world.Find($"hint_{id}").GetComponent<HintBubble>()!;
        // Without this, a hint with no targets would pass the loop below unchecked.
        Assert.NotEmpty(hint.Targets);
        foreach (var target in hint.Targets) Assert.False(Overlap(box, Bounds(target.GameObject)), $"the hint covers {target.GameObject.Name}");
        // Reachable lists the controls usable at this moment, so one that is still disabled, such
        // as the crash screen's lower button, is not compared.
        foreach (var control in world.Engine.Input.KeyFocus.Reachable())
        {
            Assert.False(Overlap(box, Bounds(control.GameObject)), $"the hint covers {control.GameObject.Name}");
        }
    }
}
