/*
 * Opens each scene of the game twice in a window, once with SilentAudio and once with
 * RaylibAudioOutput, and runs it for 240 frames. The last frame is then captured and must hold
 * many different colours, which a blank or single-colour window would not.
 */
using Casino.Desktop.Audio;
using Casino.Desktop.Hosting;
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

/// <summary>The real game's scenes in the window, with no sound device.</summary>
[Collection("Window")]
[WindowTest]
public sealed class GameInWindowTests
{
    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in GameDefinition.Casino.CreateScenes().Names)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    /// <summary>With no sound at all, and with the game's audio output, which runs silent (saying so
    /// once) when the machine has no audio device.</summary>
    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Each_game_scene_runs_and_draws_without_an_audio_device(string scene, bool audioOutput)
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            // Filled in by the factory lambda when the run asks for its audio. It stays null in
            // the SilentAudio case, so the log check and the Dispose at the end are skipped there.
            RaylibAudioOutput? output = null;
            Func<ILog, IAudioOutput> audio = audioOutput ? log => output = new RaylibAudioOutput(log) : _ => new SilentAudio();
            using var run = WindowRun.Open(game.CreateScenes(), scene, audio, prepare: e => game.Prepare(e));
            run.Frames(240);
            if (output is { IsSilent: true })
            {
                Assert.Single(((MemoryLog)run.Engine.Log).Lines, l => l.Contains(RaylibAudioOutput.NoDeviceLine));
            }
            var frame = run.Capture();
            var colours = new HashSet<int>();
            // Four bytes make a pixel, so this looks at one pixel in 97. Red, green and blue are
            // packed into one int, so the set counts distinct colours.
            for (var i = 0; i < frame.Rgba.Length; i += 4 * 97) colours.Add(frame.Rgba[i] << 16 | frame.Rgba[i + 1] << 8 | frame.Rgba[i + 2]);
            Assert.True(colours.Count > 50, $"the {scene} scene drew a picture ({colours.Count} colours sampled)");
            run.Screenshot($"game-{scene}.png");
            output?.Dispose();
        });
    }
}
