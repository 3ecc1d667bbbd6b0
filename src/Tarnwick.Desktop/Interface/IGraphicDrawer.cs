/*
 * The contract for drawing one graphic type, with a generic base that reports T as its type and
 * casts for the subclass.
 */
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Interface;

/// <summary>Draws one kind of interface graphic, in viewport pixels.</summary>
public interface IGraphicDrawer
{
    Type GraphicType { get; }

    void Draw(Graphic graphic, DrawContext context);
}

public abstract class GraphicDrawer<T> : IGraphicDrawer where T : Graphic
{
    public Type GraphicType => typeof(T);

    /// <summary>
    /// The cast holds because the registry returns this drawer only for T or types derived from it.
    /// </summary>
    public void Draw(Graphic graphic, DrawContext context) => Draw((T)graphic, context);

    protected abstract void Draw(T graphic, DrawContext context);
}
