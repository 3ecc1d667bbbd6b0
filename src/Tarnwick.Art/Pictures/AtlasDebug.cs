using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Writes atlas pages and a labelled contact sheet to PNG files, for looking at the pictures.</summary>
public static class AtlasDebug
{
    /// <summary>
    /// Writes <c>{prefix}-page{n}.png</c> for every page and <c>{prefix}-sheet.png</c>; returns the sheet's path.
    /// </summary>
    public static string WritePng(SpriteCatalog catalog, AtlasSet atlases, string pathPrefix, float sheetScale = 1f)
    {
        var bitmaps = atlases.Pages.Select(ToBitmap).ToArray();
        try
        {
            for (var i = 0; i < bitmaps.Length; i++)
            {
                Save(bitmaps[i], $"{pathPrefix}-page{i}.png");
            }
            var sheetPath = $"{pathPrefix}-sheet.png";
            using var sheet = ContactSheet(catalog, bitmaps, sheetScale);
            Save(sheet, sheetPath);
            return sheetPath;
        }
        finally
        {
            foreach (var b in bitmaps)
            {
                b.Dispose();
            }
        }
    }

    /// <summary>Paints the catalogue and writes it; returns the sheet's path.</summary>
    public static string WritePng(SpriteCatalog catalog, string pathPrefix, float sheetScale = 1f) =>
        WritePng(catalog, catalog.BuildAtlases(), pathPrefix, sheetScale);

    private static SKBitmap ToBitmap(AtlasPage page)
    {
        var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(page.Pixels, 0, bitmap.GetPixels(), page.Pixels.Length);
        return bitmap;
    }

    private static SKBitmap ContactSheet(SpriteCatalog catalog, SKBitmap[] pages, float scale)
    {
        const int sheetWidth = 2048;
        const int gap = 12;
        const int label = 18;
        var cells = new List<(string Name, SKRect Source, SKRect Target)>();
        float x = gap, y = gap, row = 0;
        foreach (var name in catalog.Names)
        {
            var s = catalog.Get(name);
            var w = MathF.Max(s.Width * scale, 90f);
            var h = s.Height * scale + label;
            if (x + w + gap > sheetWidth)
            {
                x = gap;
                y += row + gap;
                row = 0;
            }
            var target = SKRect.Create(x + (w - s.Width * scale) / 2f, y, s.Width * scale, s.Height * scale);
            cells.Add((name, SKRect.Create(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height), target));
            x += w + gap;
            row = MathF.Max(row, h);
        }
        var sheet = new SKBitmap(new SKImageInfo(sheetWidth, (int)(y + row + gap), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xFF6E8B5A));
        using var cellPaint = new SKPaint { Color = new SKColor(0xFF7F9C69) };
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 12f);
        using var sampling = new SKPaint();
        var index = 0;
        foreach (var name in catalog.Names)
        {
            var (_, source, target) = cells[index++];
            var sprite = catalog.Get(name);
            canvas.DrawRect(target, cellPaint);
            canvas.DrawBitmap(pages[sprite.AtlasIndex], source, target, sampling);
            canvas.DrawText(name, target.Left, target.Bottom + 13f, font, textPaint);
        }
        return sheet;
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
