/*
 * Ties the roulette screen to the engine's callbacks and holds the widgets and state its other
 * methods work on. OnCreate finds the parts and OnStart applies the theme; from then on OnFrame
 * polls the input and redraws the texts, the verdict and the colour rings from GameData, the
 * shared record of stake, choice, balance and whether a spin is under way. A spin runs between two
 * events: Spin takes the stake and draws the round, StopSpin pays out and clears the stake.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.RouletteGame;

/// <summary>The roulette screen: choosing a colour and building a stake (Betting), the spin press
/// and the settlement when the wheel stops (Spin), the history, and the theme (Theme).</summary>
public sealed partial class RouletteUIManager : GameUIManager
{
    private Color spinInk = GameData.COLOR_WHITE;
    private Color rollingInk = GameData.COLOR_WHITE;
    /// <summary>
    /// Found by name on the first ShowChosenColor and kept, so later frames skip the search.
    /// </summary>
    private GameObject? selectedRed, selectedBlack, selectedGreen;

    /// <summary>
    /// AddSpinHistory adds the new box first and then drops the oldest, so a fifteenth exists only
    /// briefly.
    /// </summary>
    public const int HistoryLength = 14;
    private static readonly Color HistoryWinTint = new(120, 255, 132, 255);
    private static readonly Color HistoryLostTint = new(255, 88, 88, 255);

    public Image? wheel_highlight;
    public ResultPlate? result_plate;
    private bool resultHeld;
    /// <summary>
    /// Zero after a loss, which makes ShownWinnings fall back to the potential winnings.
    /// </summary>
    private double heldPayout;
    private float resultAge;
    /// <summary>
    /// HoldResult pulses 1.5 times a second, so a won segment glows through three full pulses and
    /// then stays steady.
    /// </summary>
    private const float GlowPulseSeconds = 2f;
    private static readonly Color WinGlow = new(255, 236, 170, 255);
    private static readonly Color LossGlow = new(255, 255, 255, 120);
    public Image? result_banner, result_banner_chip;
    public Text? result_banner_color, result_banner_amount;
    public Image? round_in_play_panel;
    public Text? round_in_play_text;

    /// <summary>
    /// Multiplies the whole stake, which was already deducted at the press: 100 on red takes 100
    /// and returns 200, a net gain of 100.
    /// </summary>
    public const double RedBlackMultiplier = 2;
    public const double GreenMultiplier = 10;

    private static readonly Color SpinTextDisabled = new(107, 107, 107, 255);

    // Colour choice and prediction.
    public Button? red_multiplier, black_multiplier, green_multiplier;
    public Text? red_button_text, black_button_text, green_button_text;
    public Image? color_fade_effect;
    public Image? YourPredictionPanel;
    public Image? PredictedColorImage;
    public Text? PredictionMultiplierText;

    // Spin and pause.
    public Button? spin_button;
    public Text? spin_button_text;
    public Button? pause_button;

    // The scene.
    public GameObject? Roulette;
    public GameObject? Background;
    public Image? GameBackground;
    public Image? Cursor;
    public Image? cursor_outline, cursor_shadow;
    public Text? player_current_balance_text;
    public Image? bg_game_fade, bg_game_pause, bg_game_loading;

    // History.
    public HorizontalLayout? history_layout;
    /// <summary>
    /// The box the next entry is copied from; AddSpinHistory replaces it with each new copy.
    /// </summary>
    public GameObject? history_box;
    public List<GameObject> HistoryBoxesList = [];
    public Sprite? history_box_win, history_box_lost;
    public Text? history_empty_text;

    // Theme assets.
    public WheelMaterial? Roullete_Def_Mat, Roullete_Dark_Mat, Roullete_Dawn_Mat, Roullete_Sky_Mat, Roullete_Teal_Mat,
        Roullete_Fusion_Mat, Roullete_Smoothie_Mat, Roullete_Emerald_Mat, Roullete_Summer_Mat;
    public Sprite? Cursor_Default, Cursor_Emerald, Cursor_Summer;

    private Animator? predictionAnimator;

    /// <summary>The round the spin under way was drawn from; settled when the wheel stops.</summary>
    private Round? spinRound;
    private readonly WholeText betText = new();
    private readonly WholeText winningsText = new();

    protected override void OnCreate()
    {
        HistoryBoxesList = [];
        predictionAnimator = YourPredictionPanel?.GetComponent<Animator>();
        // Has to come before CheckCurrentTheme in OnStart, which skips the background while
        // GameBackground is null.
        InitGameElements();
    }

    protected override void OnEnable()
    {
        RouletteEvents.Spin += SpinRoulette;
        RouletteEvents.Spin += ReactivateButtons;
        RouletteEvents.StopSpin += CheckRewards;
        // Must follow CheckRewards: the call inside Settle still sees the spin running and keeps
        // the buttons locked, and this one unlocks them once ResetValues has cleared the flag.
        RouletteEvents.StopSpin += ReactivateButtons;
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler; one left subscribed would run twice per event after
    /// the next enable, settling or refusing a second time.
    /// </summary>
    protected override void OnDisable()
    {
        RouletteEvents.Spin -= SpinRoulette;
        RouletteEvents.Spin -= ReactivateButtons;
        RouletteEvents.StopSpin -= CheckRewards;
        RouletteEvents.StopSpin -= ReactivateButtons;
    }

    protected override void OnStart()
    {
        CheckCurrentTheme();
        HideUnnecessaryBettingButtons(GameData.total_balance);
        if (player_current_balance_text != null) StartRoutine(BalanceCounter.UpdateBalanceSlowly(player_current_balance_text));
    }

    protected override void OnFrame()
    {
        // With Back and Space in the same frame, the pause panel opens first and CheckSpinKey then
        // ignores the Space.
        CheckBackButton();
        // Space spins before the controls are brought up to date, so a spin it starts hides the pause
        // button in the same frame, as a tap on the spin button would.
        CheckSpinKey();
        CheckSpinButton();
        ChangeSpinButtonText();
        // Runs before UpdateTextData so that a new stake clears the held payout before the WIN
        // field is written.
        HoldResult();
        UpdateTextData();
        ShowChosenColor();
    }

    public void InitGameElements()
    {
        GameBackground = Background?.GetComponent<Image>();
        // Sets only the angle the wheel first shows; where a spin rests comes from its round's
        // draw.
        Roulette?.GetComponent<Roulette>()?.Turn(Engine.Random.Range(0, 360));
    }

    /// <summary>Space presses the spin button whenever a tap could.</summary>
    private void CheckSpinKey()
    {
        if (spin_button == null || !Engine.Input.WasPressed(Key.Space)) return;
        if (bg_game_pause != null && bg_game_pause.GameObject.ActiveInHierarchy) return;
        // Clicks the button rather than calling SpinRoulette, and does nothing during a spin, when
        // the button is not interactable.
        if (spin_button.Interactable && spin_button.GameObject.ActiveInHierarchy) Engine.Input.Click(spin_button);
    }

    public void UpdateTextData()
    {
        if (text_player_bet != null) text_player_bet.Content = betText.Of(GameData.total_bet);
        if (text_potential_winnings != null) text_potential_winnings.Content = winningsText.Of(ShownWinnings);
    }

    public void CheckBackButton()
    {
        var paused = bg_game_pause != null && bg_game_pause.GameObject.ActiveInHierarchy;
        if (!paused && !GameData.isRouletteGameStarted && Engine.App.BackKeyReleased) PauseGame();
    }

    public void PauseGame()
    {
        SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
        bg_game_pause?.GameObject.SetActive(true);
    }
}
