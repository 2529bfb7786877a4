using System.Globalization;
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Menu.Codes;
using Casino.Game.Stats;

namespace Casino.Game.Menu;

/// <summary>
/// The redeem-code panel. A live code pays its credits once per installation (the code charm makes
/// each payout double, nothing or the same); an expired code, an unknown text and a code already
/// used are refused with a message in red. The panel also opens the game's page on the social
/// network, and says so in one line when nothing on the computer opens such links.
/// </summary>
public sealed class CodeRewardsUIManager : Component
{
    public Image? CodeRewardsUI;
    public Image? FadeOutEffect;
    public Image? CharmCodeActiveIcon;
    public InputField? CodeInputField;
    public Image? RewardConfirmationPanel;
    public Text? RewardConfirmationText;
    public Text? BalancePlusAnim;
    public string codeExpiredMessage = "";
    public string codeUsedMessage = "";
    public int tempRewardAmount;
    public string tempRewardCode = "";
    public string tempRewardMessage = "";

    /// <summary>The one line shown when the social page cannot be opened.</summary>
    public Image? SocialPageNotice;

    /// <summary>The menu's ready-to-claim badge, so a code that completes an achievement shows it at once.</summary>
    public AchievementsUIManager? AchieveBadge;

    public RedeemCodeTable Codes = RedeemCodeTable.Game;

    public const string NoPageAppMessage = "No app on this computer opens that page.";
    public const string EmptyCodeMessage = "PLEASE INPUT A CODE!";
    public const string InvalidCodeMessage = "INVALID CODE!";
    public const string FacebookPagePrefix = "fb://page/";

    /// <summary>The longest text the field takes: room for every code, and a pasted essay is cut short.</summary>
    public const int CodeCharacterLimit = 32;

    /// <summary>The game's keys that also type a character: in the field they are the code's text, so
    /// typing a code never mutes the sound.</summary>
    public static readonly IReadOnlySet<Key> CodeTypedKeys = new HashSet<Key> { Key.Space, Key.M };

    public static readonly Color SuccessColor = new(255, 235, 4, 255);
    public static readonly Color RefusalColor = new(255, 0, 0, 255);

    private UrlOpening? pageOpening;
    private long redeemedInFrame = -1;

    protected override void OnCreate() => InitData();

    public void InitData()
    {
        codeExpiredMessage = "CODE IS EXPIRED!";
        codeUsedMessage = "CODE ALREADY REDEEMED!";
    }

    /// <summary>The panel was shown: the charm tag follows the save, the field takes the keyboard.</summary>
    public void PanelOpened()
    {
        CheckCodeCharmStatus();
        SocialPageNotice?.GameObject.SetActive(false);
        if (CodeInputField != null) Engine.Input.Focus(CodeInputField);
    }

    public void ChangeToUppercase()
    {
        if (CodeInputField == null) return;
        var text = CodeInputField.Text;
        var upper = text.ToUpperInvariant();
        if (!string.Equals(text, upper, StringComparison.Ordinal)) CodeInputField.Text = upper;
    }

    public void RedeemCodeReward()
    {
        // The button and Enter, or two quick presses, can land in one frame: only the first counts,
        // so a payout is never followed by a refusal of the field it just cleared.
        var frame = Engine.Time.FrameCount;
        if (frame == redeemedInFrame) return;
        redeemedInFrame = frame;

        var typed = CodeInputField?.Text ?? "";
        if (Codes.IsExpired(typed))
        {
            RewardFailUsed(codeExpiredMessage);
            return;
        }
        var live = Codes.FindLive(typed);
        if (live == null)
        {
            RewardFailInvalid();
            return;
        }
        tempRewardAmount = live.Amount;
        tempRewardMessage = ConfirmationMessage(live);
        tempRewardCode = Keys.RewardCodePrefix + typed;
        if (Engine.Prefs.IsSet(new IntKey(tempRewardCode)))
        {
            RewardFailUsed(codeUsedMessage);
            return;
        }
        SFXManager.Play(SFXManager.Instance(Engine).bet_win);
        ComputeReward(tempRewardAmount, tempRewardCode, tempRewardMessage);
    }

