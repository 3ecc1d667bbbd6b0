namespace Tarnwick.Art.Pictures;

/// <summary>The packed positions of a list of pictures, in the order they were given.</summary>
public sealed class AtlasLayout
{
    public AtlasLayout(IReadOnlyList<AtlasPlacement> placements, int pageCount, int pageWidth, int pageHeight, int padding)
    {
        Placements = placements;
        PageCount = pageCount;
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        Padding = padding;
    }

    public IReadOnlyList<AtlasPlacement> Placements { get; }
    public int PageCount { get; }
    public int PageWidth { get; }
    public int PageHeight { get; }
    public int Padding { get; }
}
