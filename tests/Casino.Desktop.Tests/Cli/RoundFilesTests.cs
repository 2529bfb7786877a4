/*
 * Calls the command line inside the test process, exporting the rounds of a real save to a file
 * with one JSON object per line and verifying that file. SaveWithRounds must run before an export
 * that should succeed; the test of a missing save leaves it out. Tampered copies each alter a
 * single line, and the verifier has to name that line and the rule it breaks.
 */
using System.Text.Json.Nodes;
using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Fair;
using Casino.Game.RouletteGame;

namespace Casino.Desktop.Tests.Cli;

/// <summary>--export-rounds on a real save and --verify-rounds on what it wrote, as it was and tampered with.</summary>
public sealed class RoundFilesTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-rounds-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private string DataDir => Path.Combine(temp, "data");
    private string Exported => Path.Combine(temp, "rounds.jsonl");

    private static (int Code, string Out, string Err) Casino(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CasinoCommandLine.Run(args, GameDefinition.Casino, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>A save holding three spins played from fair rounds and one forced.</summary>
    private void SaveWithRounds()
    {
        Directory.CreateDirectory(DataDir);
        // Disposed when the method returns, so the save is closed before the export opens it.
        using var prefs = PreferencesFile.Open(DataDir, new MemoryLog()).Store;
        var forcing = new GameRandom(1);
        var rounds = new Rounds(prefs, RoundSeeds.FromSystem(), forcing);
        for (var i = 0; i < 4; i++)
        {
            // Forcing just before the fourth round opens leaves the first three to the seeds,
            // which gives the 3 fair and 1 forced that the verifier counts.
            if (i == 3) forcing.Force(17);
            var round = rounds.Open(RoundKinds.Roulette);
            // The result is derived from the round's own draw, so the draw and the result agree
            // until a test changes one of them.
            round.Settle(SpinLanding.Result(SpinLanding.Tag(round.Draw(0, SpinLanding.Draws))));
        }
        prefs.Commit();
    }

    [Fact]
    public void The_exported_rounds_verify_and_each_kind_of_tampering_names_its_line_and_why()
    {
        SaveWithRounds();
        var export = Casino("--export-rounds", Exported, "--data-dir", DataDir);
        Assert.Equal(0, export.Code);
        Assert.Contains("4 rounds written", export.Out);
        var lines = File.ReadAllLines(Exported);
        Assert.Equal([0, 1, 2, 3], lines.Select(l => JsonNode.Parse(l)!["nonce"]!.GetValue<int>()));

        var verify = Casino("--verify-rounds", Exported);
        Assert.Equal(0, verify.Code);
        Assert.Contains("all 4 rounds hold: 3 fair, 0 seeded (from --seed), 1 forced", verify.Out);

        var made = 0;
        string Tamper(int index, Func<JsonObject, JsonObject> change)
        {
            var copy = (string[])lines.Clone();
            copy[index] = change(JsonNode.Parse(copy[index])!.AsObject()).ToJsonString();
            var path = Path.Combine(temp, $"tampered{++made}.jsonl");
            File.WriteAllLines(path, copy);
            return path;
        }
        // Each change keeps the JSON readable and breaks one link. The first picks a result that
        // surely differs from the real one. Adding 240 modulo 3600 keeps the draw in range yet
        // different, as 3500 becomes 140. A changed server seed no longer matches its hash, while
        // a changed client seed shows only in the recomputed draw. In the forced round, draw 0
        // lands on G0, which contradicts B14.
        var cases = new (string File, string Says)[]
        {
            (Tamper(1, o => { o["result"] = SpinLanding.Result(o["result"]!["tag"]!.ToString() == "G0" ? "R1" : "G0"); return o; }), "line 2 fails: the draw"),
            (Tamper(0, o => { o["draws"]![0]![2] = (o["draws"]![0]![2]!.GetValue<int>() + 240) % 3600; return o; }), "line 1 fails: draw 1 in [0, 3600)"),
            (Tamper(2, o => { o["server_seed"] = new string('a', 64); return o; }), "line 3 fails: the server seed's SHA-256"),
            (Tamper(2, o => { o["client_seed"] = "mine"; return o; }), "line 3 fails: draw 1"),
            (Tamper(0, o => { o["game"] = "dice"; return o; }), "line 1 fails: \"dice\" is not a game"),
            (Tamper(3, o => { o["result"] = SpinLanding.Result("B14"); o["draws"]![0]![2] = 0; return o; }), "line 4 fails: the draw 0 rests on G0"),
        };
        foreach (var (file, says) in cases)
        {
            var result = Casino("--verify-rounds", file);
            Assert.Equal(1, result.Code);
            Assert.Contains(says, result.Err);
        }

        File.WriteAllText(Path.Combine(temp, "broken.jsonl"), lines[0] + "\n{\"game\": \n");
        var broken = Casino("--verify-rounds", Path.Combine(temp, "broken.jsonl"));
        Assert.Equal(1, broken.Code);
        Assert.Contains("line 2 fails: it is not JSON", broken.Err);
    }

    [Fact]
    public void Exporting_without_a_save_or_checking_a_missing_file_says_so()
    {
        var none = Casino("--export-rounds", Exported, "--data-dir", DataDir);
        Assert.Equal(1, none.Code);
        Assert.Contains("there is no save in", none.Err);
        // A failed export must not leave a new, empty save behind.
        Assert.False(File.Exists(Path.Combine(DataDir, "prefs.db")));

        var missing = Casino("--verify-rounds", Path.Combine(temp, "nothing.jsonl"));
        Assert.Equal(1, missing.Code);
        Assert.Contains("cannot read", missing.Err);
    }
}