    /// <summary>Pays a live code. Every write lands in the same frame's commit, so the spent code and
    /// the credits reach the save together.</summary>
    public void ComputeReward(int rewardAmount, string ppName, string rewardMessage)
    {
        var prefs = Engine.Prefs;
        var paid = ComputeCodeCharm(rewardAmount);
        prefs.SetInt(ppName, 1);
        prefs.Set(Keys.player_total_balance, Counters.Sum(paid, prefs.Get(Keys.player_total_balance, rewardAmount)));
        GameData.total_balance = prefs.Get(Keys.player_total_balance, rewardAmount);
        BalanceHistory.Record(Engine, BalanceEvent.Code);
        prefs.Raise(Keys.stats_total_earnings, paid);
        prefs.Raise(Keys.stats_total_rewards, paid);

        if (BalancePlusAnim != null)
        {
            // The amount rises with the chip it stands on.
            Ui.Replay(BalancePlusAnim.GameObject.Parent ?? BalancePlusAnim.GameObject);
            BalancePlusAnim.Content = "+" + paid.ToString(CultureInfo.InvariantCulture);
        }
        ShowOutcome(SuccessColor, rewardMessage);
        ClearInput();

        var achievements = AchievementsManager.Instance(Engine);
        achievements.CheckAchievementP13(paid);
        achievements.CheckAchievementP14();
        AchieveBadge?.CheckClaimables();
    }

    /// <summary>The code charm's gamble. The draw is made whether or not the charm is owned, so a
    /// run's later draws do not depend on it.</summary>
    public int ComputeCodeCharm(int rewardValue)
    {
        var round = Engine.Rounds.Open(RoundKinds.Code);
        var r = round.Draw(RewardRounds.CodeDrawsLo, RewardRounds.CodeDrawsEnd);
        var charm = Engine.Prefs.IsSet(Keys.charm_c_active);
        var paid = RewardRounds.CodePaid(r, rewardValue, charm);
        round.Settle(RewardRounds.CodeResult(rewardValue, charm, paid));
        return paid;
    }

    public static string GetGenericRewardMessage(int rewardAmount) =>
        "YOU REDEEMED " + rewardAmount.ToString(CultureInfo.InvariantCulture) + " CREDITS!";

    /// <summary>The code's own message with its base amount, or the generic one.</summary>
    public static string ConfirmationMessage(LiveCode code) => code.Message == null
        ? GetGenericRewardMessage(code.Amount)
        : code.Message.Replace(RedeemCodeTable.AmountMark, code.Amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void RewardFailInvalid()
    {
        Replay(RewardConfirmationPanel);
        RewardConfirmationText?.Color = RefusalColor;
        SFXManager.Play(SFXManager.Instance(Engine).roulette_tick);
        RewardConfirmationText?.Content = (CodeInputField?.Text ?? "").Length == 0 ? EmptyCodeMessage : InvalidCodeMessage;
        ClearInput();
    }

    public void RewardFailUsed(string failMessage)
    {
        SFXManager.Play(SFXManager.Instance(Engine).roulette_tick);
        ShowOutcome(RefusalColor, failMessage);
        ClearInput();
    }

    /// <summary>Opens the game's page in the social network's app. The page id is a setting of the
    /// save, with the game's own page as its default.</summary>
    public void OpenFacebookPage()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        SocialPageNotice?.GameObject.SetActive(false);
        pageOpening = Engine.App.OpenUrl(FacebookPageUrl(Engine.Prefs));
        CheckPageOpening();
    }

    public static string FacebookPageUrl(IPreferences prefs) => FacebookPagePrefix + prefs.Get(Keys.Tunables.social_page_id, DefaultFacebookPageId);

    public const string DefaultFacebookPageId = "104917365280417";

    public void Back()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        CodeRewardsUI?.GameObject.SetActive(false);
        RewardConfirmationPanel?.GameObject.SetActive(false);
        if (FadeOutEffect != null) Ui.Replay(FadeOutEffect.GameObject);
    }

    public void CheckCodeCharmStatus() => CharmCodeActiveIcon?.GameObject.SetActive(Engine.Prefs.IsSet(Keys.charm_c_active));

    protected override void OnFrame()
    {
        if (pageOpening != null) CheckPageOpening();
    }

    /// <summary>The device answers a link in its own time; once it says nothing took it, the panel says so.</summary>
    private void CheckPageOpening()
    {
        var state = pageOpening!.State;
        if (state == UrlOpenState.Pending) return;
        pageOpening = null;
        if (state == UrlOpenState.Failed) Replay(SocialPageNotice);
    }

    private void ShowOutcome(Color color, string message)
    {
        Replay(RewardConfirmationPanel);
        RewardConfirmationText?.Color = color;
        RewardConfirmationText?.Content = message;
    }

    private void ClearInput() => CodeInputField?.Text = "";

    private static void Replay(Graphic? widget)
    {
        if (widget != null) Ui.Replay(widget.GameObject);
    }
}
