/*
 * Turns an atlas layout into finished pixel pages. Paint runs PaintPage for each page in parallel;
 * PaintPage draws the recipes placed on that page, takes the bytes, then has WrapPadding fill the
 * borders of tileable pictures. Recipes and placements are matched by index, so both lists must be
 * in the same order.
 */
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Paints recipes into their pages. Each page is its own canvas, so pages paint in parallel.</summary>
public static class AtlasPainter
{
    public static AtlasPage[] Paint(IReadOnlyList<PictureRecipe> recipes, AtlasLayout layout)
    {
        var pages = new AtlasPage[layout.PageCount];
        Parallel.For(0, layout.PageCount, page => pages[page] = PaintPage(recipes, layout, page));
        return pages;
    }

    public static AtlasPage PaintPage(IReadOnlyList<PictureRecipe> recipes, AtlasLayout layout, int page)
    {
        var info = new SKImageInfo(layout.PageWidth, layout.PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < recipes.Count; i++)
            {
                var at = layout.Placements[i];
                if (at.Page != page)
                {
                    continue;
                }
                canvas.Save();
                canvas.Translate(at.X, at.Y);
                // The clip stops a picture from spilling into its neighbours; the padding lies
                // outside it and stays transparent unless WrapPadding fills it.
                canvas.ClipRect(new SKRect(0, 0, at.Width, at.Height));
                recipes[i].Paint(canvas);
                canvas.Restore();
            }
            canvas.Flush();
        }
        var pixels = bitmap.Bytes;
        for (var i = 0; i < recipes.Count; i++)
        {
            var at = layout.Placements[i];
            if (at.Page == page && recipes[i].Tileable)
            {
                WrapPadding(pixels, layout.PageWidth, at, layout.Padding);
            }
        }
        return new AtlasPage(layout.PageWidth, layout.PageHeight, pixels);
    }

    // Padding around a seamless tile repeats the opposite edge, so bilinear sampling at the border wraps.
    private static void WrapPadding(byte[] pixels, int stride, AtlasPlacement at, int padding)
    {
        for (var y = -padding; y < at.Height + padding; y++)
        {
            for (var x = -padding; x < at.Width + padding; x++)
            {
                if (x >= 0 && x < at.Width && y >= 0 && y < at.Height)
                {
                    continue;
                }
                // Adding the size before the second modulo handles negative offsets: in a tile 64
                // wide, x = -2 gives 62 and x = 65 gives 1. Sources always lie inside the tile,
                // which is never written, so the order of copying does not matter.
                var sx = (x % at.Width + at.Width) % at.Width;
                var sy = (y % at.Height + at.Height) % at.Height;
                var from = ((at.Y + sy) * stride + at.X + sx) * 4;
                var to = ((at.Y + y) * stride + at.X + x) * 4;
                Array.Copy(pixels, from, pixels, to, 4);
            }
        }
    }
}
