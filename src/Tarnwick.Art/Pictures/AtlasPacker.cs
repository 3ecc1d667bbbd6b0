namespace Tarnwick.Art.Pictures;

/// <summary>
/// Shelf packing: pictures sorted tallest first fill rows left to right, rows fill pages top to bottom; each picture
/// takes the first row on any page with room left, so small pictures fill the gaps beside large ones.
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

        // First fit: a picture goes on the first shelf, on any page, with room left in its row; else it opens a
        // shelf on the first page with room below; else a new page. Large scenes leave gaps the small ones fill.
        var placements = new AtlasPlacement[recipes.Count];
        var shelves = new List<Shelf>();
        var used = new List<int>();
        foreach (var i in order)
        {
            var w = recipes[i].Width + 2 * padding;
            var h = recipes[i].Height + 2 * padding;
            var shelf = shelves.FirstOrDefault(s => s.Height >= h && s.Width + w <= pageSize);
            if (shelf is null)
            {
                var page = used.FindIndex(u => u + h <= pageSize);
                if (page < 0)
                {
                    used.Add(0);
                    page = used.Count - 1;
                }
                shelf = new Shelf(page, used[page], h);
                shelves.Add(shelf);
                used[page] += h;
            }
            placements[i] = new AtlasPlacement(shelf.Page, shelf.Width + padding, shelf.Y + padding, recipes[i].Width, recipes[i].Height);
            shelf.Width += w;
        }
        return new AtlasLayout(placements, used.Count, pageSize, pageSize, padding);
    }

    private sealed class Shelf(int page, int y, int height)
    {
        public int Page { get; } = page;
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int Width { get; set; }
    }
}
