using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Stats;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

// The flip press, the coin in the air, and the settlement when it lands.
public sealed partial class CoinflipUIManager
{
    /// <summary>How high the coin rises at the top of its flight, in canvas units.</summary>
    private const float Lift = 260;

    private Vector2 coinRest;
    private bool coinRestKnown;

    /// <summary>The FLIP button. A press that still gets through without a face, with a stake of 0 or
    /// one the balance cannot cover, under the pause panel or with a coin in the air is refused.</summary>
    public void startFlip()
    {
        if (Paused || isFlipping || chosenFace == null || !StakeCanPlay.Holds(GameData.total_bet, GameData.total_balance))
        {
            Refuse();
            return;
        }
        Tap();
        isFlipping = true;
        GameData.total_balance -= GameData.total_bet;
        GameData.SaveBalance(Engine.Prefs);

        SetStakeColor(GameData.COLOR_WHITE);
        if (flip_button != null) flip_button.Interactable = false;
        balance_plus_text?.GameObject.SetActive(false);
        balance_minus_text?.GameObject.SetActive(false);
        result_plate?.Hide();

        AchievementsManager.Instance(Engine).CheckAchievement4(GameData.total_bet);
        if (balance_minus_bet_text != null)
        {
            balance_minus_bet_text.Content = "-" + Credits.ToWholeCredits(GameData.total_bet).ToString(CultureInfo.InvariantCulture);
            Ui.Replay(balance_minus_bet_text.GameObject);
        }

        var shown = ShownFace;
        // The committed round decides the face; nothing is left to decide after the press, so its
        // record goes into the save with the stake.
        var round = Engine.Rounds.Open(RoundKinds.Coinflip);
        landingFace = CoinFlipRules.FaceOf(round.Draw(0, CoinFlipRules.Faces));
        round.Settle(CoinflipRound.Result(landingFace.Value));
        ReactivateButtons();
        // The pause button goes in the press's own frame, however the press came (a tap, Space).
        CheckFlipButton();
        ShowRoundInPlay();
        flight = StartRoutine(Flight(shown, landingFace.Value));
    }

    /// <summary>The coin turns over and over as it rises and falls, a tick at each turn, and lands on
    /// the drawn face. With reduced motion it stays put and only shows the face when it lands.</summary>
    private IEnumerator Flight(CoinFace from, CoinFace to)
    {
        RememberCoinRest();
        var turns = from == to ? HalfTurns + 1 : HalfTurns;
        var still = Engine.ReducedMotion;
        var elapsed = 0f;
        var flips = 0;
        while (elapsed < FlipSeconds)
        {
            yield return WaitFrame.Instance;
            elapsed = MathF.Min(FlipSeconds, elapsed + Engine.Time.DeltaTime);
            if (still || coin == null) continue;
            var t = elapsed / FlipSeconds;
            // Fast off the thumb, slowing as it comes down.
            var angle = turns * MathF.PI * (1 - (1 - t) * (1 - t));
            var edgeOns = (int)MathF.Floor(angle / MathF.PI + 0.5f);
            if (edgeOns != flips)
            {
                flips = edgeOns;
                ShowCoin(flips % 2 == 0 ? from : Other(from));
                SFXManager.Play(SFXManager.Instance(Engine).roulette_tick);
            }
            coin.Rect.LocalScale = new Vector3(MathF.Max(0.04f, MathF.Abs(MathF.Cos(angle))), 1, 1);
            coin.Rect.AnchoredPosition = coinRest + new Vector2(0, Lift * 4 * t * (1 - t));
        }
        flight = null;
        Land();
    }

