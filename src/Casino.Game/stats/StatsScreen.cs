/*
 * Creates the widgets of the statistics screen once and hands those that change later to the
 * fields of a StatsUIManager, which it returns. Build makes the manager first, because the tabs
 * need its methods as click handlers, then the two pages and their contents, and last picks the
 * page to show. The numbers written here are only starting values: StatsUIManager.UpdateData puts
 * in the saved ones and has the charts drawn. Widget helpers such as BarCard, GameCard and Tile
 * return what the manager must reach, while fixed captions stay unreferenced.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Stats;

/// <summary>Builds the statistics screen in the menu's statistics panel: two tabs over two pages,
/// the bar cards (the three games' side by side), and the totals with the balance and crash charts.</summary>
public static class StatsScreen
{
    /// <summary>The width a capital of the legend takes at the least text size.</summary>
    private const float LegendLetter = 23;

    public const float Width = 984;
    /// <summary>
    /// The height the pages leave free above them for the tab bar.
    /// </summary>
    private const float PageTop = 150;
    /// <summary>
    /// Shared by the full-width cards, the row of games and the cards inside it, so the row is
    /// exactly as high as its cards.
    /// </summary>
    private const float CardHeight = 300;
    /// <summary>
    /// Given both to the plot's rect and to BalanceChart.Build, so that the chart draws to the size
    /// its object really has. CrashPlot is used in the same way.
    /// </summary>
    public static readonly Vector2 BalancePlot = new(860, 350);
    /// <summary>
    /// The crash chart takes 150 of the 900 for its guide labels. The other 750 give a slot of 25
    /// for each bar up to thirty games, and 7.5 at a full hundred.
    /// </summary>
    public static readonly Vector2 CrashPlot = new(900, 330);


    /// <summary>
    /// Expects the menu's panel as content. The caller still has to run UpdateData on the result
    /// before the screen shows saved figures.
    /// </summary>
    public static StatsUIManager Build(GameObject content, SFXManager? sfx, StoreUIManager? store)
    {
        // The screen fills the panel: the panel's faint emblem would only show through the cards.
        content.FindChild("stats_ui_mark")?.SetActive(false);
        var ui = new GameObject(nameof(StatsUIManager), content).AddComponent<StatsUIManager>();
        ui.sfx = sfx;
        // UpdateData asks the store to recount its purchases before it reads the unlocked total;
        // with null here that recount is skipped and the saved total is shown as it stands.
        ui.Store = store;
        var fit = PanelShell.Fitted(content, "stats_screen");
        BuildTabs(fit, ui);
        ui.StatsOverviewPage = Page(fit, "StatsOverviewPage");
        ui.StatsHistoryPage = Page(fit, "StatsHistoryPage");
        BuildOverview(ui.StatsOverviewPage, ui);
        BuildHistory(ui.StatsHistoryPage, ui);
        // The opening button belongs to the overview page and goes away with it, but the panel
        // hangs on the fitted screen, so it isn't tied to either page. The list is kept alive by
        // its own object, so the result isn't needed here.
        FairPlayList.Build(fit, ui.StatsOverviewPage, sfx);
        // Comes last because it uses the pages and tab buttons made above: it turns one page on,
        // the other off, and marks the tab. Without a tap it plays no sound while the screen is
        // being built.
        ui.ShowPage(overview: true, tap: false);
        return ui;
    }

    /// <summary>
    /// The handlers are bound before the pages exist. That works because ShowPage reads the page
    /// fields when a tab is pressed, not when it is wired.
    /// </summary>
    private static void BuildTabs(GameObject parent, StatsUIManager ui) =>
        (ui.StatsOverviewButton, ui.StatsHistoryButton) = ScreenParts.Tabs(parent, "stats_tab_bar", new Vector2(0, -6), Width,
            ("StatsOverviewButton", "OVERVIEW", ui.ShowStatsOverview), ("StatsHistoryButton", "HISTORY", ui.ShowStatsHistory));

    private static GameObject Page(GameObject parent, string name)
    {
        var page = new GameObject(name, parent);
        page.Rect.Stretch(0, 0, 0, PageTop);
        return page;
    }

    /// <summary>
    /// The position counts from the parent's top middle. Cards that go into a layout pass zero,
    /// since the layout places them.
    /// </summary>
    private static Image Plated(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var plate = Ui.Picture(parent, name, ScreenParts.Plate,
            new() { Tint = ScreenParts.PlateTint, Anchor = Anchor.Top, At = position, Size = size });
        return plate;
    }

    private static void BuildOverview(GameObject page, StatsUIManager ui)
    {
        var column = new GameObject("StatsCardColumn", page);
        column.Rect.Stretch();
        // StatsUIManager.ArrangeCards looks for this layout on StatsCardColumn and runs it after
        // cards are shown or hidden, so the two must stay on the same object.
        column.AddComponent(new VerticalLayout { Spacing = StatsUIManager.CardGap });
        ui.StatsCardColumn = column;

        var all = BarCard(column, "TotalGameWinsSlider", "TGWSliderFill", "ALL GAMES", "TotalGameWinsText", "TGWNameText",
            "TotalGamesText", "TGNameText", "GAMES PLAYED", "TotalWinRateText");
        (ui.TotalGameWinsSlider, ui.TGWSliderFill, ui.TotalGameWinsText, ui.TGWNameText, ui.TotalGamesText, ui.TGNameText, ui.TotalWinRateText) = all;
        // The three games' cards stand side by side in one row, shown once every game is reachable.
        var games = new GameObject("StatsGamesRow", column);
        // The vertical layout needs a size for the row itself. Three cards of 312 with two gaps of
        // 24 fill the 984 exactly.
        games.Rect.SizeDelta = new Vector2(Width, CardHeight);
        games.AddComponent(new HorizontalLayout { Spacing = StatsUIManager.CardGap });
        // CheckIfCrashPurchased switches the row as well as its three sliders, so no empty row
        // keeps a place in the column before the crash game is owned.
        ui.StatsGamesRow = games;
        var roulette = GameCard(games, "TotalRouletteWinsSlider", "TRWSliderFill", "ROULETTE", "TotalRouletteWinsText", "TRWNameText",
            "TotalRouletteGamesText", "TRNameText", "RouletteWinRateText");
        (ui.TotalRouletteWinsSlider, ui.TRWSliderFill, ui.TotalRouletteWinsText, ui.TRWNameText, ui.TotalRouletteGamesText, ui.TRNameText,
            ui.RouletteWinRateText) = roulette;
        var crash = GameCard(games, "TotalCrashWinsSlider", "TCWSliderFill", "CRASH", "TotalCrashWinsText", "TCWNameText",
            "TotalCrashGamesText", "TCNameText", "CrashWinRateText");
        (ui.TotalCrashWinsSlider, ui.TCWSliderFill, ui.TotalCrashWinsText, ui.TCWNameText, ui.TotalCrashGamesText, ui.TCNameText,
            ui.CrashWinRateText) = crash;
        var coinflip = GameCard(games, "TotalCoinflipWinsSlider", "TCFWSliderFill", "COINFLIP", "TotalCoinflipWinsText", "TCFWNameText",
            "TotalCoinflipGamesText", "TCFNameText", "CoinflipWinRateText");
        (ui.TotalCoinflipWinsSlider, ui.TCFWSliderFill, ui.TotalCoinflipWinsText, ui.TCFWNameText, ui.TotalCoinflipGamesText, ui.TCFNameText,
            ui.CoinflipWinRateText) = coinflip;

        // Borrows the game card's shape for a count out of a fixed total. The manager's Fill never
        // runs on this card, so what differs from a game card is set here once.
        var store = BarCard(column, "StoreStatsSlider", "StoreStatsSliderFill", "STORE ITEMS", "TotalUnlockedStoreItemsText", "StoreUnlockedLabel",
            "TotalStoreItemsText", "StoreTotalLabel", "IN THE STORE", "StoreStatsRate");
        // UpdateData sets only this slider's value, so its maximum has to be right from the start.
        store.Slider.MaxValue = StatsUIManager.StoreItems;
        store.Games.Content = StatsUIManager.StoreItems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        store.WinsLabel.Content = "UNLOCKED";
        store.WinsLabel.Color = Look.InkSoft;
        store.Fill.Color = Look.BarFill;
        // A share of items unlocked is not a win rate, so the percent text is hidden.
        store.Rate.GameObject.SetActive(false);
        ui.StoreStatsSlider = store.Slider;
        // The wins number serves as the unlocked count and the games number as the store's total.
        ui.TotalUnlockedStoreItemsText = store.Wins;
        ui.TotalStoreItemsText = store.Games;
    }

    private readonly record struct BarWidgets(Slider Slider, Image Fill, Text Wins, Text WinsLabel, Text Games, Text GamesLabel, Text Rate)
    {
        /// <summary>
        /// Keeps the order of the record's fields. Five of the seven are Text, so the compiler
        /// won't notice two swapped names in a caller's assignment list; the wins would simply land
        /// in the wrong widget.
        /// </summary>
        public void Deconstruct(out Slider? slider, out Image? fill, out Text? wins, out Text? winsLabel, out Text? games, out Text? gamesLabel, out Text? rate) =>
            (slider, fill, wins, winsLabel, games, gamesLabel, rate) = (Slider, Fill, Wins, WinsLabel, Games, GamesLabel, Rate);
    }

    /// <summary>One bar's card: the slider is the card itself, so hiding it hides its numbers too.</summary>
    private static BarWidgets BarCard(GameObject column, string sliderName, string fillName, string title, string winsName, string winsLabelName,
        string gamesName, string gamesLabelName, string gamesLabel, string rateName)
    {
        // The plate carries the slider's name, and the Slider component is added to it further
        // down.
        var card = Plated(column, sliderName, Vector2.Zero, new Vector2(Width, CardHeight)).GameObject;
        Ui.Label(card, sliderName + "_title", title,
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -24), Size = new(520, 60), Align = TextAlign.Left });
        var rate = Ui.Label(card, rateName, "0.00%",
            new() { Font = Look.Heading, Anchor = Anchor.TopRight, At = new(-40, -16), Size = new(360, 76), Align = TextAlign.Right });
        var wins = Ui.Label(card, winsName, "0",
            new() { Font = 76, Anchor = Anchor.TopLeft, At = new(40, -92), Size = new(320, 90), Align = TextAlign.Left });
        // Has no ink of its own: Fill colours it together with the wins number and the rate, and
        // the store card sets its own colour.
        var winsLabel = Ui.Label(card, winsLabelName, "WINS",
            new() { Font = Look.Tiny, Anchor = Anchor.TopLeft, At = new(40, -184), Size = new(320, 40), Align = TextAlign.Left });
        var games = Ui.Label(card, gamesName, "0",
            new() { Font = 76, Anchor = Anchor.TopLeft, At = new(400, -92), Size = new(320, 90), Align = TextAlign.Left });
        // The label belongs to its number: when the number goes, so does the label.
        var gamesName2 = Ui.Label(games.GameObject, gamesLabelName, gamesLabel,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, -92), Size = new(320, 40), Align = TextAlign.Left });
        var track = Ui.Picture(card, sliderName + "_track", Look.Bar,
            new() { Tint = Look.BarBack, Anchor = Anchor.Bottom, At = new(0, 34), Size = new(Width - 80, 34) });
        // The fill lies inside the track while the slider sits on the card, so the slider is given
        // the fill object explicitly.
        var fill = new GameObject(fillName, track.GameObject);
        var fillImage = fill.AddComponent(new Image { Sprite = Look.Bar, Color = StatsUIManager.Below });
        // A range of 0 stands for no games played. Fill later sets the maximum to the games and
        // the value to the wins.
        var slider = card.AddComponent(new Slider { Fill = fill, MaxValue = 0 });
        return new BarWidgets(slider, fillImage, wins, winsLabel, games, gamesName2, rate);
    }

    /// <summary>A game's card in the row of three: its name and rate over its wins and games, and the bar.</summary>
    private static BarWidgets GameCard(GameObject row, string sliderName, string fillName, string title, string winsName, string winsLabelName,
        string gamesName, string gamesLabelName, string rateName)
    {
        // (984 - 2 * 24) / 3 = 312, the width at which three cards and their gaps fill the row.
        var w = (Width - 2 * StatsUIManager.CardGap) / 3;
        var card = Plated(row, sliderName, Vector2.Zero, new Vector2(w, CardHeight)).GameObject;
        Ui.Label(card, sliderName + "_title", title,
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(28, -20), Size = new(w - 56, 50), Align = TextAlign.Left });
        var rate = Ui.Label(card, rateName, "0.00%",
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(28, -70), Size = new(w - 56, 60), Align = TextAlign.Left });
        // Wins and games split the space inside the 28 margins: (312 - 56) / 2 = 128 each, so the
        // games number starts at 156.
        var half = (w - 56) / 2;
        var wins = Ui.Label(card, winsName, "0",
            new() { Font = Look.Heading, Anchor = Anchor.TopLeft, At = new(28, -132), Size = new(half, 72), Align = TextAlign.Left });
        var winsLabel = Ui.Label(card, winsLabelName, "WINS",
            new() { Font = Look.Tiny, Anchor = Anchor.TopLeft, At = new(28, -204), Size = new(half, 40), Align = TextAlign.Left });
        var games = Ui.Label(card, gamesName, "0",
            new() { Font = Look.Heading, Anchor = Anchor.TopLeft, At = new(28 + half, -132), Size = new(half, 72), Align = TextAlign.Left });
        // A child of the games number, so it disappears with it when Fill hides that number. Its
        // 72 below the number's top at 132 puts it at 204, level with the WINS label.
        var gamesLabel = Ui.Label(games.GameObject, gamesLabelName, "PLAYED",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, -72), Size = new(half, 40), Align = TextAlign.Left });
        var track = Ui.Picture(card, sliderName + "_track", Look.Bar,
            new() { Tint = Look.BarBack, Anchor = Anchor.Bottom, At = new(0, 16), Size = new(w - 56, 28) });
        var fill = new GameObject(fillName, track.GameObject);
        var fillImage = fill.AddComponent(new Image { Sprite = Look.Bar, Color = StatsUIManager.Below });
        var slider = card.AddComponent(new Slider { Fill = fill, MaxValue = 0 });
        return new BarWidgets(slider, fillImage, wins, winsLabel, games, gamesLabel, rate);
    }

    private static void BuildHistory(GameObject page, StatsUIManager ui)
    {
        // The row height must match the 124 that Tile gives its plates, or the rows drift apart or
        // overlap.
        const float row = 124, gap = 16;
        // Three tiles and two gaps fill the width: (984 - 32) / 3 is about 317.3. Tile positions
        // count from the middle, so the outer tiles sit one width and one gap to either side.
        var third = (Width - 2 * gap) / 3;
        // Two tiles and one gap: (984 - 16) / 2 = 484, with centres 250 left and right of the
        // middle, so the outer edges line up with the row above.
        var half = (Width - gap) / 2;
        ui.TotalEarnedText = Tile(page, "TotalEarnedText", "CREDITS EARNED", -(third + gap), 0, third, Look.Win);
        ui.TotalLostText = Tile(page, "TotalLostText", "CREDITS LOST", 0, 0, third, Look.Lose);
        ui.TotalRewardsText = Tile(page, "TotalRewardsText", "FROM REWARDS", third + gap, 0, third, Look.Gold);
        ui.TotalSpentText = Tile(page, "TotalSpentText", "CREDITS SPENT", -(half + gap) / 2, -(row + gap), half, Look.Ink);
        ui.HighestCrashText = Tile(page, "HighestCrashText", "HIGHEST CRASH", (half + gap) / 2, -(row + gap), half, Look.Ink);

        // Below two rows of tiles and a little extra space: -2 * (124 + 16) - 8 = -288.
        var top = -2 * (row + gap) - 8;
        var balance = Plated(page, "BalanceChartCard", new Vector2(0, top), new Vector2(Width, 600)).GameObject;
        var plot = new GameObject("BalanceChartPlot", balance);
        // Hung by its top middle, 120 below the card's top. At 350 high it ends at 470, just above
        // the low label at 484.
        plot.Rect.Place(Anchor.Top, new Vector2(20, -120), BalancePlot, new Vector2(0.5f, 1));
        var chart = BalanceChart.Build(plot, BalancePlot);
        chart.TitleText = Ui.Label(balance, "BalanceChartTitle", "BALANCE",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -22), Size = new(700, 50), Align = TextAlign.Left });
        chart.HighText = Ui.Label(balance, "BalanceChartHigh", "",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -72), Size = new(400, 36), Align = TextAlign.Left });
        chart.LowText = Ui.Label(balance, "BalanceChartLow", "",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -484), Size = new(400, 36), Align = TextAlign.Left });
        chart.EmptyText = Ui.Label(balance, "BalanceChartEmpty", "Play, claim or collect to start your history",
            new() { Font = Look.Small, Ink = Look.InkDim, At = new(0, 10), Size = new(800, 60) });
        BuildLegend(balance);
        ui.BalanceHistoryChart = chart;

        // The 600 repeats the balance card's height and the 20 is the gap, so this card starts at
        // -288 - 620 = -908. A new height for the balance card must be changed here too.
        var crashCard = Plated(page, "CrashChartCard", new Vector2(0, top - 600 - 20), new Vector2(Width, 500)).GameObject;
        var crashPlot = new GameObject("CrashChartPlot", crashCard);
        crashPlot.Rect.Place(Anchor.Top, new Vector2(0, -130), CrashPlot, new Vector2(0.5f, 1));
        var crash = CrashPointsChart.Build(crashPlot, CrashPlot);
        crash.TitleText = Ui.Label(crashCard, "CrashChartTitle", "CRASH POINTS",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -22), Size = new(700, 50), Align = TextAlign.Left });
        crash.HighText = Ui.Label(crashCard, "CrashChartHigh", "",
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(40, -80), Size = new(300, 40), Align = TextAlign.Left });
        // Only a first text: UpdateHistory replaces it with the hint to unlock the game while the
        // crash game isn't owned, and Draw shows it only when there are no games.
        crash.EmptyText = Ui.Label(crashCard, "CrashChartEmpty", StatsUIManager.NoCrashGames,
            new() { Font = Look.Small, Ink = Look.InkDim, At = new(0, -20), Size = new(800, 60) });
        ui.CrashPointsHistoryChart = crash;
    }

    /// <summary>
    /// Returns the number's text, which the manager rewrites; the caption never changes. The name
    /// goes to the number, and the plate and caption get it with a suffix.
    /// </summary>
    private static Text Tile(GameObject page, string name, string label, float x, float y, float width, Color color)
    {
        var tile = Plated(page, name + "_tile", new Vector2(x, y), new Vector2(width, 124)).GameObject;
        Ui.Label(tile, name + "_label", label,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -14), Size = new(width - 24, 36) });
        return Ui.Label(tile, name, "0",
            new() { Font = Look.Heading, Ink = color, Anchor = Anchor.Bottom, At = new(0, 12), Size = new(width - 24, 70) });
    }

    private static void BuildLegend(GameObject card)
    {
        // Two centred rows, so every kind keeps the least text size across the card.
        var kinds = ChartKinds.All;
        // Rounds up, so an odd count puts the extra kind in the first row: seven kinds make rows
        // of four and three.
        var perRow = (kinds.Length + 1) / 2;
        for (var r = 0; r < 2; r++)
        {
            var row = new GameObject(r == 0 ? "BalanceChartLegend" : "BalanceChartLegend2", card);
            // Starts with no width and a centred pivot, so that as FitWidth widens the row to its
            // items it grows evenly to both sides. The first row stands 50 above the card's
            // bottom, the second 8.
            row.Rect.Place(Anchor.Bottom, new Vector2(0, r == 0 ? 50 : 8), new Vector2(0, 40), new Vector2(0.5f, 0));
            row.AddComponent(new HorizontalLayout { Spacing = 22, FitWidth = true });
            // The upper bound is cut to the number of kinds, since the second row may be one
            // short.
            for (var k = r * perRow; k < Math.Min(kinds.Length, (r + 1) * perRow); k++)
            {
                var kind = kinds[k];
                var word = ChartKinds.Word(kind);
                var item = new GameObject("legend_" + word, row);
                // The width is reckoned from the letter count, not measured: a five letter word
                // gets 36 + 5 * 23 = 151. The text box starts at 30, past the dot, and runs 4
                // beyond the item, well within the spacing of 22.
                item.Rect.SizeDelta = new Vector2(36 + word.Length * LegendLetter, 40);
                Ui.Picture(item, "legend_dot_" + word, Look.Circle,
                    new() { Tint = ChartKinds.Of(kind), Anchor = Anchor.Left, At = new(0, 0), Size = new(22, 22) });
                Ui.Label(item, "legend_text_" + word, word,
                    new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(30, 0), Size = new(word.Length * LegendLetter + 10, 40),
                        Align = TextAlign.Left });
            }
        }
    }
}
