/*
 * Renders map layouts off screen with SkiaSharp. The constructor copies the atlas pages into
 * bitmaps that the instance owns until Dispose, so drawing must come before that. WritePng encodes
 * what Draw returns; Draw paints from back to front, turning world positions into pixels with
 * ToPixels and placing each picture through Stamp. The canvas keeps no depth, so the order of the
 * loops alone decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Maps;

/// <summary>
/// Draws a campaign map to a 1920x1080 PNG with the game's pictures, layered as the battle draws them:
/// ground, patches and decoration, roads, tiles, village buildings. The interface areas are shaded so a
/// reader sees what the HUD will cover; guides add tile numbers and the first tower level's reach.
/// </summary>
public sealed class MapPreview : IDisposable
{
    private const float pixelsPerUnit = 100f;
    private const float guideRange = 2.4f;

    private readonly SpriteCatalog catalog;
    private readonly SKBitmap[] pages;

    public MapPreview(SpriteCatalog catalog, AtlasSet atlases)
    {
        this.catalog = catalog;
        pages = atlases.Pages.Select(ToBitmap).ToArray();
    }

    public int Width => (int)(MapBoard.Width * pixelsPerUnit);

    public int Height => (int)(MapBoard.Height * pixelsPerUnit);

    public void WritePng(MapLayout map, string path, bool guides = false)
    {
        using var bitmap = Draw(map, guides);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file that already exists at this path; the folder must exist.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The returned bitmap belongs to the caller, who must dispose it, as WritePng does.
    /// </summary>
    public SKBitmap Draw(MapLayout map, bool guides = false)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);

        var ground = catalog.Get(map.Ground);
        for (var y = 0; y < Height; y += ground.Height)
        {
            for (var x = 0; x < Width; x += ground.Width)
            {
                // Stamp places a picture by its pivot, so the pivot offset is added here to land
                // the top left corner on (x, y). With a width of 256, a pivot of 0.5 and x = 256,
                // the position is 384 and drawing starts at 256. Overhang at the right and bottom
                // is clipped.
                Stamp(canvas, map.Ground, new Vector2(x + (ground.Width * ground.Pivot.X), y + (ground.Height * ground.Pivot.Y)), 0f, Vector2.One, false, map.GroundTint);
            }
        }

        // OrderBy is stable, so decorations with equal SortingOrder keep their order in the map.
        foreach (var d in map.Decorations.OrderBy(d => d.SortingOrder))
        {
            Stamp(canvas, d.Sprite, ToPixels(d.Position), 0f, new Vector2(d.Scale), d.FlipX, d.Tint);
        }

        foreach (var s in RoadPainter.Stamps(map))
        {
            // The angle is negated because Y points up in the world and down in the image, which
            // reverses the sense of a turn.
            Stamp(canvas, s.Sprite, ToPixels(s.Position), -s.Rotation, s.Scale, false, Color.White);
        }

        // Tiles higher on the board go first, so those lower down overlap them; the two buildings
        // below follow the same rule.
        foreach (var tile in map.BuildTiles.OrderByDescending(t => t.Y))
        {
            Stamp(canvas, MapLayout.TileSprite, ToPixels(tile), 0f, Vector2.One, false, Color.White);
        }

        foreach (var (sprite, at) in new[] { (MapLayout.FactorySprite, map.FactoryPosition), (MapLayout.GateSprite, map.VillagePosition) }.OrderByDescending(b => b.Item2.Y))
        {
            Stamp(canvas, sprite, ToPixels(at), 0f, Vector2.One, false, Color.White);
        }

        using (var shade = new SKPaint { Color = new SKColor(0, 0, 0, 70) })
        {
            foreach (var area in MapBoard.InterfaceAreas)
            {
                // YMax is the upper edge in the world and so becomes the top of the pixel
                // rectangle.
                var a = ToPixels(new Vector2(area.X, area.YMax));
                canvas.DrawRect(a.X, a.Y, area.Width * pixelsPerUnit, area.Height * pixelsPerUnit, shade);
            }
        }

        if (guides)
        {
            DrawGuides(canvas, map);
        }

        canvas.Flush();
        return bitmap;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
    }

    /// <summary>
    /// Moves the origin from the board's centre to the image's top left and flips Y: with half
    /// sizes 9.6 and 5.4, (1, 2) becomes (1060, 340).
    /// </summary>
    private static Vector2 ToPixels(Vector2 world) =>
        new((world.X + MapBoard.HalfWidth) * pixelsPerUnit, (MapBoard.HalfHeight - world.Y) * pixelsPerUnit);

    private void DrawGuides(SKCanvas canvas, MapLayout map)
    {
        using var ring = new SKPaint { Color = new SKColor(255, 255, 255, 90), Style = SKPaintStyle.Stroke, StrokeWidth = 2f, IsAntialias = true };
        using var dot = new SKPaint { Color = new SKColor(200, 30, 30), IsAntialias = true };
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 26f);
        for (var i = 0; i < map.BuildTiles.Count; i++)
        {
            var p = ToPixels(map.BuildTiles[i]);
            canvas.DrawCircle(p.X, p.Y, guideRange * pixelsPerUnit, ring);
            // The label is the tile's index in BuildTiles, and the offsets roughly centre it on
            // the tile.
            canvas.DrawText(i.ToString(System.Globalization.CultureInfo.InvariantCulture), p.X - 8f, p.Y + 9f, font, text);
        }

        foreach (var road in map.Roads)
        {
            foreach (var point in road)
            {
                var p = ToPixels(point);
                canvas.DrawCircle(p.X, p.Y, 6f, dot);
            }
        }
    }

    private void Stamp(SKCanvas canvas, string name, Vector2 at, float degrees, Vector2 scale, bool flip, Color tint)
    {
        var s = catalog.Get(name);
        using var paint = new SKPaint();
        // A white tint would multiply by one, so the filter is left out.
        if (tint != Color.White)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(
                new SKColor((byte)(tint.R * 255f), (byte)(tint.G * 255f), (byte)(tint.B * 255f), (byte)(tint.A * 255f)),
                SKBlendMode.Modulate);
        }

        // The moves below act around the pivot: the picture is scaled or mirrored, then turned,
        // then shifted to its place. Restore undoes them, or they would add up from one stamp to
        // the next.
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(flip ? -scale.X : scale.X, scale.Y);
        var target = SKRect.Create(-s.Pivot.X * s.Width, -s.Pivot.Y * s.Height, s.Width, s.Height);
        // AtlasIndex picks the page, so pages must keep the order of the atlas set.
        canvas.DrawBitmap(pages[s.AtlasIndex], SKRect.Create(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height), target, paint);
        canvas.Restore();
    }

    private static SKBitmap ToBitmap(AtlasPage page)
    {
        var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The pixels are copied unconverted, so a page must already hold premultiplied RGBA rows
        // without padding, as the bitmap is declared.
        System.Runtime.InteropServices.Marshal.Copy(page.Pixels, 0, bitmap.GetPixels(), page.Pixels.Length);
        return bitmap;
    }
}
