using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The chief who teaches the game, the arrow that points at what to press and the glow behind it.</summary>
public static class TutorialPictures
{
    public const int ChiefWidth = 300;
    public const int ChiefHeight = 340;
    public const int ArrowWidth = 96;
    public const int ArrowHeight = 120;
    public const int GlowSize = 160;

    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new PictureRecipe("tutorial.chief", ChiefWidth, ChiefHeight, new Vector2(0.5f, 0.5f), Chief);
        // The arrow points down; its tip is the middle of its lower edge.
        yield return new PictureRecipe("tutorial.arrow", ArrowWidth, ArrowHeight, new Vector2(0.5f, 0.5f), Arrow);
        yield return new PictureRecipe("tutorial.arrow.up", ArrowWidth, ArrowHeight, new Vector2(0.5f, 0.5f), c =>
        {
            c.Translate(0, ArrowHeight);
            c.Scale(1, -1);
            Arrow(c);
        });
        yield return new PictureRecipe("tutorial.glow", GlowSize, GlowSize, new Vector2(0.5f, 0.5f), Glow);
    }

    private static void Chief(SKCanvas c)
    {
        // The chief waves at the player from the lower corner; the horn is his sign of office.
        SceneParts.Orc(c, ChiefWidth * 0.5f, ChiefHeight - 16, 2.55f, armUp: true, holding: SceneParts.Holding.Horn, chief: true);
    }

    private static void Arrow(SKCanvas c)
    {
        const float w = ArrowWidth, h = ArrowHeight;
        using var arrow = Shapes.Poly(
            w * 0.5f, h - 6,
            w - 8, h * 0.5f,
            w * 0.66f, h * 0.5f,
            w * 0.66f, 8,
            w * 0.34f, 8,
            w * 0.34f, h * 0.5f,
            8, h * 0.5f);
        Style.DropShadow(c, arrow, 2, 4, 3f);
        Style.Body(c, arrow, Palette.Gold, 4f);
    }

    private static void Glow(SKCanvas c)
    {
        const float r = GlowSize * 0.5f;
        Style.Glow(c, r, r, r, new SKColor(0xFFFFE27A));
        Style.Glow(c, r, r, r * 0.6f, new SKColor(0xC0FFF4C0));
    }
}
