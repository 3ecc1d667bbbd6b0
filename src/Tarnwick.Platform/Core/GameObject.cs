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

    /// <summary>The engine it lives in.</summary>
    public Engine Engine { get; }
    /// <summary>Its name, as paths and lookups use it.</summary>
    public string Name { get; set; }
    /// <summary>Its tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31; ray queries filter on a mask of these.</summary>
    public int Layer { get; set; }

    /// <summary>Its place in the world.</summary>
    public Transform Transform { get; }
    /// <summary>The object above it, or null at the scene root.</summary>
    public GameObject? Parent { get; private set; }
    /// <summary>The objects directly below it, in order.</summary>
    public IReadOnlyList<GameObject> Children => children;
    /// <summary>Its components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Part of a template tree: never active, never updated, found by nothing.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>Kept across scene loads (only meaningful on root objects).</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>True once it has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment its destruction starts: lets components tell a destroy from a deactivation.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    /// <summary>Its own active switch, whatever its parents'.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every object above it.</summary>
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

    /// <summary>The topmost object above it (itself at the root).</summary>
    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    /// <summary>Switches it on or off; the components below are told when their active state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was != now) Engine.Lifecycle.OnHierarchyActiveChanged(this, now);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a new component of the type; it wakes at once when the object is active.</summary>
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

    /// <summary>Its first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Its first live component of the type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Its live components of type <typeparamref name="T"/>.</summary>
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

    /// <summary>
    /// Every such component on it and below it, active ones only unless <paramref name="includeInactive"/>.
    /// </summary>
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

    /// <summary>The first such component on it or above it.</summary>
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

    /// <summary>One of <see cref="Children"/>.</summary>
    public GameObject GetChild(int index) => children[index];

    /// <summary>True when it has that tag.</summary>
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

    /// <summary>Moves this object to the end of its parent's children, where a new child would go.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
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

    internal void SetActiveRaw(bool value) => activeSelf = value;
    internal List<Component> ComponentList => components;
    internal List<GameObject> ChildList => children;

    /// <inheritdoc/>
    public override string ToString() => $"GameObject({Path})";
}

/// <summary>Liveness checks that read null and destroyed alike.</summary>
public static class ObjectExtensions
{
    /// <summary>Null or destroyed both count as gone, as the reference engine's equality does.</summary>
    public static bool IsAlive(this GameObject? o) => o is { IsDestroyed: false };

    /// <summary>Null or destroyed both count as gone.</summary>
    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
}
