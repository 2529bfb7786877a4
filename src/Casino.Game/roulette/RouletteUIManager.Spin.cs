using System.Collections;
using System.Globalization;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Stats;

namespace Casino.Game.RouletteGame;

// The spin press, the settlement when the wheel stops, and the history of the last spins.
public sealed partial class RouletteUIManager
{
    public void SpinRoulette()
    {
        // The spin button is usable only with a stake set; a press that still gets through with a
        // stake the balance cannot cover, or under the pause panel (a spin could then be left
        // half-way), is refused.
        var paused = bg_game_pause != null && bg_game_pause.GameObject.ActiveInHierarchy;
        if (paused || GameData.isRouletteGameStarted || !StakeCanPlay.Holds(GameData.total_bet, GameData.total_balance))
        {
            Refuse();
            return;
        }
        Tap();
        Replay(spin_button_text);

        GameData.isRouletteGameStarted = true;
        // Everything is decided at the press: the committed round's one draw says where the wheel rests.
        spinRound = Engine.Rounds.Open(RoundKinds.Roulette);
        Roulette?.GetComponent<Roulette>()?.LandOn(spinRound.Draw(0, SpinLanding.Draws));
        GameData.total_balance -= GameData.total_bet;
        GameData.SaveBalance(Engine.Prefs);

        SetStakeColor(GameData.COLOR_WHITE);
        if (spin_button != null) spin_button.Interactable = false;
        balance_plus_text?.GameObject.SetActive(false);
        balance_minus_text?.GameObject.SetActive(false);

        Replay(YourPredictionPanel);
        predictionAnimator?.SetInteger(Animator.StateParameter, 0);

        AchievementsManager.Instance(Engine).CheckAchievement4(GameData.total_bet);

        var stake = Credits.ToWholeCredits(GameData.total_bet);
        if (balance_minus_bet_text != null) balance_minus_bet_text.Content = "-" + stake.ToString(CultureInfo.InvariantCulture);
        Replay(balance_minus_bet_text);
        Engine.Prefs.Raise(Keys.stats_total_spent, stake);

        ReactivateButtons();
        ShowRoundInPlay();
    }

    /// <summary>
    /// Locks or frees the betting controls according to the running flag at the moment of the call,
    /// so despite its name it also disables them. It then refreshes the prize and the choice of
    /// amount buttons for the current balance.
    /// </summary>
    public void ReactivateButtons()
    {
        var idle = !GameData.isRouletteGameStarted;
        SetInteractable(red_multiplier, idle);
        SetInteractable(black_multiplier, idle);
        SetInteractable(green_multiplier, idle);
        SetInteractable(bet_10_button, idle);
        SetInteractable(bet_100_button, idle);
        SetInteractable(bet_1000_button, idle);
        SetInteractable(bet_10000_button, idle);
        SetInteractable(bet_100000_button, idle);
        SetInteractable(bet_quarter_button, idle);
        SetInteractable(bet_half_button, idle);
        SetInteractable(bet_max_button, idle);
        SetInteractable(bet_clear_button, idle);
        // Staking everything shows this button while the wheel turns; it must not open the pause
        // panel then, so it follows the others.
        SetInteractable(bet_outofcredits_button, idle);
        ComputePotentialWinnings();
        HideUnnecessaryBettingButtons(GameData.total_balance);
    }

    /// <summary>Settles the spin on the colour the pointer last saw. With no colour seen yet it
    /// settles nothing: the stake and the choice stay for the next spin.</summary>
    public void CheckRewards()
    {
        var settled = true;
        if (GameData.isCursorBlack) Settle(GameData.black_enabled, green: false);
        else if (GameData.isCursorRed) Settle(GameData.red_enabled, green: false);
        else if (GameData.isCursorGreen) Settle(GameData.green_enabled, green: true);
        else settled = false;
        if (settled) SettleRound();
        GameData.SaveBalance(Engine.Prefs);
        if (settled) BalanceHistory.Record(Engine, BalanceEvent.Spin);
    }

    /// <summary>Writes the spin's round, seed and all, with the segment the pointer reported.</summary>
    private void SettleRound()
    {
        if (spinRound is not { Open: true } round) return;
        spinRound = null;
        var tag = Cursor?.GetComponent<CursorCollision>()?.LastSegment?.Tag ?? "";
        round.Settle(SpinLanding.Result(tag));
    }

    /// <summary>
    /// The order matters. The amount text is written first because ShowResult copies it into the
    /// verdict, player_wins is set before AddSpinHistory reads it, and ResetValues comes last
    /// because everything above still needs the stake.
    /// </summary>
    private void Settle(bool won, bool green)
    {
        var prefs = Engine.Prefs;
        if (won)
        {
            AddBalanceFadeEffect();
            SFXManager.Play(SFXManager.Instance(Engine).bet_win);
            GameData.player_wins = true;
            AddSpinHistory();
            // The stake left the balance at the press, so the payout is the full multiple: at x2,
            // a stake of 100 pays 200 and leaves the player 100 up.
            var payout = GameData.total_bet * (green ? GreenMultiplier : RedBlackMultiplier);
            GameData.total_balance += payout;
            prefs.Raise(Keys.stats_total_bets_won, 1);
            prefs.Raise(Keys.stats_total_roulette_won, 1);
            prefs.Raise(Keys.stats_total_earnings, Credits.ToWholeCredits(payout));
            var achievements = AchievementsManager.Instance(Engine);
            achievements.CheckAchievement1();
            if (green) achievements.CheckAchievementP11();
        }
        else
        {
            MinusBalanceFadeEffect();
            SFXManager.Play(SFXManager.Instance(Engine).bet_lose);
            GameData.player_wins = false;
            AddSpinHistory();
            prefs.Raise(Keys.stats_total_bets_lost, 1);
            prefs.Raise(Keys.stats_total_roulette_lost, 1);
            // Only the statistics change here; the balance already went down at the press.
            prefs.Raise(Keys.stats_total_lost, Credits.ToWholeCredits(GameData.total_bet));
        }
        ShowResult(won);
        ReactivateButtons();
        ResetValues();
    }

