using System.Diagnostics.CodeAnalysis;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// Every picture of the game as a <see cref="Sprite"/>, by name. Sizes, pivots and atlas regions come from the
/// recipe list and the packer alone, so the catalogue costs nothing headless; pixels are painted only when the
/// desktop host calls <see cref="BuildAtlases()"/>. The sprites handed out before and after are the same objects.
/// </summary>
/// <remarks>
/// Names are lowercase and dotted, most general part first:
/// <c>ground.grass</c>, <c>ground.water</c>, <c>tile.pad</c>;
/// roads in two passes along a waypoint polyline, first every <c>road.dirt.edge</c> / <c>road.dirt.edge.joint</c>,
/// then every <c>road.dirt</c> / <c>road.dirt.joint</c> (straight pieces pivot at the left end's middle and repeat
/// along x, joints sit on each waypoint);
/// <c>tower.{arrow|cannon|poison|tesla}.{1|2|3}</c>;
/// <c>enemy.{kind}.{front|back}.walk{0..3}</c> (front walks down-right, back walks up-right; flip horizontally for
/// the left-hand diagonals) and <c>enemy.{kind}.death</c>;
/// <c>shot.*</c> projectiles, <c>fx.*</c> effects, <c>deco.*</c> decorations, <c>building.*</c>;
/// <c>icon.*</c> (coin, ammo, star.full, star.empty, spell.*, ...);
/// <c>ui.button.{normal|hovered|pressed|disabled}</c>, <c>ui.frame.wood</c>, <c>ui.panel.parchment</c>
/// (frames and panels are nine-sliced, see <see cref="SliceBorder"/>);
/// <c>rank.{1..4}</c> plaques; <c>hud.*</c> battle bar, village bar, spell slot and cooldown veil;
/// <c>map.world</c> with its level places in <see cref="WorldMap.LevelPlaces"/>, <c>map.place.*</c>, <c>map.stars.{0..3}</c>;
/// <c>menu.background</c> and its parallax layers <c>menu.bg.*</c>, <c>menu.logo</c>, <c>ui.dropdown.board</c>, <c>ui.book.*</c>;
/// <c>story.{campaign|horde|arena|outro|complete}.{n}</c>, n from 1 (<see cref="StoryPictures.Sequence"/>).
/// </remarks>
public sealed class SpriteCatalog : Tarnwick.Platform.Rendering.ISpriteSource
{
    public const float PixelsPerUnit = 100f;

    private readonly IReadOnlyList<PictureRecipe> recipes;
    private readonly AtlasLayout layout;
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PictureRecipe> byName = new(StringComparer.Ordinal);

    /// <summary>The game's own pictures.</summary>
    public SpriteCatalog()
        : this(PictureBook.All())
    {
    }

    public SpriteCatalog(IEnumerable<PictureRecipe> recipes, int pageSize = AtlasPacker.DefaultPageSize, int padding = AtlasPacker.DefaultPadding)
    {
        this.recipes = recipes.ToArray();
        foreach (var r in this.recipes)
        {
            if (!byName.TryAdd(r.Name, r))
            {
                throw new ArgumentException($"Two pictures are named '{r.Name}'.", nameof(recipes));
            }
        }
        layout = AtlasPacker.Pack(this.recipes, pageSize, padding);
        for (var i = 0; i < this.recipes.Count; i++)
        {
            var r = this.recipes[i];
            var at = layout.Placements[i];
            sprites[r.Name] = new Sprite(r.Name, r.Width, r.Height, r.Pivot, PixelsPerUnit, at.Page, new Rect(at.X, at.Y, at.Width, at.Height));
        }
    }

    /// <summary>Names in recipe order.</summary>
    public IEnumerable<string> Names => recipes.Select(r => r.Name);

    public int Count => recipes.Count;

    /// <summary>How many atlas pages <see cref="BuildAtlases()"/> will paint.</summary>
    public int PageCount => layout.PageCount;

    public AtlasLayout Layout => layout;

    public Sprite this[string name] => Get(name);

    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        throw new KeyNotFoundException($"No sprite named '{name}' in the catalogue.");
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => sprites.TryGetValue(name, out sprite);

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>The nine-slice border of a frame or panel in pixels; 0 for pictures that do not slice.</summary>
    public int SliceBorder(string name)
    {
        if (byName.TryGetValue(name, out var r))
        {
            return r.SliceBorder;
        }
        throw new KeyNotFoundException($"No sprite named '{name}' in the catalogue.");
    }

    /// <summary>Paints every picture into its page. Same bytes on every run.</summary>
    public AtlasSet BuildAtlases()
    {
        var pages = AtlasPainter.Paint(recipes, layout);
        return new AtlasSet(pages, sprites);
    }

    /// <summary>The pages from the cache where it has them whole, painted where not.</summary>
    public AtlasSet BuildAtlases(AtlasCache cache) => cache.Load(this, page => AtlasPainter.PaintPage(recipes, layout, page));

    internal AtlasSet AtlasesFrom(AtlasPage[] pages) => new(pages, sprites);
}
