/*
 * Plays one roulette spin and one crash game by tapping Tab and Enter, checking the name of the
 * focused control before the keys that act on it. The Tab counts depend on the focus order of each
 * scene, so adding or moving a control there changes them. Results are read from the game's data,
 * its prefs and the captured pixels.
 */
using Casino.Desktop.Hosting;
using Casino.Engine;
using Raylib_cs;

namespace Casino.Desktop.Tests.Window;

/// <summary>A roulette spin and a crash game in the window with keys alone, through the host's
/// own keyboard mapping; the ring is drawn round the focused control.</summary>
[Collection("Window")]
[WindowTest]
public sealed class KeyboardPlayInWindowTests
{
    private static WindowRun Open(string scene)
    {
        var game = GameDefinition.Casino;
        return WindowRun.Open(game.CreateScenes(), scene, prepare: e => game.Prepare(e));
    }

    /// <summary>
    /// Each tap takes two frames, one with the key pressed and one with it released, so that taps
    /// in a row are seen as separate ones.
    /// </summary>
    private static void Tap(WindowRun run, KeyboardKey key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            run.Input.Press(key);
            run.Frames(1);
            run.Input.Release(key);
            run.Frames(1);
        }
    }

    /// <summary>
    /// Null when no control has the key focus.
    /// </summary>
    private static string? Focused(WindowRun run) => run.Engine.Input.KeyFocus.Current?.GameObject.Name;

    [SkippableFact]
    public void A_roulette_spin_with_keys_only_and_the_ring_round_the_focused_control()
    {
        WindowThread.Run(() =>
        {
            using var run = Open("game_roulette");
            run.Frames(30);
            // The round strip, the pause button, then the colours.
            Tap(run, KeyboardKey.Tab, 3);
            Assert.Equal("red_multiplier", Focused(run));

            // Just outside the control's top edge the ring is light; without focus it is not.
            var red = run.Engine.Find("red_multiplier")!;
            var above = run.WindowPoint(red, 0.5f, 1.03f);
            var light = (Func<Casino.Engine.Color, bool>)(c => c.R > 200 && c.G > 200 && c.B > 200);
            // The area is 20 by 8 pixels, about 160 in all, centred just above the control; more
            // than 20 of them must be light.
            var ringPixels = run.Capture().Count(above.X - 10, above.Y - 4, above.X + 10, above.Y + 4, light);
            Assert.True(ringPixels > 20, $"ring pixels above the focused control: {ringPixels}");

            Tap(run, KeyboardKey.Enter);
            // Enter leaves the focus on the colour, so these five steps are counted from
            // red_multiplier and not from the start of the screen.
            Tap(run, KeyboardKey.Tab, 5);
            Assert.Equal("bet_100_button", Focused(run));
            Tap(run, KeyboardKey.Enter);
            Tap(run, KeyboardKey.Tab, 6);
            Assert.Equal("spin_button", Focused(run));
            Tap(run, KeyboardKey.Enter);
            Assert.True(Casino.Game.Core.GameData.isRouletteGameStarted);
            // Starting the spin drops the focus, which is why the second capture can expect the
            // ring to be gone.
            Assert.Null(Focused(run));
            // Runs 1,800 frames, enough for the spin to end and clear the started flag. The single
            // bet of 100 must then be the total spent.
            run.Frames(120 * 15);
            Assert.False(Casino.Game.Core.GameData.isRouletteGameStarted);
            Assert.Equal(100, run.Engine.Prefs.Get(Casino.Game.Core.Keys.stats_total_spent, 0));

            run.Frames(2);
            var afterPixels = run.Capture().Count(above.X - 10, above.Y - 4, above.X + 10, above.Y + 4, light);
            // Compared with the first count and not with zero, as the background may hold light
            // pixels of its own: 80 before means fewer than 40 now.
            Assert.True(afterPixels < ringPixels / 2, $"no ring once the focus is gone ({afterPixels} light pixels)");
        });
    }

    [SkippableFact]
    public void A_crash_game_with_keys_only_the_target_raised_by_holding_Enter()
    {
        WindowThread.Run(() =>
        {
            using var run = Open("game_crash");
            run.Frames(30);
            Tap(run, KeyboardKey.Tab, 3);
            Assert.Equal("RaiseMultiplierButton", Focused(run));
            run.Input.Press(KeyboardKey.Enter);
            // Press gives the moment the key goes down, and Held keeps it down over the frames
            // that follow. Both are undone after 120 frames.
            run.Input.Held.Add(KeyboardKey.Enter);
            run.Frames(1);
            run.Frames(119);
            run.Input.Held.Remove(KeyboardKey.Enter);
            run.Input.Release(KeyboardKey.Enter);
            run.Frames(1);
            var target = run.Engine.Find("PlayerMultiplierValueText")!.GetComponent<Text>()!.Content;
            // The first character is a sign before the number and is cut off. The rest is parsed
            // with the invariant culture, so a decimal point reads the same on any machine.
            Assert.InRange(double.Parse(target[1..], System.Globalization.CultureInfo.InvariantCulture), 1.45, 1.55);

            Tap(run, KeyboardKey.Tab, 3);
            Assert.Equal("bet_100_button", Focused(run));
            Tap(run, KeyboardKey.Enter);
            Tap(run, KeyboardKey.Tab, 6);
            Assert.Equal("PlayButton", Focused(run));
            Tap(run, KeyboardKey.Enter);
            // The default of 3 stands for no result yet, so the loop ends as soon as the round
            // stores another value. It gives up after 7,200 frames, and the assertion below then
            // fails.
            for (var i = 0; i < 120 * 60 && run.Engine.Prefs.Get(Casino.Game.Core.Keys.crash_previous_color, 3) == 3; i++) run.Frames(1);
            Assert.NotEqual(3, run.Engine.Prefs.Get(Casino.Game.Core.Keys.crash_previous_color, 3));
        });
    }
}
