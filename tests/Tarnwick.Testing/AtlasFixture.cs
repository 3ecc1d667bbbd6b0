using Tarnwick.Art.Pictures;

namespace Tarnwick.Testing;

/// <summary>Paints the game's atlases once for all the atlas tests.</summary>
public sealed class AtlasFixture
{
    public AtlasFixture()
    {
        Catalog = new SpriteCatalog();
        Atlases = Catalog.BuildAtlases();
    }

    public SpriteCatalog Catalog { get; }
    public AtlasSet Atlases { get; }
}
