/*
 * Walks the scene's graphics in draw order, looks up a drawer by each graphic's runtime type, sets
 * the clip and lets the drawer draw. A graphic without a drawer, or one whose drawing throws, is
 * passed over so the rest still appear. The two type sets outlive the Paint call, so each problem
 * is logged once per kind rather than on every frame.
 */
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Interface;

/// <summary>Draws every interface graphic over the world, canvas by canvas in their order, each cut to the masks above it.</summary>
public sealed class InterfacePainter
{
    private readonly HashSet<Type> failedKinds = new();
    private readonly HashSet<Type> undrawnKinds = new();
    private readonly Action<string> log;

    public InterfacePainter(GraphicDrawerRegistry drawers, Action<string> log)
    {
        Drawers = drawers;
        this.log = log;
    }

    public GraphicDrawerRegistry Drawers { get; }

    public static GraphicDrawerRegistry DefaultDrawers() => new GraphicDrawerRegistry().Register(new ImageDrawer()).Register(new TextDrawer());

    public void Paint(Engine engine, DrawContext context)
    {
        foreach (var graphic in UiScene.Of(engine).GraphicsInDrawOrder())
        {
            if (!graphic.IsDrawn) continue;
            var kind = graphic.GetType();
            var drawer = Drawers.For(kind);
            if (drawer == null)
            {
                if (undrawnKinds.Add(kind)) log($"No drawer for interface graphics of kind {kind.Name}; they are left out.");
                continue;
            }
            // The clip is worked out inside the try as well, so a failure there costs just this
            // graphic.
            try
            {
                context.SetClip(graphic.GetClipRect());
                drawer.Draw(graphic, context);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                if (failedKinds.Add(kind))
                    log($"Drawing {graphic} failed ({ex.GetType().Name}: {ex.Message}); graphics of this kind may be missing.");
            }
        }
        // Clears the clip so the last graphic's mask does not cut what is drawn next.
        context.SetClip(null);
    }
}
