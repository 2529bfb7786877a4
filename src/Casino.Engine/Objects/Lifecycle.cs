/*
 * Turns changes in what is shown into component callbacks. Attaching, moving, showing or enabling
 * leads to RefreshComponent, which compares the wanted state with Stage and EnableDelivered and
 * delivers what is missing. A newly enabled component waits in the start queue until RunStarts,
 * and only then does Run call it. Destroys asked for through QueueDestroy wait for FlushDestroys,
 * which disables a whole subtree before destroying it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Casino.Engine;

/// <summary>Delivers the lifecycle callbacks of <see cref="Component"/> and keeps the lists of
/// components that want fixed steps and frames. Lists are walked by index and compacted after,
/// so components may be added or removed while a list is being walked.</summary>
public sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Fixed)> Overrides = new();

    private readonly GameEngine engine;
    private readonly List<Component?> frameList = [];
    private readonly List<Component?> fixedList = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> startBatch = [];
    private readonly List<GameObject> destroyQueue = [];

    internal Lifecycle(GameEngine engine) => this.engine = engine;

    /// <summary>Puts a free object (and its subtree) into a scene and delivers its callbacks.</summary>
    internal void Attach(GameObject obj, Scene scene)
    {
        // The whole subtree gets its engine before the first callback, because RefreshComponent
        // passes over an object that does not have it.
        SetOwner(obj, scene);
        RefreshSubtree(obj);
    }

    internal void AfterMove(GameObject obj)
    {
        // The parent's scene comes first, then the object's own, so a move to the top level keeps
        // it where it was.
        var scene = obj.Parent?.Scene ?? obj.Scene ?? engine.Scenes.ActiveScene;
        if (obj.Parent != null && obj.Parent.Engine == null)
        {
            // Moved under an object that is not in a scene yet: it waits there, unattached.
            return;
        }
        SetOwner(obj, scene);
        RefreshSubtree(obj);
    }

    private void SetOwner(GameObject obj, Scene scene)
    {
        obj.Engine = engine;
        obj.Scene = scene;
        foreach (var child in obj.Children) SetOwner(child, scene);
    }

    /// <summary>Brings every component of the subtree in line with whether it is shown.</summary>
    internal void RefreshSubtree(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) RefreshSubtree(children[i]);
    }

    internal void RefreshComponent(Component c)
    {
        var obj = c.GameObject;
        if (obj.Engine != engine || obj.IsDestroyed) return;
        var active = obj.ActiveInHierarchy;
        if (active && c.Stage == LifeStage.New)
        {
            // The stage moves on before the callback, so a refresh set off inside OnCreate cannot
            // create the component a second time.
            c.Stage = LifeStage.Created;
            c.InvokeCreate();
        }
        // Read again: a component may hide its object (or disable itself) when it is created.
        var shouldRun = c.Enabled && obj.ActiveInHierarchy;
        if (shouldRun && !c.EnableDelivered)
        {
            // Set before OnEnable runs: if that callback hides the object, the nested refresh sees
            // the flag and delivers OnDisable. The component is still queued below, and RunStarts
            // passes over it.
            c.EnableDelivered = true;
            var (frame, fixedStep) = Overrides.GetOrAdd(c.GetType(), FindOverrides);
            if (frame) frameList.Add(c);
            if (fixedStep) fixedList.Add(c);
            c.InvokeEnable();
            // A component disabled and enabled again before its start is still StartQueued, so it
            // is not queued twice.
            if (c.Stage == LifeStage.Created)
            {
                c.Stage = LifeStage.StartQueued;
                startQueue.Add(c);
            }
        }
        else if (!shouldRun && c.EnableDelivered)
        {
            c.EnableDelivered = false;
            Remove(frameList, c);
            Remove(fixedList, c);
            c.InvokeDisable();
        }
    }

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Works from a copy, so a component enabled by an OnStart joins the emptied queue and
        // starts next frame.
        startBatch.Clear();
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startBatch)
        {
            if (c.Stage != LifeStage.StartQueued) continue;
            // Back to Created first, so a component skipped below is queued again by its next
            // enable.
            c.Stage = LifeStage.Created;
            if (c.GameObject.IsDestroyed) continue;
            if (!c.IsActiveAndEnabled)
            {
                continue; // it starts when it is next enabled
            }
            c.Stage = LifeStage.Started;
            c.InvokeStart();
        }
    }

    internal void RunFixedStep() => Run(fixedList, fixedStep: true);
    internal void RunFrame() => Run(frameList, fixedStep: false);

    private static void Run(List<Component?> list, bool fixedStep)
    {
        // The count is taken once: a component enabled during the walk is added beyond it and
        // first called in a later walk.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c == null || c.Stage != LifeStage.Started) continue;
            if (fixedStep) c.InvokeFixedStep();
            else c.InvokeFrame();
        }
        Compact(list);
    }

    internal void AppPause(bool paused)
    {
        var scenes = engine.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            foreach (var root in scenes[s].Snapshot()) AppPause(root, paused);
        }
    }

    private static void AppPause(GameObject obj, bool paused)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsActiveAndEnabled) c.InvokeAppPause(paused);
        }
        foreach (var child in obj.Children.ToArray()) AppPause(child, paused);
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (obj.DestroyQueued || obj.IsDestroyed) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal void FlushDestroys()
    {
        // Count is read on each pass, so a destroy queued by a callback is carried out in this
        // same flush. A child queued after its parent is already destroyed and is passed over.
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Disables, then destroys, the subtree at once and takes it out of its scene.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        Disable(obj);
        MarkDestroyed(obj);
        obj.Detach();
    }

    private void Disable(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (!c.EnableDelivered) continue;
            c.EnableDelivered = false;
            Remove(frameList, c);
            Remove(fixedList, c);
            c.InvokeDisable();
        }
        foreach (var child in obj.Children.ToArray()) Disable(child);
    }

    private void MarkDestroyed(GameObject obj)
    {
        // Set before the callbacks, so RefreshComponent and QueueDestroy ignore the object from
        // here on.
        obj.IsDestroyed = true;
        foreach (var c in obj.Components)
        {
            engine.Routines.StopAll(c);
            if (c.Stage != LifeStage.New) c.InvokeDestroy();
        }
        foreach (var child in obj.Children.ToArray()) MarkDestroyed(child);
    }

    private static void Remove(List<Component?> list, Component c)
    {
        var i = list.IndexOf(c);
        // Emptying the slot keeps later indexes in place; removing it would make a running walk
        // skip a component.
        if (i >= 0) list[i] = null;
    }

    private static void Compact(List<Component?> list)
    {
        var write = 0;
        // Keeps the order of enabling: [A, null, C] becomes [A, C, C] with write at 2, and the
        // last entry is then cut off.
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c != null) list[write++] = c;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    private static (bool, bool) FindOverrides(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetMethod finds the most derived version, so an override in an intermediate base class
        // counts too. Renaming a hook in Component means changing the strings below.
        bool Overridden(string name) => type.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (Overridden("OnFrame"), Overridden("OnFixedStep"));
    }
}
