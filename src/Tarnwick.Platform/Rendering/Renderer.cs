namespace Tarnwick.Platform.Rendering;

/// <summary>Base of everything drawn in the world. Drawn by layer, then order, then the order they were enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Drawing layer: higher layers draw over lower ones.</summary>
    public int SortingLayer;
    /// <summary>Order within the layer: higher draws over lower.</summary>
    public int SortingOrder;

    [NonSerialized] internal long Sequence;

    /// <summary>The world-space box this renderer covers.</summary>
    public abstract Rect Bounds { get; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Engine.Renderers.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Renderers.Remove(this);
}

/// <summary>The renderers and cameras that are live, for the host to draw.</summary>
public sealed class RenderList
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> sorted = new();
    private long sequence;

    /// <summary>The cameras enabled, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    /// <summary>How many renderers are live.</summary>
    public int Count => renderers.Count;

    internal void Add(Renderer r)
    {
        r.Sequence = ++sequence;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        renderers.Remove(r);
    }

    internal void AddCamera(Camera c) => cameras.Add(c);
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Live renderers in drawing order (stable). Order values may change any frame, so this sorts each call.</summary>
    public IReadOnlyList<Renderer> InDrawOrder()
    {
        sorted.Clear();
        sorted.AddRange(renderers);
        sorted.Sort(static (a, b) =>
        {
            var c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        return sorted;
    }
}
