using Tarnwick.Art.Pictures;

namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// The atlas pages of the running game, by the index sprites carry in <c>Sprite.AtlasIndex</c>. The boot adds
/// them (registered on the engine's services); the window uploads each page once, and again when replaced.
/// </summary>
public sealed class AtlasBook
{
    private readonly List<AtlasPage> pages = new();

    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>Bumped by every change, so the window knows to upload.</summary>
    public int Version { get; private set; }

    /// <summary>Adds a page; returns its index.</summary>
    public int Add(AtlasPage page)
    {
        pages.Add(page);
        Version++;
        return pages.Count - 1;
    }
}
