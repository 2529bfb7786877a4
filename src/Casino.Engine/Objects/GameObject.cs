using System.Numerics;

namespace Casino.Engine;

/// <summary>A named node of a scene: a layout rectangle, components and children.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public RectTransform Rect { get; } = new();

    /// <summary>What show animations, animators and tweens do to the look.</summary>
    public VisualEffect Effect = VisualEffect.None;

    /// <summary>When set, children are drawn and hit only inside this object's rectangle.</summary>
    public bool ClipChildren { get; set; }

    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The engine once the object is in a loaded scene; null while a scene is built.</summary>
    public GameEngine? Engine { get; internal set; }
    internal Scene? Scene { get; set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown: its own flag and every ancestor's are set (a hidden parent hides its children
    /// without changing their flags).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.activeSelf || o.IsDestroyed) return false;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (Engine != null && wasActive != ActiveInHierarchy) Engine.Lifecycle.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        components.Add(component);
        Engine?.Lifecycle.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Moves this object under a new parent (or to the scene's top level), first or last
    /// among its siblings.</summary>
    public void SetParent(GameObject? parent, bool last = true)
    {
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot go under its own child '{parent!.Name}'");
        }
        var engine = Engine ?? parent?.Engine;
        // At the top level an object stays in the scene it was in (a kept object stays kept).
        var home = (Engine != null ? Scene : null) ?? engine?.Scenes.ActiveScene;
        Detach();
        if (parent != null)
        {
            Parent = parent;
            if (last) parent.children.Add(this);
            else parent.children.Insert(0, this);
        }
        else
        {
            home?.AddRoot(this, last);
        }
        engine?.Lifecycle.AfterMove(this);
    }

    public void SetAsFirstSibling() => MoveInSiblings(first: true);
    public void SetAsLastSibling() => MoveInSiblings(first: false);

    public GameObject AddChild(GameObject child, bool last = true)
    {
        child.SetParent(this, last);
        return child;
    }

    /// <summary>A deep copy placed at a position and rotation, under a parent; references that the
    /// copied components hold to objects or components inside the original point into the copy.</summary>
    public GameObject Copy(GameObject? parent, Vector2 position, float rotation)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        foreach (var pair in map)
        {
            if (pair.Value is Component c) ComponentCopier.Remap(c, map);
        }
        foreach (var pair in map)
        {
            if (pair.Value is Component c) c.InvokeAfterCopy();
        }
        copy.Rect.AnchoredPosition = position;
        copy.Rect.Rotation = rotation;
        if (parent != null) parent.AddChild(copy);
        else Engine?.Spawn(copy);
        return copy;
    }

    private GameObject CloneTree(Dictionary<object, object> map)
    {
        var copy = new GameObject(Name) { Tag = Tag, activeSelf = activeSelf, ClipChildren = ClipChildren, Effect = Effect };
        copy.Rect.CopyFrom(Rect);
        map[this] = copy;
        foreach (var c in components)
        {
            var cc = c.CloneShallow();
            cc.GameObject = copy;
            cc.Stage = LifeStage.New;
            cc.EnableDelivered = false;
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in children)
        {
            var cc = child.CloneTree(map);
            cc.Parent = copy;
            copy.children.Add(cc);
        }
        return copy;
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    private void MoveInSiblings(bool first)
    {
        var list = Parent?.children ?? Scene?.RootList;
        if (list == null || !list.Remove(this)) return;
        if (first) list.Insert(0, this);
        else list.Add(this);
    }

    public override string ToString() => Name;
}
