using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Bench;

/// <summary>The menu with the code panel open on the real save file: a frame while the player
/// reads the outcome and types nothing, and one redemption from the press to the committed save.</summary>
[MemoryDiagnoser]
public class CodePanel
{
    private const string Code = "SPIN2WIN2026";
    private GameEngine engine = null!;
    private SqlitePreferences prefs = null!;
    private VirtualClock clock = null!;
    private InputField field = null!;
    private Button redeem = null!;
    private string dir = "";

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("casino-bench-").FullName;
        engine = MenuScenes.OnSaveFile(dir, AdMode.None, out prefs, out clock);
        MenuScenes.Frames(engine, 240);
        engine.Input.Click(engine.Find("ShowRewardsUIButton")!.GetComponent<Button>()!);
        field = engine.Find("CodeInputField")!.GetComponent<InputField>()!;
        redeem = engine.Find("RedeemCodeRewardButton")!.GetComponent<Button>()!;
        field.Text = Code;
        engine.Input.Click(redeem);
        // Past the count-up, the rising amount and the outcome's pop-in.
        MenuScenes.Frames(engine, 120 * 5);
    }

    /// <summary>The device clock is held still, so the hourly gift stays as it was.</summary>
    [Benchmark]
    public void IdleFrame()
    {
        engine.Frame(1f / 120);
        clock.Move(-TimeSpan.FromSeconds(1f / 120));
    }

    /// <summary>The code is made unspent again, on disk, before each redemption. The press and the
    /// frame that commits it are timed together (one redemption a frame is what the panel takes).</summary>
    [IterationSetup(Target = nameof(Redemption))]
    public void Unspend()
    {
        prefs.SetInt(Keys.RewardCodePrefix + Code, 0);
        prefs.Commit();
        field.Text = Code;
    }

    [Benchmark]
    [InvocationCount(1)]
    public void Redemption()
    {
        engine.Input.Click(redeem);
        engine.Frame(1f / 120);
        clock.Move(-TimeSpan.FromSeconds(1f / 120));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// code panel: balance {prefs.GetInt(Keys.player_total_balance.Name, 0)}, code key {prefs.GetInt(Keys.RewardCodePrefix + Code, -1)}");
        prefs.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
