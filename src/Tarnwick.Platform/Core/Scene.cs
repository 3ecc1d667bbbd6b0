namespace Tarnwick.Platform;

/// <summary>
/// The loaded scene: its root objects in creation order, and the one way to find a collaborator in it.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly Dictionary<Type, Component> found = new();

    // Types last looked up in vain, until something that is one may have become findable.
    private readonly List<Type> missing = new();

    /// <summary>The objects at the top of the scene, in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;
    internal List<GameObject> RootList => roots;

    /// <summary>Index of the last scene loaded; -1 before any.</summary>
    public int BuildIndex { get; internal set; } = -1;

    internal void AddRoot(GameObject o)
    {
        roots.Add(o);
        o.IsRootInScene = true;
    }

    internal void RemoveRoot(GameObject o)
    {
        if (o.IsRootInScene && roots.Remove(o)) o.IsRootInScene = false;
    }

    /// <summary>Every live object, depth first, inactive ones included.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    /// <summary>Finds by '/'-separated path of names from a root.</summary>
    public GameObject? FindPath(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in roots)
        {
            if (r.Name != parts[0] || r.IsDestroyed) continue;
            if (parts.Length == 1) return r;
            var found = r.Find(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The scene's one <typeparamref name="T"/> (a class or an interface), or null when the scene has none active:
    /// the first active one in scene order, then kept until it is destroyed. Never creates one.
    /// </summary>
    public T? Get<T>() where T : class
    {
        if (found.TryGetValue(typeof(T), out var cached) && !cached.IsDestroyed) return (T)(object)cached;
        // A collaborator the scene lacks is asked for often (every frame, every kill): search again only once
        // something that could be it has woken or been switched on.
        if (missing.Contains(typeof(T))) return null;
        var first = FirstActive<T>();
        if (first != null)
        {
            found[typeof(T)] = (Component)(object)first;
        }
        else
        {
            found.Remove(typeof(T));
            missing.Add(typeof(T));
        }
        return first;
    }

    // The walks below go depth first in the order of AllObjects, but skip a switched-off subtree as a whole
    // and allocate nothing on the way.

    private T? FirstActive<T>() where T : class
    {
        for (var i = 0; i < roots.Count; i++)
            if (FirstActive<T>(roots[i]) is { } c) return c;
        return null;
    }

    private static T? FirstActive<T>(GameObject o) where T : class
    {
        if (!o.ActiveSelf || o.IsTemplate || o.IsDestroyed) return null;
        var c = o.GetComponent<T>();
        if (c != null) return c;
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstActive<T>(children[i]) is { } deeper) return deeper;
        return null;
    }

    /// <summary>The first active component of a type named at run time, uncached: automation requests by type name.</summary>
    internal Component? FirstActive(Type type)
    {
        for (var i = 0; i < roots.Count; i++)
            if (FirstActive(roots[i], type) is { } c) return c;
        return null;
    }

    private static Component? FirstActive(GameObject o, Type type)
    {
        if (!o.ActiveSelf || o.IsTemplate || o.IsDestroyed) return null;
        var c = o.GetComponent(type);
        if (c != null) return c;
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstActive(children[i], type) is { } deeper) return deeper;
        return null;
    }

    /// <summary>A component is waking or its object switching on: a remembered miss of its type no longer holds.</summary>
    internal void NoteFindable(Component c)
    {
        for (var i = missing.Count - 1; i >= 0; i--)
            if (missing[i].IsInstanceOfType(c)) missing.RemoveAt(i);
    }

    internal void NoteFindable(GameObject o)
    {
        if (missing.Count == 0) return;
        foreach (var c in o.ComponentList)
            if (!c.IsDestroyed) NoteFindable(c);
    }

    /// <summary>After a scene is built (nothing is noted while it is), every remembered miss is looked for again.</summary>
    internal void ForgetMisses() => missing.Clear();
}
