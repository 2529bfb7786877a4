/*
 * Pins the arithmetic of provably fair rounds: the commitment to a server seed, the words a
 * RoundStream derives from seed, client seed and nonce, and the draws made from those words.
 * RoundCheck is then given good and altered records to replay, and RoundRecord is taken to its
 * JSON line and back. The inputs are constants, so a failure repeats on each run.
 */
using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Engine.Tests.Chance;

public class RoundStreamTests
{
    /// <summary>Bytes 0 to 31, worked out apart from the game with a few lines of Python's hmac.</summary>
    private static readonly byte[] Seed = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
    /// <summary>
    /// The known words and draws below hold for exactly this client seed, the nonce and the seed
    /// above; changing one of them means working out the tables again.
    /// </summary>
    private const string Client = "abcdef0123456789";
    private const int Nonce = 42;
    private const int BigLo = -1073741824, BigHi = 1073741825; // 2^31 + 1 values: about half the words are passed over

    [Fact]
    public void A_known_seed_gives_the_known_commitment_words_and_draws()
    {
        Assert.Equal("630dcd2966c4336691125448bbb25b4ff412a49c732db2c8abc1b8581bd710dd", RoundSeeds.Commitment(Seed));

        var words = new RoundStream(Seed, Client, Nonce);
        uint[] expected = [82753301, 3683168835, 2187288493, 2533535832, 1497448946, 2602326298, 3361686596, 3222302154, 3772211423, 518376801];
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => words.NextWord()));

        // A second stream from the same inputs starts at the first word again, so the draws can be
        // traced by hand. 82753301 mod 3600 is 101 and 3683168835 mod 7 is 3. For the big range
        // 1497448946 - 1073741824 = 423707122; the next four words are 2^31 + 1 or more and are
        // passed over, and 518376801 gives -555365023.
        var draws = new RoundStream(Seed, Client, Nonce);
        (int Lo, int Hi, int Value)[] table =
        [
            (0, 3600, 101), (0, 7, 3), (0, 100, 93),
            (5, 5, 5), // an empty range takes no word
            (0, 6500, 4832),
            (BigLo, BigHi, 423707122),
            (BigLo, BigHi, -555365023), // four words passed over, across the first block's end
            (BigLo, BigHi, 758834447), (1, 11, 9),
        ];
        foreach (var (lo, hi, value) in table) Assert.Equal(value, draws.Draw(lo, hi));
        // Three words for the first three draws, none for the empty range, one for 6500, then 1 +
        // 5 + 1 for the big range and one for the last: 12.
        Assert.Equal(12, draws.WordsTaken);
    }

    [Fact]
    public void Draws_cover_their_range_evenly()
    {
        var stream = new RoundStream(Seed, Client, 7);
        var counts = new int[15];
        // 3600 values in 15 groups of 240, so the highest, 3599, falls in group 14.
        for (var i = 0; i < 60_000; i++) counts[stream.Draw(0, 3600) / 240]++;
        // 4000 each; five standard deviations is about 300.
        Assert.All(counts, c => Assert.InRange(c, 3_700, 4_300));
    }

    [Fact]
    public void The_check_finds_a_changed_seed_commitment_or_draw_and_passes_forced_draws_on_their_commitment()
    {
        var stream = new RoundStream(Seed, Client, Nonce);
        RoundDraw[] draws = [new(0, 3600, stream.Draw(0, 3600)), new(0, 7, stream.Draw(0, 7))];
        var good = new RoundRecord("wheel", Nonce, RoundSeeds.Commitment(Seed), Convert.ToHexStringLower(Seed), Client, RoundMode.Fair, draws, []);
        Assert.Null(RoundCheck.Problem(good));

        // A changed seed would change the draws too, so the first case also shows that the
        // commitment is reported ahead of them. The altered second draw goes from 3 to 4, still
        // within its range, so replaying the stream is what finds it. Draws are counted from one
        // in the messages.
        var cases = new (RoundRecord Round, string Says)[]
        {
            (good with { ServerSeed = Convert.ToHexStringLower(new byte[32]) }, "not the commitment"),
            (good with { Commitment = new string('0', 64) }, "not the commitment"),
            (good with { Draws = [draws[0], draws[1] with { Value = (draws[1].Value + 1) % 7 }] }, "draw 2"),
            (good with { ClientSeed = "other" }, "draw 1"),
            (good with { Nonce = Nonce + 1 }, "draw 1"),
            (good with { ServerSeed = "zz" }, "not hex"),
        };
        foreach (var (round, says) in cases) Assert.Contains(says, RoundCheck.Problem(round));

        // The stream's first draw is 101, not 0, yet the record passes: a forced round's draws are
        // not compared with the stream.
        var forced = good with { Mode = RoundMode.Forced, Draws = [new(0, 3600, 0)] };
        Assert.Null(RoundCheck.Problem(forced));
    }

    [Fact]
    public void A_record_reads_back_as_written_and_a_broken_line_says_what_is_wrong()
    {
        var record = new RoundRecord("wheel", 3, "c0", "s0", "me", RoundMode.Seeded, [new(0, 3600, 17), new(5, 5, 5)],
            new JsonObject { ["tag"] = "R1", ["colour"] = "red" });
        var line = record.ToJson();
        Assert.Equal("""{"game":"wheel","nonce":3,"commitment":"c0","server_seed":"s0","client_seed":"me","mode":"seeded","draws":[[0,3600,17],[5,5,5]],"result":{"tag":"R1","colour":"red"}}""", line);
        var back = RoundRecord.Parse(line, out var none)!;
        Assert.Null(none);
        // Compared as text because a record's default equality would compare the JsonObject by
        // reference.
        Assert.Equal(line, back.ToJson());

        // Each line has one thing wrong. A Replace that no longer matched would leave a good line,
        // and the null check below would then fail.
        string[][] broken =
        [
            ["{", "not JSON"],
            ["[1]", "not a JSON object"],
            [line.Replace("\"nonce\":3", "\"nonce\":-1"), "nonce"],
            [line.Replace("seeded", "lucky"), "mode"],
            [line.Replace("[5,5,5]", "[5,5]"), "draw 2"],
            [line.Replace("\"game\":\"wheel\",", ""), "game"],
        ];
        foreach (var b in broken)
        {
            Assert.Null(RoundRecord.Parse(b[0], out var why));
            Assert.Contains(b[1], why);
        }
    }
}