    public void AddBalanceFadeEffect()
    {
        // The multiplier follows the pointer's colour, which on a win is also the chosen one. With
        // no colour seen it is 0 and the text keeps its earlier content.
        var multiplier = GameData.isCursorRed || GameData.isCursorBlack ? 2f : GameData.isCursorGreen ? 10f : 0f;
        if (multiplier > 0 && balance_plus_text != null)
        {
            // Worked in single precision, as the amount texts always have been.
            var amount = MathF.Round((float)GameData.total_bet * multiplier, MidpointRounding.ToEven);
            // Halves round to the even number, so a stake of 1.25 at x2 gives 2.5 and shows +2.
            // The "0" format writes plain digits, without an exponent for large amounts.
            balance_plus_text.Content = "+" + ((double)amount).ToString("0", CultureInfo.InvariantCulture);
        }
        balance_plus_text?.GameObject.SetActive(true);
    }

    public void MinusBalanceFadeEffect()
    {
        if (balance_minus_text == null) return;
        balance_minus_text.Content = "-" + Credits.ToWholeCredits(GameData.total_bet).ToString(CultureInfo.InvariantCulture);
        balance_minus_text.GameObject.SetActive(true);
    }

    /// <summary>Adds a box for the spin just settled, newest last, keeping the last fourteen.</summary>
    public void AddSpinHistory()
    {
        if (history_box == null || history_layout == null) return;
        // Each new box becomes the source of the next copy, so history_box points at the newest
        // one. The position passed in is provisional, as Arrange sets the row afterwards.
        var box = history_box.Copy(history_layout.GameObject, Rect.AnchoredPosition, Rect.Rotation);
        history_box = box;
        box.SetActive(true);
        history_empty_text?.GameObject.SetActive(false);

        // The first child is the won or lost mark, by the order in which BuildHistory creates the
        // children.
        var mark = box.ChildCount > 0 ? box.Children[0].GetComponent<Image>() : null;
        if (mark != null)
        {
            mark.Color = GameData.player_wins ? HistoryWinTint : HistoryLostTint;
            mark.Sprite = GameData.player_wins ? history_box_win : history_box_lost;
        }

        var color = box.GetComponent<HistoryBoxColor>();
        if (color != null)
        {
            // The copy carries over the previous box's colour, so it has to be set before
            // CheckCurrentTheme is called.
            if (GameData.isCursorBlack) color.winning_color = HistoryBoxColor.Black;
            else if (GameData.isCursorRed) color.winning_color = HistoryBoxColor.Red;
            else if (GameData.isCursorGreen) color.winning_color = HistoryBoxColor.Green;
            color.CheckCurrentTheme();
        }

        HistoryBoxesList.Add(box);
        history_layout.Arrange();
        // A call adds one box, so removing one is enough: the fifteenth makes the count 15 and
        // brings it back to 14. The oldest is never the copy source, which is the box just added.
        // The hidden template is not in this list and so is not removed.
        if (HistoryBoxesList.Count > HistoryLength)
        {
            var oldest = HistoryBoxesList[0];
            HistoryBoxesList.RemoveAt(0);
            // Hidden at once so the row closes up this frame; the object goes at the frame's end.
            oldest.SetActive(false);
            Engine.Destroy(oldest);
            history_layout.Arrange();
        }
    }

    /// <summary>
    /// Ends the round by clearing the stake, the choice and the running flag. Anything that reads
    /// the stake must run before this.
    /// </summary>
    public void ResetValues()
    {
        GameData.total_bet = 0;
        GameData.isRouletteGameStarted = false;
        GameData.red_enabled = GameData.black_enabled = GameData.green_enabled = false;
        StartRoutine(HidePredictionPanel(0.005f));
        color_fade_effect?.GameObject.SetActive(false);
    }

    public IEnumerator HidePredictionPanel(float fadeAnimDelay)
    {
        yield return new WaitSeconds(fadeAnimDelay);
        // State 1 is set after the delay, while SpinRoulette sets the same parameter back to 0 for
        // the next round.
        predictionAnimator?.SetInteger(Animator.StateParameter, 1);
    }

    private static void SetInteractable(Button? button, bool value)
    {
        if (button != null) button.Interactable = value;
    }

    /// <summary>
    /// Passes the widget's object to Ui.Replay, and skips a widget that was not assigned.
    /// </summary>
    private static void Replay(Component? widget)
    {
        if (widget != null) Ui.Replay(widget.GameObject);
    }
}
