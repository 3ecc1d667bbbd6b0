namespace Tarnwick.Art.Pictures;

/// <summary>
/// Shelf packing: pictures sorted tallest first fill rows left to right, rows fill pages top to bottom.
/// Only sizes are needed, so the layout is known headless before anything is painted.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultPageSize = 2048;
    public const int DefaultPadding = 2;

    public static AtlasLayout Pack(IReadOnlyList<PictureRecipe> recipes, int pageSize = DefaultPageSize, int padding = DefaultPadding)
    {
        if (pageSize <= 0 || padding < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pageSize), $"Atlas page size {pageSize} and padding {padding} must be positive.");
        }
        foreach (var r in recipes)
        {
            if (r.Width + 2 * padding > pageSize || r.Height + 2 * padding > pageSize)
            {
                throw new ArgumentException($"Picture '{r.Name}' ({r.Width}x{r.Height}) does not fit an atlas page of {pageSize}x{pageSize} with {padding} px padding.", nameof(recipes));
            }
        }

        // Stable order: height, then width, then position in the list, so the layout never varies.
        var order = Enumerable.Range(0, recipes.Count)
            .OrderByDescending(i => recipes[i].Height)
            .ThenByDescending(i => recipes[i].Width)
            .ThenBy(i => i)
            .ToArray();

        var placements = new AtlasPlacement[recipes.Count];
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var w = recipes[i].Width + 2 * padding;
            var h = recipes[i].Height + 2 * padding;
            if (x + w > pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > pageSize)
            {
                page++;
                x = 0;
                y = 0;
                shelf = 0;
            }
            placements[i] = new AtlasPlacement(page, x + padding, y + padding, recipes[i].Width, recipes[i].Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return new AtlasLayout(placements, recipes.Count == 0 ? 0 : page + 1, pageSize, pageSize, padding);
    }
}
