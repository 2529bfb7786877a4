using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Coinflip;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Testing;

namespace Casino.Game.Tests.Achievements;

/// <summary>The unlock banner on every screen it can come up on, with and without a phone's notch and
/// home bar: from the unlock to the end of its fade it never lies over a title that shows, and it does
/// show (on a sub-panel, once the player is back on the main panel).</summary>
[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public sealed class BannerClearOfTitlesTests
{
    /// <summary>Where the player stands when the unlock comes: the scene, the button that opens a
    /// panel or a dialog on it (none for the screen itself), and the one that closes it again.</summary>
    public static TheoryData<string, string?, string?, bool> Screens()
    {
        var data = new TheoryData<string, string?, string?, bool>();
        (string Scene, string? Open, string? Close)[] screens =
        [
            (GameData.SCENE_MENU, null, null),
            (GameData.SCENE_MENU, "ShowStatsUIButton", "StatsBackButton"),
            (GameData.SCENE_MENU, "ShowStoreUIButton", "StoreBackButton"),
            (GameData.SCENE_MENU, "ShowRewardsUIButton", "BackButton"),
            (GameData.SCENE_MENU, "ShowAchievementsUIButton", "HideAchievementsUIButton"),
            (GameData.SCENE_MENU, "ShowSettingsUIButton", "SettingsBackButton"),
            (GameData.SCENE_MENU, "play_button", null),
            (GameData.SCENE_GAME_ROULETTE, null, null),
            (GameData.SCENE_GAME_ROULETTE, "pause_button", null),
            (GameData.SCENE_GAME_CRASH, null, null),
            (GameData.SCENE_GAME_CRASH, "PauseButton", null),
            (CoinflipScene.Name, null, null),
            (CoinflipScene.Name, "pause_button", null),
        ];
        foreach (var inset in new[] { false, true })
        {
            foreach (var (scene, open, close) in screens) data.Add(scene, open, close, inset);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_banner_never_lies_over_a_title(string scene, string? open, string? close, bool inset)
    {
        GameData.Reset();
        var world = new GameWorld(new GameEngine(EngineServices.ForTests(1), GameScenes.Create()));
        world.Prefs.Set(Keys.gamemode_crash_active, 1);
        GameStart.Prepare(world.Engine);
        if (inset) ((HeadlessApp)world.Services.App).SafeArea = new RectF(0, 60, Canvas.Width, Canvas.Height - 150);
        world.Engine.Scenes.LoadNow(scene);
        world.Wait(1.5);
        if (open != null)
        {
            world.Click(open);
            world.Wait(0.5);
        }

        var banner = AchievementsManager.Instance(world.Engine).AchieveNotifBox!.GameObject;
        Ui.Replay(banner);
        var seen = false;
        var over = new List<string>();
        void Watch(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 0.05)
            {
                world.Wait(0.05);
                if (!banner.ActiveInHierarchy || banner.Effect.Alpha <= 0) continue;
                seen = true;
                var box = Bounds(banner);
                foreach (var title in Titles(world.Engine))
                {
                    if (Overlap(box, Bounds(title))) over.Add(title.Name);
                }
            }
        }
        Watch(1);
        if (close != null)
        {
            Assert.False(seen, "the banner came up over a sub-panel");
            world.Click(close);
        }
        Watch(5);
        Assert.True(seen, "the banner never showed");
        Assert.True(over.Count == 0, "the banner lay over " + string.Join(", ", over.Distinct()));
    }

    /// <summary>Every title that shows: a label named for one, and not the banner's own.</summary>
    private static IEnumerable<GameObject> Titles(GameEngine engine)
    {
        var found = new List<GameObject>();
        foreach (var root in engine.Scenes.ActiveScene.Roots) Collect(root, found);
        return found;
    }

    private static void Collect(GameObject o, List<GameObject> found)
    {
        if (!o.ActiveSelf || o.Name == nameof(AchievementsManager.AchieveNotifBox)) return;
        if (o.Name.EndsWith("_title", StringComparison.Ordinal) && o.GetComponent<Text>() != null && o.Effect.Alpha > 0) found.Add(o);
        foreach (var child in o.Children) Collect(child, found);
    }

    private static RectF Bounds(GameObject o) => UiLayout.Bounds(UiLayout.LocalRect(o), UiLayout.WorldMatrix(o));

    private static bool Overlap(RectF a, RectF b) =>
        a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0 && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
