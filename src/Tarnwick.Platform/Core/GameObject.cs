namespace Tarnwick.Platform;

/// <summary>
/// A scene object: name, tag, layer, activation, a parent and children, a transform and components.
/// Objects belong to one <see cref="Engine"/>; templates are objects outside the scene that are never active.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(Engine engine, string name, bool isTemplate)
    {
        Engine = engine;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31; ray queries filter on a mask of these.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Part of a template tree: never active, never updated, found by nothing.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>Kept across scene loads (only meaningful on root objects).</summary>
    public bool DontDestroyOnLoad { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment its destruction starts: lets components tell a destroy from a deactivation.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.IsTemplate || o.IsDestroyed) return false;
            return Root.IsRootInScene;
        }
    }

    internal bool IsRootInScene { get; set; }

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was != now) Engine.Lifecycle.OnHierarchyActiveChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object {Name}");
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component {type.Name}"));
        Attach(c);
        if (ActiveInHierarchy) Engine.Lifecycle.Activate(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        ComponentsVersion++;
    }

    internal void DetachComponent(Component c)
    {
        if (components.Remove(c)) ComponentsVersion++;
    }

    /// <summary>Changes whenever a component is added or removed, so caches of the component list know when to refresh.</summary>
    internal int ComponentsVersion { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First match on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A descendant by '/'-separated path of names, inactive ones included.</summary>
    public GameObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var c in o.children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>The first descendant (depth first) with this name, inactive ones included.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public int ChildCount => children.Count;
    public GameObject GetChild(int index) => children[index];

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The path of names from the scene root, '/'-separated.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Moves this object under a new parent (or to the scene root) keeping its local values.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {Name} under its own descendant");
        var was = ActiveInHierarchy;
        Detach();
        if (parent == null)
        {
            if (!IsTemplate) Engine.Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent.children.Add(this);
            IsTemplate = parent.IsTemplate;
        }
        var now = ActiveInHierarchy;
        if (was != now) Engine.Lifecycle.OnHierarchyActiveChanged(this, now);
    }

    /// <summary>Keeps the world position while re-parenting.</summary>
    public void SetParentKeepWorld(GameObject? parent)
    {
        var pos = Transform.Position;
        SetParent(parent);
        Transform.Position = pos;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Engine.Scene.IndexOfRoot(this);

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else Engine.Scene.RemoveRoot(this);
    }

    internal void AddChildRaw(GameObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void MarkTemplate(bool value) => IsTemplate = value;
    internal void SetActiveRaw(bool value) => activeSelf = value;
    internal List<Component> ComponentList => components;
    internal List<GameObject> ChildList => children;

    public override string ToString() => $"GameObject({Path})";
}

public static class ObjectExtensions
{
    /// <summary>Null or destroyed both count as gone, as the reference engine's equality does.</summary>
    public static bool IsAlive(this GameObject? o) => o is { IsDestroyed: false };

    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
}
