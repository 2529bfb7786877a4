using Casino.Engine;

namespace Casino.Testing;

/// <summary>The engine's services for a test: in memory, silent, a fixed clock and seed, with the
/// pieces the test brings of its own in their place.</summary>
internal static class TestServices
{
    public static EngineServices With(IPreferences? prefs = null, IApp? app = null, Func<ILog, IAudioOutput>? audio = null, int seed = 1,
        AdMode ads = AdMode.Fill, DateTime? clock = null, AdPlacement[]? placements = null)
    {
        var s = EngineServices.ForTests(seed, ads, clock, placements);
        return new EngineServices
        {
            Preferences = prefs ?? s.Preferences, Clock = s.Clock, Random = s.Random, Ads = s.Ads, App = app ?? s.App,
            Audio = audio?.Invoke(s.Log) ?? s.Audio, Log = s.Log,
        };
    }
}
