using System.Collections.Frozen;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// Paints the board's own pictures (towers, invaders, huts, trees) into larger scenes, so a story picture shows
/// exactly the towers and invaders the player meets in battle.
/// </summary>
public static class Stamps
{
    private static readonly FrozenDictionary<string, PictureRecipe> board =
        GroundPictures.Recipes()
            .Concat(TowerPictures.Recipes())
            .Concat(EnemyPictures.Recipes())
            .Concat(WorldPictures.Recipes())
            .Concat(EffectPictures.Recipes())
            .Concat(IconPictures.Recipes())
            .Concat(ArenaPictures.Recipes())
            .ToFrozenDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>Paints picture <paramref name="name"/> with its pivot at (x, y), scaled, optionally mirrored.</summary>
    public static void Draw(SKCanvas c, string name, float x, float y, float scale = 1f, bool flip = false)
    {
        if (!board.TryGetValue(name, out var r))
        {
            throw new KeyNotFoundException($"No board picture named '{name}' to paint into a scene.");
        }
        c.Save();
        c.Translate(x, y);
        c.Scale(flip ? -scale : scale, scale);
        c.Translate(-r.Pivot.X * r.Width, -r.Pivot.Y * r.Height);
        c.ClipRect(new SKRect(0, 0, r.Width, r.Height));
        r.Paint(c);
        c.Restore();
    }
}
