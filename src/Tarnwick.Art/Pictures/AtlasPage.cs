namespace Tarnwick.Art.Pictures;

/// <summary>One painted atlas page: RGBA bytes, premultiplied alpha, rows top to bottom, stride Width * 4.</summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"An atlas page of {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }

    /// <summary>True once the pixels were given up (they live on the graphics card from then on).</summary>
    public bool Released { get; private set; }

    /// <summary>Lets the pixels go once they are uploaded: a page is about 16 MB that nothing reads again.</summary>
    public void ReleasePixels()
    {
        Pixels = [];
        Released = true;
    }
}
