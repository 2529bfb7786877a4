using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

/// <summary>The coinflip's odds card: each face comes up 1 in 2 and pays x1.95, so a credit staked
/// returns 97.5 %; the chosen face's row is lit, with what the stake pays if it wins. It follows the
/// stake and the face as they change, and writes its texts only when one of them did.</summary>
public sealed class CoinflipOdds : Component
{
    /// <summary>The line each face's row reads.</summary>
    public static readonly string Line =
        $"1 in {CoinFlipRules.Faces}, pays {Credits.Multiplier(CoinFlipRules.Payout)}, return {OddsCard.Percent(CoinFlipRules.ExpectedReturn)}";

    public CoinflipUIManager? Screen;
    public Image? odds_ui;
    public Button? ShowOddsButton;
    public Text? OddsStakeText;
    public readonly Image[] RowHighlights = new Image[CoinFlipRules.Faces];

    private CoinFace? shownFace;
    private double shownStake = double.NaN;
    private bool shownOnce;

    protected override void OnFrame()
    {
        // Like every control of the bet panel, the "i" rests while the coin is in the air.
        var flipping = Screen?.isFlipping == true;
        if (ShowOddsButton != null && ShowOddsButton.Interactable == flipping) ShowOddsButton.Interactable = !flipping;
        if (odds_ui == null || !odds_ui.GameObject.ActiveSelf) return;
        var face = Screen?.chosenFace;
        var stake = GameData.total_bet;
        if (shownOnce && face == shownFace && stake == shownStake) return;
        shownOnce = true;
        shownFace = face;
        shownStake = stake;
        for (var i = 0; i < RowHighlights.Length; i++) RowHighlights[i].Enabled = face == (CoinFace)i;
        OddsStakeText?.Content = StakeLine(face, stake);
    }

    /// <summary>"Your 100 on HEADS pays 195 if it comes up." for a face and a stake.</summary>
    public static string StakeLine(CoinFace? face, double stake)
    {
        if (face is not { } f) return "Choose heads or tails and a stake to see what a win pays.";
        return stake > 0
            ? $"Your {Credits.Whole(stake)} on {CoinFlipRules.Name(f)} pays {Credits.Whole(CoinFlipRules.Prize(stake))} if it comes up."
            : $"A win on {CoinFlipRules.Name(f)} pays {CoinFlipRules.Payout.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} times the stake.";
    }

    public static void Build(CoinflipUIManager screen, GameObject safeArea, GameObject stakePanel, Vector2 cardPosition, Vector2 cardSize)
    {
        var parts = OddsCard.Build(safeArea, cardPosition, cardSize, stakePanel, Anchor.Right, new Vector2(-20, 0), 76);
        var odds = parts.Toggle.GameObject.AddComponent<CoinflipOdds>();
        odds.Screen = screen;
        odds.odds_ui = parts.Card;
        odds.ShowOddsButton = parts.Toggle;
        var c = parts.Content;
        const float rowH = 110;
        var rowWidth = cardSize.X - 96;
        foreach (var face in new[] { CoinFace.Heads, CoinFace.Tails })
        {
            var i = (int)face;
            var name = CoinFlipRules.Name(face).ToLowerInvariant();
            var y = -i * (rowH + 12);
            var row = Ui.Picture(c, $"odds_row_{name}", Look.Card,
                new() { Tint = new Color(255, 206, 84, 60), Anchor = Anchor.TopLeft, At = new(-16, y), Size = new(rowWidth + 32, rowH) });
            row.Enabled = false;
            odds.RowHighlights[i] = row;
            var chip = Ui.Picture(c, $"odds_chip_{name}", Look.Circle,
                new() { Tint = CoinflipScene.FaceTint(face), Anchor = Anchor.TopLeft, At = new(0, y - 18), Size = new(74, 74) });
            Ui.Picture(chip.GameObject, $"odds_chip_{name}_glyph", CoinflipScene.FaceGlyph(face), new() { Tint = Look.InkDark, Size = new(42, 42) });
            Ui.Label(c, $"odds_{name}_name", CoinFlipRules.Name(face),
                new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(96, y - 16), Size = new(220, 78), Align = TextAlign.Left });
            Ui.Label(c, $"odds_{name}_line", Line,
                new() { Font = Look.Small, Anchor = Anchor.TopLeft, At = new(316, y - 16), Size = new(rowWidth - 316, 78), Align = TextAlign.Left });
        }
        var stake = Ui.Label(c, "OddsStakeText", "",
            new() { Font = Look.Small, Anchor = Anchor.TopLeft, At = new(0, -2 * (rowH + 12) - 16), Size = new(rowWidth, 100), Align = TextAlign.Left });
        stake.Wrap = true;
        odds.OddsStakeText = stake;
    }
}
