using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// One named picture: its size and pivot are plain data, so sprites exist headless; <see cref="Paint"/>
/// runs only when atlas pages are built. The canvas handed to it has its origin at the picture's top-left
/// and is clipped to <see cref="Width"/> x <see cref="Height"/>.
/// </summary>
public sealed class PictureRecipe
{
    public PictureRecipe(string name, int width, int height, Vector2 pivot, Action<SKCanvas> paint, bool tileable = false, int sliceBorder = 0)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Picture '{name}' has size {width}x{height}; both sides must be positive.", nameof(width));
        }
        if (pivot.X is < 0f or > 1f || pivot.Y is < 0f or > 1f)
        {
            throw new ArgumentException($"Picture '{name}' has pivot {pivot}; both parts must lie in [0,1].", nameof(pivot));
        }
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
        Paint = paint;
        Tileable = tileable;
        SliceBorder = sliceBorder;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pivot as a fraction of the size, (0,0) top-left.</summary>
    public Vector2 Pivot { get; }

    public Action<SKCanvas> Paint { get; }

    /// <summary>Seamless picture: its atlas padding repeats the opposite edges so filtered tiling shows no seams.</summary>
    public bool Tileable { get; }

    /// <summary>Nine-slice border in pixels for frames and panels that stretch; 0 when the picture does not slice.</summary>
    public int SliceBorder { get; }
}
