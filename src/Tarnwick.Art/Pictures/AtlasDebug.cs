/*
 * Turns packed atlas pages into PNG files so that the pictures can be checked by eye. Both entry
 * points first copy each page into an SKBitmap, draw from those bitmaps by way of the catalogue's
 * sprite regions, and dispose of them in a finally block. WritePng saves the raw pages and a
 * labelled sheet of the catalogue's names, while WriteBoardPng composes a fixed sample scene. The
 * atlas set passed in has to belong to the catalogue, because a sprite's AtlasIndex is used
 * directly as an index into the page bitmaps.
 */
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
                // Page files are numbered from 0, the same number a sprite carries in AtlasIndex,
                // so a picture can be traced from its sprite to its file.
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

    /// <summary>
    /// Draws a small board the way the game layers it (ground, road edges, road fills, pads, decorations, towers,
    /// invaders, shots) at 1920x1080; shows how the road pieces are meant to be laid along a waypoint line.
    /// </summary>
    public static void WriteBoardPng(SpriteCatalog catalog, AtlasSet atlases, string path)
    {
        // The copies must outlive every Draw call below, since the local function reads them by
        // index; the finally block releases them even when a picture name is not found.
        var pages = atlases.Pages.Select(ToBitmap).ToArray();
        try
        {
            using var board = new SKBitmap(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(board);
            using var paint = new SKPaint();
            void Draw(string name, float x, float y, float rotation = 0f, bool flip = false, float stretch = 1f)
            {
                var s = catalog.Get(name);
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees(rotation);
                // Canvas transforms act on the picture in reverse order: it is stretched first,
                // then rotated, then moved. The stretch therefore runs along the picture's own x
                // axis whatever the rotation, and a negative factor mirrors it around its pivot.
                canvas.Scale(flip ? -stretch : stretch, 1);
                // Pivot is a fraction of the size, so this offset puts the pivot on the origin: a
                // 100 px wide picture with pivot 0.5 starts at -50.
                var dst = SKRect.Create(-s.Pivot.X * s.Width, -s.Pivot.Y * s.Height, s.Width, s.Height);
                canvas.DrawBitmap(pages[s.AtlasIndex], SKRect.Create(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height), dst, paint);
                canvas.Restore();
            }

            // Eight columns and five rows of 256 px cells span 2048x1280, more than the board, so
            // the right and bottom cells are cut by its edge.
            for (var y = 0; y < 1080; y += 256)
            {
                for (var x = 0; x < 1920; x += 256)
                {
                    Draw("ground.grass", x + 128, y + 128);
                }
            }
            // The first and last waypoints lie 60 px outside the board, which keeps the road's
            // ends out of sight.
            var road = new SKPoint[] { new(-60, 300), new(520, 300), new(700, 720), new(1260, 760), new(1380, 380), new(1980, 380) };
            // The edge pass is finished for the whole road before the fill pass begins; drawn leg
            // by leg, the edge of one leg would cut across the fill of the leg before it.
            foreach (var pass in new[] { "road.dirt.edge", "road.dirt" })
            {
                for (var i = 0; i + 1 < road.Length; i++)
                {
                    var (a, b) = (road[i], road[i + 1]);
                    var length = SKPoint.Distance(a, b);
                    // RotateDegrees wants degrees, and y grows downwards, so a positive angle
                    // turns clockwise and a leg that descends to the right gets one.
                    var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
                    // Whole pieces along the segment, the last one squeezed to end on the waypoint.
                    for (var d = 0f; d < length; d += GroundPictures.RoadLength)
                    {
                        var t = d / length;
                        // A leg of 2.5 piece lengths draws two pieces at stretch 1 and a third at
                        // 0.5, so nothing sticks out past the waypoint.
                        var stretch = MathF.Min(1f, (length - d) / GroundPictures.RoadLength);
                        Draw(pass, a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, angle, stretch: stretch);
                    }
                }
                foreach (var p in road)
                {
                    // Joints come after the legs of the same pass, so they cover the seams where
                    // two legs meet at an angle.
                    Draw(pass + ".joint", p.X, p.Y);
                }
            }
            // The five towers below stand on these same coordinates, so a moved pad needs its
            // tower moved too.
            foreach (var (x, y) in new[] { (400f, 470f), (860f, 560f), (1120f, 560f), (1560f, 560f), (980f, 920f) })
            {
                Draw("tile.pad", x, y);
            }
            Draw("deco.tree", 120, 160);
            Draw("deco.pine", 260, 130);
            Draw("deco.rock", 700, 180);
            Draw("deco.bush", 1500, 230);
            Draw("deco.fence", 1700, 620);
            Draw("building.hut", 1700, 920);
            Draw("building.gate", 1820, 420);
            Draw("tower.arrow.1", 400, 470);
            Draw("tower.cannon.2", 860, 560);
            Draw("tower.poison.3", 1120, 560);
            Draw("tower.tesla.3", 1560, 560);
            Draw("tower.arrow.3", 980, 920);
            Draw("enemy.elf.front.walk0", 220, 300);
            Draw("enemy.elf.front.walk2", 330, 296);
            Draw("enemy.grinder.front.walk1", 620, 520, flip: false);
            Draw("enemy.paladin.front.walk0", 1000, 745);
            Draw("enemy.ram.back.walk0", 1330, 560);
            Draw("enemy.elf.death", 470, 310);
            Draw("fx.blast", 640, 590);
            Draw("shot.arrow", 300, 380, -30);
            Draw("fx.cloud", 1120, 730);
            Draw("shot.bolt", 1560, 420, 160);
            Draw("fx.ice", 1000, 745);
            canvas.Flush();
            Save(board, path);
        }
        finally
        {
            foreach (var b in pages)
            {
                b.Dispose();
            }
        }
    }

    /// <summary>
    /// The colour type and premultiplied alpha match the bytes AtlasPage holds. The single block
    /// copy relies on rows of exactly Width * 4 bytes with no gap between them. The caller owns the
    /// bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap ToBitmap(AtlasPage page)
    {
        var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(page.Pixels, 0, bitmap.GetPixels(), page.Pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// Works in two passes because the sheet's height is known only after every cell has been
    /// placed: the first collects source and target rectangles, the second draws them. The caller
    /// disposes of the returned bitmap.
    /// </summary>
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
            // Narrow pictures still get a 90 px cell to leave room for the name; a 40 px picture
            // at scale 1 is centred in it with 25 px on each side.
            var w = MathF.Max(s.Width * scale, 90f);
            var h = s.Height * scale + label;
            // Wraps before a cell would cross the right margin. With 90 px cells the x positions
            // run 12, 114 and so on up to 1848, which makes 19 cells in a row.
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
        // Cells are matched to names by position alone, so Names has to enumerate in the same
        // order as in the first pass.
        foreach (var name in catalog.Names)
        {
            var (_, source, target) = cells[index++];
            var sprite = catalog.Get(name);
            canvas.DrawRect(target, cellPaint);
            canvas.DrawBitmap(pages[sprite.AtlasIndex], source, target, sampling);
            // The baseline sits 13 px under the picture, inside the 18 px strip reserved by label.
            canvas.DrawText(name, target.Left, target.Bottom + 13f, font, textPaint);
        }
        return sheet;
    }

    /// <summary>
    /// File.Create replaces an existing file but does not create a missing folder. PNG is lossless,
    /// so the quality argument costs no detail.
    /// </summary>
    private static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
