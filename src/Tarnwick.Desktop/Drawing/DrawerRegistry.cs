using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// Which drawer draws which renderer kind. A kind without its own drawer uses its nearest base kind's, and
/// one with none at all the fallback, so a new renderer shows as a plain box before it gets a drawer.
/// </summary>
public sealed class DrawerRegistry
{
    private readonly Dictionary<Type, IRendererDrawer> drawers = new();
    private readonly Dictionary<Type, IRendererDrawer> resolved = new();

    public DrawerRegistry(IRendererDrawer fallback) => Fallback = fallback;

    public IRendererDrawer Fallback { get; }

    public DrawerRegistry Register(IRendererDrawer drawer)
    {
        if (!typeof(Renderer).IsAssignableFrom(drawer.RendererType))
            throw new ArgumentException($"{drawer.GetType().Name} draws {drawer.RendererType.Name}, which is not a renderer");
        drawers[drawer.RendererType] = drawer;
        resolved.Clear();
        return this;
    }

    public IRendererDrawer For(Type rendererType)
    {
        if (resolved.TryGetValue(rendererType, out var known)) return known;
        var drawer = Fallback;
        for (var t = rendererType; t != null && t != typeof(Renderer); t = t.BaseType)
            if (drawers.TryGetValue(t, out var found)) { drawer = found; break; }
        resolved[rendererType] = drawer;
        return drawer;
    }
}
