/*
 * Drives the open store by tabs, drag, wheel, arrow keys and the back key, and checks where the
 * rows stand and which pages and panels are shown. A row such as ThemeScroll is the moving content
 * inside a scroll view; its AnchoredPosition.X falls as it scrolls towards its last card. Starts
 * holds the resting X of the three rows, and ScrollAway and AssertAtStarts use it to move them off
 * and to check their return.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.Store;

public class StoreScreenTests : GameDataTest
{
    private static readonly (string Row, float X)[] Starts =
    [
        ("ThemeScroll", StoreUIManager.SCROLL_CAT_THEME_SNAP_POS), ("GameScroll", StoreUIManager.SCROLL_CAT_GAMES_SNAP_POS),
        ("MiscScroll", StoreUIManager.SCROLL_CAT_MISC_SNAP_POS),
    ];

    private static void ScrollAway(StoreWorld s)
    {
        // The rows are moved directly, those on hidden pages too, and the frame lets the scroll
        // views run with the new position.
        foreach (var (row, _) in Starts) s.Find(row).Rect.AnchoredPosition = new Vector2(-300, 0);
        s.Frames(1);
    }

    private static void AssertAtStarts(StoreWorld s)
    {
        foreach (var (row, x) in Starts) Assert.Equal(new Vector2(x, 0), s.Find(row).Rect.AnchoredPosition);
    }

    [Theory]
    [InlineData("theme_cat_button")]
    [InlineData("game_cat_button")]
    [InlineData("misc_cat_button")]
    public void A_tab_shows_its_page_marks_itself_and_puts_every_row_back_at_its_start(string tab)
    {
        var s = new StoreWorld(0);
        // The tab of the page shown is not interactable, so the store leaves the theme page first
        // to give the click on its tab something to change.
        if (tab == "theme_cat_button") s.Click("misc_cat_button");
        ScrollAway(s);

        s.Click(tab);

        // Checked straight after the click and again three frames later, in case a scroll view
        // moves its row once more by itself.
        AssertAtStarts(s);
        var pages = new[] { ("theme_cat_button", "theme_scroll"), ("game_cat_button", "game_scroll"), ("misc_cat_button", "misc_scroll") };
        foreach (var (button, page) in pages)
        {
            Assert.Equal(button == tab, s.ShownOnItsPage(page));
            Assert.Equal(button != tab, s.Interactable(button));
            Assert.Equal(button == tab ? StoreUIManager.SelectedTab : StoreUIManager.UnselectedTab, s.Get<Image>(button).Color);
        }
        s.Frames(3);
        AssertAtStarts(s);
    }

    [Theory]
    [InlineData("StoreBackButton")]
    [InlineData("back key")]
    public void Leaving_the_store_puts_the_rows_back_and_closes_what_was_open(string how)
    {
        var s = new StoreWorld(0);
        ScrollAway(s);
        s.Click("skin_dawn_preview_button");

        // "back key" is a marker, not a widget name; any other value is clicked as a button.
        if (how == "back key") s.Back();
        else s.Click(how);

        Assert.False(s.ShownOnItsPage("store_ui"));
        Assert.False(s.ShownOnItsPage("skin_dawn_preview"));
        AssertAtStarts(s);
    }

    [Fact]
    public void The_first_card_of_each_row_starts_at_the_left_edge()
    {
        var s = new StoreWorld(0);
        foreach (var (row, _) in Starts)
        {
            s.ShowPageOf(row);
            s.Frames(1);
            var content = s.Find(row);
            var view = content.Parent!;
            var first = content.Children[0];
            var left = World(first).X - World(view).X;
            Assert.InRange(left, StoreScene.RowPadding - 1, StoreScene.RowPadding + 1);
            // The right padding is measured against the content and not the view, because a row
            // can be wider than its view and end outside it.
            var last = content.Children[^1];
            var right = World(content).XMax - World(last).XMax;
            Assert.InRange(right, StoreScene.RowPadding - 1, StoreScene.RowPadding + 1);
        }
    }

    /// <summary>
    /// Carries the object's own rectangle through its world matrix, so that a view, its content and
    /// a card can be compared in one space.
    /// </summary>
    private static RectF World(GameObject o) => UiLayout.Bounds(UiLayout.LocalRect(o), UiLayout.WorldMatrix(o));

    [Fact]
    public void The_row_follows_the_arrow_keys_to_its_last_card_and_back()
    {
        var s = new StoreWorld(0);
        var row = s.Find("ThemeScroll");
        var start = row.Rect.AnchoredPosition.X;
        var focus = s.Engine.Input.KeyFocus;
        var visited = new List<string>();
        // Thirty presses are the limit, so that a focus that gets stuck ends in the assert below
        // and not in an endless loop.
        for (var i = 0; i < 30 && focus.Current?.GameObject.Name != "skin_summer_preview_button"; i++)
        {
            Press(s, Key.Right);
            if (focus.Current != null) visited.Add(focus.Current.GameObject.Name);
        }
        Assert.Equal("skin_summer_preview_button", focus.Current?.GameObject.Name);
        Assert.Contains("skin_fusion_preview_button", visited);
        var end = row.Rect.AnchoredPosition.X;
        Assert.True(end < start - 3000, $"the row stands at {end}");

        for (var i = 0; i < 30 && focus.Current?.GameObject.Name != "skin_dark_preview_button"; i++) Press(s, Key.Left);
        Assert.Equal("skin_dark_preview_button", focus.Current?.GameObject.Name);
        Assert.True(row.Rect.AnchoredPosition.X > end + 3000, $"the row stands at {row.Rect.AnchoredPosition.X}");
    }

    [Fact]
    public void The_row_follows_a_drag_and_the_wheel_and_settles_on_a_card()
    {
        var s = new StoreWorld(0);
        var row = s.Find("ThemeScroll");
        var start = row.Rect.AnchoredPosition.X;
        var input = s.Engine.Input;
        var at = UiLayout.WorldCenter(s.Find("theme_scroll_view"));
        input.PointerMove(at);
        input.PointerDown(at);
        for (var i = 1; i <= 20; i++)
        {
            input.PointerMove(at - new Vector2(40 * i, 0));
            s.Frames(1);
        }
        // Twenty steps of 40 take the pointer 800 to the left; the row is expected 776 from its
        // start, within 30.
        Assert.Equal(start - 800 + 24, row.Rect.AnchoredPosition.X, 30f);
        input.PointerUp(at - new Vector2(800, 0));
        s.Wait(1.5);
        var settled = row.Rect.AnchoredPosition.X;
        var view = s.Find("ThemeScroll").Parent!.GetComponent<ScrollView>()!;
        // Once settled, the row must stand where centring the current item puts it, to three
        // decimals.
        Assert.Equal(view.NormalizedPosition, NormalizedOf(view, view.CurrentItem), 3);

        input.Wheel(at, -1);
        s.Wait(1.5);
        Assert.True(row.Rect.AnchoredPosition.X < settled - 400, $"{row.Rect.AnchoredPosition.X} after the wheel, {settled} before");
    }

    /// <summary>Where the view stands when an item is in its middle.</summary>
    private static float NormalizedOf(ScrollView view, int item)
    {
        var content = view.Content!;
        var card = content.Children[item];
        // The range is how far the row can travel. With content 3000 wide and a view of 1000 it is
        // 2000: a centre at 1500 gives (1500 - 500) / 2000 = 0.5, and one at 300 gives -0.1,
        // clamped to 0, because the row cannot scroll past its end to centre that card.
        var range = content.Rect.SizeDelta.X - view.ViewWidth;
        var centre = card.Rect.AnchoredPosition.X + card.Rect.SizeDelta.X / 2;
        return Math.Clamp((centre - view.ViewWidth / 2) / range, 0, 1);
    }

    private static void Press(StoreWorld s, Key key)
    {
        s.Engine.Input.KeyPressed(key);
        // The wait gives the row time to follow the focus before the next key or reading.
        s.Wait(0.6);
    }

    [Fact]
    public void The_back_key_closes_previews_and_the_extras_but_not_the_crash_about_panel()
    {
        var s = new StoreWorld(0);
        s.Store.ViewFusionSkin();
        s.Store.ShowCodeCharmAbout();
        s.Store.ShowGameCrashAbout();

        s.Back();

        Assert.False(s.ShownOnItsPage("store_ui"));
        Assert.False(s.ShownOnItsPage("skin_fusion_preview"));
        Assert.False(s.ShownOnItsPage("about_charm_c_item"));
        // ShownOnItsPage reads the panel's own switch, not its parents', so this panel still
        // counts as shown inside the closed store.
        Assert.True(s.ShownOnItsPage("about_panel_game_crash"));
    }

    [Fact]
    public void Opening_a_preview_again_restarts_its_show_animation()
    {
        var s = new StoreWorld(0);
        s.Press("skin_sky_preview_button");
        s.Wait(1);
        var show = s.Get<ShowAnimation>("skin_sky_preview");
        // The first showing must have ended, or the check after ViewSkySkin would pass without a
        // restart.
        Assert.False(show.Playing);

        s.Store.ViewSkySkin();

        Assert.True(show.Playing);
        Assert.True(s.ShownOnItsPage("skin_sky_preview"));
    }

    [Fact]
    public void A_preview_closes_with_its_own_control()
    {
        var s = new StoreWorld(0);
        s.Press("skin_teal_preview_button");
        s.Press("skin_teal_preview_close");
        Assert.False(s.ShownOnItsPage("skin_teal_preview"));
        s.Press("ShowMusicAboutButton");
        s.Press("about_music_item_close");
        Assert.False(s.ShownOnItsPage("about_music_item"));
    }
}
