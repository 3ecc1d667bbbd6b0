using System.Numerics;

namespace Tarnwick.Platform.UI;

/// <summary>
/// The live interface of one engine: its enabled canvases and selectables, the graphics in drawing order
/// (what the host draws, after the world) and pointer hits (what the event system and the automation driver ask).
/// Kept in the engine's services, so games side by side never share it.
/// </summary>
public sealed class UiScene
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private long sequence;

    private UiScene()
    {
    }

    /// <summary>The engine's interface state, made on first use.</summary>
    public static UiScene Of(Engine engine) => engine.Services.GetOrAdd(static () => new UiScene());

    /// <summary>Enabled selectables on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    /// <summary>The drop-down whose list is open; keyboard navigation stays inside its list.</summary>
    public Dropdown? OpenDropdown { get; internal set; }

    internal void AddCanvas(Canvas c)
    {
        c.Sequence = ++sequence;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);
    internal void AddSelectable(Selectable s) => selectables.Add(s);
    internal void RemoveSelectable(Selectable s) => selectables.Remove(s);

    /// <summary>Canvases that draw their own layer (roots and nested ones overriding the sorting), back to front.</summary>
    public List<Canvas> LayersInDrawOrder()
    {
        var list = new List<Canvas>();
        foreach (var c in canvases)
            if (!c.IsDestroyed && c.IsSortRoot && c.IsDrawn) list.Add(c);
        list.Sort(static (a, b) =>
        {
            var d = a.SortingOrder.CompareTo(b.SortingOrder);
            return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
        });
        return list;
    }

    /// <summary>Every graphic to draw this frame, back to front: by canvas layer, then depth first in child order.</summary>
    public List<Graphic> GraphicsInDrawOrder()
    {
        var list = new List<Graphic>();
        foreach (var layer in LayersInDrawOrder()) Collect(layer.GameObject, layer, list);
        return list;
    }

    private static void Collect(GameObject obj, Canvas layer, List<Graphic> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj != layer.GameObject && obj.GetComponent<Canvas>() is { } nested && (!nested.Enabled || nested.OverrideSorting)) return;
        foreach (var c in obj.Components)
            if (c is Graphic g && g.Enabled && !g.IsDestroyed) into.Add(g);
        foreach (var child in obj.Children) Collect(child, layer, into);
    }

    /// <summary>Every raycast-target graphic under a screen point, topmost first (clipping and canvas groups applied).</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var graphics = GraphicsInDrawOrder();
        var hits = new List<RaycastResult>();
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || !g.GetScreenRect().Contains(screenPoint)) continue;
            if (g.GetClipRect() is { } clip && !clip.Contains(screenPoint)) continue;
            if (!CanvasGroup.Of(g.GameObject).BlocksRaycasts) continue;
            hits.Add(new RaycastResult(g, g.GameObject, hits.Count));
        }
        return hits;
    }

    /// <summary>True when the object is under a drawn canvas (every canvas above it enabled).</summary>
    public static bool IsOnDrawnCanvas(GameObject obj)
    {
        var any = false;
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not { } c) continue;
            if (!c.Enabled) return false;
            any = true;
        }
        return any && obj.ActiveInHierarchy;
    }
}
