using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>Draws one kind of renderer; registered in a <see cref="DrawerRegistry"/> by that kind.</summary>
public interface IRendererDrawer
{
    Type RendererType { get; }

    void Draw(Renderer renderer, DrawContext context);
}

/// <summary>A drawer for renderers of type <typeparamref name="T"/> (and kinds derived from it without a drawer of their own).</summary>
public abstract class RendererDrawer<T> : IRendererDrawer where T : Renderer
{
    public Type RendererType => typeof(T);

    public void Draw(Renderer renderer, DrawContext context) => Draw((T)renderer, context);

    protected abstract void Draw(T renderer, DrawContext context);
}
