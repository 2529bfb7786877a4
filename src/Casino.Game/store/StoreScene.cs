using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Store;

/// <summary>The store panel's content: the balance, the three category tabs, a scrolling row of
/// item cards per category, and the previews and about panels over them.</summary>
public static class StoreScene
{
    public const float TopBar = 112;
    public const float TabsY = -150;
    public const float PagesTop = 272;

    /// <summary>Card spacing and the rows' end padding; each row is as wide as twice its start
    /// position, so the start position shows its first card at the left edge.</summary>
    public const float CardGap = 24;
    public const float RowPadding = 12 + Look.Margin;

    public static StoreUIManager Build(GameObject content, SFXManager? sfx, AchievementsManager? achievements, IStoreHost host)
    {
        // The cards fill the panel, so its watermark would only show between them.
        content.FindChild("store_ui_mark")?.SetActive(false);
        var store = new GameObject(nameof(StoreUIManager), content).AddComponent<StoreUIManager>();
        store.sfx = sfx;
        store.Achievement = achievements;
        store.menuui = host;

        BuildBalance(content, store);
        BuildTabs(content, store);
        var pages = new GameObject("store_pages", content);
        pages.Rect.Stretch(0, 0, 0, PagesTop);
        store.theme_scroll = Page(pages, "theme_scroll", "ThemeScroll", StoreUIManager.SCROLL_CAT_THEME_SNAP_POS, out var themes);
        store.game_scroll = Page(pages, "game_scroll", "GameScroll", StoreUIManager.SCROLL_CAT_GAMES_SNAP_POS, out var games);
        store.misc_scroll = Page(pages, "misc_scroll", "MiscScroll", StoreUIManager.SCROLL_CAT_MISC_SNAP_POS, out var misc);
        store.ThemeScroll = themes;
        store.GameScroll = games;
        store.MiscScroll = misc;
        store.game_scroll.SetActive(false);
        store.misc_scroll.SetActive(false);

        ThemeCards.Build(themes.GameObject, CardWidth(StoreUIManager.SCROLL_CAT_THEME_SNAP_POS, Skins.Count), store, Overlays(store.theme_scroll));
        GameCards.Build(games.GameObject, CardWidth(StoreUIManager.SCROLL_CAT_GAMES_SNAP_POS, GameCards.Count), store, Overlays(store.game_scroll));
        ExtraCards.Build(misc.GameObject, CardWidth(StoreUIManager.SCROLL_CAT_MISC_SNAP_POS, ExtraCards.Count), store, Overlays(store.misc_scroll));
        foreach (var row in new[] { themes, games, misc }) FitCards(row.GameObject, pages);
        return store;
    }

    /// <summary>Where a page's previews and about panels open: over its row, below the balance and
    /// the tabs, which stay in sight and in reach.</summary>
    private static GameObject Overlays(GameObject page)
    {
        var overlays = Ui.Group(page, page.Name + "_overlays");
        overlays.Rect.Stretch(-Look.Margin, -Look.Margin, -Look.Margin, 0);
        return overlays;
    }

    /// <summary>Every card of a row keeps a small margin above and below within the pages' height.</summary>
    private static void FitCards(GameObject row, GameObject pages)
    {
        foreach (var card in row.Children) card.AddComponent(new ShrinkToFit { Space = pages, NaturalHeight = StoreCard.Height + 2 * CardMargin });
    }

    private const float CardMargin = 16;

    /// <summary>The width of each of <paramref name="cards"/> cards filling a row that starts at
    /// <paramref name="startPosition"/>.</summary>
    public static float CardWidth(float startPosition, int cards) =>
        (2 * startPosition - 2 * RowPadding - (cards - 1) * CardGap) / cards;

    private static void BuildBalance(GameObject content, StoreUIManager store)
    {
        var pill = Ui.Picture(content, "store_balance", HouseArt.Pill,
            new() { Tint = PlateTints.NightPanelPill, Anchor = Anchor.Top, At = new(0, -6), Size = new(760, TopBar) });
        Ui.Picture(pill.GameObject, "store_balance_coin", HouseArt.Coin,
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(22, 0), Size = new(80, 80) });
        var balance = Ui.Label(pill.GameObject, "store_balance_text", "",
            new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(118, 0), Size = new(400, 96), Align = TextAlign.Left });
        balance.GameObject.AddComponent<ShownBalance>();
        var minus = Ui.Label(pill.GameObject, "balance_minus_text", "",
            new() { Font = Look.Body, Ink = Look.Lose, Anchor = Anchor.Right, At = new(-24, 0), Size = new(220, 80),
                Align = TextAlign.Right }).Shows(ShowKind.RiseAndFade, 1.3f, 30).Hidden();
        minus.Shadow = true;
        store.balance_minus_text = minus;
    }

    private static void BuildTabs(GameObject content, StoreUIManager store)
    {
        store.theme_cat_button = Tab(content, "theme_cat_button", "THEMES", GlyphKind.Palette, -330, store.CategoryThemeButtonPressed);
        store.game_cat_button = Tab(content, "game_cat_button", "GAMES", GlyphKind.Rocket, 0, store.CategoryGamesButtonPressed);
        store.misc_cat_button = Tab(content, "misc_cat_button", "EXTRAS", GlyphKind.Charm, 330, store.CategoryMiscButtonPressed);
        // The layout opens on the themes page with its tab marked.
        store.theme_cat_button.GameObject.GetComponent<Image>()!.Color = StoreUIManager.SelectedTab;
        store.theme_cat_button.Interactable = false;
        TabRow.On(content, store.theme_cat_button, store.game_cat_button, store.misc_cat_button);
    }

    private static Button Tab(GameObject content, string name, string label, GlyphKind glyph, float x, Action press)
    {
        var tab = Ui.Button(content, name,
            new() { Tint = StoreUIManager.UnselectedTab, Anchor = Anchor.Top, At = new(x, TabsY), Size = new(306, 104), Face = StoreArt.TabFace });
        // The tab in use cannot be pressed; its colour, not a dimmed face, says so.
        tab.DisabledTint = Color.White;
        tab.Click += press;
        var plate = new GameObject(name + "_plate", tab.GameObject);
        plate.Rect.Stretch(6, 6, 6, 6);
        plate.AddComponent(new Image { Sprite = StoreArt.TabPlate, Color = Color.White });
        Ui.Picture(tab.GameObject, name + "_icon", Look.Icon(glyph),
            new() { Tint = Look.Ink, Anchor = Anchor.Left, At = new(30, 0), Size = new(48, 48) });
        Ui.Label(tab.GameObject, name + "_text", label, new() { Font = Look.Small, At = new(26, 0), Size = new(210, 80) });
        return tab;
    }

    /// <summary>A category page: a snapping row whose content is centred on the page's left edge.</summary>
    private static GameObject Page(GameObject pages, string name, string rowName, float start, out Image row)
    {
        var page = Ui.Group(pages, name);
        var view = Ui.Group(page, name + "_view");
        view.Rect.Stretch(-Look.Margin, 0, -Look.Margin, 0);
        var content = new GameObject(rowName, view);
        content.Rect.SizeDelta = new Vector2(2 * start, 0);
        row = content.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        content.AddComponent(new HorizontalLayout { Spacing = CardGap, PaddingLeft = RowPadding, PaddingRight = RowPadding });
        view.AddComponent(new ScrollView { Content = content, ContentPivot = 0.5f });
        return page;
    }
}
