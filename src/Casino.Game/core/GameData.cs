using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The state every screen shares for the whole run: the balance, the stake being built,
/// the roulette's colour flags and the crash multiplier. Never saved as a whole: whoever changes
/// the balance saves it at once through <see cref="SaveBalance"/>.</summary>
public static class GameData
{
    public const string SCENE_MENU = "menu";
    public const string SCENE_GAME_ROULETTE = "game_roulette";
    public const string SCENE_GAME_CRASH = "game_crash";

    public static readonly Color COLOR_RED = new(255, 0, 0, 255);
    public static readonly Color COLOR_WHITE = new(255, 255, 255, 255);

    public static string gameVer = "";
    public static bool firstTimeBoot;

    public static double total_balance;
    public static double total_bet;
    public static double total_potential_winnings;
    public static double displayBalance;

    public static bool player_wins;
    public static bool isCursorRed;
    public static bool isCursorBlack;
    public static bool isCursorGreen;
    public static bool red_enabled;
    public static bool black_enabled;
    public static bool green_enabled;
    public static bool isRouletteGameStarted;

    public static double crash_multiplier_value;
    public static bool crash_on_going;

    /// <summary>What a new player starts with.</summary>
    public const int StartingBalance = 6000;

    /// <summary>Loads the saved balance. A save that has never held one gets the new player's
    /// starting balance written at once, so every later read of the stored balance adds to what the
    /// player sees.</summary>
    public static void LoadBalance(IPreferences prefs)
    {
        if (!prefs.HasKey(Keys.player_total_balance.Name)) prefs.Set(Keys.player_total_balance, StartingBalance);
        total_balance = prefs.Get(Keys.player_total_balance, StartingBalance);
        displayBalance = total_balance;
    }

    /// <summary>Writes the balance, as whole credits, to the save.</summary>
    public static void SaveBalance(IPreferences prefs) =>
        prefs.Set(Keys.player_total_balance, Credits.ToWholeCredits(total_balance));

    /// <summary>No bet being set up and no game running: what a game scene leaves behind.</summary>
    public static void ResetBetting()
    {
        total_bet = total_potential_winnings = 0;
        red_enabled = black_enabled = green_enabled = false;
        isRouletteGameStarted = false;
        crash_on_going = false;
    }

    /// <summary>Back to the state of a fresh launch (tests start from here).</summary>
    public static void Reset()
    {
        gameVer = "";
        firstTimeBoot = false;
        total_balance = total_bet = total_potential_winnings = displayBalance = 0;
        player_wins = false;
        isCursorRed = isCursorBlack = isCursorGreen = false;
        red_enabled = black_enabled = green_enabled = false;
        isRouletteGameStarted = false;
        crash_multiplier_value = 0;
        crash_on_going = false;
    }
}
