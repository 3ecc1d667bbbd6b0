using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The invaders: per kind a front (walking down-right) and back (walking up-right) facing with four walk poses,
/// and a death pose. The renderer mirrors them for the left-hand diagonals.
/// </summary>
public static class EnemyPictures
{
    public const int WalkPoses = 4;

    // Foot offsets per pose: stride forward/back and lift; the body bobs up on the passing poses.
    private static readonly float[] stride = [7f, 0f, -7f, 0f];
    private static readonly float[] bob = [0f, -2.5f, 0f, -2.5f];

    public static IEnumerable<PictureRecipe> Recipes()
    {
        foreach (var back in new[] { false, true })
        {
            for (var pose = 0; pose < WalkPoses; pose++)
            {
                var p = pose;
                var b = back;
                yield return new PictureRecipe($"enemy.elf.{(back ? "back" : "front")}.walk{pose}", 72, 100, new Vector2(0.5f, 92f / 100f), c => Elf(c, 36, 92, b, p));
            }
        }
        yield return new PictureRecipe("enemy.elf.death", 120, 64, new Vector2(0.5f, 50f / 64f), ElfDeath);
    }

    /// <summary>Draws the elf standing with its feet at (fx, fy).</summary>
    private static void Elf(SKCanvas c, float fx, float fy, bool back, int pose, bool shadow = true)
    {
        if (shadow)
        {
            Style.GroundShadow(c, fx, fy, 17, 5);
        }
        var s = pose < 0 ? 0f : stride[pose];
        var y = fy + (pose < 0 ? 0f : bob[pose]);
        var hip = y - 26;

        // Legs: the far leg first, drawn darker.
        Leg(c, fx - 4, hip, fx - 4 - s, fy, Palette.BlueCloth.Dark, pose % 2 == 1 && pose >= 0);
        Leg(c, fx + 4, hip, fx + 4 + s, fy, Palette.BlueCloth.Base, false);

        if (back)
        {
            // Quiver across the back, under the cloak's edge.
            using var quiver = Shapes.Rounded(3f, fx + 2, y - 62, fx + 14, y - 66, fx + 18, y - 36, fx + 8, y - 32);
            Style.Body(c, quiver, Palette.Leather, 2.5f, 2.5f);
            for (var i = 0; i < 3; i++)
            {
                var ax = fx + 5 + i * 4;
                using var fletch = Shapes.Poly(ax - 2, y - 64 - i, ax, y - 72 - i, ax + 2, y - 64 - i);
                Style.Body(c, fletch, Palette.WhiteCloth, 1.5f, 1f);
            }
        }

        // Tunic and cloak.
        using var cloak = Shapes.Rounded(4f, fx - 12, y - 56, fx + 12, y - 56, fx + 15, y - 22, fx, y - 19, fx - 15, y - 22);
        Style.Body(c, cloak, back ? Palette.BlueCloth : Palette.WhiteCloth, 2.5f, 4f);
        if (!back)
        {
            using var sash = Shapes.Poly(fx - 13, y - 34, fx + 13, y - 38, fx + 13, y - 33, fx - 13, y - 29);
            Style.Body(c, sash, Palette.BlueCloth, 2f, 2f);
            using var buckle = Shapes.Circle(fx + 2, y - 33, 2.5f);
            Style.Body(c, buckle, Palette.Gold, 1.5f, 1f);
        }
        else
        {
            using var trim = Shapes.Poly(fx - 15, y - 24, fx, y - 21, fx + 15, y - 24, fx + 15, y - 20, fx, y - 17, fx - 15, y - 20);
            Style.Fill(c, trim, Palette.WhiteCloth.Base);
            Style.Outline(c, cloak, 2.5f);
        }

        // Arms swing against the legs.
        var swing = -s * 0.6f;
        if (back)
        {
            Arm(c, fx - 12, y - 52, fx - 16 - swing, y - 34, Palette.BlueCloth);
            Arm(c, fx + 12, y - 52, fx + 17 + swing, y - 36, Palette.BlueCloth);
            Bow(c, fx + 19 + swing, y - 38, true);
        }
        else
        {
            Arm(c, fx - 12, y - 52, fx - 16 - swing, y - 34, Palette.WhiteCloth);
            Bow(c, fx + 19 + swing, y - 38, false);
            Arm(c, fx + 12, y - 52, fx + 18 + swing, y - 38, Palette.WhiteCloth);
        }

        Head(c, fx + 1, y - 66, back);
    }

