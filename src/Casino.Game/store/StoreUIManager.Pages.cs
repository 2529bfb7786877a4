/*
 * Shows one store category page at a time and opens or closes the panels over it. A tab press goes
 * through OpenPage, which resets the rows, switches the pages and marks the tab, and the press
 * method then hides what was left open on that page. The lower-case scroll fields hold whole
 * pages, while ThemeScroll, GameScroll and MiscScroll hold the wide row content that moves inside
 * them. Widgets may be null, so a store built without them passes through most of these steps
 * unchanged. Keyboard focus scrolls the shown row through FollowFocus, which remembers the last
 * card's index in focusCard.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>The three category pages and their tabs, the rows' start positions, the theme previews
/// and the about panels.</summary>
public sealed partial class StoreUIManager
{
    /// <summary>
    /// Resets all three rows, shown or hidden, so a page starts at its first card whichever way it
    /// was scrolled before.
    /// </summary>
    public void SnapToOriginalPos()
    {
        SetRow(ThemeScroll, SCROLL_CAT_THEME_SNAP_POS);
        SetRow(GameScroll, SCROLL_CAT_GAMES_SNAP_POS);
        SetRow(MiscScroll, SCROLL_CAT_MISC_SNAP_POS);
    }

    private static void SetRow(Image? row, float x) => row?.GameObject.Rect.AnchoredPosition = new Vector2(x, 0);

    public void CategoryThemeButtonPressed()
    {
        OpenPage(theme_scroll, theme_cat_button);
        // Panels are children of the page, so hiding the page leaves their own active state set;
        // without this an open preview would return with its page.
        foreach (var skin in Skins.ForSale)
        {
            var w = Card(skin.Id);
            Hide(w.Preview);
            Hide(w.Bought);
        }
    }

    public void CategoryGamesButtonPressed()
    {
        OpenPage(game_scroll, game_cat_button);
        Hide(anim_bought_game_crash);
        Hide(about_panel_game_crash);
    }

    public void CategoryMiscButtonPressed()
    {
        OpenPage(misc_scroll, misc_cat_button);
        Hide(anim_price_charm);
        Hide(anim_price_charm_r);
        Hide(anim_price_music);
        Hide(about_charm_item);
        Hide(about_charm_c_item);
        Hide(about_charm_r_item);
        Hide(about_music_item);
        Hide(about_music2_item);
        Hide(about_achieve_pack_1_item);
    }

    private void OpenPage(GameObject? page, Button? tab)
    {
        Tap();
        SnapToOriginalPos();
        // Exactly the page passed in stays active; the comparison is by reference, so the argument
        // must be one of these three fields.
        theme_scroll?.SetActive(page == theme_scroll);
        game_scroll?.SetActive(page == game_scroll);
        misc_scroll?.SetActive(page == misc_scroll);
        MarkTab(theme_cat_button, tab);
        MarkTab(game_cat_button, tab);
        MarkTab(misc_cat_button, tab);
    }

    private static void MarkTab(Button? button, Button? selected)
    {
        if (button == null) return;
        var image = button.GameObject.GetComponent<Image>();
        image?.Color = button == selected ? SelectedTab : UnselectedTab;
        // The selected tab can't be pressed again, which also keeps a press from resetting the row
        // being browsed.
        button.Interactable = button != selected;
    }

    /// <summary>
    /// Closes panels without a tap or any change to the page, the tabs or the row positions.
    /// </summary>
    public void HidePreviews()
    {
        foreach (var skin in Skins.ForSale) Hide(Card(skin.Id).Preview);
        Hide(about_charm_item);
        Hide(about_charm_r_item);
        Hide(about_charm_c_item);
        Hide(about_music_item);
        Hide(about_music2_item);
        Hide(about_achieve_pack_1_item);
    }

    public void ViewDarkSkin() => ViewSkin(SkinId.Dark);
    public void ViewDawnSkin() => ViewSkin(SkinId.Dawn);
    public void ViewSkySkin() => ViewSkin(SkinId.Sky);
    public void ViewTealSkin() => ViewSkin(SkinId.Teal);
    public void ViewFusionSkin() => ViewSkin(SkinId.Fusion);
    public void ViewSmoothieSkin() => ViewSkin(SkinId.Smoothie);
    public void ViewEmeraldSkin() => ViewSkin(SkinId.Emerald);
    public void ViewSummerSkin() => ViewSkin(SkinId.Summer);

    internal void ViewSkin(SkinId id) => Open(Card(id).Preview);

    public void ShowAdCharmAbout() => Open(about_charm_item);
    public void ShowRewardCharmAbout() => Open(about_charm_r_item);
    public void ShowCodeCharmAbout() => Open(about_charm_c_item);
    public void ShowMusicAbout() => Open(about_music_item);
    public void ShowMusic2About() => Open(about_music2_item);
    public void ShowAchievePack1About() => Open(about_achieve_pack_1_item);
    public void ShowGameCrashAbout() => Open(about_panel_game_crash);

    /// <summary>Opens a panel with its show animation, restarted if it was already open.</summary>
    private void Open(Image? panel)
    {
        Tap();
        if (panel != null) Ui.Replay(panel.GameObject);
    }

    /// <summary>The close control of a preview or about panel.</summary>
    public void ClosePanel(Image? panel)
    {
        Tap();
        Hide(panel);
    }

    /// <summary>Writes where each row's content stands, for finding the start positions.</summary>
    public void ScrollPositionDebug()
    {
        Engine.Log.Line(RowLine("THEME ANCPOS", ThemeScroll) + " " + RowLine("MISC ANCPOS", MiscScroll) + " " + RowLine("GAMES ANCPOS", GameScroll));
    }

    private static string RowLine(string label, Image? row)
    {
        // A missing row reads as zero, so its text is "(0.0, 0.0)", written twice after the label
        // like any other.
        var p = row?.GameObject.Rect.AnchoredPosition ?? Vector2.Zero;
        var text = "(" + p.X.ToString("0.0", CultureInfo.InvariantCulture) + ", " + p.Y.ToString("0.0", CultureInfo.InvariantCulture) + ")";
        return label + " " + text + " " + text;
    }

    /// <summary>The row follows the keyboard's focus (the arrow keys move it from control to control):
    /// moving right puts the focused card at the left edge so the next card comes within reach,
    /// moving left puts it at the right edge for the card before.</summary>
    private void FollowFocus(Component? focused)
    {
        var row = ShownRow();
        if (focused == null || row?.Content == null) return;
        // Climbs from the focused control to the card directly under the row; focus outside the
        // row, such as on a tab, ends at a null parent and scrolls nothing.
        var card = focused.GameObject;
        while (card.Parent != null && card.Parent != row.Content) card = card.Parent;
        if (card.Parent != row.Content) return;
        var index = IndexAmongShown(row.Content, card);
        var rect = card.Rect;
        // The card's left edge, whatever its pivot: at X 450 with pivot 0.5 and width 300 it is
        // 300.
        var left = rect.AnchoredPosition.X - rect.Pivot.X * rect.SizeDelta.X;
        // An equal index counts as moving right. Going from card 2 to card 1 takes the other
        // branch, which aligns the right edge plus padding with the view's right side.
        if (index >= focusCard) row.ScrollTo(left - StoreScene.RowPadding, 0);
        else row.ScrollTo(left + rect.SizeDelta.X + StoreScene.RowPadding, row.ViewWidth);
        focusCard = index;
    }

    /// <summary>
    /// Counts only active children before the child: with the first of three hidden, the third has
    /// index 1. Gives -1 for an object that isn't a direct child, which FollowFocus has already
    /// ruled out.
    /// </summary>
    private static int IndexAmongShown(GameObject content, GameObject child)
    {
        var n = 0;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == child) return n;
            if (children[i].ActiveSelf) n++;
        }
        return -1;
    }

    private ScrollView? ShownRow()
    {
        if (theme_scroll is { ActiveSelf: true }) return theme_scroll.GetComponentInChildren<ScrollView>();
        if (game_scroll is { ActiveSelf: true }) return game_scroll.GetComponentInChildren<ScrollView>();
        if (misc_scroll is { ActiveSelf: true }) return misc_scroll.GetComponentInChildren<ScrollView>();
        return null;
    }
}
