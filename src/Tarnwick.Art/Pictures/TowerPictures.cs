using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The four towers at their three levels. Each level changes the silhouette: taller, more banners, stone for wood.</summary>
public static class TowerPictures
{
    public const int Width = 128;

    // Distance from the picture's bottom to the tower's foot (the tile centre).
    private const float foot = 22f;

    private static readonly int[] heights = [168, 192, 224];

    public static IEnumerable<PictureRecipe> Recipes()
    {
        for (var level = 1; level <= 3; level++)
        {
            var h = heights[level - 1];
            var l = level;
            yield return Recipe($"tower.arrow.{level}", h, c => Arrow(c, l, h - foot));
        }
    }

    private static PictureRecipe Recipe(string name, int height, Action<SKCanvas> paint) =>
        new(name, Width, height, new Vector2(0.5f, (height - foot) / height), paint);

    private static void Arrow(SKCanvas c, int level, float baseY)
    {
        const float cx = Width / 2f;
        Style.GroundShadow(c, cx, baseY, 50, 15);
        switch (level)
        {
            case 1:
                {
                    // A wooden lookout on four legs.
                    using var braceA = Shapes.Limb(34, baseY - 4, 92, baseY - 56, 5f);
                    using var braceB = Shapes.Limb(94, baseY - 4, 36, baseY - 56, 5f);
                    Style.Body(c, braceA, Palette.DarkWood, 2.5f, 2f);
                    Style.Body(c, braceB, Palette.DarkWood, 2.5f, 2f);
                    using var legL = Shapes.Rect(28, baseY - 74, 11, 76, 2f);
                    using var legR = Shapes.Rect(89, baseY - 74, 11, 76, 2f);
                    Style.Body(c, legL, Palette.Wood, 2.5f, 3f);
                    Style.Body(c, legR, Palette.Wood, 2.5f, 3f);
                    TowerParts.Banner(c, 104, baseY - 128, baseY - 76, 14, 26);
                    OrcArcher(c, cx - 6, baseY - 110, helmet: false);
                    TowerParts.Stakes(c, 24, 104, baseY - 78, 26, Palette.Wood);
                    TowerParts.PlankBox(c, 20, baseY - 86, 88, 20, Palette.Wood);
                    Bow(c, cx + 14, baseY - 108, 0.8f);
                    break;
                }
            case 2:
                {
                    // Stone footing, timber fighting deck, shingle roof, two banners.
                    using var wall = TowerParts.StoneWall(c, cx, baseY - 70, baseY + 4, 32, 38, Palette.Stone);
                    TowerParts.Slit(c, cx, baseY - 36, 7, 18);
                    using var postL = Shapes.Rect(26, baseY - 134, 9, 50, 2f);
                    using var postR = Shapes.Rect(93, baseY - 134, 9, 50, 2f);
                    Style.Body(c, postL, Palette.DarkWood, 2.5f, 2f);
                    Style.Body(c, postR, Palette.DarkWood, 2.5f, 2f);
                    OrcArcher(c, cx - 8, baseY - 114, helmet: true);
                    TowerParts.Stakes(c, 18, 110, baseY - 86, 22, Palette.Wood);
                    Bow(c, cx + 14, baseY - 112, 0.85f);
                    TowerParts.PlankBox(c, 12, baseY - 92, 104, 22, Palette.Wood);
                    TowerParts.Roof(c, 10, 118, baseY - 130, baseY - 168, Palette.Wood);
                    TowerParts.Banner(c, 14, baseY - 70, baseY - 70, 14, 30, pole: false);
                    TowerParts.Banner(c, 98, baseY - 70, baseY - 70, 14, 30, pole: false);
                    break;
                }
            default:
                {
                    // All stone: a keep with battlements, a tall red roof and three banners.
                    using var wall = TowerParts.StoneWall(c, cx, baseY - 112, baseY + 4, 34, 42, Palette.Stone);
                    TowerParts.Slit(c, cx, baseY - 40, 8, 22);
                    TowerParts.Slit(c, cx - 18, baseY - 84, 6, 14);
                    TowerParts.Slit(c, cx + 18, baseY - 84, 6, 14);
                    TowerParts.Battlements(c, 14, 114, baseY - 132, 26, Palette.Stone, 5);
                    TowerParts.Roof(c, 22, 106, baseY - 134, baseY - 196, Palette.Banner);
                    TowerParts.Banner(c, cx, baseY - 190, baseY - 192, 16, 18);
                    TowerParts.Banner(c, 24, baseY - 106, baseY - 106, 14, 40, pole: false);
                    TowerParts.Banner(c, 90, baseY - 106, baseY - 106, 14, 40, pole: false);
                    break;
                }
        }
    }

