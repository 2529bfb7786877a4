/*
 * Redeems codes on the menu's reward panel and checks the message, the sounds, the stored save and
 * the balance in memory. Most tests go through OpenPanel, which starts a menu on an optional
 * prepared save, and then Redeem, which types and clicks as a player would. Payouts build on the
 * 6000 credits that a fresh menu writes to the save, so a 10000 code ends at 16000. One test
 * leaves the menu out and calls ComputeReward directly to show what happens without that first
 * write.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Stats;

namespace Casino.Game.Tests.Menu;

/// <summary>The redeem-code panel played through its widgets on the menu, headless.</summary>
public sealed class CodeRewardsTests : Casino.Game.Tests.Core.GameDataTest
{
    private const string Code3 = "SPIN2WIN2026";
    /// <summary>
    /// The list is indexed from 0, so 13 is the fourteenth achievement. Its progress rises by 1 for
    /// a redeemed code, even one whose payout is voided, while index 12 below rises by the credits
    /// paid.
    /// </summary>
    private static readonly IntKey P14 = Keys.Achievements[13].Progress;
    private static readonly IntKey P13 = Keys.Achievements[12].Progress;

    /// <summary>
    /// Preferences must be filled before this call, because the menu reads and writes them in its
    /// first frames. The manager is looked up with hidden objects included, so the lookup does not
    /// depend on what is showing.
    /// </summary>
    private static (MenuWorld World, CodeRewardsUIManager Codes, InputField Field) OpenPanel(MemoryPreferences? prefs = null)
    {
        var world = new MenuWorld(prefs: prefs);
        world.Frames(2);
        world.Click("ShowRewardsUIButton");
        world.Frames(1);
        return (world, world.Engine.FindComponent<CodeRewardsUIManager>(includeHidden: true)!, world.Get<InputField>("CodeInputField"));
    }

    /// <summary>
    /// Types straight into the field, so it does not depend on focus. An attempt leaves the field
    /// empty, paid or refused, which is why a second call can follow without clearing it.
    /// </summary>
    private static void Redeem(MenuWorld world, string typed)
    {
        world.Get<InputField>("CodeInputField").TypeText(typed);
        world.Click("RedeemCodeRewardButton");
        world.Frames(1);
    }

    [Fact]
    public void A_fresh_save_pays_the_code_on_top_of_the_6000_shown_and_a_second_try_is_refused()
    {
        var (world, _, field) = OpenPanel();
        Assert.Same(field, world.Engine.Input.Focused);
        Redeem(world, "spin2win2026");

        // 6000 from the menu's first write plus 10000 from the code. The save and the static
        // balance are checked separately because the code has to update both.
        Assert.Equal(16000, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(16000, GameData.total_balance);
        Assert.Equal("YOU REDEEMED 10000 CREDITS!", world.Text("RewardConfirmationText"));
        Assert.Equal(CodeRewardsUIManager.SuccessColor, world.Get<Text>("RewardConfirmationText").Color);
        Assert.Equal("+10000", world.Text("BalancePlusAnim"));
        Assert.True(world.Shown("BalancePlusAnim") && world.Shown("RewardConfirmationPanel"));
        Assert.Equal((10000, 10000, 1), (world.Prefs.Get(Keys.stats_total_earnings, 0), world.Prefs.Get(Keys.stats_total_rewards, 0),
            world.Prefs.Get(P14, 0)));
        Assert.Equal(10000, world.Prefs.Get(P13, 0));
        Assert.Equal(1, world.Prefs.Get(Keys.RewardCode(Code3), 0));
        Assert.Equal(new LoggedEvent("code", 16000, 0), BalanceHistory.Of(world.Prefs).Last);
        Assert.Equal("", field.Text);
        Assert.Equal(1, world.Played("bet_win"));
        // The balance labels are read after a second because the number on screen counts up to a
        // new value instead of jumping to it.
        world.Wait(1);
        Assert.Equal("16000", world.Text("code_balance_text"));
        Assert.Equal("16000", world.Text("player_current_balance_text"));

        // The second try must leave balance, achievement progress and history as the first left
        // them: still 16000, 1 and one entry.
        Redeem(world, Code3);
        Assert.Equal("CODE ALREADY REDEEMED!", world.Text("RewardConfirmationText"));
        Assert.Equal(16000, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(1, world.Prefs.Get(P14, 0));
        Assert.Equal(1, BalanceHistory.Of(world.Prefs).Count);
    }

    /// <summary>Without the menu's first write the stored balance is read with the code's amount as
    /// its default, so such a save ends at twice the amount.</summary>
    [Fact]
    public void A_save_without_a_balance_takes_the_codes_amount_as_its_default()
    {
        var services = EngineServices.ForTests();
        // The scene holds only the code manager, so nothing writes a starting balance. The read
        // falls back to 10000, the payout adds 10000, and the result is 20000.
        var engine = new GameEngine(services, new SceneRegistry().Add("codes", s => s.Add(new GameObject("c")).AddComponent<CodeRewardsUIManager>()));
        engine.Scenes.LoadNow("codes");
        engine.Frame(MenuWorld.Dt);
        var codes = engine.FindComponent<CodeRewardsUIManager>()!;
        codes.ComputeReward(10000, Keys.RewardCodePrefix + Code3, "m");
        Assert.Equal(20000, services.Preferences.GetInt(Keys.player_total_balance.Name, 0));
        Assert.Equal(20000, GameData.total_balance);
    }

    [Fact]
    public void A_fraction_of_a_credit_in_memory_gives_way_to_the_stored_whole_balance()
    {
        var (world, _, _) = OpenPanel();
        // Memory says 6000.75 but the save says 6000. The payout starts from the save, so the
        // result is exactly 16000 and the fraction is gone.
        GameData.total_balance = 6000.75;
        Redeem(world, Code3);
        Assert.Equal(16000, GameData.total_balance);
    }

    /// <summary>
    /// With the charm owned, a draw of 6 or 10 doubles the payout, 5 voids it, and 4 or 1 leaves it
    /// at 10000. Without the charm the same draws change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10000)]
    [InlineData(0, 6, 10000)]
    [InlineData(0, 5, 10000)]
    [InlineData(1, 10, 20000)]
    [InlineData(1, 6, 20000)]
    [InlineData(1, 5, 0)]
    [InlineData(1, 4, 10000)]
    [InlineData(1, 1, 10000)]
    [InlineData(7, 6, 20000)] // a flag edited to anything but 0 counts as owned (never sold twice)
    public void The_code_charm_doubles_voids_or_keeps_the_payout_and_the_message_keeps_the_amount(int charm, int draw, int paid)
    {
        var prefs = new MemoryPreferences();
        prefs.Set(Keys.charm_c_active, charm);
        var (world, _, _) = OpenPanel(prefs);
        world.Random.Force(draw);
        Redeem(world, Code3);

        // Holds in the rows without the charm too, so the draw is taken whether or not the charm
        // is owned.
        Assert.Equal(0, world.Random.PendingForced);
        Assert.Equal("+" + paid, world.Text("BalancePlusAnim"));
        Assert.Equal("YOU REDEEMED 10000 CREDITS!", world.Text("RewardConfirmationText"));
        Assert.Equal(6000 + paid, prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal((paid, paid), (prefs.Get(Keys.stats_total_earnings, 0), prefs.Get(Keys.stats_total_rewards, 0)));
        // The code is marked as used and the achievement counted even when the draw voids the
        // payout, so a voided code cannot be tried again.
        Assert.Equal(1, prefs.Get(Keys.RewardCode(Code3), 0));
        Assert.Equal(1, prefs.Get(P14, 0));
        Assert.Equal(charm != 0, world.Shown("CharmCodeActiveIcon"));
    }

    /// <summary>
    /// Text is matched without trimming, so a space, tab or invisible character at either end makes
    /// a valid code invalid. Case does not matter: the field upper-cases what is typed, so
    /// "welcome" is still recognised as an expired code.
    /// </summary>
    [Theory]
    [InlineData("", "PLEASE INPUT A CODE!")]
    [InlineData("NOTACODE", "INVALID CODE!")]
    [InlineData(" SPIN2WIN2026", "INVALID CODE!")]
    [InlineData("SPIN2WIN2026 ", "INVALID CODE!")]
    [InlineData("SPIN2WIN2026\t", "INVALID CODE!")]
    [InlineData("SPIN2WIN2026\0", "INVALID CODE!")]
    [InlineData("\0", "INVALID CODE!")]
    [InlineData("\u0001\u0007\u001b[2J", "INVALID CODE!")]
    [InlineData("\"SPIN2WIN2026\"", "INVALID CODE!")]
    [InlineData("'; DROP TABLE prefs; --", "INVALID CODE!")]
    [InlineData("\U0001F600\U0001F3B0", "INVALID CODE!")]
    [InlineData("\u200FSPIN2WIN2026", "INVALID CODE!")]
    [InlineData("SPIN2WIN2026\u202E", "INVALID CODE!")]
    [InlineData("LAUNCH2024", "CODE IS EXPIRED!")]
    [InlineData("welcome", "CODE IS EXPIRED!")]
    public void Refusals_say_why_clear_the_field_and_leave_the_save_as_it_was(string typed, string message)
    {
        var (world, _, field) = OpenPanel();
        // Taken after the panel is open, because starting the menu itself writes to the save and
        // those writes are not the refusal's doing.
        var before = world.Prefs.Snapshot();
        Redeem(world, typed);

        Assert.Equal(message, world.Text("RewardConfirmationText"));
        Assert.Equal(CodeRewardsUIManager.RefusalColor, world.Get<Text>("RewardConfirmationText").Color);
        Assert.Equal("", field.Text);
        Assert.Equal(1, world.Played("roulette_tick"));
        Assert.Equal(0, world.Played("bet_win"));
        Assert.Equal(before, world.Prefs.Snapshot());
        Assert.False(world.Shown("BalancePlusAnim"));
    }

    [Fact]
    public void Ten_thousand_pasted_characters_stop_at_the_fields_limit_and_are_refused()
    {
        var (world, _, field) = OpenPanel();
        var before = world.Prefs.Snapshot();
        field.TypeText(new string('a', 10_000));
        // The field must hold exactly the limit, already upper-cased: the surplus is dropped while
        // typing, before the redeem button sees any of it.
        Assert.Equal(new string('A', CodeRewardsUIManager.CodeCharacterLimit), field.Text);
        world.Click("RedeemCodeRewardButton");
        world.Frames(1);
        Assert.Equal("INVALID CODE!", world.Text("RewardConfirmationText"));
        Assert.Equal(before, world.Prefs.Snapshot());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_code_key_that_holds_anything_but_0_counts_as_redeemed(int stored)
    {
        var prefs = new MemoryPreferences();
        // Written through the raw prefix and code, then read back through Keys.RewardCode below,
        // so this also holds the two ways of naming the key together.
        prefs.SetInt(Keys.RewardCodePrefix + Code3, stored);
        var (world, _, _) = OpenPanel(prefs);
        Redeem(world, Code3);
        Assert.Equal("CODE ALREADY REDEEMED!", world.Text("RewardConfirmationText"));
        Assert.Equal(6000, prefs.Get(Keys.player_total_balance, 0));
        // A refusal leaves the odd value as found and does not turn it into 1.
        Assert.Equal(stored, prefs.Get(Keys.RewardCode(Code3), 0));
    }

    [Fact]
    public void Two_presses_and_enter_in_one_frame_pay_once_and_keep_the_success_message()
    {
        var (world, _, field) = OpenPanel();
        field.TypeText(Code3);
        var input = world.Engine.Input;
        var at = CentreOf(world.Find("RedeemCodeRewardButton"));
        // Enter and two full clicks are queued before a single frame runs, which makes three
        // attempts on the same text. Only the first may count: a later one that was treated as an
        // empty or used code would replace the message and play the refusal tick.
        input.KeyPressed(Key.Enter);
        input.PointerDown(at);
        input.PointerUp(at);
        input.PointerDown(at);
        input.PointerUp(at);
        world.Frames(1);

        Assert.Equal(16000, world.Prefs.Get(Keys.player_total_balance, 0));
        Assert.Equal(1, world.Prefs.Get(P14, 0));
        Assert.Equal("YOU REDEEMED 10000 CREDITS!", world.Text("RewardConfirmationText"));
        Assert.Equal(1, world.Played("bet_win"));
        Assert.Equal(0, world.Played("roulette_tick"));
    }

    [Fact]
    public void Enter_in_the_field_redeems_and_typing_is_upper_cased_as_it_comes()
    {
        var (world, _, field) = OpenPanel();
        var input = world.Engine.Input;
        // Sent through the engine's input instead of the field, so it arrives only because opening
        // the panel gave the field focus. The two pieces join to JACKPOT49, and 6000 plus 49000
        // gives 55000.
        input.TypeText("jack");
        world.Frames(1);
        Assert.Equal("JACK", field.Text);
        input.TypeText("pot49");
        input.KeyPressed(Key.Enter);
        world.Frames(1);
        Assert.Equal("YOU REDEEMED 49000 CREDITS!", world.Text("RewardConfirmationText"));
        Assert.Equal(55000, world.Prefs.Get(Keys.player_total_balance, 0));
    }

    [Fact]
    public void The_social_page_opens_the_set_page_and_says_so_in_one_line_when_nothing_opens_it()
    {
        var (world, _, _) = OpenPanel();
        world.Click("OpenFacebookPageButton");
        world.Frames(1);
        Assert.Equal(["fb://page/" + CodeRewardsUIManager.DefaultFacebookPageId], world.App.OpenedUrls);
        Assert.False(world.Shown("SocialPageNotice"));

        world.Prefs.Set(Keys.Tunables.social_page_id, "casino.game");
        world.App.UrlsOpen = false;
        // Taken after the page id is stored, so that the test's own write does not count as a
        // change.
        var before = world.Prefs.Snapshot();
        world.Click("OpenFacebookPageButton");
        world.Frames(1);
        // The address is still tried when nothing can open it; the notice follows from the failed
        // attempt.
        Assert.Equal("fb://page/casino.game", world.App.OpenedUrls[^1]);
        Assert.True(world.Shown("SocialPageNotice"));
        Assert.Equal(CodeRewardsUIManager.NoPageAppMessage, world.Text("SocialPageNotice_text"));
        Assert.Equal(before, world.Prefs.Snapshot());
        Assert.Equal(6000, GameData.total_balance);
    }

    [Fact]
    public void Back_closes_the_panel_with_its_outcome_and_reopening_shows_the_charm_as_saved()
    {
        var (world, _, _) = OpenPanel();
        // A refused code first puts an outcome on the confirmation panel, so there is something
        // for the back button to clear.
        Redeem(world, "nope");
        world.Click("BackButton");
        world.Frames(1);
        Assert.False(world.Shown("reward_ui"));
        Assert.False(world.Find("RewardConfirmationPanel").ActiveSelf);
        Assert.Null(world.Engine.Input.Focused);
        Assert.True(world.Shown("game_fade_in_effect"));

        // Changed while the panel is closed, so the icon can appear only if reopening reads the
        // save again.
        world.Prefs.Set(Keys.charm_c_active, 1);
        world.Click("ShowRewardsUIButton");
        world.Frames(1);
        Assert.True(world.Shown("CharmCodeActiveIcon"));
        Assert.False(world.Shown("RewardConfirmationPanel"));
    }

    /// <summary>
    /// Takes the centre of the object's own rectangle through its world matrix, because pointer
    /// events carry a position and not a target object.
    /// </summary>
    private static Vector2 CentreOf(GameObject obj) =>
        Vector2.Transform(UiLayout.LocalRect(obj).Center, UiLayout.WorldMatrix(obj));
}
