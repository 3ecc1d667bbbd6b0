/*
 * Maps graphic types to drawers. Register fills the table, and For looks a type up, climbing its
 * base types, and remembers the answer.
 */
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Interface;

/// <summary>Which drawer draws which graphic kind: its own, else its nearest base kind's, else none (left out and logged once).</summary>
public sealed class GraphicDrawerRegistry
{
    private readonly Dictionary<Type, IGraphicDrawer> drawers = new();
    /// <summary>
    /// Remembers lookups by the type asked for, including null for types without a drawer, so a
    /// miss is not searched again.
    /// </summary>
    private readonly Dictionary<Type, IGraphicDrawer?> resolved = new();

    public GraphicDrawerRegistry Register(IGraphicDrawer drawer)
    {
        if (!typeof(Graphic).IsAssignableFrom(drawer.GraphicType))
            throw new ArgumentException($"{drawer.GetType().Name} draws {drawer.GraphicType.Name}, which is not an interface graphic");
        drawers[drawer.GraphicType] = drawer;
        // A new drawer may be nearer to a type than the remembered one, so remembered answers are
        // dropped.
        resolved.Clear();
        return this;
    }

    public IGraphicDrawer? For(Type graphicType)
    {
        if (resolved.TryGetValue(graphicType, out var known)) return known;
        IGraphicDrawer? drawer = null;
        // A subclass of Image without its own drawer gets Image's; the climb ends before Graphic
        // itself.
        for (var t = graphicType; t != null && t != typeof(Graphic); t = t.BaseType)
            if (drawers.TryGetValue(t, out var found)) { drawer = found; break; }
        resolved[graphicType] = drawer;
        return drawer;
    }
}
