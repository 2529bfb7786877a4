using System.Diagnostics;
using System.Runtime.InteropServices;
using Casino.Desktop.Audio;
using Casino.Testing;

namespace Casino.Desktop.Tests.Audio;

/// <summary>The game in its window with a sound device after all: ALSA's file plugin in front of
/// its null device, which writes every sample raylib hands the card to a file. What the speakers
/// got must be the capture, sample for sample (pan and volume included), and a start with no card
/// must leave standard error free of ALSA's own complaints.</summary>
[Collection("Window")]
[WindowTest]
public sealed class SpeakersInWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("casino-speakers-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void RequireDisplayAndAlsa()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "ALSA is Linux's");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run");
        Skip.IfNot(NativeLibrary.TryLoad("libasound.so.2", out _), "no ALSA library");
    }

    /// <summary>Runs the game in its window as its own process, with <paramref name="home"/> as
    /// the home folder (where ALSA reads its configuration); returns standard error.</summary>
    private string Casino(string home, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "casino.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not end");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {error.Result}");
        return error.Result;
    }

    private string Script(string text)
    {
        var path = Path.Combine(folder, $"script{Directory.GetFiles(folder, "*.txt").Length}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [SkippableFact]
    public void The_speakers_get_exactly_what_the_capture_holds()
    {
        RequireDisplayAndAlsa();
        var raw = Path.Combine(folder, "card.raw");
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"),
            $"pcm.!default {{\n type file\n slave.pcm \"null\"\n file \"{raw}\"\n format \"raw\"\n}}\n");
        var data = Path.Combine(folder, "data");
        var wav = Path.Combine(folder, "mix.wav");
        Casino(home, "--data-dir", data, "--scene", "menu", "--script", Script("set pref music_active 1\nframes 1\n"));
        // The null card takes samples as fast as they come: a short run is plenty.
        Casino(home, "--data-dir", data, "--scene", "menu", "--audio-out", wav, "--script", Script("frames 30\nclick ToggleSoundButton\nframes 2\nclick ToggleSoundButton\nframes 30\n"));

        var capture = Capture.Read(wav);
        var card = File.ReadAllBytes(raw);
        var heard = MemoryMarshal.Cast<byte, float>(card.AsSpan(0, card.Length / 8 * 8));
        // The card's file starts when the device does; find the capture's first sound in it.
        var first = Array.FindIndex(capture.Left, x => Math.Abs(x) > 0.002f);
        Assert.True(first >= 0, "the capture is silent");
        var probe = new float[64];
        for (var i = 0; i < 32; i++)
        {
            probe[2 * i] = capture.Left[first + i];
            probe[2 * i + 1] = capture.Right[first + i];
        }
        var at = -1;
        for (var p = 0; p + probe.Length <= heard.Length && at < 0; p += 2)
        {
            var same = true;
            for (var k = 0; k < probe.Length && same; k++) same = Math.Abs(heard[p + k] - probe[k]) < 1e-4;
            if (same) at = p;
        }
        Assert.True(at >= 0, "the capture's samples are nowhere in what the card got");
        var worst = 0.0;
        var compared = 0;
        for (var i = 0; first + i < capture.Frames && at + 2 * i + 1 < heard.Length; i++, compared++)
        {
            worst = Math.Max(worst, Math.Abs(heard[at + 2 * i] - capture.Left[first + i]));
            worst = Math.Max(worst, Math.Abs(heard[at + 2 * i + 1] - capture.Right[first + i]));
        }
        Assert.True(compared > PcmClip.SampleRate / 10, $"only {compared} frames compared");
        Assert.True(worst < 1e-4, $"the card got samples up to {worst} off the capture");
    }

    [SkippableFact]
    public void Without_a_sound_card_the_start_says_so_in_one_line_and_alsa_says_nothing()
    {
        RequireDisplayAndAlsa();
        var home = Directory.CreateDirectory(Path.Combine(folder, "nocard")).FullName;
        // A card that is not there, whatever the machine has.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        var data = Path.Combine(folder, "data");

        var error = Casino(home, "--data-dir", data, "--script", Script("frames 30\n"));

        Assert.DoesNotContain("ALSA", error);
        var log = File.ReadAllLines(Path.Combine(data, "casino.log"));
        Assert.Single(log, l => l.Contains(RaylibAudioOutput.NoDeviceLine));
    }
}
