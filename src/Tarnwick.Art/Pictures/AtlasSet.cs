using Tarnwick.Platform.Rendering;

namespace Tarnwick.Art.Pictures;

/// <summary>Painted pages and the sprites whose regions point into them.</summary>
public sealed class AtlasSet
{
    public AtlasSet(IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, Sprite> sprites)
    {
        Pages = pages;
        Sprites = sprites;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
}
