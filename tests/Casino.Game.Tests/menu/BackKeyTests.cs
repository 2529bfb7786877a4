/*
 * Checks what one press of the back key does on the menu, depending on which panels are open. Each
 * test builds its own MenuWorld and runs some frames before it touches anything. It then opens
 * panels with SetActive or a click, or leaves them closed, and reads the result from the active
 * state of the named objects.
 */
namespace Casino.Game.Tests.Menu;

[Collection(Casino.Game.Tests.Core.GameDataCollection.Name)]
public class BackKeyTests
{
    private static readonly string[] Panels = ["stats_ui", "store_ui", "reward_ui", "achievement_ui", "game_modes_panel", "quit_ui"];

    /// <summary>
    /// The rows pin results that a plain stack would not give. With reward_ui alone the key leaves
    /// it open and quit_ui joins it, but with store_ui open as well reward_ui closes and store_ui
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("", "quit_ui")]
    [InlineData("stats_ui", "")]
    [InlineData("store_ui", "")]
    [InlineData("store_ui reward_ui", "store_ui")]
    [InlineData("achievement_ui", "")]
    [InlineData("reward_ui", "reward_ui quit_ui")]
    [InlineData("game_modes_panel", "game_modes_panel quit_ui")]
    [InlineData("quit_ui", "quit_ui")]
    [InlineData("stats_ui store_ui reward_ui", "store_ui")]
    public void The_back_key_closes_the_panel_on_top_or_asks_to_quit(string open, string shownAfter)
    {
        var world = new MenuWorld();
        world.Frames(2);
        foreach (var panel in open.Split(' ', StringSplitOptions.RemoveEmptyEntries)) world.Find(panel).SetActive(true);
        // Taps are compared with a count taken just before the press, because earlier frames may
        // already have played some.
        var taps = world.Played("ui_tap");

        world.Back();

        var expected = shownAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The comparison works both ways: a listed panel must be active and an unlisted one
        // inactive. The panel's name is the failure message.
        foreach (var panel in Panels) Assert.True(expected.Contains(panel) == world.Find(panel).ActiveSelf, panel);
        Assert.True(world.Shown("menu_ui"));
        Assert.True(world.Played("ui_tap") > taps);
    }

    /// <summary>The settings' manager is built after the menu's: the menu offers the key to the
    /// panel on top all the same.</summary>
    [Fact]
    public void The_settings_panel_on_top_takes_the_back_key_before_the_panel_under_it()
    {
        var world = new MenuWorld();
        world.Frames(2);
        world.Find("stats_ui").SetActive(true);
        world.Find("settings_ui").SetActive(true);

        world.Back();

        Assert.False(world.Shown("settings_ui"));
        Assert.True(world.Shown("stats_ui"));
        Assert.False(world.Find("quit_ui").ActiveSelf);
    }

    [Fact]
    public void Closing_a_panel_with_the_back_key_plays_the_closing_fade()
    {
        var world = new MenuWorld();
        world.Frames(60);
        world.Click("ShowStatsUIButton");
        // The fade is switched off by hand first, so that only the closing can make the last
        // assertion true.
        world.Find("game_fade_in_effect").SetActive(false);

        world.Back();

        Assert.True(world.Shown("game_fade_in_effect"));
    }

    [Fact]
    public void Nothing_happens_in_a_frame_without_the_back_key()
    {
        var world = new MenuWorld();
        world.Frames(10);
        Assert.False(world.Find("quit_ui").ActiveSelf);
    }
}
