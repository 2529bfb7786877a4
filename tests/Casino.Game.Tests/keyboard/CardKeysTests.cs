/*
 * Sends keys in the same frame as a card, dialog or round start and checks that nothing underneath
 * reacts. Press only queues its keys; the next Frames call lets the engine act on them, so several
 * keys in one Press share a frame. RouletteWithAStake sets up a wheel that Space would spin, which
 * makes an unset isRouletteGameStarted and an untouched balance the proof that a card held the key
 * back. The class shares the GameData collection because that state is static and must not be
 * changed by tests running in parallel.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Keyboard;

/// <summary>A card or dialog that comes up takes the keys from the frame it appears: nothing under it
/// acts on a key pressed in that frame or the next.</summary>
[Collection("GameData")]
public class CardKeysTests
{
    /// <summary>
    /// Runs no frame of its own: the caller decides which frame the keys fall in.
    /// </summary>
    private static void Press(MenuWorld w, params Key[] keys)
    {
        foreach (var key in keys)
        {
            w.Engine.Input.KeyPressed(key);
            w.Engine.Input.KeyReleased(key);
        }
    }

    /// <summary>
    /// A colour and a stake together make the wheel ready to spin. The stake is not yet taken from
    /// total_balance, which stays at 6000 until a spin.
    /// </summary>
    private static MenuWorld RouletteWithAStake(int? realityMinutes = null)
    {
        var prefs = new MemoryPreferences();
        // Stored before the world is built, so the scene launches with it; null leaves the setting
        // unset.
        if (realityMinutes is int m) prefs.Set(SettingsCatalog.reality_check_minutes, m);
        var w = new MenuWorld(GameData.SCENE_GAME_ROULETTE, prefs: prefs, launch: true);
        w.Frames(2);
        w.Click("red_multiplier");
        w.Click("bet_1000_button");
        w.Frames(1);
        return w;
    }

    [Fact]
    public void Space_in_the_frame_the_key_card_comes_up_does_not_spin_under_it()
    {
        var w = RouletteWithAStake();
        // F1 comes first, so the card is already asked for when Space is handled in the same
        // frame.
        Press(w, Key.F1, Key.Space);
        w.Frames(1);
        Assert.True(w.Shown("keys_ui"));
        Assert.False(GameData.isRouletteGameStarted);
        Assert.Equal(6000, GameData.total_balance);

        // Put away, Space spins again.
        Press(w, Key.F1);
        w.Frames(1);
        Press(w, Key.Space);
        w.Frames(1);
        Assert.True(GameData.isRouletteGameStarted);
    }

    [Fact]
    public void Space_with_the_ring_on_the_spin_button_in_the_frame_the_key_card_comes_up_does_not_press_it()
    {
        var w = RouletteWithAStake();
        // Ends only because the stake has made the spin button usable; without one the ring would
        // never reach it.
        while (w.Engine.Input.KeyFocus.Current?.GameObject.Name != "spin_button")
        {
            Press(w, Key.BackTab);
            w.Frames(1);
        }
        Press(w, Key.F1, Key.Space);
        w.Frames(1);
        Assert.True(w.Shown("keys_ui"));
        Assert.False(GameData.isRouletteGameStarted);
        Assert.Equal(6000, GameData.total_balance);
    }

    [Fact]
    public void Space_in_the_frame_the_reality_check_comes_up_does_not_spin_under_it()
    {
        var w = RouletteWithAStake(realityMinutes: 30);
        // The card is due at 30 * 60 = 1800 seconds played. The first loop takes long frames while
        // two more still fit below that; the second takes single frames until the next one would
        // reach it, so the Space pressed after it falls in the card's own frame.
        var check = RealityCheck.Instance(w.Engine);
        while (check.Session.SecondsPlayed + 2 * GameTime.MaxFrame < 30 * 60) w.Engine.Frame(GameTime.MaxFrame);
        // Space in every frame up to and including the one the card appears in: the last one is the card's.
        while (!w.Shown("reality_ui") && check.Session.SecondsPlayed + GameWorld.Dt < 30 * 60) w.Frames(1);
        Press(w, Key.Space);
        w.Frames(1);
        Assert.True(w.Shown("reality_ui"));
        Assert.False(GameData.isRouletteGameStarted);
        Assert.Equal(6000, GameData.total_balance);
    }

    [Fact]
    public void Escape_then_Enter_in_the_next_frame_does_not_press_the_focused_control_under_the_quit_dialog()
    {
        var w = new MenuWorld(launch: true);
        w.Frames(120);
        while (w.Engine.Input.KeyFocus.Current?.GameObject.Name != "ShowStatsUIButton")
        {
            Press(w, Key.Tab);
            w.Frames(1);
        }
        w.Back();
        Assert.True(w.Shown("quit_ui"));
        Press(w, Key.Enter);
        w.Frames(2);
        Assert.True(w.Shown("quit_ui"));
        Assert.False(w.Shown("stats_ui"));
        // With the ring cleared, Enter has nothing to press, neither the stats button below nor a
        // button of the dialog.
        Assert.Null(w.Engine.Input.KeyFocus.Current);
    }

    [Fact]
    public void A_tap_in_the_first_frame_of_a_card_reaches_the_card_not_what_it_covers()
    {
        var w = RouletteWithAStake();
        Press(w, Key.F1);
        w.Frames(1);
        // WhyNotUnderTap gives a reason when a tap would miss the control, and null when it would
        // land.
        Assert.NotNull(w.Engine.Input.WhyNotUnderTap(w.Get<Button>("spin_button")));
        Assert.Null(w.Engine.Input.WhyNotUnderTap(w.Get<Button>("CloseKeysButton")));
    }

    [Theory]
    [InlineData(GameData.SCENE_GAME_ROULETTE, "red_multiplier", "spin_button")]
    [InlineData(LoadingProgressManager.SCENE_GAME_COINFLIP, "heads_button", "flip_button")]
    public void A_game_Space_starts_hides_the_pause_button_in_the_same_frame(string scene, string choice, string play)
    {
        var w = new MenuWorld(scene, launch: true);
        w.Frames(2);
        w.Click(choice);
        w.Click("bet_100_button");
        w.Frames(1);
        // Needed for the check after Space: a button that was never usable would look just like a
        // started round.
        Assert.True(w.Interactable(play));
        Press(w, Key.Space);
        w.Frames(1);
        Assert.False(w.Interactable(play), "Space started the round");
        Assert.False(w.Shown("pause_button"));
    }
}
