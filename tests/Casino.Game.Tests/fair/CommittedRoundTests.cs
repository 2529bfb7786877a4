using System.Text.RegularExpressions;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Crash;
using Casino.Game.Fair;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;
using Casino.Game.Tests.Crash;
using Casino.Game.Tests.RouletteGame;

namespace Casino.Game.Tests.Fair;

/// <summary>Both game screens as a player checks them: the round's commitment stands on the screen
/// before the stake, its seed is in no file until the round settles, and then the seed shows, hashes
/// to what was shown, and replays the round.</summary>
public sealed partial class CommittedRoundTests : GameDataTest
{
    [Fact]
    public void A_spin_is_committed_before_the_stake_and_revealed_after_it_settles()
    {
        using var h = new RouletteHarness();
        h.Frames(2);
        var commitment = h.Engine.Rounds.NextCommitment;
        Assert.Equal("ROUND 0 · " + commitment[..16], h.Text("fair_commitment_text"));
        Assert.False(h.Shown("fair_seed_text"));

        h.Spin("red_multiplier", "bet_10_button");
        h.Frames(1);
        Assert.Equal("ROUND 0 · " + commitment[..16], h.Text("fair_commitment_text"));
        AssertNoSeedWritten(h.Prefs, h.Log);

        h.SpinToStop();
        h.Frames(1);
        var round = Single(h.Prefs);
        Assert.Equal(commitment, round.Commitment);
        Assert.Null(RoundKinds.Problem(round));
        Assert.Equal(SpinLanding.Tag(round.Draws[0].Value), round.Result["tag"]!.ToString());
        Assert.Equal(round.Result["tag"]!.ToString(), h.Get<CursorCollision>("Cursor").LastSegment!.Tag);
        Assert.Equal("SEED 0 · " + round.ServerSeed[..16], h.Text("fair_seed_text"));
        Assert.True(h.Shown("fair_seed_check"));
        Assert.StartsWith("ROUND 1 · ", h.Text("fair_commitment_text"));
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains(round.ServerSeed, StringComparison.Ordinal));

        // A tap opens the card with both in full; a second one closes it.
        Assert.False(h.Shown("fair_round_card"));
        h.Click("fair_round_button");
        h.Frames(1);
        Assert.True(h.Shown("fair_round_card"));
        var next = h.Engine.Rounds.NextCommitment;
        Assert.Contains(next[..32] + "\n" + next[32..], h.Text("fair_round_card_text"));
        Assert.Contains(round.ServerSeed[..32] + "\n" + round.ServerSeed[32..], h.Text("fair_round_card_text"));
        h.Click("fair_round_button");
        h.Frames(1);
        Assert.False(h.Shown("fair_round_card"));

        // The focus ring on the strip opens it too, for as long as it stays there.
        var focus = h.Engine.Input.KeyFocus;
        while (focus.Current?.GameObject.Name != "fair_round_button") focus.Move(1);
        h.Frames(1);
        Assert.True(h.Shown("fair_round_card"));
        focus.Clear();
        h.Frames(1);
        Assert.False(h.Shown("fair_round_card"));
    }

    [Fact]
    public void A_crash_game_is_one_round_from_play_to_settlement_and_replays_to_its_crash_point()
    {
        var t = new CrashTable();
        var commitment = t.Engine.Rounds.NextCommitment;
        foreach (var b in new[] { "bet_100_button" }) t.Click(b);
        t.HoldRaise(900); // x10.00: the game runs to its own crash
        t.Steps(1);
        t.Click("PlayButton");
        t.Steps(3);
        AssertNoSeedWritten(t.Prefs, t.Log);
        for (var i = 0; i < 200_000 && t.Prefs.Rounds.Count == 0; i++) t.Steps(1);

        var round = Single(t.Prefs);
        Assert.Equal(RoundKinds.Crash, round.Game);
        Assert.Equal(commitment, round.Commitment);
        Assert.Null(RoundKinds.Problem(round));
        Assert.Equal(t.Prefs.Get(Keys.crash_previous_crash_value, ""), round.Result["crash_point"]!.GetValue<double>().ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("SEED 0 · " + round.ServerSeed[..16], t.Text("fair_seed_text"));
        Assert.True(t.Shown("fair_seed_check"));
    }

    [Fact]
    public void A_forced_game_is_marked_forced_and_still_follows_the_games_rule()
    {
        var t = new CrashTable();
        t.Start(150, stakeButtons: ["bet_100_button"]);
        t.ClimbUntil(() => GameData.crash_multiplier_value > 1.5);
        t.Click("CrashNowButton");
        t.Frames(1);
        var round = Single(t.Prefs);
        Assert.Equal(RoundMode.Forced, round.Mode);
        Assert.True(round.Result["cashed_out"]!.GetValue<bool>());
        Assert.Null(RoundKinds.Problem(round));
        Assert.False(t.Shown("fair_seed_check"));
    }

    private static RoundRecord Single(MemoryPreferences prefs)
    {
        Assert.Equal(1, prefs.Rounds.Count);
        return RoundRecord.Parse(prefs.Rounds[0], out var why) ?? throw new Xunit.Sdk.XunitException(why);
    }

    /// <summary>While a round plays its seed is in memory only: no 64-digit hex in the save or the log.</summary>
    private static void AssertNoSeedWritten(MemoryPreferences prefs, MemoryLog log)
    {
        Assert.Equal(0, prefs.Rounds.Count);
        Assert.DoesNotContain(prefs.Snapshot(), kv => Hex64().IsMatch(kv.Value));
        Assert.DoesNotContain(log.Lines, l => Hex64().IsMatch(l));
    }

    [GeneratedRegex("[0-9a-f]{64}")]
    private static partial Regex Hex64();
}
