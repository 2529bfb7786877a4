using Casino.Engine;

namespace Casino.Desktop.Cli;

/// <summary>What the command line asked for, checked and typed.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public int? Seed { get; init; }
    public DateTime? Clock { get; init; }
    public AdMode Ads { get; init; } = AdMode.Fill;
    public string? Scene { get; init; }
    public SafeAreaInset? SafeArea { get; init; }

    /// <summary>Where to write a WAV file of what the speakers get, or null.</summary>
    public string? AudioOut { get; init; }

    /// <summary>Scripts and a given start time run on a clock that moves with game time.</summary>
    public bool VirtualClock => Clock != null || ScriptPath != null;
}
