using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Small icons read beside numbers and on buttons: coin, ammunition, stars.</summary>
public static class IconPictures
{
    public const int Size = 56;

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("icon.coin", Size, Size, centre, Coin);
        yield return new PictureRecipe("icon.ammo", Size, Size, centre, Ammo);
        yield return new PictureRecipe("icon.star.full", Size, Size, centre, c => Star(c, true));
        yield return new PictureRecipe("icon.star.empty", Size, Size, centre, c => Star(c, false));
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(27, 27, 22);
        Style.DropShadow(c, rim);
        using var edge = Shapes.Moved(rim, 0, 3);
        Style.Fill(c, edge, Palette.Gold.Dark);
        Style.Outline(c, edge);
        Style.Rounded(c, rim, Palette.Gold);
        using var face = Shapes.Circle(27, 27, 15);
        Style.Stroke(c, face, Palette.Gold.Dark, 2.5f);
        TowerParts.Tusks(c, 27, 27, 7);
        Style.Gleam(c, 18, 16, 4);
    }

    private static void Ammo(SKCanvas c)
    {
        // A bundle of three arrows tied with a leather strap.
        using var shadowShape = Shapes.Rect(10, 8, 36, 40, 8f);
        Style.DropShadow(c, shadowShape, 2, 3, 3f);
        foreach (var (dx, tilt) in new[] { (-9f, -0.28f), (9f, 0.28f), (0f, 0f) })
        {
            var bx = 28 + dx * 0.4f;
            var topX = bx + tilt * 40 + dx * 0.6f;
            var botX = bx - tilt * 40 * 0.3f;
            using var shaft = Shapes.Limb(botX, 48, topX, 12, 4.5f);
            Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
            using var head = Shapes.Poly(topX - 5, 14, topX, 3, topX + 5, 14);
            Style.Body(c, head, Palette.Steel, 2f, 1.5f);
            using var fletch = Shapes.Poly(botX - 5, 52, botX - 4, 40, botX, 44, botX + 4, 40, botX + 5, 52, botX, 48);
            Style.Body(c, fletch, Palette.Banner, 2f, 1.5f);
        }
        using var strap = Shapes.Rect(15, 28, 26, 8, 2f);
        Style.Body(c, strap, Palette.Leather, 2.5f, 2f);
    }

    private static void Star(SKCanvas c, bool full)
    {
        using var star = Shapes.Star(28, 29, 25, 11);
        Style.DropShadow(c, star);
        if (full)
        {
            Style.Body(c, star, Palette.Star, band: 4f);
            Style.Gleam(c, 21, 19, 3.5f);
        }
        else
        {
            Style.Body(c, star, Palette.EmptyStar, band: 3f);
            using var inner = Shapes.Star(28, 29, 15, 6.5f);
            Style.Fill(c, inner, Palette.EmptyStar.Dark);
        }
    }
}
