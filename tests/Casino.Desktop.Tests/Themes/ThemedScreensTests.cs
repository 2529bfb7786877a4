using Casino.Desktop.Tests.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;

namespace Casino.Desktop.Tests.Themes;

/// <summary>Every game screen in every theme, drawn in a real window: each text must stand out from
/// what lies behind it (4.5:1, large text 3:1). The pictures are kept to look at.</summary>
[Collection("Window")]
[WindowTest]
public sealed class ThemedScreensTests
{
    private const string Empty = "empty";

    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void Every_text_of_the_game_screens_reads_in_the_theme(int skin)
    {
        var failures = new List<string>();
        WindowThread.Run(() =>
        {
            Roulette(skin, failures);
            Crash(skin, failures);
            var coinflip = Open(Casino.Game.Menu.CoinflipScene.Name, skin);
            Check(coinflip, "coinflip", skin, failures);
            Leave(coinflip);
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [SkippableFact]
    public void The_largest_amounts_fit_every_text_that_shows_them()
    {
        var spilled = new List<string>();
        WindowThread.Run(() =>
        {
            var roulette = Open(GameData.SCENE_GAME_ROULETTE, 0, int.MaxValue);
            try
            {
                Press(roulette, "green_multiplier");
                Press(roulette, "bet_max_button");
                roulette.Frames(40);
                spilled.AddRange(LabelContrast.Overflowing(roulette).Select(s => "roulette: " + s));
                Press(roulette, "spin_button");
                Skip(roulette, 1.5f);
                spilled.AddRange(LabelContrast.Overflowing(roulette).Select(s => "roulette spinning: " + s));
            }
            finally
            {
                Leave(roulette);
            }
            var crash = Open(GameData.SCENE_GAME_CRASH, 0, int.MaxValue);
            try
            {
                Press(crash, "bet_max_button");
                crash.Engine.Input.Down(Find<Button>(crash, "RaiseMultiplierButton"));
                Skip(crash, 0.5f);
                crash.Engine.Input.Up(Find<Button>(crash, "RaiseMultiplierButton"));
                crash.Frames(40);
                spilled.AddRange(LabelContrast.Overflowing(crash).Select(s => "crash: " + s));
                var random = (GameRandom)crash.Engine.Random;
                random.Force(0);
                random.Force(0);
                for (var i = 0; i < 200; i++) random.Force(6499);
                Press(crash, "PlayButton");
                Skip(crash, 1f);
                crash.Frames(20);
                spilled.AddRange(LabelContrast.Overflowing(crash).Select(s => "crash climbing: " + s));
            }
            finally
            {
                Leave(crash);
            }
        });
        Assert.True(spilled.Count == 0, string.Join("\n", spilled));
    }

    [SkippableFact]
    public void Hover_shows_on_every_kind_of_game_button()
    {
        WindowThread.Run(() =>
        {
            var run = Open(GameData.SCENE_GAME_ROULETTE, 0);
            try
            {
                Press(run, "black_multiplier");
                Press(run, "bet_100_button");
                run.Frames(40);
                foreach (var name in new[] { "bet_100_button", "red_multiplier", "black_multiplier", "spin_button", "pause_button" })
                {
                    var obj = run.Engine.Find(name)!;
                    // A point on the face beside the label.
                    var at = run.WindowPoint(obj, 0.12f, 0.3f);
                    run.Input.MousePosition = new System.Numerics.Vector2(2, 2);
                    run.Frames(2);
                    var rest = run.Capture().At(at);
                    run.Input.MousePosition = at;
                    run.Frames(2);
                    var hovered = run.Capture().At(at);
                    Assert.True(hovered.R + hovered.G + hovered.B >= rest.R + rest.G + rest.B + 30,
                        $"{name}: hovered {hovered} against {rest} at rest");
                }
            }
            finally
            {
                Leave(run);
            }
        });
    }

    private static void Roulette(int skin, List<string> failures)
    {
        var run = Open(GameData.SCENE_GAME_ROULETTE, skin);
        try
        {
            Press(run, "red_multiplier");
            Press(run, "bet_1000_button");
            run.Frames(40);
            Check(run, "roulette", skin, failures);
            Press(run, "spin_button");
            Skip(run, 1.5f);
            Check(run, "roulette-spinning", skin, failures);
            while (GameData.isRouletteGameStarted) Skip(run, 0.1f);
            run.Frames(40);
            Check(run, "roulette-verdict", skin, failures);
            Skip(run, 2);
            Press(run, "pause_button");
            run.Frames(40);
            Check(run, "roulette-pause", skin, failures, "bg_game_pause");
        }
        finally
        {
            Leave(run);
        }
    }

    private static void Crash(int skin, List<string> failures)
    {
        var run = Open(GameData.SCENE_GAME_CRASH, skin);
        try
        {
            var random = (GameRandom)run.Engine.Random;
            Press(run, "bet_1000_button");
            run.Engine.Input.Down(Find<Button>(run, "RaiseMultiplierButton"));
            Skip(run, 0.5f);
            run.Engine.Input.Up(Find<Button>(run, "RaiseMultiplierButton"));
            run.Frames(40);
            Check(run, "crash", skin, failures);
            random.Force(0);
            random.Force(0);
            for (var i = 0; i < 400; i++) random.Force(6499);
            Press(run, "PlayButton");
            Skip(run, 3.5f);
            run.Frames(20);
            Check(run, "crash-climbing", skin, failures);
            Press(run, "CrashNowButton");
            run.Frames(40);
            Check(run, "crash-won", skin, failures);
            Skip(run, 6);
            Press(run, "PauseButton");
            run.Frames(40);
            Check(run, "crash-pause", skin, failures, "PauseMenu");
        }
        finally
        {
            Leave(run);
        }
    }

    private static WindowRun Open(string scene, int skin, int balance = 6000)
    {
        GameData.Reset();
        var run = WindowRun.Open(GameScenes.Create().Add(Empty, _ => { }), scene, prepare: engine =>
        {
            engine.Prefs.Set(Keys.skin_in_use, skin);
            engine.Prefs.Set(Keys.player_total_balance, balance);
            GameStart.Prepare(engine);
        });
        run.Frames(40);
        return run;
    }

    /// <summary>Game time in long frames, where only the end matters.</summary>
    private static void Skip(WindowRun run, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f) run.Driver.RunFrame(0.1f);
    }

    /// <summary>With <paramref name="panel"/>, only the texts of that panel, which covers the rest.</summary>
    /// <summary>Leaves the scene, so its listeners on the wheel's process-wide events go with it.</summary>
    private static void Leave(WindowRun run)
    {
        run.Engine.Scenes.LoadNow(Empty);
        run.Dispose();
        // The game's shared state goes too, so the next window test starts from nothing staked.
        GameData.Reset();
    }

    private static void Check(WindowRun run, string screen, int skin, List<string> failures, string? panel = null)
    {
        run.Screenshot(Path.Combine("themes", $"{screen}-{skin}.png"));
        var root = panel == null ? null : run.Engine.Find(panel);
        foreach (var r in LabelContrast.Measure(run, root).Where(r => r.Contrast < r.Needed))
        {
            failures.Add($"{screen} in theme {skin}: {r.Name} \"{r.Content}\" {r.Contrast:0.00}:1, needs {r.Needed}:1");
        }
    }

    private static void Press(WindowRun run, string name) => Assert.Null(run.Engine.Input.Click(Find<Button>(run, name)));

    private static T Find<T>(WindowRun run, string name) where T : class =>
        run.Engine.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no shown {typeof(T).Name} '{name}'");
}
