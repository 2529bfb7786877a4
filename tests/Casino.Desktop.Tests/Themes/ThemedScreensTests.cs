/*
 * Plays the roulette, crash and coinflip screens in a real window and checks how they are drawn:
 * text contrast in each theme, room for the largest amounts, and the hover effect on roulette
 * buttons. Each run starts in Open, which resets the shared game state and stores theme and
 * balance, and ends in Leave, which unloads the scene and resets that state again. In between,
 * input and forced random draws bring the game to a known state, and Check or LabelContrast
 * examines it. Contrast and overflow problems are collected and asserted at the end.
 */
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
    /// <summary>
    /// Name of a scene with nothing in it, registered by Open so that Leave has somewhere to go.
    /// </summary>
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
            // Coinflip is checked only as it opens, whereas Roulette and Crash each play a round
            // and check four states, which makes nine pictures for each theme.
            var coinflip = Open(Casino.Game.Coinflip.CoinflipScene.Name, skin);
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
            // The balance is int.MaxValue, 2147483647, so texts must hold ten digits before any
            // separators or signs. Contrast is not measured here, so the one theme 0 is enough.
            var roulette = Open(GameData.SCENE_GAME_ROULETTE, 0, int.MaxValue);
            try
            {
                roulette.Click("green_multiplier");
                roulette.Click("bet_max_button");
                roulette.Frames(40);
                spilled.AddRange(LabelContrast.Overflowing(roulette).Select(s => "roulette: " + s));
                roulette.Click("spin_button");
                roulette.FastForward(1.5f);
                // Measured again during the spin, and the prefix tells which of the two states a
                // spilled text belongs to.
                spilled.AddRange(LabelContrast.Overflowing(roulette).Select(s => "roulette spinning: " + s));
            }
            finally
            {
                Leave(roulette);
            }
            var crash = Open(GameData.SCENE_GAME_CRASH, 0, int.MaxValue);
            try
            {
                crash.Click("bet_max_button");
                // Held down for half a second of game time instead of clicked, so the multiplier
                // is raised for as long as the button stays down; the matching Up must follow
                // before the round is played.
                crash.Engine.Input.Down(crash.Get<Button>("RaiseMultiplierButton"));
                crash.FastForward(0.5f);
                crash.Engine.Input.Up(crash.Get<Button>("RaiseMultiplierButton"));
                crash.Frames(40);
                spilled.AddRange(LabelContrast.Overflowing(crash).Select(s => "crash: " + s));
                var random = (GameRandom)crash.Engine.Random;
                // The draws are forced before PlayButton is clicked, so the length of the climb
                // does not hang on chance and the round is still running when it is measured a
                // second later.
                random.Force(0);
                random.Force(0);
                for (var i = 0; i < 200; i++) random.Force(6499);
                crash.Click("PlayButton");
                crash.FastForward(1f);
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
                // A colour and a bet are chosen first, so the buttons are compared with a stake
                // already placed.
                run.Click("black_multiplier");
                run.Click("bet_100_button");
                run.Frames(40);
                foreach (var name in new[] { "bet_100_button", "red_multiplier", "black_multiplier", "spin_button", "pause_button" })
                {
                    var obj = run.Engine.Find(name)!;
                    // A point on the face beside the label.
                    var at = run.WindowPoint(obj, 0.12f, 0.3f);
                    // The pointer is parked in the window's corner, off the button, and given two
                    // frames, so the resting colour is not taken while the previous button's hover
                    // still shows.
                    run.Input.MousePosition = new System.Numerics.Vector2(2, 2);
                    run.Frames(2);
                    var rest = run.Capture().At(at);
                    run.Input.MousePosition = at;
                    run.Frames(2);
                    var hovered = run.Capture().At(at);
                    // The three channels are summed, so a hovered face must be brighter by 30 in
                    // total, about ten per channel. A face of 100, 20, 20 sums to 140 and must
                    // reach 170; a change of hue alone does not pass.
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
            run.Click("red_multiplier");
            run.Click("bet_1000_button");
            run.Frames(40);
            Check(run, "roulette", skin, failures);
            run.Click("spin_button");
            run.FastForward(1.5f);
            Check(run, "roulette-spinning", skin, failures);
            while (GameData.isRouletteGameStarted) run.FastForward(0.1f);
            // The loop above advances in steps of 0.1 s until the shared flag clears, so the
            // verdict is pictured after the spin has ended, however long it took. The extra frames
            // let the result be drawn.
            run.Frames(40);
            Check(run, "roulette-verdict", skin, failures);
            run.FastForward(2);
            run.Click("pause_button");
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
            // The cast gives access to Force, which the round below needs to be repeatable; it
            // throws if the engine was given another kind of random source.
            var random = (GameRandom)run.Engine.Random;
            run.Click("bet_1000_button");
            run.Engine.Input.Down(run.Get<Button>("RaiseMultiplierButton"));
            run.FastForward(0.5f);
            run.Engine.Input.Up(run.Get<Button>("RaiseMultiplierButton"));
            run.Frames(40);
            Check(run, "crash", skin, failures);
            random.Force(0);
            random.Force(0);
            // Twice as many forced draws as in the test of the largest amounts, because this climb
            // runs for 3.5 s instead of one and must still be going when CrashNowButton is
            // clicked.
            for (var i = 0; i < 400; i++) random.Force(6499);
            run.Click("PlayButton");
            run.FastForward(3.5f);
            run.Frames(20);
            Check(run, "crash-climbing", skin, failures);
            run.Click("CrashNowButton");
            run.Frames(40);
            Check(run, "crash-won", skin, failures);
            run.FastForward(6);
            run.Click("PauseButton");
            run.Frames(40);
            Check(run, "crash-pause", skin, failures, "PauseMenu");
        }
        finally
        {
            Leave(run);
        }
    }

    /// <summary>
    /// Returns a window whose first 40 frames are drawn. The caller owns it and must pass it to
    /// Leave, in a finally block where a step between may throw.
    /// </summary>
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

    /// <summary>Leaves the scene, so its listeners on the wheel's process-wide events go with it.</summary>
    private static void Leave(WindowRun run)
    {
        // Has to come before Dispose, since the scene is unloaded through the run's own engine.
        run.Engine.Scenes.LoadNow(Empty);
        run.Dispose();
        // The game's shared state goes too, so the next window test starts from nothing staked.
        GameData.Reset();
    }

    /// <summary>With <paramref name="panel"/>, only the texts of that panel, which covers the rest.</summary>
    private static void Check(WindowRun run, string screen, int skin, List<string> failures, string? panel = null)
    {
        run.Screenshot(Path.Combine("themes", $"{screen}-{skin}.png"));
        // A null root leaves the measurement unrestricted, so the whole screen is covered.
        var root = panel == null ? null : run.Engine.Find(panel);
        foreach (var r in LabelContrast.Measure(run, root).Where(r => r.Contrast < r.Needed))
        {
            failures.Add($"{screen} in theme {skin}: {r.Name} \"{r.Content}\" {r.Contrast:0.00}:1, needs {r.Needed}:1");
        }
    }
}
