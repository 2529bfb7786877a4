/*
 * Checks that the store's cards, its unlocked count, the music choice and the theme in use are
 * rebuilt from the saved flags. The flags are put into a MemoryPreferences before the world is
 * created, or left there by an earlier world, because the world starts from them. The asserts then
 * read the widgets, and the preferences for what the store writes back, such as the count.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Tests.Core;
using Casino.Game.Themes;

namespace Casino.Game.Tests.Store;

public class RestoreTests : GameDataTest
{
    /// <summary>
    /// Sets sixteen flags. The eight themes for sale come from the table, so a new theme joins by
    /// itself; the other eight keys are listed by hand, and a new item has to be added there.
    /// </summary>
    private static void OwnEverything(IPreferences p)
    {
        foreach (var skin in Skins.ForSale) p.Set(skin.Purchased!.Value, 1);
        foreach (var key in new[]
                 {
                     Keys.charm_active, Keys.charm_r_active, Keys.charm_c_active, Keys.music_active, Keys.music1_purchased,
                     Keys.music2_purchased, Keys.achieve_pack_1_active, Keys.gamemode_crash_active,
                 })
        {
            p.Set(key, 1);
        }
    }

    [Fact]
    public void Owning_everything_counts_fourteen_and_every_card_shows_owned()
    {
        var s = new StoreWorld(0, save: OwnEverything);

        // The sixteen flags count as fourteen: the three music flags make one item, beside eight
        // themes, three charms, the achievement pack and the crash game.
        Assert.Equal(StoreUIManager.MostUnlocked, s.Saved(Keys.stats_store_total_unlocked));
        foreach (var name in Skins.ForSale.Select(skin => skin.Suffix))
        {
            Assert.False(s.ShownOnItsPage("buy_button_" + name), name);
            Assert.False(s.ShownOnItsPage("skin_price_" + name), name);
            Assert.False(s.ShownOnItsPage("skin_" + name + "_preview_button"), name);
            // The bought mark appears in the session of the purchase; a card restored from the
            // save keeps it hidden.
            Assert.False(s.ShownOnItsPage("anim_bought_" + name), name);
            Assert.True(s.ShownOnItsPage("equip_button_" + name), name);
        }
        foreach (var (buy, owned) in new[]
                 {
                     ("buy_charm_item", "active_charm_button"), ("buy_charm_r_item", "active_charm_r_button"),
                     ("buy_charm_c_item", "active_charm_c_button"), ("buy_music_item", "active_music_button"),
                     ("buy_music2_item", "active_music2_button"), ("buy_achieve_pack_1_item", "active_achieve_pack_1_button"),
                     ("buy_button_game_crash", "unlocked_image_game_crash"),
                 })
        {
            Assert.False(s.ShownOnItsPage(buy), buy);
            Assert.True(s.ShownOnItsPage(owned), owned);
        }
    }

    [Fact]
    public void The_count_is_written_without_the_store_panel_ever_opening()
    {
        // A plain MenuWorld is used because StoreWorld opens the store while it is being built.
        var world = new Menu.MenuWorld(prefs: Prefs(p =>
        {
            p.Set(Keys.skin_sky_purchased, 1);
            p.Set(Keys.music_active, 1);
            p.Set(Keys.music2_purchased, 1);
            p.Set(Keys.skin_teal_purchased, 7);
        }));
        world.Frames(1);

        // Four flags give a count of 3: Sky, Teal, and the music once for its two flags. The
        // default of -1 below tells a count that was not written from a count of 0.
        StoreUIManager.Instance(world.Engine).CheckPurchases();

        // Teal's 7 counts as bought: an edited flag never puts an item up for sale again.
        Assert.Equal(3, world.Prefs.Get(Keys.stats_store_total_unlocked, -1));
    }

    [Theory]
    [InlineData(2, 0, 1, "ACTIVE")]
    [InlineData(1, 1, 0, "PLAY")]
    [InlineData(3, 0, 1, "PLAY")]
    public void Owned_tracks_are_restored_with_the_saved_choice(int track, int own1, int own2, string track2Text)
    {
        var s = new StoreWorld(0, save: p =>
        {
            p.Set(Keys.music_active, 1);
            p.Set(Keys.music_track, track);
            p.Set(Keys.music1_purchased, own1);
            p.Set(Keys.music2_purchased, own2);
        });

        Assert.Equal(own1 == 0, s.ShownOnItsPage("buy_music_item"));
        Assert.Equal(own1 == 0, s.ShownOnItsPage("price_music"));
        Assert.Equal(own1 == 0, s.ShownOnItsPage("anim_price_music"));
        Assert.Equal(own1 == 1, s.ShownOnItsPage("active_music_button"));
        Assert.Equal(own2 == 1, s.ShownOnItsPage("active_music2_button"));
        // In the first row track 2 is owned and chosen, so its button is a disabled ACTIVE badge.
        // A saved track of 3 is not track 2, so there the owned track offers PLAY.
        Assert.Equal(track2Text, s.Text("active_music2_text"));
        Assert.Equal(track != 2, s.Interactable("active_music2_button"));
        // One owned track is enough for the music to count, whichever it is.
        Assert.Equal(1, s.Saved(Keys.stats_store_total_unlocked));
    }

    [Fact]
    public void Track_two_bought_first_chooses_it_and_offers_track_one_at_the_next_start()
    {
        var s = new StoreWorld(60000);
        s.Press("buy_music2_item");
        Assert.Equal(2, s.Saved(Keys.music_track));
        Assert.Equal(1, s.Saved(Keys.music_active));
        Assert.Equal(0, s.Saved(Keys.music1_purchased));

        // The second world starts on the preferences left by the first, with the balance
        // overwritten. Track one must be offered again although 10000 does not pay its 50000.
        var again = new StoreWorld(10000, s.Prefs);

        Assert.True(again.ShownOnItsPage("buy_music_item"));
        Assert.True(again.ShownOnItsPage("price_music"));
        Assert.False(again.ShownOnItsPage("active_music_button"));
        Assert.Equal("ACTIVE", again.Text("active_music2_text"));
        Assert.False(again.Interactable("active_music2_button"));
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(0, 0)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void The_saved_skin_is_marked_current_and_a_number_that_is_no_skin_marks_none(int saved, int current)
    {
        var s = new StoreWorld(0, save: p =>
        {
            p.Set(Keys.skin_in_use, saved);
            p.Set(Keys.skin_summer_purchased, 1);
        });

        // The themes are numbered 0 to 8. With 9 or -1 saved, current is -1, so the loop expects
        // USE and an enabled button on all nine cards.
        for (var skin = 0; skin < 9; skin++)
        {
            var card = s.Store.SkinWidgets(skin);
            Assert.Equal(skin == current ? "CURRENT" : "USE", card.Status!.Content);
            Assert.Equal(skin != current, card.Equip!.Interactable);
        }
        // A number that matches no theme stays in the save as it was; it is not replaced with the
        // default's 0.
        Assert.Equal(saved, s.Saved(Keys.skin_in_use));
    }

    [Fact]
    public void Equipping_a_skin_saves_it_and_the_menu_shows_it_in_the_same_frame()
    {
        var s = new StoreWorld(0, save: p => p.Set(Keys.skin_summer_purchased, 1));
        s.Click("equip_button_summer");
        // A single frame has to carry the choice to both cards and to the backgrounds of the menu
        // and the store.
        s.Frames(1);

        Assert.Equal(8, s.Saved(Keys.skin_in_use));
        Assert.Equal("CURRENT", s.Text("summer_skin_status_text"));
        Assert.Equal("USE", s.Text("default_skin_status_text"));
        Assert.True(s.Interactable("equip_button_def"));
        Assert.Equal("bg_menu_summer", s.Get<Image>("menu_ui").Sprite!.Key);
        Assert.Equal("bg_submenu_summer", s.Get<Image>("store_ui").Sprite!.Key);
    }

    private static MemoryPreferences Prefs(Action<MemoryPreferences> fill)
    {
        var p = new MemoryPreferences();
        fill(p);
        return p;
    }
}
