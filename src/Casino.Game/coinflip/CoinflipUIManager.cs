using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;

namespace Casino.Game.Coinflip;

/// <summary>The coinflip screen: the player picks heads or tails and builds a stake (Betting), FLIP
/// takes the stake and the coin turns in the air and lands on one draw in [0, 2), and the landing
/// pays 1.95 times the stake on the chosen face (Flip); the last faces show in a row (History) and
/// the theme colours the screen (Theme).</summary>
public sealed partial class CoinflipUIManager : GameUIManager
{
    public const int HistoryLength = 20;

    /// <summary>How long the coin is in the air.</summary>
    public const float FlipSeconds = 1.6f;

    /// <summary>Half-turns the coin makes in the air (with reduced motion it only rises and lands).</summary>
    public const int HalfTurns = 9;

    private static readonly Color FlipTextDisabled = new(107, 107, 107, 255);

    // The choice of face.
    public Button? heads_button, tails_button;
    public Text? heads_button_text, tails_button_text;

    // Flip and pause.
    public Button? flip_button;
    public Text? flip_button_text;
    public Button? pause_button;

    // The coin and the result.
    public GameObject? coin;
    public Image? coin_face, coin_glyph;
    public ResultPlate? result_plate;
    public Image? result_banner, result_banner_face;
    public Text? result_banner_text, result_banner_amount;
    public Image? round_in_play_panel;
    public Text? round_in_play_text;

    // The scene.
    public GameObject? Background;
    public Image? GameBackground;
    public Text? player_current_balance_text;
    public Image? bg_game_fade, bg_game_pause, bg_game_loading;

    // History.
    public HorizontalLayout? history_layout;
    public GameObject? history_box;
    public List<GameObject> HistoryBoxesList = [];
    public Text? history_empty_text;

    /// <summary>The face the player bets on; none until one is picked, and none again after each flip.</summary>
    public CoinFace? chosenFace;

    /// <summary>A flip is in the air: from the press until the coin has landed and the flip is settled.</summary>
    public bool isFlipping;

    /// <summary>The face the coin will land on, drawn at the press.</summary>
    public CoinFace? landingFace;

    /// <summary>Flips settled on this screen.</summary>
    public int FlipsSettled { get; private set; }

    private Color flipInk = GameData.COLOR_WHITE;
    private Color flippingInk = GameData.COLOR_WHITE;
    private readonly WholeText betText = new();
    private readonly WholeText winningsText = new();
    private Routine? flight;

    protected override void OnCreate()
    {
        HistoryBoxesList = [];
        GameBackground = Background?.GetComponent<Image>();
    }

    protected override void OnStart()
    {
        CheckCurrentTheme();
        HideUnnecessaryBettingButtons(GameData.total_balance);
        ShowCoin(CoinFace.Heads);
        if (player_current_balance_text != null) StartRoutine(BalanceCounter.UpdateBalanceSlowly(player_current_balance_text));
    }

    protected override void OnFrame()
    {
        CheckBackButton();
        // Space flips before the controls are brought up to date, so a flip it starts hides the pause
        // button in the same frame, as a tap on FLIP would.
        CheckFlipKey();
        CheckFlipButton();
        UpdateTextData();
        ShowChosenFace();
        HoldResult();
    }

    /// <summary>A flip still in the air when the screen goes (a scene change by any way) lands at
    /// once, so its stake is never lost without a result.</summary>
    protected override void OnDestroy()
    {
        if (isFlipping) Land();
        base.OnDestroy();
    }

    public void UpdateTextData()
    {
        if (text_player_bet != null) text_player_bet.Content = betText.Of(GameData.total_bet);
        if (text_potential_winnings != null) text_potential_winnings.Content = winningsText.Of(GameData.total_potential_winnings);
    }

    public void CheckBackButton()
    {
        if (!Paused && !isFlipping && Engine.App.BackKeyReleased) PauseGame();
    }

    public void PauseGame()
    {
        Tap();
        bg_game_pause?.GameObject.SetActive(true);
    }

    private bool Paused => bg_game_pause != null && bg_game_pause.GameObject.ActiveInHierarchy;

    /// <summary>Space presses FLIP whenever a tap could.</summary>
    private void CheckFlipKey()
    {
        if (flip_button == null || !Engine.Input.WasPressed(Key.Space) || Paused) return;
        if (flip_button.Interactable && flip_button.GameObject.ActiveInHierarchy) Engine.Input.Click(flip_button);
    }
}
