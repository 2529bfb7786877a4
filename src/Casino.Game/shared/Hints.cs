using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>One first-game hint: where it is kept as seen, what it says, and what a save shows of a
/// player who needs it no more (a save from before the hints came, or one that has played).</summary>
public sealed record Hint(string Id, IntKey Seen, string Text, Func<IPreferences, bool> Played);

/// <summary>The three hints a new player meets, one on the menu and one in each game. A hint shows
/// until the player taps or does what it says, and never again, unless the settings ask for them
/// again. Its key holds 1 once seen and 0 when asked for again; a save without the key shows the
/// hint only if the player has not done what it teaches.</summary>
public static class Hints
{
    public static readonly Hint Menu = new("menu", new IntKey("hint_menu_seen"), "FREE CREDITS: CLAIM THE GIFT OR WATCH AN AD",
        p => p.HasKey(Keys.hreward_last_time.Name) || p.Get(Keys.AchievementNumber(5).Progress, 0) > 0);

    public static readonly Hint Roulette = new("roulette", new IntKey("hint_roulette_seen"), "PICK A COLOUR, THEN ADD A STAKE",
        p => p.Get(Keys.stats_total_roulette_won, 0) > 0 || p.Get(Keys.stats_total_roulette_lost, 0) > 0);

    public static readonly Hint Crash = new("crash", new IntKey("hint_crash_seen"), "SET A TARGET: YOU WIN IF THE MULTIPLIER PASSES IT",
        p => p.Get(Keys.stats_total_crash_won, 0) > 0 || p.Get(Keys.stats_total_crash_lost, 0) > 0);

    public static readonly Hint[] All = [Menu, Roulette, Crash];

    /// <summary>Whether the hint is still to be shown.</summary>
    public static bool Due(IPreferences prefs, Hint hint) =>
        prefs.HasKey(hint.Seen.Name) ? prefs.Get(hint.Seen, 1) == 0 : !hint.Played(prefs);

    public static void MarkSeen(IPreferences prefs, Hint hint) => prefs.Set(hint.Seen, 1);

    /// <summary>Every hint shows again, the next time its screen is in front.</summary>
    public static void ShowAgain(IPreferences prefs)
    {
        foreach (var hint in All) prefs.Set(hint.Seen, 0);
    }

    /// <summary>Whether asking for the hints again would bring any back.</summary>
    public static bool AnyGone(IPreferences prefs) => All.Any(h => !Due(prefs, h));
}