    /// <summary>Settles the flip on the face drawn at the press: a win pays 1.95 times the stake in
    /// whole credits; a loss keeps the stake, which left the balance at the press.</summary>
    public void Land()
    {
        if (!isFlipping || landingFace is not { } face) return;
        if (flight is { IsRunning: true }) flight.Stop();
        flight = null;
        SetCoinAtRest();
        ShowCoin(face);

        var prefs = Engine.Prefs;
        var sfx = SFXManager.Instance(Engine);
        var stake = GameData.total_bet;
        var won = face == chosenFace;
        string amount;
        if (won)
        {
            var prize = CoinFlipRules.Prize(stake);
            GameData.total_balance += prize;
            SFXManager.Play(sfx.bet_win);
            prefs.Raise(Keys.stats_total_bets_won, 1);
            prefs.Raise(Keys.stats_total_coinflip_won, 1);
            prefs.Raise(Keys.stats_total_earnings, Credits.ToWholeCredits(prize));
            amount = Wording.Gain(prize);
            ShowAmount(balance_plus_text, amount);
        }
        else
        {
            SFXManager.Play(sfx.bet_lose);
            prefs.Raise(Keys.stats_total_bets_lost, 1);
            prefs.Raise(Keys.stats_total_coinflip_lost, 1);
            prefs.Raise(Keys.stats_total_lost, Credits.ToWholeCredits(stake));
            amount = "-" + Credits.ToWholeCredits(stake).ToString(CultureInfo.InvariantCulture);
            ShowAmount(balance_minus_text, amount);
        }
        GameData.SaveBalance(prefs);
        BalanceHistory.Record(Engine, BalanceEvent.Flip);

        AddFlipHistory(face, won);
        ShowResult(face, won, amount);
        FlipsSettled++;

        GameData.total_bet = 0;
        chosenFace = null;
        landingFace = null;
        isFlipping = false;
        ReactivateButtons();
        CheckFlipButton();
    }

    private static void ShowAmount(Text? text, string amount)
    {
        if (text == null) return;
        text.Content = amount;
        Ui.Replay(text.GameObject);
    }

    /// <summary>Adds a chip for the face just landed, newest last, keeping the last twenty.</summary>
    private void AddFlipHistory(CoinFace face, bool won)
    {
        if (history_layout == null) return;
        var chip = CoinflipScene.HistoryChip(history_layout.GameObject, face, won);
        history_empty_text?.GameObject.SetActive(false);
        HistoryBoxesList.Add(chip);
        if (HistoryBoxesList.Count > HistoryLength)
        {
            var oldest = HistoryBoxesList[0];
            HistoryBoxesList.RemoveAt(0);
            // Hidden at once so the row closes up this frame; the object goes at the frame's end.
            oldest.SetActive(false);
            Engine.Destroy(oldest);
        }
        history_layout.Arrange();
    }

    /// <summary>The verdict over the coin: the face it landed on and the amount won or lost, held until
    /// the table changes.</summary>
    private void ShowResult(CoinFace face, bool won, string amount)
    {
        round_in_play_panel?.GameObject.SetActive(false);
        result_plate?.Show(CoinFlipRules.Name(face), won ? Look.Ink : Look.InkSoft, CoinflipScene.FaceTint(face), amount, won);
        if (result_banner_face != null) CoinflipScene.PaintChip(result_banner_face, face);
    }

    /// <summary>Every frame: the verdict goes as soon as the player stakes, picks a face or flips.</summary>
    private void HoldResult()
    {
        if (result_plate == null || !result_plate.GameObject.ActiveSelf) return;
        if (GameData.total_bet != 0 || chosenFace != null || isFlipping) result_plate.Hide();
    }

    /// <summary>At the press: the round's card takes the place of the stake buttons.</summary>
    private void ShowRoundInPlay()
    {
        if (round_in_play_text != null && chosenFace is { } face)
        {
            round_in_play_text.Content = Wording.StakeOn(GameData.total_bet, CoinFlipRules.Name(face))
                + "   " + Wording.Pays(GameData.total_potential_winnings);
        }
        if (round_in_play_panel != null) Ui.Replay(round_in_play_panel.GameObject);
    }

    /// <summary>The face the coin shows now.</summary>
    public CoinFace ShownFace { get; private set; } = CoinFace.Heads;

    private void ShowCoin(CoinFace face)
    {
        ShownFace = face;
        if (coin_face != null) coin_face.Color = CoinflipScene.FaceTint(face);
        if (coin_glyph != null) coin_glyph.Sprite = CoinflipScene.FaceGlyph(face);
    }

    private void RememberCoinRest()
    {
        if (coin == null || coinRestKnown) return;
        coinRest = coin.Rect.AnchoredPosition;
        coinRestKnown = true;
    }

    private void SetCoinAtRest()
    {
        if (coin == null) return;
        coin.Rect.LocalScale = Vector3.One;
        if (coinRestKnown) coin.Rect.AnchoredPosition = coinRest;
    }

    private static CoinFace Other(CoinFace face) => face == CoinFace.Heads ? CoinFace.Tails : CoinFace.Heads;

    /// <summary>The chosen face's button wears a ring as long as the choice stands.</summary>
    private void ShowChosenFace()
    {
        SetShown(heads_button?.GameObject.FindChild("heads_button_selected"), chosenFace == CoinFace.Heads);
        SetShown(tails_button?.GameObject.FindChild("tails_button_selected"), chosenFace == CoinFace.Tails);
    }
}
