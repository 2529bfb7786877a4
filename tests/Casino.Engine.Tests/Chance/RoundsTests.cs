/*
 * Follows a round through Rounds: a commitment is shown, Open takes it into play and moves the
 * nonce on, Draw takes values, and Settle reveals the seed and writes the record to the save. The
 * tests also cover seeded and forced rounds, a round abandoned by opening another, the client
 * seed's rules and the log's limit. The save and the source of forced draws are shared with the
 * Rounds that Make builds, so a test can change either from outside.
 */
using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Engine.Tests.Chance;

public class RoundsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the save starts empty and no
    /// forced draw is left over.
    /// </summary>
    private readonly MemoryPreferences prefs = new();
    private readonly GameRandom forcing = new(1);

    private Rounds Make(RoundSeeds? seeds = null) => new(prefs, seeds ?? RoundSeeds.FromSystem(), forcing);

    [Fact]
    public void A_round_is_committed_before_it_opens_and_its_seed_stays_out_of_the_save_until_it_settles()
    {
        var rounds = Make();
        var shown = rounds.NextCommitment;
        Assert.Equal(shown, rounds.NextCommitment); // asking again does not make another seed
        Assert.Equal(0, rounds.NextNonce);

        var round = rounds.Open("wheel");
        Assert.Equal(shown, round.Commitment);
        Assert.Equal(0, round.Nonce);
        Assert.Equal(1, prefs.GetInt(Rounds.NonceKey, 0)); // saved with the stake
        Assert.NotEqual(shown, rounds.NextCommitment);
        var value = round.Draw(0, 3600);
        prefs.Commit();
        Assert.Equal(0, prefs.Rounds.Count);
        // A 32-byte seed is 64 characters in hex, so no value of that length may be in the save
        // while the round is open; a player could otherwise read the outcome ahead.
        Assert.DoesNotContain(prefs.Snapshot(), kv => kv.Value.Length == 64);

        var record = round.Settle(new JsonObject { ["n"] = value });
        Assert.Equal(RoundMode.Fair, record.Mode);
        // Hashing the revealed seed gives the commitment shown before the round opened, which
        // proves the seed was not swapped in between.
        Assert.Equal(shown, RoundSeeds.Commitment(Convert.FromHexString(record.ServerSeed)));
        Assert.Equal([new RoundDraw(0, 3600, value)], record.Draws);
        Assert.Null(RoundCheck.Problem(record));
        Assert.Equal(record.ToJson(), prefs.Rounds[0]);
        Assert.Null(rounds.InPlay);
        Assert.Throws<InvalidOperationException>(() => round.Draw(0, 2));
        Assert.Throws<InvalidOperationException>(() => round.Settle([]));
    }

    [Fact]
    public void A_seeded_run_repeats_its_rounds_and_a_forced_draw_marks_its_round()
    {
        // Each call starts from its own empty save. The nonces therefore match, and the client
        // seed made for that save has to repeat as well for the draws to be equal.
        int[] Play(MemoryPreferences p)
        {
            var rounds = new Rounds(p, RoundSeeds.FromSeed(99));
            return Enumerable.Range(0, 3).Select(_ =>
            {
                var r = rounds.Open("wheel");
                var v = r.Draw(0, 1 << 30);
                Assert.Equal(RoundMode.Seeded, r.Settle([]).Mode);
                return v;
            }).ToArray();
        }
        Assert.Equal(Play(new MemoryPreferences()), Play(new MemoryPreferences()));

        var seeded = Make(RoundSeeds.FromSeed(5));
        // The forced value is used up by the first draw and the second comes from the stream, yet
        // one forced draw is enough to mark the whole round, even over Seeded.
        forcing.Force(6);
        var forced = seeded.Open("wheel");
        Assert.Equal(6, forced.Draw(0, 7));
        var next = forced.Draw(0, 7);
        Assert.InRange(next, 0, 6);
        Assert.Equal(RoundMode.Forced, forced.Settle([]).Mode);

        // The upper bound is exclusive, so 7 is just outside 0 to 7 and throws instead of being
        // wrapped into range.
        forcing.Force(7);
        Assert.Throws<ForcedDrawOutOfRangeException>(() => seeded.Open("wheel").Draw(0, 7));
    }

    [Fact]
    public void The_nonce_follows_the_save_and_an_abandoned_round_cannot_settle()
    {
        prefs.SetInt(Rounds.NonceKey, 41);
        var rounds = Make();
        var first = rounds.Open("wheel");
        Assert.Equal(41, first.Nonce);
        // Opening a second round while the first is in play abandons the first, whose nonce stays
        // used.
        var second = rounds.Open("wheel");
        Assert.Equal(42, second.Nonce);
        Assert.False(first.Open);
        Assert.Throws<InvalidOperationException>(() => first.Settle([]));
        Assert.Same(second, rounds.InPlay);
    }

    [Fact]
    public void The_client_seed_is_made_once_and_a_bad_one_is_refused_keeping_the_old()
    {
        var rounds = Make();
        var made = rounds.ClientSeed;
        Assert.Matches("^[0-9a-f]{16}$", made);
        Assert.Equal(made, rounds.ClientSeed);

        Assert.Null(rounds.ChangeClientSeed("lucky-7_ME"));
        Assert.Equal("lucky-7_ME", rounds.Open("wheel").ClientSeed);
        // ChangeClientSeed answers null when it accepts a seed and a reason when it doesn't.
        // Refused here are an empty seed, a colon, a space, 65 characters and a non-ASCII letter.
        foreach (var bad in new[] { "", "a:b", "two words", new string('x', 65), "é" })
        {
            Assert.NotNull(rounds.ChangeClientSeed(bad));
            Assert.Equal("lucky-7_ME", rounds.ClientSeed);
        }
        // Written straight to the save, past the check in ChangeClientSeed: reading it back must
        // notice the bad value and make a new seed.
        prefs.SetString(Rounds.ClientSeedKey, "bad:seed");
        Assert.Matches("^[0-9a-f]{16}$", rounds.ClientSeed);
    }

    [Fact]
    public void The_log_keeps_the_last_thousand_rounds_oldest_first()
    {
        var log = new RoundLog();
        // Appends 0 to 1004, five more than fit, so 0 to 4 drop out and index 0 holds "5".
        for (var i = 0; i < RoundLog.Capacity + 5; i++) log.Append(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(RoundLog.Capacity, log.Count);
        Assert.Equal("5", log[0]);
        Assert.Equal("1004", log[log.Count - 1]);
    }
}
