/*
 * Paints one large scene as a single recipe. Paint works back to front: sky and sun, two bands of
 * land, scorch marks, road, camp, column, village, trees and rocks, then the tint, vignette and
 * border over all of it. A step moved earlier can be covered by those after it. One seeded Dice
 * passes through the scorch loop, Camp and the final scatter, so the order of those three also
 * decides what they produce.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The horde map: dusk over the steppe before the village walls, the long road winding three times across it
/// and the invaders' column marching down it, the war drums waiting at the gate.
/// </summary>
public static class HordeMapPicture
{
    /// <summary>
    /// With its default page of 2048 and padding of 2, AtlasPacker accepts at most 2044 either way.
    /// Most coordinates in the scene are absolute, so resizing the picture does not rearrange it.
    /// </summary>
    public const int Width = 1920;
    public const int Height = 1080;

    private static readonly Tone steppe = Tone.Of(0xB59A6A, 0x927A52, 0x6A5438);
    private static readonly Tone ridge = Tone.Of(0x6A4E5E, 0x4E3848, 0x322430);
    private static readonly Tone drum = Tone.Of(0xD9B27A, 0xB08650, 0x7A5630);

    // The road, one point after another, from the invaders' camp (top left) to the village gate (bottom right).
    private static readonly Vector2[] road =
    [
        new(-30, 430), new(1480, 450), new(1600, 540), new(1470, 640), new(380, 650),
        new(250, 750), new(380, 850), new(1560, 880),
    ];

    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new PictureRecipe("map.horde", Width, Height, Vector2.Zero, Paint);
    }

    private static void Paint(SKCanvas c)
    {
        SceneParts.Sky(c, Width, 380, new SKColor(0xFF2E2440), new SKColor(0xFF7A3E4A), new SKColor(0xFFE08A4A));
        SceneParts.Orb(c, 1380, 320, 60, new SKColor(0xFFFFC46A), new SKColor(0x60FF9A4A));
        SceneParts.Land(c, Width, 420, 300, 30, 260, 7, ridge);
        SceneParts.Land(c, Width, Height, 360, 14, 340, 11, steppe);

        var dice = new Dice(4001);
        for (var i = 0; i < 30; i++)
        {
            var x = dice.Range(0, Width);
            var y = dice.Range(380, Height);
            using var scorch = Shapes.Ellipse(x, y, dice.Range(30, 70), dice.Range(10, 24));
            Style.Soft(c, scorch, SceneParts.Ash.Dark.WithAlpha(90), 10f);
        }

        Road(c);
        // Camp takes three rolls, one for each banner; more or fewer would change the trees and
        // rocks chosen below.
        Camp(c, dice);
        Column(c);
        Village(c);
        foreach (var (x, y) in new[] { (120f, 560f), (700f, 560f), (1100f, 560f), (1750f, 470f), (80f, 980f), (900f, 990f), (620f, 760f) })
        {
            // Both branches take one further roll, so the choice made here does not shift the
            // rolls for later places.
            if (dice.Next() < 0.5f) SceneParts.DeadTree(c, x, y, dice.Range(0.55f, 0.75f));
            else Stamps.Draw(c, "deco.rock", x, y, dice.Range(0.8f, 1.1f));
        }

        // Dusk over everything, warmer near the sun.
        SceneParts.Wash(c, Width, Height, new SKColor(0x30401830), SKBlendMode.Multiply);
        SceneParts.Vignette(c, Width, Height, 120);
        using var border = Shapes.Rect(4, 4, Width - 8, Height - 8, 10f);
        Style.Stroke(c, border, Palette.Ink.WithAlpha(200), 8f);
    }

    /// <summary>
    /// The inner road points are control points: the road bends towards them without reaching them.
    /// Curves meet at the midpoints, where both share a direction, so no kink shows. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath RoadPath()
    {
        var path = new SKPath();
        path.MoveTo(road[0].X, road[0].Y);
        for (var i = 1; i < road.Length - 1; i++)
        {
            // For i = 1 this is (1540, 495), halfway from (1480, 450) to (1600, 540). The last
            // curve ends at (970, 865), and the straight line after the loop completes the road.
            var mid = (road[i] + road[i + 1]) / 2;
            path.QuadTo(road[i].X, road[i].Y, mid.X, mid.Y);
        }
        path.LineTo(road[^1].X, road[^1].Y);
        return path;
    }

    private static void Road(SKCanvas c)
    {
        using var centre = RoadPath();
        // Widths of 74 and 58 leave 8 of dark rim on each side of the dirt.
        using var rim = Shapes.Stroked(centre, 74f);
        using var dirt = Shapes.Stroked(centre, 58f);
        Style.Soft(c, rim, Palette.Shadow, 6f);
        Style.Fill(c, rim, Palette.Dirt.Dark);
        Style.Fill(c, dirt, Palette.Dirt.Base);
        using var ruts = Shapes.Stroked(centre, 16f);
        Style.Fill(c, ruts, Palette.Dirt.Light.WithAlpha(120));
    }

    private static void Camp(SKCanvas c, Dice dice)
    {
        // The invaders' tents and standards, beyond the road's start.
        foreach (var (x, y) in new[] { (60f, 400f), (170f, 380f), (280f, 396f) })
        {
            using var tent = Shapes.Rounded(4f, x - 46, y, x, y - 64, x + 46, y);
            Style.Body(c, tent, Palette.WhiteCloth, 2.5f, 5f);
            using var stripe = Shapes.Poly(x - 8, y, x, y - 64, x + 8, y);
            Style.Fill(c, stripe, Palette.BlueCloth.Base);
        }
        foreach (var x in new[] { 110f, 230f, 340f })
        {
            SceneParts.InvaderBanner(c, x, 300 + dice.Range(-10, 10), 410, 60);
        }
        foreach (var (x, y) in new[] { (120f, 470f), (330f, 480f) })
        {
            Style.Glow(c, x, y, 40, new SKColor(0x90FF8A30));
            using var fire = Shapes.Poly(x - 12, y, x - 4, y - 26, x + 2, y - 12, x + 8, y - 30, x + 12, y);
            Style.Body(c, fire, Palette.Fire, 1.5f, 3f);
        }
    }

    private static void Column(SKCanvas c)
    {
        // The marching column along the first stretch, Rams at its back.
        var kinds = new[] { "elf", "grinder", "paladin", "grinder", "elf", "elf", "paladin", "grinder", "ram" };
        for (var i = 0; i < kinds.Length; i++)
        {
            // The leader stands at x = 1150 and the others follow 95 apart, back to the ram at
            // 390; y goes from 444 to 428 because the road lies slightly higher towards the left.
            var x = 1150 - i * 95f;
            var y = 444 - i * 2f;
            var kind = kinds[i];
            var scale = kind == "ram" ? 0.55f : 0.6f;
            // The remainder gives neighbours different walking frames, so the column does not step
            // in unison.
            Stamps.Draw(c, $"enemy.{kind}.front.walk{i % 4}", x, y, scale);
        }
        SceneParts.InvaderBanner(c, 1210, 360, 448, 54);
    }

    private static void Village(SKCanvas c)
    {
        // The palisade before the huts, the gate where the road ends, the drums of war beside it.
        SceneParts.Palisade(c, 1600, 1920, 820, 90, 1f);
        foreach (var (x, y, lit) in new[] { (1700f, 760f, true), (1830f, 720f, false), (1880f, 900f, true) })
        {
            SceneParts.Hut(c, x, y, 1.1f, lit);
        }
        Stamps.Draw(c, "building.gate", 1600, 900, 1.2f);
        foreach (var (x, y) in new[] { (1470f, 980f), (1560f, 1010f) })
        {
            Drum(c, x, y);
        }
        SceneParts.Orc(c, 1640, 1000, 0.9f, armUp: true, holding: SceneParts.Holding.Horn);
        foreach (var x in new[] { 1610f, 1900f })
        {
            Style.Glow(c, x, 760, 34, new SKColor(0x90FFB040));
        }
    }

    private static void Drum(SKCanvas c, float x, float y)
    {
        Style.GroundShadow(c, x, y, 46, 10);
        using var body = Shapes.Rounded(6f, x - 40, y - 70, x + 40, y - 70, x + 34, y, x - 34, y);
        Style.Body(c, body, drum, 2.5f, 6f);
        for (var i = -2; i <= 2; i++)
        {
            // The cords are 14 apart at the top but 12 at the bottom, following the drum's taper;
            // the skin drawn afterwards covers their upper ends.
            Style.Line(c, x + i * 14, y - 68, x + i * 12 - 4, y - 2, Palette.DarkWood.Base, 2f);
        }
        using var skin = Shapes.Ellipse(x, y - 70, 40, 12);
        Style.Body(c, skin, Palette.Parchment, 2.5f, 3f);
        using var stick = Shapes.Limb(x + 30, y - 110, x + 8, y - 76, 6f);
        Style.Body(c, stick, Palette.DarkWood, 2f, 1.5f);
    }
}
