using System.Globalization;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>The roulette scripts, played by the built casino executable on a fresh data directory,
/// each run in a process of its own as a player would start it.</summary>
public sealed class RouletteScriptTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-roulette-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    /// <summary>The seed sets the spin's round: with seed 2 it stops on red, with 3 on black.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_spin_saves_5000_during_it_and_7000_or_5000_after_by_the_settled_colour(int seed, bool wins)
    {
        var data = Path.Combine(temp, "data" + seed);
        var script = Path.Combine(AppContext.BaseDirectory, "scripts", "roulette_spin.txt");
        var (exit, output, error) = Casino("--headless", "--script", script, "--data-dir", data, "--scene", "game_roulette",
            "--seed", seed.ToString(CultureInfo.InvariantCulture));
        Assert.True(exit == 0, $"exit {exit}: {error}");

        var prefs = output.Split('\n').Select(l => l.Split(": ", 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim());
        var won = prefs.GetValueOrDefault("stats_total_roulette_won") == "1";
        var lost = prefs.GetValueOrDefault("stats_total_roulette_lost") == "1";
        Assert.True(won ^ lost);
        Assert.Equal(wins, won);
        Assert.Equal(won ? "7000" : "5000", prefs["player_total_balance"]);
        Assert.Equal(won ? "2000" : "1000", prefs[won ? "stats_total_earnings" : "stats_total_lost"]);
        Assert.Equal(won ? "7000" : "5000", prefs["player_current_balance_text"]);
        Assert.Equal("1000", prefs["achieve_4_bet_1m"]);
    }

    private static (int Exit, string Output, string Error) Casino(params string[] args) => CasinoProcess.Run(args);
}
