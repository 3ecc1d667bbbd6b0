using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A picture asset: a named region of a texture atlas. Size and pivot are known headless, so bounds,
/// layout and hit tests work without a graphics device; the desktop host resolves <see cref="AtlasIndex"/>
/// and <see cref="Region"/> to a texture.
/// </summary>
public sealed class Sprite : IAsset
{
    /// <summary>
    /// A picture of the given size in pixels; <paramref name="region"/> places it on atlas page
    /// <paramref name="atlasIndex"/>.
    /// </summary>
    public Sprite(string name, int width, int height, Vector2 pivot, float pixelsPerUnit = 100f, int atlasIndex = -1, Rect region = default)
    {
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        AtlasIndex = atlasIndex;
        Region = region;
    }

    /// <summary>The name it is found by.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pivot as a fraction of the size, (0,0) top-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixels per world unit, which sets its size in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Which atlas page holds the pixels; -1 when the sprite has no pixels (headless stand-in).</summary>
    public int AtlasIndex { get; internal set; }

    /// <summary>Pixel rectangle of the sprite inside its atlas page.</summary>
    public Rect Region { get; internal set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <inheritdoc/>
    public override string ToString() => $"Sprite({Name} {Width}x{Height})";
}

/// <summary>An axis-aligned rectangle; for pixel regions X,Y is the top-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float XMax => X + Width;
    /// <summary>Top edge.</summary>
    public float YMax => Y + Height;
    /// <summary>Middle of the box.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    /// <summary>True when the point is inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    /// <summary>True when the boxes share a point.</summary>
    public bool Overlaps(Rect o) => X <= o.XMax && o.X <= XMax && Y <= o.YMax && o.Y <= YMax;
}
