/*
 * Runs the desktop command line in process to check its sound capture option. A headless script
 * must leave a WAV file as long as its game time, and an unusable output path must end in a usage
 * error. xUnit builds a new instance for each test case, so each works in a temporary folder of
 * its own, deleted on dispose.
 */
using Casino.Desktop.Audio;
using Casino.Desktop.Cli;
using Casino.Desktop.Tests.Scripting;

namespace Casino.Desktop.Tests.Audio;

public sealed class AudioOutOptionTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("casino-audio-out-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    private (int Code, string Err) Casino(params string[] args)
    {
        var error = new StringWriter();
        var code = CasinoCommandLine.Run(args, TestGame.Definition, new StringWriter(), error);
        return (code, error.ToString());
    }

    [Fact]
    public void A_headless_script_writes_its_game_time_as_a_48_kHz_stereo_capture()
    {
        var script = Path.Combine(temp, "s.txt");
        File.WriteAllText(script, "frames 120\nwait 0.5\n");
        var wav = Path.Combine(temp, "out.wav");

        var (code, err) = Casino("--headless", "--data-dir", Path.Combine(temp, "data"), "--script", script, "--audio-out", wav);

        Assert.True(code == 0, err);
        var capture = Capture.Read(wav);
        // 120 game frames make 1 s and the wait adds 0.5 s, so 72,000 sample frames are due; the
        // slack of 800 is two game frames.
        Assert.InRange(capture.Frames, 1.5 * PcmClip.SampleRate - 800, 1.5 * PcmClip.SampleRate + 800);
    }

    [Theory]
    [InlineData("missing/out.wav", "the folder")]
    [InlineData(".", "names a folder")]
    public void A_capture_that_cannot_be_written_is_refused_before_anything_runs(string path, string why)
    {
        var (code, err) = Casino("--headless", "--data-dir", Path.Combine(temp, "data"), "--audio-out", Path.Combine(temp, path));

        Assert.Equal(ExitCode.Usage, code);
        Assert.Contains(why, err);
        // The absent data folder shows that the refusal came before the game started.
        Assert.False(Directory.Exists(Path.Combine(temp, "data")));
    }
}
