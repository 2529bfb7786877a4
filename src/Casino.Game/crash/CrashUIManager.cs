using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;

namespace Casino.Game.Crash;

/// <summary>The crash screen: the player builds a stake and a target, Play takes the stake, and a
/// multiplier climbs every fixed step until a random crash; passing the target first wins stake ×
/// target. The climb, the draw and the target buttons live in the fixed step; this file holds the
/// screen's widgets and its life, the other parts of the class hold the game, the settlement, the
/// betting controls and the theme.</summary>
public sealed partial class CrashUIManager : GameUIManager
{
    public Text? RoundCaptionText;
    public Text? RoundStateText;
    public Text? RoundHintText;
    private const string RoundSettled = "ROUND SETTLED";

    private static readonly WaitSeconds ResultHold = new(4f);
    private static readonly WaitSeconds PanelsHold = new(1.5f);
    private Routine? betweenGames;

    private static readonly string[] CounterMarks =
        ["x2.00", "x3.00", "x4.00", "x5.00", "x6.00", "x7.00", "x8.00", "x9.00", "x10.00", "x11.00"];

    private double shownBet = double.NaN;

    private Color playInk = CrashColors.LabelEnabled;
    private Color lowerInk = CrashColors.LabelEnabled;

    /// <summary>A crash draw at or below this value crashes the game.</summary>
    public const int CRASH_CHANCE = 10;

    public int crashChance;
    public int chanceRange;

    public Image? GameFadeBG;
    public Image? GameBackground;
    public GameObject? Background;

    public bool increasePlayerMultiplierValue;
    public bool decreasePlayerMultiplierValue;
    public double currentCrashMultiplierSpeed;

    /// <summary>The target, kept in whole hundredths so that any climb and descent of it lands on
    /// exact values (x1.00 after a thousand steps up and a thousand down).</summary>
    public int playerPredictedCrashHundredths = 100;

    public Text? PlayerBalanceText;
    public Text? BalancePlusFadeText;
    public Text? BalanceMinusFadeText;
    public Text? BalanceMinusBetFadeText;
    public Text? PlayerBetText;
    public Text? PotentialWinningsText;
    public Text? CrashCounterText;
    public Text? WinLoseText;
    public Text? PlayerMultiplierValueText;
    public Text? FinalPredictionViewText;
    public Text? PreviousCrashMultiplierText;
    public Text? CrashNowText;
    public Button? RaiseMultiplierButton;
    public Button? LowerMultiplierButton;
    public Image? LowerMultiplierArrow;
    public Text? LowerMultiplierText;
    public Text? RaiseMultiplierText;
    public Text? PlayButtonText;
    public Image? YourPredictionTextPanel;
    public Image? WinLoseMultiplierFade;
    public Image? PredictionColorIndicator;
    public Image? PauseMenu;
    public Image? LoadingPanel;
    public Button? PauseButton;
    public Button? CrashNowButton;
    public Button? PlayButton;
    public Image? PredictionArea;
    public Image? InGameButtonBlock;
    public ResultPlate? WinLosePlate;

    /// <summary>The target multiplier; 1 between games.</summary>
    public double playerPredictedCrashMultiplier => playerPredictedCrashHundredths / 100.0;

    // What the display reads (the curve and the counter's growth); the game never reads these.

    /// <summary>Games started on this screen, instant crashes included.</summary>
    public int GamesStarted { get; private set; }

    /// <summary>Fixed steps the multiplier has climbed in the current (or last) game.</summary>
    public int ClimbSteps { get; private set; }

    /// <summary>The round the game in play draws from; settled with the game.</summary>
    private Round? gameRound;

    /// <summary>The target locked in for the current (or last) game, in hundredths.</summary>
    public int LockedTargetHundredths { get; private set; }

    /// <summary>The multiplier at which the last game settled.</summary>
    public double LastCrashValue { get; private set; } = 1;

    /// <summary>The value the last step gave <see cref="CrashCounterText"/>, and its text; between
    /// steps the display draws the climb on from there (<see cref="CrashGraph"/>).</summary>
    public double CounterValue { get; private set; } = 1;

    public string CounterStepText { get; private set; } = "x1.00";

    /// <summary>From a settlement until its result goes with the in-game panels.</summary>
    public bool ResultShowing { get; private set; }

    protected override void OnCreate() => InitData();

    protected override void OnStart()
    {
        MultiplierText.Prepare();
        CheckCurrentTheme();
        HideUnnecessaryBettingButtons(GameData.total_balance);
        LoadPreviousCrashState();
        if (PlayerBalanceText != null) StartRoutine(BalanceCounter.UpdateBalanceSlowly(PlayerBalanceText));
    }

    protected override void OnFixedStep()
    {
        UpdateTextData();
        Crash();
        StopCrashing();
        CheckButtonActiveness();
        CheckIfPlayerExceededMultiplier();
        IncreasePlayerMultiplierValue();
        DecreasePlayerMultiplierValue();
    }

    // The keys are read once a frame: a fixed step does not run in every frame, so a key read there
    // would be missed in the frames without one.
    protected override void OnFrame()
    {
        CheckBackButton();
        CheckSpaceKey();
    }

    private void InitData()
    {
        SFXManager.Play(SFXManager.Instance(Engine).roulette_tick);
        GameBackground = Background?.GetComponent<Image>();
        GameData.crash_multiplier_value = 1;
        playerPredictedCrashHundredths = 100;
    }

    private void CheckBackButton()
    {
        if (PauseMenu == null || PauseMenu.GameObject.ActiveSelf || GameData.crash_on_going) return;
        if (Engine.App.BackKeyReleased) PauseGame();
    }

    /// <summary>Space presses the crash-now button while it is shown, else Play; a refused press
    /// (hidden or not interactable) does nothing, as a tap would.</summary>
    private void CheckSpaceKey()
    {
        if (!Engine.Input.WasPressed(Key.Space)) return;
        if (PauseMenu != null && PauseMenu.GameObject.ActiveInHierarchy) return;
        if (CrashNowButton != null && CrashNowButton.GameObject.ActiveInHierarchy)
        {
            Engine.Input.Click(CrashNowButton);
            return;
        }
        if (PlayButton != null) Engine.Input.Click(PlayButton);
    }

    public void PauseGame()
    {
        PlayUITapSound();
        PauseMenu?.GameObject.SetActive(true);
    }

    private static void Show(Component? widget, bool shown) => widget?.GameObject.SetActive(shown);

    private static void SetState(Component? widget, int state) =>
        widget?.GetComponent<Animator>()?.SetInteger(Animator.StateParameter, state);
}
