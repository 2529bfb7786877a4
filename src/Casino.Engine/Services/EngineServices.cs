namespace Casino.Engine;

/// <summary>The services the host builds once, at its composition root, and hands to the engine.</summary>
public sealed class EngineServices
{
    public required IPreferences Preferences { get; init; }
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required IAdService Ads { get; init; }
    public required IApp App { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ILog Log { get; init; }

    /// <summary>Where the rounds' server seeds come from: the system's cryptographic generator unless
    /// a run is seeded.</summary>
    public RoundSeeds Seeds { get; init; } = RoundSeeds.FromSystem();

    /// <summary>Everything in memory, silent and fixed: for tests.</summary>
    public static EngineServices ForTests(int seed = 1, AdMode ads = AdMode.Fill, DateTime? clock = null, AdPlacement[]? placements = null) => new()
    {
        Preferences = new MemoryPreferences(),
        Clock = new VirtualClock(clock ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        Random = new GameRandom(seed),
        Ads = new HouseAdService(ads, placements ?? []),
        App = new HeadlessApp(),
        Audio = new SilentAudio(),
        Log = new MemoryLog(),
        Seeds = RoundSeeds.FromSeed(seed),
    };
}
