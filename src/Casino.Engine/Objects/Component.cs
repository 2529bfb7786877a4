using System.Collections;

namespace Casino.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls these hooks, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, the first time the object is active in a loaded scene (at
/// once for an object spawned, shown or given the component during a frame).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes active and enabled; not at all if
/// <see cref="OnCreate"/> hid the object or disabled the component.</item>
/// <item><see cref="OnStart"/>: once, at the start of the first frame after it was enabled,
/// before that frame's fixed steps; until then it gets no fixed steps or frames.</item>
/// <item><see cref="OnFixedStep"/>: every fixed step of 0.02 s of game time (zero or more a frame),
/// each followed by the trigger volumes' reports.</item>
/// <item><see cref="OnFrame"/>: once every frame, after input has reached the widgets.</item>
/// <item>Routines resume after every component's <see cref="OnFrame"/>, then tweens advance.</item>
/// <item><see cref="OnDisable"/>: when hidden, disabled or about to be destroyed.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it was destroyed, or when its
/// scene is replaced; a destroyed subtree is first disabled, then destroyed, parents before
/// children. A component that was never created is not destroyed either.</item>
/// <item><see cref="OnAppPause"/>: when the app loses or regains the player (minimised, focus),
/// for shown and enabled components only.</item>
/// </list>
/// Only components that override <see cref="OnFrame"/> or <see cref="OnFixedStep"/> are called
/// for them, so idle widgets cost nothing. Within each callback, components run in the order they
/// were enabled.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The engine of the loaded scene; set before <see cref="OnCreate"/>.</summary>
    public GameEngine Engine => GameObject.Engine ?? throw new InvalidOperationException(
        $"{GetType().Name} on '{GameObject.Name}' is not in a loaded scene yet");

    public RectTransform Rect => GameObject.Rect;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Engine?.Lifecycle.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    /// <summary>How far the component has come: created, waiting for its first run, running.</summary>
    internal LifeStage Stage;

    /// <summary>Whether its enable callback is in force (it gets frames), apart from its stage.</summary>
    internal bool EnableDelivered;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>Starts a routine owned by this component: it runs to its first yield at once and
    /// ends when the component's object is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Called on the copy after <see cref="GameObject.Copy"/> has cloned the fields, so a
    /// component that owns mutable collections can copy them instead of sharing them.</summary>
    protected virtual void AfterCopy() { }

    internal void InvokeCreate() => OnCreate();
    internal void InvokeEnable() => OnEnable();
    internal void InvokeStart() => OnStart();
    internal void InvokeFixedStep() => OnFixedStep();
    internal void InvokeFrame() => OnFrame();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeDestroy() => OnDestroy();
    internal void InvokeAppPause(bool paused) => OnAppPause(paused);
    internal void InvokeAfterCopy() => AfterCopy();

    internal Component CloneShallow() => (Component)MemberwiseClone();
}

/// <summary>A component's way through its callbacks, in order; a component waiting for its first
/// run that is disabled before it comes goes back to <see cref="Created"/>.</summary>
internal enum LifeStage
{
    New,
    Created,
    StartQueued,
    Started,
}
