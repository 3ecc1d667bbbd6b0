namespace Tarnwick.Platform;

/// <summary>Scenes by index, each built by code. Loading replaces every root not kept across loads.</summary>
public sealed class SceneLoader
{
    private readonly Engine engine;
    private readonly Dictionary<int, Action<Engine>> builders = new();
    private readonly List<SceneLoadOperation> pending = new();

    internal SceneLoader(Engine engine) => this.engine = engine;

    /// <summary>Names the code that builds scene <paramref name="index"/>.</summary>
    public void Register(int index, Action<Engine> build) => builders[index] = build;

    /// <summary>
    /// Replaces the scene now: every root not kept across loads goes, then the scene is built and wakes.
    /// </summary>
    public void LoadScene(int index)
    {
        if (!builders.TryGetValue(index, out var build))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene with index {index}");
        using var _ = engine.Enter();
        foreach (var root in engine.Scene.Roots.ToArray())
            if (!root.DontDestroyOnLoad) engine.DestroyImmediate(root);
        engine.Scene.BuildIndex = index;
        // Like a scene read from disk: all objects exist and are wired before any of them wakes.
        var before = new HashSet<GameObject>(engine.Scene.Roots);
        engine.Lifecycle.Suspended = true;
        try
        {
            build(engine);
        }
        finally
        {
            engine.Lifecycle.Suspended = false;
        }
        var woken = engine.Lifecycle.ActivationVersion;
        foreach (var root in engine.Scene.Roots.ToArray())
            if (!before.Contains(root) && root.ActiveInHierarchy) engine.Lifecycle.OnHierarchyActiveChanged(root, true);
        if (engine.Lifecycle.ActivationVersion != woken) engine.Scene.ForgetMisses();
    }

    /// <summary>Loads at the start of the next frame; the operation reports when it is done.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        var op = new SceneLoadOperation(index);
        pending.Add(op);
        return op;
    }

    internal void RunPending()
    {
        if (pending.Count == 0) return;
        var ops = pending.ToArray();
        pending.Clear();
        foreach (var op in ops)
        {
            LoadScene(op.Index);
            op.IsDone = true;
        }
    }
}

/// <summary>A scene load asked for, done at the end of the frame.</summary>
/// <param name="index">The scene loaded.</param>
public sealed class SceneLoadOperation(int index)
{
    /// <summary>The scene loaded.</summary>
    public int Index { get; } = index;
    /// <summary>True once the scene is loaded.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>0 until done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;
}
