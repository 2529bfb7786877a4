using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Crash;

/// <summary>Twenty thousand seeded games through the real screen, checked against the exact law of
/// the crash for the engine's 0.02 s step. The seed is fixed, so the verdict never changes from run
/// to run; the bounds are those a fair sample of this size passes with probability 0.999.</summary>
[Collection("GameData")]
public class CrashLawTests
{
    private const int Games = 20_000;
    private const int Bins = 20;

    private static readonly (int Range, double Weight)[] Ranges = [(6500, 0.61), (8500, 0.25), (9500, 0.14)];

    internal sealed record Game(bool Instant, int Steps, double Value, int Range);

    /// <summary>The seeded games, played once for every test that reads them.</summary>
    internal static readonly Lazy<Game[]> Seeded = new(() => Play(seed: 20260101));

    [Fact]
    public void Seeded_games_crash_by_the_law_of_the_climb_and_the_draw()
    {
        var games = Seeded.Value;
        var path = ClimbPath(maxSteps: 40_000);

        // One game in seven crashes at once, at x1.00.
        var instant = games.Count(g => g.Instant);
        Assert.InRange(instant / (double)Games, 1 / 7.0 - 0.01, 1 / 7.0 + 0.01);
        Assert.All(games.Where(g => g.Instant), g => Assert.Equal(1.0, g.Value));

        // Every climbing game settles exactly on the climb's path, after at least one step.
        var climbing = games.Where(g => !g.Instant).ToArray();
        Assert.All(climbing, g =>
        {
            Assert.InRange(g.Steps, 1, path.Length - 1);
            Assert.Equal(path[g.Steps], g.Value);
        });

        // The crash ranges come 61, 25 and 14 in a hundred (chi-square, 2 degrees of freedom).
        var rangeChi = Ranges.Sum(r =>
        {
            var expected = r.Weight * games.Length;
            var seen = games.Count(g => g.Range == r.Range);
            return (seen - expected) * (seen - expected) / expected;
        });
        Assert.True(rangeChi < 13.82, $"ranges: chi-square {rangeChi:0.00}");

        // The number of steps survived follows the mixture of the three geometric laws (chi-square
        // over twenty bins of about equal chance, 19 degrees of freedom).
        var cuts = EqualChanceCuts(Bins);
        var chi = 0.0;
        var lower = 0;
        for (var b = 0; b < Bins; b++)
        {
            var upper = cuts[b];
            var p = Survival(lower) - Survival(upper);
            var expected = p * climbing.Length;
            var seen = climbing.Count(g => g.Steps > lower && g.Steps <= upper);
            chi += (seen - expected) * (seen - expected) / expected;
            lower = upper;
        }
        Assert.True(chi < 43.82, $"crash steps: chi-square {chi:0.00}");
    }

    /// <summary>Chance that a climbing game survives more than n draws.</summary>
    private static double Survival(int n) =>
        n == int.MaxValue ? 0 : Ranges.Sum(r => r.Weight * Math.Pow(1 - 11.0 / r.Range, n));

    private static int[] EqualChanceCuts(int bins)
    {
        var cuts = new int[bins];
        var n = 0;
        for (var b = 1; b < bins; b++)
        {
            while (1 - Survival(n) < b / (double)bins) n++;
            cuts[b - 1] = n;
        }
        cuts[^1] = int.MaxValue;
        return cuts;
    }

    /// <summary>The multiplier after each number of steps: it grows by speed × step / 4.5 with the
    /// speed of the value before the step, the step being 0.02 s in single precision.</summary>
    private static double[] ClimbPath(int maxSteps)
    {
        var step = (double)0.02f;
        var path = new double[maxSteps + 1];
        path[0] = 1;
        for (var n = 1; n <= maxSteps; n++)
        {
            var v = path[n - 1];
            double speed = v < 2 ? 0.5 : v < 3 ? 0.6 : v < 4 ? 0.7 : v < 5 ? 0.9 : v < 6 ? 1.2 : v < 7 ? 1.35
                : v < 8 ? 1.6 : v < 9 ? 1.85 : v < 9.5 ? 2.5 : v < 10 ? 3.25 : v < 12 ? 4.25 : 5.25;
            path[n] = v + speed * step / 4.5;
        }
        return path;
    }

    /// <summary>Plays the games at stake 10 and target x1.01, never stopping early, in frames of a
    /// quarter second.</summary>
    private static Game[] Play(int seed)
    {
        GameData.Reset();
        var services = EngineServices.ForTests(seed);
        services.Preferences.Set(Keys.player_total_balance, 10_000_000);
        // Thousands of games pass the hour after which the reality card would cover the table.
        services.Preferences.Set(SettingsCatalog.reality_check_minutes, 0);
        var engine = new GameEngine(services, GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(GameData.SCENE_GAME_CRASH);
        var ui = engine.FindComponent<Casino.Game.Crash.CrashUIManager>()!;
        engine.Frame(GameTime.FixedStep);
        var stake = ui.bet_10_button!;
        var raise = ui.RaiseMultiplierButton!;
        var play = ui.PlayButton!;

        var games = new Game[Games];
        for (var i = 0; i < Games; i++)
        {
            Assert.Null(engine.Input.Click(stake));
            engine.Input.Down(raise);
            engine.Frame(GameTime.FixedStep);
            engine.Input.Up(raise);
            engine.Frame(GameTime.FixedStep);
            Assert.Null(engine.Input.Click(play));
            var instant = !GameData.crash_on_going;
            while (GameData.crash_on_going) engine.Frame(0.25f);
            games[i] = new Game(instant, ui.ClimbSteps, ui.LastCrashValue, ui.chanceRange);
            while (!stake.Interactable) engine.Frame(0.25f);
        }
        return games;
    }
}
