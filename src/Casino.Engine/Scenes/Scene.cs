namespace Casino.Engine;

/// <summary>A loaded scene: its name and its top-level objects, drawn in this order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    public Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>Adds a top-level object while the scene is built (or later, through the engine).</summary>
    public GameObject Add(GameObject obj)
    {
        obj.Detach();
        AddRoot(obj);
        return obj;
    }

    internal void AddRoot(GameObject obj, bool last = true)
    {
        obj.Scene = this;
        if (RootList.Contains(obj)) return;
        if (last) RootList.Add(obj);
        else RootList.Insert(0, obj);
    }

    internal void RemoveRoot(GameObject obj) => RootList.Remove(obj);

    internal GameObject[] Snapshot() => [.. RootList];

    /// <summary>Every object of the scene, depth first, shown or hidden.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = RootList.Count - 1; i >= 0; i--) stack.Push(RootList[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }
}
