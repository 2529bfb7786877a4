using BenchmarkDotNet.Attributes;
using Casino.Desktop.Drawing;
using Casino.Desktop.Hosting;
using Casino.Engine;
using Casino.Game.Core;
using Raylib_cs;

namespace Casino.Bench;

/// <summary>
/// One frame in the game window, against a bare Raylib-cs loop that draws exactly the same
/// primitives (the draw calls of one frame, recorded, with the same textures) without the engine,
/// the widget walk or text layout. Needs a display (run under xvfb-run on a server).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 2, warmupCount: 10, iterationCount: 30)]
public class RenderFrame
{
    private const string CrashClimbing = "crash_climbing";
    private const string RouletteSpinning = "roulette_spinning";
    private const string RouletteResult = "roulette_result";

    private WindowDriver driver = null!;
    private List<GpuCall> calls = null!;

    /// <summary>"codes" is the menu with the redeem-code panel open on an outcome, its field focused;
    /// "crash_climbing" the crash screen during a game that never crashes, its curve growing;
    /// "roulette_spinning" the roulette screen with a full history and its wheel held turning;
    /// "roulette_result" the same screen with the last spin's verdict held over the wheel.</summary>
    [Params(RenderScene.Name, "menu", "game_roulette", "codes", CrashClimbing, RouletteSpinning, RouletteResult)]
    public string Scene { get; set; } = RenderScene.Name;

    [GlobalSetup]
    public void Setup()
    {
        var app = new DesktopApp();
        if (Scene == CrashClimbing)
        {
            driver = new WindowDriver(CrashBenchGame.Climbing(app).Engine, new WindowOptions { DataDirectory = Path.GetTempPath(), Paced = false });
            // Warm through the first seconds of the climb, as the curve's pieces take their sizes.
            for (var i = 0; i < 1200; i++) driver.RunFrame(1f / 120);
            calls = driver.RecordFrame();
            return;
        }
        if (Scene == RouletteSpinning || Scene == RouletteResult)
        {
            var roulette = RouletteBench.RouletteScene(turning: Scene == RouletteSpinning, app);
            if (Scene == RouletteResult && roulette.Find("result_banner") == null) throw new InvalidOperationException("no verdict shows");
            driver = new WindowDriver(roulette, new WindowOptions { DataDirectory = Path.GetTempPath(), Paced = false });
            for (var i = 0; i < 300; i++) driver.RunFrame(1f / 120);
            calls = driver.RecordFrame();
            return;
        }
        var test = EngineServices.ForTests();
        var services = new EngineServices
        {
            Preferences = test.Preferences, Clock = test.Clock, Random = test.Random, Ads = test.Ads, App = app, Audio = test.Audio, Log = test.Log,
        };
        var registry = Scene == RenderScene.Name ? RenderScene.Registry() : Casino.Game.GameScenes.Create();
        var engine = new GameEngine(services, registry);
        var scene = Scene == "codes" ? "menu" : Scene;
        if (Scene != RenderScene.Name) GameStart.Prepare(engine);
        engine.Scenes.LoadNow(scene);
        driver = new WindowDriver(engine, new WindowOptions { DataDirectory = Path.GetTempPath(), Paced = false });
        for (var i = 0; i < 300; i++) driver.RunFrame(1f / 120);
        if (Scene == "codes") OpenCodePanel(engine);
        calls = driver.RecordFrame();
    }

    private void OpenCodePanel(GameEngine engine)
    {
        engine.Input.Click(engine.Find("ShowRewardsUIButton")!.GetComponent<Button>()!);
        driver.RunFrame(1f / 120);
        engine.Find("CodeInputField")!.GetComponent<InputField>()!.TypeText("CASHOUT505");
        engine.Input.Click(engine.Find("RedeemCodeRewardButton")!.GetComponent<Button>()!);
        for (var i = 0; i < 600; i++) driver.RunFrame(1f / 120);
    }

    [GlobalCleanup]
    public void Cleanup() => driver.Dispose();

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var c in calls)
        {
            switch (c.Kind)
            {
                case DrawKind.Texture: Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, System.Numerics.Vector2.Zero, c.Rotation, c.Tint); break;
                case DrawKind.Rect: Raylib.DrawRectanglePro(c.Dest, System.Numerics.Vector2.Zero, c.Rotation, c.Tint); break;
                case DrawKind.Clip: Raylib.BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height); break;
                case DrawKind.NoClip: Raylib.EndScissorMode(); break;
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void CasinoFrame() => driver.RunFrame(1f / 120);
}