    private static void Leg(SKCanvas c, float hx, float hy, float fx, float fy, SKColor cloth, bool lifted)
    {
        var footY = lifted ? fy - 3 : fy;
        using var leg = Shapes.Limb(hx, hy, fx, footY - 4, 6.5f);
        Style.Body(c, leg, new Tone(cloth, cloth, Palette.BlueCloth.Dark), 2.5f, 1.5f);
        using var boot = Shapes.Ellipse(fx + 1.5f, footY - 2.5f, 5f, 3.5f);
        Style.Body(c, boot, Palette.Leather, 2.5f, 1.5f);
    }

    private static void Arm(SKCanvas c, float sx, float sy, float hx, float hy, Tone sleeve)
    {
        using var arm = Shapes.Limb(sx, sy, hx, hy, 6f);
        Style.Body(c, arm, sleeve, 2.5f, 1.5f);
        using var hand = Shapes.Circle(hx, hy, 3.2f);
        Style.Body(c, hand, Palette.HumanSkin, 2f, 1f);
    }

    private static void Bow(SKCanvas c, float hx, float hy, bool back)
    {
        using var bow = new SKPath();
        bow.MoveTo(hx - 3, hy - 17);
        bow.QuadTo(hx + 9, hy, hx - 3, hy + 17);
        Style.Stroke(c, bow, Palette.Ink, 5.5f);
        Style.Stroke(c, bow, back ? Palette.Wood.Base : Palette.Wood.Light, 2.5f);
        Style.Line(c, hx - 3, hy - 17, hx - 3, hy + 17, new SKColor(0xFFEFF4F8), 1.2f);
    }

    private static void Head(SKCanvas c, float cx, float cy, bool back)
    {
        // Long pointed ears.
        using var earL = Shapes.Poly(cx - 8, cy - 1, cx - 19, cy - 8, cx - 8, cy + 4);
        using var earR = Shapes.Poly(cx + 8, cy - 1, cx + 19, cy - 8, cx + 8, cy + 4);
        Style.Body(c, earL, Palette.HumanSkin, 2.5f, 1.5f);
        Style.Body(c, earR, Palette.HumanSkin, 2.5f, 1.5f);
        using var face = Shapes.Ellipse(cx, cy, 10f, 11f);
        Style.Body(c, face, back ? Palette.Hair : Palette.HumanSkin, 2.5f, 3f);
        if (!back)
        {
            using var fringe = Shapes.Rounded(3f, cx - 11, cy - 2, cx - 9, cy - 10, cx, cy - 13, cx + 9, cy - 10, cx + 11, cy - 3, cx + 4, cy - 6, cx - 4, cy - 5);
            Style.Body(c, fringe, Palette.Hair, 2f, 2f);
            using var eyeL = Shapes.Ellipse(cx - 1, cy + 1, 1.6f, 2.2f);
            using var eyeR = Shapes.Ellipse(cx + 5.5f, cy + 1, 1.6f, 2.2f);
            Style.Fill(c, eyeL, new SKColor(0xFF1D3A6E));
            Style.Fill(c, eyeR, new SKColor(0xFF1D3A6E));
        }
        else
        {
            using var collar = Shapes.Rounded(3f, cx - 12, cy + 7, cx + 12, cy + 7, cx + 9, cy + 13, cx - 9, cy + 13);
            Style.Body(c, collar, Palette.WhiteCloth, 2f, 1.5f);
        }
        // A pointed blue cap with a white feather.
        using var cap = Shapes.Rounded(2f, cx - 11, cy - 6, cx - 2, cy - 16, cx + 14, cy - 20, cx + 11, cy - 6);
        Style.Body(c, cap, Palette.BlueCloth, 2.5f, 2.5f);
        using var feather = Shapes.Rounded(2f, cx - 6, cy - 11, cx - 16, cy - 20, cx - 11, cy - 22, cx - 3, cy - 13);
        Style.Body(c, feather, Palette.WhiteCloth, 2f, 1.5f);
    }

    private static void ElfDeath(SKCanvas c)
    {
        Style.GroundShadow(c, 60, 50, 46, 7);
        // Fallen backwards along the ground, bow dropped beside.
        c.Save();
        c.Translate(108, 48);
        c.RotateDegrees(-84);
        c.Translate(-36, -88 + 6);
        Elf(c, 36, 88, back: false, pose: -1, shadow: false);
        c.Restore();
        c.Save();
        c.Translate(52, 56);
        c.RotateDegrees(100);
        Bow(c, 0, 0, false);
        c.Restore();
    }
}
