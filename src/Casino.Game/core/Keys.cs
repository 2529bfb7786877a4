using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>
/// Every key of the save, once, with its type. Screens read and write the store through these,
/// never through key strings of their own. Defaults are passed at each read, since one key is
/// read with different defaults in different places.
/// </summary>
public static class Keys
{
    public static readonly IntKey player_total_balance = new("player_total_balance");
    public static readonly IntKey sound_toggle = new("sound_toggle");
    public static readonly IntKey music_active = new("music_active");
    public static readonly IntKey music_track = new("music_track");
    public static readonly IntKey skin_in_use = new("skin_in_use");

    public static readonly IntKey skin_dark_purchased = new("skin_dark_purchased");
    public static readonly IntKey skin_dawn_purchased = new("skin_dawn_purchased");
    public static readonly IntKey skin_sky_purchased = new("skin_sky_purchased");
    public static readonly IntKey skin_teal_purchased = new("skin_teal_purchased");
    public static readonly IntKey skin_fusion_purchased = new("skin_fusion_purchased");
    public static readonly IntKey skin_smoothie_purchased = new("skin_smoothie_purchased");
    public static readonly IntKey skin_emerald_purchased = new("skin_emerald_purchased");
    public static readonly IntKey skin_summer_purchased = new("skin_summer_purchased");

    public static readonly IntKey music1_purchased = new("music1_purchased");
    public static readonly IntKey music2_purchased = new("music2_purchased");
    public static readonly IntKey achieve_pack_1_active = new("achieve_pack_1_active");
    public static readonly IntKey gamemode_crash_active = new("gamemode_crash_active");
    public static readonly IntKey charm_active = new("charm_active");
    public static readonly IntKey charm_r_active = new("charm_r_active");
    public static readonly IntKey charm_c_active = new("charm_c_active");
    public static readonly IntKey daily_reward_active = new("daily_reward_active");
    public static readonly TextKey hreward_last_time = new("hreward_last_time");

    /// <summary>One key per redeem code that has paid out: the prefix, then the code exactly as typed.</summary>
    public const string RewardCodePrefix = "reward_code_";

    public static IntKey RewardCode(string typed) => new(RewardCodePrefix + typed);

    /// <summary>Settings kept in the save beside the game's own keys: only read, each with a default
    /// in the code, so a player or a tester may set them.</summary>
    public static class Tunables
    {
        /// <summary>The page id of the social link on the code panel.</summary>
        public static readonly TextKey social_page_id = new("social_page_id");
    }

    public static readonly IntKey stats_total_bets_won = new("stats_total_bets_won");
    public static readonly IntKey stats_total_bets_lost = new("stats_total_bets_lost");
    public static readonly IntKey stats_total_roulette_won = new("stats_total_roulette_won");
    public static readonly IntKey stats_total_roulette_lost = new("stats_total_roulette_lost");
    public static readonly IntKey stats_total_crash_won = new("stats_total_crash_won");
    public static readonly IntKey stats_total_crash_lost = new("stats_total_crash_lost");
    public static readonly IntKey stats_total_coinflip_won = new("stats_total_coinflip_won");
    public static readonly IntKey stats_total_coinflip_lost = new("stats_total_coinflip_lost");
    public static readonly IntKey stats_total_earnings = new("stats_total_earnings");
    public static readonly IntKey stats_total_lost = new("stats_total_lost");
    public static readonly IntKey stats_total_spent = new("stats_total_spent");
    public static readonly IntKey stats_total_rewards = new("stats_total_rewards");
    public static readonly IntKey stats_store_total_unlocked = new("stats_store_total_unlocked");
    public static readonly TextKey stats_highest_crash_multi = new("stats_highest_crash_multi");
    public static readonly TextKey crash_previous_crash_value = new("crash_previous_crash_value");
    public static readonly IntKey crash_previous_color = new("crash_previous_color");

    /// <summary>The three keys of one achievement: its progress, ready-to-claim and claimed flags.</summary>
    public sealed record Achievement(string Id, IntKey Progress, IntKey Ready, IntKey Claimed);

    /// <summary>Achievements 1 to 10, then P11 to P15, in that order.</summary>
    public static readonly Achievement[] Achievements =
    [
        Make("1", "achieve_1_roulette_wins"),
        Make("2", "achieve_2_purchase_any"),
        Make("3", "achieve_3_daily_rewards"),
        Make("4", "achieve_4_bet_1m"),
        Make("5", "achieve_5_watch_ads"),
        Make("6", "achieve_6_x500_multi"),
        Make("7", "achieve_7_x5_multi_win"),
        Make("8", "achieve_8_crash_wins"),
        Make("9", "achieve_9_music_purchased"),
        Make("10", "achieve_10_stat_visit"),
        Make("p_1_1", "achieve_p_1_1_hit_zero_roulette"),
        Make("p_1_2", "achieve_p_1_2_achieve_15"),
        Make("p_1_3", "achieve_p_1_3_reward_500k"),
        Make("p_1_4", "achieve_p_1_4_codes_20"),
        Make("p_1_5", "achieve_p_1_5_buy_charm"),
    ];

    /// <summary>Achievement by its number as the game counts them: 1 to 10, then 11 to 15 for P11 to P15.</summary>
    public static Achievement AchievementNumber(int n) => Achievements[n - 1];

    private static Achievement Make(string id, string progress) =>
        new(id, new IntKey(progress), new IntKey($"achieve_{id}_ready_for_claim"), new IntKey($"achieve_{id}_claimed"));

    private static readonly Dictionary<string, bool> TextKeys = BuildCatalogue();

    /// <summary>Every fixed key: 83 of them.</summary>
    public static IReadOnlyCollection<string> All => TextKeys.Keys;

    /// <summary>Whether a key holds text (true), an integer (false), or is not a key of the game (null).
    /// Redeem-code keys hold integers.</summary>
    public static bool? IsText(string key)
    {
        if (TextKeys.TryGetValue(key, out var text)) return text;
        if (key == Tunables.social_page_id.Name) return true;
        if (key == Rounds.ClientSeedKey) return true;
        if (key == Rounds.NonceKey) return false;
        if (key.StartsWith(RewardCodePrefix, StringComparison.Ordinal)) return false;
        return null;
    }

    private static Dictionary<string, bool> BuildCatalogue()
    {
        var all = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var field in typeof(Keys).GetFields())
        {
            switch (field.GetValue(null))
            {
                case IntKey k: all[k.Name] = false; break;
                case TextKey k: all[k.Name] = true; break;
            }
        }
        foreach (var a in Achievements)
        {
            all[a.Progress.Name] = false;
            all[a.Ready.Name] = false;
            all[a.Claimed.Name] = false;
        }
        return all;
    }
}
