using System.Numerics;
using SkiaSharp;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Maps;

/// <summary>
/// The preview draws the real pictures where the map says. Set TARNWICK_MAP_PREVIEWS to a folder to have
/// every map written there (with a guides/ copy showing tile numbers and tower reach).
/// </summary>
public class MapPreviewTests : IClassFixture<AtlasFixture>
{
    private readonly AtlasFixture atlas;

    public MapPreviewTests(AtlasFixture atlas) => this.atlas = atlas;

    [Fact]
    public void The_preview_lays_road_under_the_path_and_pads_on_the_tiles()
    {
        using var preview = new MapPreview(atlas.Catalog, atlas.Atlases);
        var map = CampaignMaps.Get(CampaignLevel.Level_Tutorial);
        using var bitmap = preview.Draw(map);

        // Halfway along the second leg: dirt, brown and warmer than the grass.
        var onRoad = Pixel(bitmap, Vector2.Lerp(map.Path1[1], map.Path1[2], 0.5f));
        Assert.True(onRoad.Red > onRoad.Green, $"road pixel {onRoad} is not dirt");

        // A pad's top is grey stone, not grass.
        var onTile = Pixel(bitmap, map.BuildTiles[0] + new Vector2(0.3f, 0.1f));
        Assert.True(Math.Abs(onTile.Red - onTile.Green) < 40 && Math.Abs(onTile.Green - onTile.Blue) < 40, $"tile pixel {onTile} is not stone");

        var folder = Environment.GetEnvironmentVariable("TARNWICK_MAP_PREVIEWS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(Path.Combine(folder, "guides"));
            foreach (var m in CampaignMaps.All)
            {
                preview.WritePng(m, Path.Combine(folder, $"{m.LevelName}.png"));
                preview.WritePng(m, Path.Combine(folder, "guides", $"{m.LevelName}.png"), guides: true);
            }
        }
    }

    private static SKColor Pixel(SKBitmap bitmap, Vector2 world) =>
        bitmap.GetPixel((int)((world.X + MapBoard.HalfWidth) * 100f), (int)((MapBoard.HalfHeight - world.Y) * 100f));
}
