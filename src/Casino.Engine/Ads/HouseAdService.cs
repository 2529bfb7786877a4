namespace Casino.Engine;

/// <summary>
/// Our own full-screen ads, played offline. Placements become ready a moment after
/// initialisation; a shown ad runs for <see cref="AdLength"/> seconds of game time with a
/// countdown and closes by itself at its end; the skippable placement may be skipped after
/// <see cref="SkipAfter"/> seconds; and
/// the end is reported to every listener between frames. The game draws the ad itself while
/// <see cref="Current"/> is set. The game declares its placements; each is reported ready, in the
/// order declared, and only those it marks skippable may be skipped.
/// </summary>
public sealed class HouseAdService(AdMode mode, params IReadOnlyList<AdPlacement> placements) : IAdService
{
    public const float ReadyDelay = 0.5f;
    public const float AdLength = 5f;
    public const float SkipAfter = 2f;

    private readonly List<IAdListener> listeners = [];
    private readonly Queue<Action<IAdListener>> pending = new();
    private double now;
    private double readyAt = double.MaxValue;
    private bool initialized;

    public AdMode Mode { get; } = mode;

    /// <summary>The game's placements, in the order their readiness is reported.</summary>
    public IReadOnlyList<AdPlacement> Placements { get; } = placements;

    /// <summary>The ad on screen, if any.</summary>
    public ShowingAd? Current { get; private set; }

    /// <summary>Raised when an ad goes on screen, so the game can put up its overlay.</summary>
    public event Action<ShowingAd>? AdShown;

    public void AddListener(IAdListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IAdListener listener) => listeners.Remove(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (initialized) return;
        initialized = true;
        readyAt = now + ReadyDelay;
    }

    public bool IsReady(string placementId) =>
        initialized && Mode != AdMode.None && Current == null && now >= readyAt;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Queue(l => l.OnAdError($"No ad is ready for {placementId}"));
            Queue(l => l.OnAdFinish(placementId, ShowResult.Failed));
            return;
        }
        if (Mode == AdMode.Fail)
        {
            Queue(l => l.OnAdError($"The ad for {placementId} could not be shown"));
            Queue(l => l.OnAdFinish(placementId, ShowResult.Failed));
            return;
        }
        var ad = new ShowingAd(placementId, IsSkippable(placementId), now);
        Current = ad;
        AdShown?.Invoke(ad);
        Queue(l => l.OnAdStart(placementId));
        if (Mode == AdMode.Skip) End(ShowResult.Skipped);
    }

    /// <summary>The player's skip or close control; an ad that has run to its end closes as finished.</summary>
    public void Skip()
    {
        var ad = Current;
        if (ad == null) return;
        if (ad.Done) End(ShowResult.Finished);
        else if (ad.Skippable && ad.CanSkip) End(ShowResult.Skipped);
    }

    public bool Showing => Current != null;

    /// <summary>Back skips a skippable ad once it may be skipped, and closes one that has run to its end.</summary>
    public void Back() => Skip();

    /// <summary>Advances the ad's clock and delivers queued callbacks; the engine calls it between frames.</summary>
    public void Tick(double seconds)
    {
        now += seconds;
        if (Current is { } ad)
        {
            ad.Elapsed = now - ad.StartedAt;
            if (ad.Done) End(ShowResult.Finished);
        }
        var wasReady = initialized && now - seconds < readyAt && now >= readyAt;
        if (wasReady) QueueReady();
        while (pending.Count > 0)
        {
            var call = pending.Dequeue();
            foreach (var l in listeners.ToArray()) call(l);
        }
    }

    private void End(ShowResult result)
    {
        var ad = Current!;
        Current = null;
        ad.Closed = true;
        Queue(l => l.OnAdFinish(ad.PlacementId, result));
        readyAt = now + ReadyDelay;
    }

    private void QueueReady()
    {
        if (Mode == AdMode.None) return;
        foreach (var placement in Placements) Queue(l => l.OnAdReady(placement.Id));
    }

    private bool IsSkippable(string placementId)
    {
        foreach (var placement in Placements)
        {
            if (placement.Id == placementId) return placement.Skippable;
        }
        return false;
    }

    private void Queue(Action<IAdListener> call) => pending.Enqueue(call);
}

/// <summary>An ad on screen: how long it has run, and whether it may be skipped or closed now.</summary>
public sealed class ShowingAd(string placementId, bool skippable, double startedAt)
{
    public string PlacementId { get; } = placementId;
    public bool Skippable { get; } = skippable;
    public double StartedAt { get; } = startedAt;
    public double Elapsed { get; internal set; }
    public bool Closed { get; internal set; }
    public bool CanSkip => Elapsed >= HouseAdService.SkipAfter;
    public bool Done => Elapsed >= HouseAdService.AdLength;

    /// <summary>Whole seconds left, for the countdown.</summary>
    public int SecondsLeft => Math.Max(0, (int)Math.Ceiling(HouseAdService.AdLength - Elapsed));
}
