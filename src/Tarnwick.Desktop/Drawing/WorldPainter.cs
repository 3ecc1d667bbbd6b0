using Tarnwick.Platform;

namespace Tarnwick.Desktop.Drawing;

/// <summary>Draws every live renderer in draw order through the drawer of its kind.</summary>
public sealed class WorldPainter
{
    private readonly HashSet<Type> failedKinds = new();
    private readonly Action<string> log;

    public WorldPainter(DrawerRegistry drawers, Action<string> log)
    {
        Drawers = drawers;
        this.log = log;
    }

    public DrawerRegistry Drawers { get; }

    public void Paint(Engine engine, DrawContext context)
    {
        foreach (var renderer in engine.Renderers.InDrawOrder())
        {
            if (!renderer.IsActiveAndEnabled) continue;
            var drawer = Drawers.For(renderer.GetType());
            try
            {
                drawer.Draw(renderer, context);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // One broken renderer must not take the frame down; say so once per kind.
                if (failedKinds.Add(renderer.GetType()))
                    log($"Drawing {renderer} failed ({ex.GetType().Name}: {ex.Message}); renderers of this kind may be missing.");
            }
        }
    }
}
