using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;

namespace Casino.Desktop.Tests.Audio;

/// <summary>One capture of the running game, made once for the level tests: twenty seconds of the
/// menu with its music, then a minute of roulette (bets, seven spins, their results), at the
/// default settings with music bought. It runs headless, the mix made in game time.</summary>
public sealed class MixCaptures : IDisposable
{
    private const double MenuSeconds = 20;

    // Loading the roulette takes the routine's second and the load itself.
    private const double RouletteStarts = MenuSeconds + 2.5;

    private static readonly string Roulette = string.Concat(Enumerable.Range(0, 7).Select(spin =>
        $"click {(spin % 3) switch { 0 => "red", 1 => "black", _ => "green" }}_multiplier\n" +
        string.Concat(Enumerable.Repeat("click bet_100_button\n", 1 + spin % 3)) +
        "frames 1\nclick spin_button\nwait 8.5\n"));

    private readonly string folder = Directory.CreateTempSubdirectory("casino-mix-").FullName;

    public MixCaptures()
    {
        var data = Path.Combine(folder, "data");
        var path = Path.Combine(folder, "mix.wav");
        Run("--headless", "--data-dir", data, "--scene", "menu", "--script", Script("buy", "set pref music_active 1\nset pref music_track 1\nframes 1\n"));
        Run("--headless", "--data-dir", data, "--scene", "menu", "--seed", "3", "--audio-out", path,
            "--script", Script("play", $"wait {MenuSeconds}\nclick play_button\nwait 2.5\nexpect scene game_roulette\n{Roulette}"));
        Whole = Capture.Read(path);
    }

    /// <summary>Everything the speakers got.</summary>
    public Capture Whole { get; }

    /// <summary>The menu's music alone, from its first second on.</summary>
    public Capture MenuMusic => Whole.Slice(1, MenuSeconds - 1);

    /// <summary>A minute of roulette.</summary>
    public Capture RouletteMinute => Whole.Slice(RouletteStarts, 60);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Script(string name, string text)
    {
        var path = Path.Combine(folder, name + ".txt");
        File.WriteAllText(path, text);
        return path;
    }

    private static void Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CasinoCommandLine.Run(args, GameDefinition.Casino, output, error);
        Assert.True(code == 0, $"exit {code}: {error}");
    }
}