    /// <summary>An orc archer's head and shoulders, meant to be half hidden behind a parapet.</summary>
    public static void OrcArcher(SKCanvas c, float cx, float cy, bool helmet)
    {
        using var shoulders = Shapes.Rounded(5f, cx - 15, cy + 22, cx - 12, cy + 8, cx + 12, cy + 8, cx + 15, cy + 22);
        Style.Body(c, shoulders, Palette.Leather, 2.5f, 3f);
        using var earL = Shapes.Poly(cx - 9, cy - 2, cx - 17, cy - 6, cx - 9, cy + 4);
        using var earR = Shapes.Poly(cx + 9, cy - 2, cx + 17, cy - 6, cx + 9, cy + 4);
        Style.Body(c, earL, Palette.OrcSkin, 2.5f, 1.5f);
        Style.Body(c, earR, Palette.OrcSkin, 2.5f, 1.5f);
        using var head = Shapes.Rounded(5f, cx - 10, cy - 8, cx + 10, cy - 8, cx + 11, cy + 8, cx, cy + 11, cx - 11, cy + 8);
        Style.Body(c, head, Palette.OrcSkin, 2.5f, 3f);
        Style.Line(c, cx - 7, cy - 2, cx - 2, cy, Palette.Ink, 2f);
        Style.Line(c, cx + 7, cy - 2, cx + 2, cy, Palette.Ink, 2f);
        Style.Line(c, cx - 4, cy + 8, cx - 4, cy + 4, new SKColor(0xFFF6EBCF), 2.2f);
        Style.Line(c, cx + 4, cy + 8, cx + 4, cy + 4, new SKColor(0xFFF6EBCF), 2.2f);
        using var cap = helmet
            ? Shapes.Rounded(3f, cx - 12, cy - 4, cx - 10, cy - 12, cx, cy - 16, cx + 10, cy - 12, cx + 12, cy - 4)
            : Shapes.Rounded(3f, cx - 11, cy - 5, cx - 8, cy - 12, cx + 8, cy - 12, cx + 11, cy - 5);
        Style.Body(c, cap, helmet ? Palette.Iron : Palette.Leather, 2.5f, 2f);
        if (helmet)
        {
            using var spike = Shapes.Poly(cx - 3, cy - 15, cx, cy - 23, cx + 3, cy - 15);
            Style.Body(c, spike, Palette.Iron, 2f, 1f);
        }
    }

    // A drawn longbow and arrow, the tower's sign.
    private static void Bow(SKCanvas c, float cx, float cy, float scale)
    {
        using var bow = new SKPath();
        bow.MoveTo(cx - 22 * scale, cy + 8 * scale);
        bow.QuadTo(cx, cy - 22 * scale, cx + 22 * scale, cy + 8 * scale);
        Style.Stroke(c, bow, Palette.Ink, 7f * scale);
        Style.Stroke(c, bow, Palette.Wood.Base, 3.5f * scale);
        Style.Line(c, cx - 22 * scale, cy + 8 * scale, cx + 22 * scale, cy + 8 * scale, new SKColor(0xFFF0E6D0), 1.5f);
        Style.Line(c, cx, cy + 14 * scale, cx, cy - 16 * scale, Palette.Ink, 4f * scale);
        Style.Line(c, cx, cy + 14 * scale, cx, cy - 14 * scale, Palette.Wood.Light, 2f * scale);
        using var head = Shapes.Poly(cx - 4 * scale, cy - 14 * scale, cx, cy - 22 * scale, cx + 4 * scale, cy - 14 * scale);
        Style.Body(c, head, Palette.Iron, 1.5f, 1f);
    }
}
