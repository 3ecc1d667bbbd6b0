namespace Tarnwick.Platform;

/// <summary>The loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    public IReadOnlyList<GameObject> Roots => roots;
    internal List<GameObject> RootList => roots;

    /// <summary>Index of the last scene loaded; -1 before any.</summary>
    public int BuildIndex { get; internal set; } = -1;

    internal bool Contains(GameObject o) => o.IsRootInScene;

    internal void AddRoot(GameObject o)
    {
        roots.Add(o);
        o.IsRootInScene = true;
    }

    internal void RemoveRoot(GameObject o)
    {
        if (o.IsRootInScene && roots.Remove(o)) o.IsRootInScene = false;
    }

    internal int IndexOfRoot(GameObject o) => roots.IndexOf(o);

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
}
