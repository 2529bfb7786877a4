using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>
/// The roulette's odds card: for each colour its chance (7 in 15 for red or black, 1 in 15 for the
/// green zero), what it pays and what it returns per credit staked (14 in 15, 93.3 %, and 10 in
/// 15, 66.7 %), the chosen colour's row lit, and what the stake pays if it wins. It follows the
/// stake and the colour as they change, and writes its texts only when one of them did.
/// </summary>
public sealed class RouletteOdds : Component
{
    public const int Segments = 15;

    /// <summary>The rows in the card's order: the colour's flag value, name, segments and payout.</summary>
    public static readonly (int Color, string Name, int Segments, int Payout)[] Rows =
    [
        (HistoryBoxColor.Red, "RED", 7, 2),
        (HistoryBoxColor.Black, "BLACK", 7, 2),
        (HistoryBoxColor.Green, "GREEN", 1, 10),
    ];

    public Image? odds_ui;
    public Button? ShowOddsButton;
    public Text? OddsStakeText;
    public readonly Image[] RowHighlights = new Image[Rows.Length];

    private int shownColor = -1;
    private double shownStake = double.NaN;

    /// <summary>The chance of a colour that covers this many of the fifteen segments.</summary>
    public static double Chance(int segments) => segments / (double)Segments;

    /// <summary>What a credit staked on the colour returns on average: chance times payout.</summary>
    public static double ExpectedReturn(int segments, int payout) => Chance(segments) * payout;

    protected override void OnFrame()
    {
        // Like every control of the bet panel, the "i" rests while the wheel turns.
        var spinning = GameData.isRouletteGameStarted;
        if (ShowOddsButton != null && ShowOddsButton.Interactable == spinning) ShowOddsButton.Interactable = !spinning;
        if (odds_ui == null || !odds_ui.GameObject.ActiveSelf) return;
        var color = GameData.red_enabled ? HistoryBoxColor.Red : GameData.black_enabled ? HistoryBoxColor.Black
            : GameData.green_enabled ? HistoryBoxColor.Green : 0;
        var stake = GameData.total_bet;
        if (color == shownColor && stake == shownStake) return;
        shownColor = color;
        shownStake = stake;
        for (var i = 0; i < Rows.Length; i++) RowHighlights[i].Enabled = Rows[i].Color == color;
        OddsStakeText?.Content = StakeLine(color, stake);
    }

    /// <summary>"Your 100 on RED pays 200 if it comes up." for a colour and a stake.</summary>
    public static string StakeLine(int color, double stake)
    {
        foreach (var row in Rows)
        {
            if (row.Color != color) continue;
            return stake > 0
                ? $"Your {Credits.Whole(stake)} on {row.Name} pays {Credits.Whole(stake * row.Payout)} if it comes up."
                : $"A win on {row.Name} pays {row.Payout} times the stake.";
        }
        return "Choose a colour and a stake to see what a win pays.";
    }

    public static void Build(GameObject safeArea, GameObject stakePanel, Vector2 cardPosition, Vector2 cardSize)
    {
        var parts = OddsCard.Build(safeArea, cardPosition, cardSize, stakePanel, Anchor.Right, new Vector2(-20, 0), 76);
        var odds = parts.Toggle.GameObject.AddComponent<RouletteOdds>();
        odds.odds_ui = parts.Card;
        odds.ShowOddsButton = parts.Toggle;
        var c = parts.Content;
        var columns = new[] { ("", 0f, 250f), ("CHANCE", 250f, 310f), ("PAYS", 560f, 140f), ("RETURN", 700f, 188f) };
        foreach (var (caption, x, w) in columns)
        {
            Ui.Label(c, "odds_head_" + (caption.Length == 0 ? "colour" : caption.ToLowerInvariant()), caption,
                new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.TopLeft, At = new(x, 0), Size = new(w, 44),
                    Align = x == 0 ? TextAlign.Left : TextAlign.Center });
        }
        const float rowH = 96;
        for (var i = 0; i < Rows.Length; i++)
        {
            var (color, name, segments, payout) = Rows[i];
            var y = -56 - i * (rowH + 10);
            var row = Ui.Picture(c, $"odds_row_{name.ToLowerInvariant()}", Look.Card,
                new() { Tint = new Color(255, 206, 84, 60), Anchor = Anchor.TopLeft, At = new(-16, y), Size = new(cardSize.X - 96 + 32, rowH) });
            row.Enabled = false;
            odds.RowHighlights[i] = row;
            ColorMark.Add(c, $"odds_mark_{name.ToLowerInvariant()}", color, Anchor.TopLeft, new Vector2(0, y - 26), 44);
            Ui.Label(c, $"odds_{name.ToLowerInvariant()}_name", name,
                new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(60, y - 10), Size = new(190, 76), Align = TextAlign.Left });
            Ui.Label(c, $"odds_{name.ToLowerInvariant()}_chance", $"{segments} in {Segments}  ({OddsCard.Percent(Chance(segments))})",
                new() { Font = Look.Small, Anchor = Anchor.TopLeft, At = new(250, y - 10), Size = new(310, 76) });
            Ui.Label(c, $"odds_{name.ToLowerInvariant()}_pays", $"x{payout}",
                new() { Font = Look.Body, Ink = Look.Gold, Anchor = Anchor.TopLeft, At = new(560, y - 10), Size = new(140, 76) });
            Ui.Label(c, $"odds_{name.ToLowerInvariant()}_return", OddsCard.Percent(ExpectedReturn(segments, payout)),
                new() { Font = Look.Small, Anchor = Anchor.TopLeft, At = new(700, y - 10), Size = new(188, 76) });
        }
        var stake = Ui.Label(c, "OddsStakeText", "",
            new() { Font = Look.Small, Anchor = Anchor.TopLeft, At = new(0, -56 - 3 * (rowH + 10) - 16), Size = new(cardSize.X - 96, 100),
                Align = TextAlign.Left });
        stake.Wrap = true;
        odds.OddsStakeText = stake;
    }
}
