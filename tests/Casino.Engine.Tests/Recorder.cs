using System.Collections;
using Casino.Engine;

namespace Casino.Engine.Tests;

/// <summary>Writes every callback it gets into a shared log as "id:callback"; optional actions run
/// inside the callbacks, so a test can change the scene in the middle of a frame.</summary>
internal sealed class Recorder : Component
{
    public required List<string> Log { get; init; }
    public string Id { get; init; } = "";

    /// <summary>Starts, when it first runs, a routine that logs "id:routine" every frame.</summary>
    public bool WithRoutine { get; init; }

    public Action? WhenCreate { get; set; }
    public Action? WhenStart { get; set; }
    public Action? WhenFixedStep { get; set; }
    public Action? WhenFrame { get; set; }
    public Action? WhenDestroy { get; set; }

    protected override void OnCreate()
    {
        Log.Add(Id + ":create");
        WhenCreate?.Invoke();
    }
    protected override void OnEnable() => Log.Add(Id + ":enable");

    protected override void OnStart()
    {
        Log.Add(Id + ":start");
        if (WithRoutine) StartRoutine(EveryFrame());
        WhenStart?.Invoke();
    }

    protected override void OnFixedStep()
    {
        Log.Add(Id + ":fixed");
        WhenFixedStep?.Invoke();
    }

    protected override void OnFrame()
    {
        Log.Add(Id + ":frame");
        WhenFrame?.Invoke();
    }

    protected override void OnDisable() => Log.Add(Id + ":disable");

    protected override void OnDestroy()
    {
        Log.Add(Id + ":destroy");
        WhenDestroy?.Invoke();
    }

    protected override void OnAppPause(bool paused) => Log.Add(Id + (paused ? ":paused" : ":resumed"));

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
            Log.Add(Id + ":routine");
        }
    }
}

/// <summary>A component with no callbacks of its own, for tests that only need something to own
/// routines or to be found.</summary>
internal sealed class Marker : Component
{
}
