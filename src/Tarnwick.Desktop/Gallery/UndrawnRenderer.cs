using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>A renderer kind nobody draws, to show the plain box every kind without a drawer gets.</summary>
public sealed class UndrawnRenderer : Renderer
{
    public float Width = 1f;
    public float Height = 1f;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - Width / 2, p.Y - Height / 2, Width, Height);
        }
    }
}
