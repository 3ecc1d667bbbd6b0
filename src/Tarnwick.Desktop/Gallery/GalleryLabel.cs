using Tarnwick.Desktop.Text;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>A caption in the world, for the gallery and the demo until the interface's text widget draws here.</summary>
public sealed class GalleryLabel : Renderer
{
    public string Text = "";

    /// <summary>Letter height in pixels at the 720-pixel reference height.</summary>
    public float PixelSize = 18f;

    public FontFace Face = FontFace.Body;
    public Color Color = Color.White;

    /// <summary>0 left, 0.5 centre, 1 right of the position.</summary>
    public float Alignment;

    /// <summary>A guess without a font (headless), for the default camera: about half a letter height per character.</summary>
    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            var height = PixelSize * 10.8f / 720f;
            var width = Text.Length * height * 0.55f;
            return new Rect(p.X - width * Alignment, p.Y - height, width, height);
        }
    }
}
