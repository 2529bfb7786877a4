/*
 * Checks what a purchase sets off beyond the item itself: achievements, menu icons, music and
 * access to the crash game. Each test opens a StoreWorld with 200000, presses the buttons a player
 * would, and reads the result from the save, the screen or the audio players.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Store;

public class PurchaseEffectsTests : GameDataTest
{
    [Theory]
    [InlineData("buy_charm_item", 15)]
    [InlineData("buy_charm_c_item", 15)]
    [InlineData("buy_music_item", 9)]
    [InlineData("buy_music2_item", 9)]
    public void The_first_charm_or_track_unlocks_its_achievement_then_the_purchase_one(string button, int first)
    {
        var s = new StoreWorld(200000);
        s.Press(button);

        var rules = s.Engine.FindComponent<AchievementsManager>(includeHidden: true)!;
        Assert.Equal(1, s.Saved(Keys.AchievementNumber(first).Ready));
        Assert.Equal(1, s.Saved(Keys.AchievementNumber(2).Ready));
        // The box shows the last one unlocked: the purchase achievement comes second.
        Assert.NotNull(rules.Achievement2Image);
        // The box has a single sprite, so it tells the order of the two unlocks. The null check
        // before it matters, as two nulls would also count as the same.
        Assert.Same(rules.Achievement2Image, rules.NotifBoxImage!.Sprite);
        Assert.Equal(2, s.Saved(Keys.AchievementNumber(12).Progress));
    }

    [Theory]
    [InlineData("buy_charm_item", "charm_ad_active_icon")]
    [InlineData("buy_charm_r_item", "charm_r_active_icon")]
    public void A_charm_shows_its_menu_icon_at_once(string button, string icon)
    {
        var s = new StoreWorld(200000);
        // The icon must be hidden before the purchase, and no frame is run after the click, so the
        // purchase itself has to show it.
        Assert.False(s.ShownOnItsPage(icon));
        s.Click(button);
        Assert.True(s.ShownOnItsPage(icon));
    }

    [Fact]
    public void A_bought_track_plays_at_once_and_the_owner_of_both_can_switch()
    {
        var s = new StoreWorld(200000);
        s.Press("buy_music_item");
        Assert.Contains("JazzMusic1", s.Audio.Started);
        Assert.Equal("ACTIVE", s.Text("active_music_text"));

        s.Press("buy_music2_item");
        s.Frames(1);
        Assert.Equal(2, s.Saved(Keys.music_track));
        // Started only tells that a track was begun at some time, so the switch is checked by what
        // plays now. The second track must have silenced the first.
        Assert.Equal(["JazzMusic2"], Playing(s));
        Assert.Equal("PLAY", s.Text("active_music_text"));

        s.Press("active_music_button");
        s.Frames(1);
        Assert.Equal(1, s.Saved(Keys.music_track));
        Assert.Equal(["JazzMusic1"], Playing(s));
        Assert.Equal("ACTIVE", s.Text("active_music_text"));
        Assert.Equal("PLAY", s.Text("active_music2_text"));
        // The button of the track in use is disabled, leaving only the other one to press.
        Assert.False(s.Interactable("active_music_button"));
    }

    [Fact]
    public void The_crash_game_bought_opens_the_chooser_from_play()
    {
        var s = new StoreWorld(200000);
        s.Press("buy_button_game_crash");
        s.Click("StoreBackButton");
        // The store has to finish closing before the play button is used, and the chooser likewise
        // before its crash button.
        s.Settle();
        s.Click("play_button");
        Assert.True(s.ShownOnItsPage("game_modes_panel"));
        s.Settle();
        s.Click("PlayCrashButton");
        s.WaitForScene(GameData.SCENE_GAME_CRASH);
    }

    /// <summary>
    /// Filters a fixed pair of names, so the result is in a known order and a one-entry list also
    /// proves the other track silent.
    /// </summary>
    private static List<string> Playing(StoreWorld s) =>
    [
        .. new[] { "JazzMusic1", "JazzMusic2" }.Where(n => s.Get<AudioPlayer>(n).IsPlaying),
    ];
}
