/*
 * Swaps hand-written services into an engine and runs frames to see what reaches them. Engine()
 * builds the set: the clock, the ads and the app are the test's own, and the rest comes from
 * EngineServices.ForTests. The tests keep hold of the same instances they pass in, so they can set
 * a key or an ad's state between frames and read the counters afterwards.
 */
namespace Casino.Engine.Tests.Timing;

/// <summary>The frame loop ticks the clock and the ad service through their interfaces, so any
/// clock or ad service moves with game time, not only the engine's own.</summary>
public sealed class ServiceTickTests
{
    private sealed class CountingClock : IClock
    {
        public double Seconds;
        /// <summary>
        /// Counts from a fixed start, so the time depends on the ticks received and not on the
        /// machine's clock.
        /// </summary>
        public DateTime Now => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local).AddSeconds(Seconds);
        public void Tick(double seconds) => Seconds += seconds;
    }

    private sealed class CoveringAd : IAdService
    {
        public double Seconds;
        public int Backs;
        /// <summary>
        /// The ad covers the app from the start, so a test that wants the screen to get keys has to
        /// clear this first.
        /// </summary>
        public bool Showing { get; set; } = true;
        public void AddListener(IAdListener listener) { }
        public void RemoveListener(IAdListener listener) { }
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady(string placementId) => false;
        public void Show(string placementId) { }
        public void Back() => Backs++;
        public void Tick(double seconds) => Seconds += seconds;
    }

    private static (GameEngine, CountingClock, CoveringAd, HeadlessApp) Engine()
    {
        var s = EngineServices.ForTests();
        var clock = new CountingClock();
        var ads = new CoveringAd();
        var app = new HeadlessApp();
        var services = new EngineServices { Preferences = s.Preferences, Clock = clock, Random = s.Random, Ads = ads, App = app, Audio = s.Audio, Log = s.Log };
        return (TestEngine.Empty(services), clock, ads, app);
    }

    [Fact]
    public void Any_clock_and_ad_service_move_with_game_time()
    {
        var (engine, clock, ads, _) = Engine();

        // 120 frames of 1/120 s make one second. The ad is showing meanwhile, so covering the app
        // must not stop either tick.
        engine.Frames(120);

        Assert.Equal(1.0, clock.Seconds, 6);
        Assert.Equal(1.0, ads.Seconds, 6);
    }

    [Fact]
    public void While_an_ad_covers_the_app_the_back_key_goes_to_it_and_no_screen_sees_it()
    {
        var (engine, _, ads, app) = Engine();
        var seen = 0;
        var obj = new GameObject("screen");
        obj.AddComponent(new BackWatcher(() => seen++));
        engine.Spawn(obj);

        // The key is raised anew before each frame: the first release goes to the ad, the second
        // to the screen, which leaves both counts at 1.
        app.BackKeyReleased = true;
        engine.Frame(TestEngine.Frame);
        ads.Showing = false;
        app.BackKeyReleased = true;
        engine.Frame(TestEngine.Frame);

        Assert.Equal(1, ads.Backs);
        Assert.Equal(1, seen);
    }

    private sealed class BackWatcher(Action seen) : Component
    {
        protected override void OnFrame()
        {
            if (Engine.App.BackKeyReleased) seen();
        }
    }
}
