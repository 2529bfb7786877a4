using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

/// <summary>
/// The crash game's odds card: the chance that the multiplier reaches the target (from the game's
/// own law, <see cref="CrashOdds"/>), what the stake pays on a win there and what a credit staked
/// on that target returns on average. It follows the target and the stake as they change, and
/// writes its texts only when one of them did.
/// </summary>
public sealed class CrashOddsView : Component
{
    public Image? odds_ui;
    public Button? ShowOddsButton;
    public CrashUIManager? Crash;
    public Text? OddsTargetText;
    public Text? OddsChanceText;
    public Text? OddsPaysText;
    public Text? OddsReturnText;

    private int shownTarget = -1;
    private double shownStake = double.NaN;

    protected override void OnFrame()
    {
        // Like every control of the bet panel, the "i" rests while a game climbs.
        var climbing = GameData.crash_on_going;
        if (ShowOddsButton != null && ShowOddsButton.Interactable == climbing) ShowOddsButton.Interactable = !climbing;
        if (odds_ui == null || Crash == null || !odds_ui.GameObject.ActiveSelf) return;
        var target = GameData.crash_on_going ? Crash.LockedTargetHundredths : Crash.playerPredictedCrashHundredths;
        var stake = GameData.total_bet;
        if (target == shownTarget && stake == shownStake) return;
        shownTarget = target;
        shownStake = stake;
        var multiplier = target / 100.0;
        OddsTargetText?.Content = Credits.Multiplier(multiplier);
        if (target <= 100)
        {
            OddsChanceText?.Content = "Raise the target";
            OddsReturnText?.Content = "-";
        }
        else
        {
            OddsChanceText?.Content = OddsCard.Percent(CrashOdds.ChanceToReach(multiplier));
            OddsReturnText?.Content = OddsCard.Percent(CrashOdds.ExpectedReturn(multiplier));
        }
        OddsPaysText?.Content = stake > 0 ? Credits.Whole(CrashPrize.Payout(stake, target)) : "Set a stake";
    }

    public static void Build(GameObject safeArea, CrashUIManager ui, GameObject winCell, Vector2 cardPosition, Vector2 cardSize)
    {
        var parts = OddsCard.Build(safeArea, cardPosition, cardSize, winCell, Anchor.Left, new Vector2(136, 0), 68);
        var view = parts.Toggle.GameObject.AddComponent<CrashOddsView>();
        view.odds_ui = parts.Card;
        view.ShowOddsButton = parts.Toggle;
        view.Crash = ui;
        // The rows stand one under the other, a row with a note taller than one without.
        var rows = new GameObject("odds_rows", parts.Content);
        rows.Rect.Stretch();
        var column = rows.AddComponent(new VerticalLayout { Spacing = 0, FillWidth = true });
        Text Row(string name, string caption, string note, Color color)
        {
            var row = new GameObject(name + "_row", rows);
            row.Rect.SizeDelta = new Vector2(0, note.Length > 0 ? 124 : 100);
            Ui.Label(row, name + "_caption", caption,
                new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, -8), Size = new(560, 60),
                    Align = TextAlign.Left });
            if (note.Length > 0)
            {
                Ui.Label(row, name + "_note", note,
                    new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.TopLeft, At = new(0, -62), Size = new(660, 44),
                        Align = TextAlign.Left });
            }
            return Ui.Label(row, name, "",
                new() { Font = Look.Heading, Ink = color, Anchor = Anchor.TopRight, Size = new(340, 84), Align = TextAlign.Right });
        }
        view.OddsTargetText = Row("OddsTargetText", "TARGET", "", Look.Ink);
        view.OddsChanceText = Row("OddsChanceText", "CHANCE TO REACH IT", "One game in seven crashes at x1.00", Look.Ink);
        view.OddsPaysText = Row("OddsPaysText", "A WIN PAYS", "Your stake times the target", Look.Gold);
        view.OddsReturnText = Row("OddsReturnText", "EXPECTED RETURN", "Of each credit staked, on average", Look.Ink);
        column.Arrange();
    }
}
