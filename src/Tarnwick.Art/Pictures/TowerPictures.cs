/*
 * Builds the recipes for tower pictures and holds the painting code they call back into. Recipes
 * pairs a name and a size with a callback; when that callback runs, it goes to Arrow, or to Kit
 * with the method that paints the weapon. Both work upwards from baseY, the y of the tower's foot,
 * and paint from back to front, so the order of calls decides what hides what. Ends of legs, poles
 * and posts are tucked under pieces painted later, so moving a call can expose them.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The four towers at their three levels. Each level changes the silhouette: taller, more banners, stone for wood.</summary>
public static class TowerPictures
{
    /// <summary>
    /// Centred parts follow this width, but many x positions below are plain numbers laid out for
    /// 128, so changing it alone would pull the towers apart.
    /// </summary>
    public const int Width = 128;

    // Distance from the picture's bottom to the tower's foot (the tile centre).
    private const float foot = 22f;

    /// <summary>
    /// Indexed by level - 1. The height has to hold the tallest part above the foot: at level 2
    /// baseY is 192 - 22 = 170 and the arrow tower's roof peaks at baseY - 168, just 2 units below
    /// the top edge.
    /// </summary>
    private static readonly int[] heights = [168, 192, 236];

    /// <summary>
    /// Runs lazily and paints nothing itself; painting happens when a recipe's callback is invoked.
    /// Recipes come out level by level, four towers to a level.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        for (var level = 1; level <= 3; level++)
        {
            var h = heights[level - 1];
            // The callbacks may run after the loop has moved on, and they would all share the one
            // loop variable. This copy, like h, is new on each pass and so keeps its own level.
            var l = level;
            yield return Recipe($"tower.arrow.{level}", h, c => Arrow(c, l, h - foot));
            yield return Recipe($"tower.cannon.{level}", h, c => Kit(c, l, h - foot, Cannon));
            yield return Recipe($"tower.poison.{level}", h, c => Kit(c, l, h - foot, Cauldron));
            yield return Recipe($"tower.tesla.{level}", h, c => Kit(c, l, h - foot, Coil));
        }
    }

    /// <summary>
    /// The vector is the tower's foot as a fraction of the picture, and matches the baseY passed to
    /// the painters: at height 168 it is 146 / 168, about 0.87. A change to foot moves both
    /// together.
    /// </summary>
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
                    // The braces are painted before the legs, so that the legs cover their lower
                    // ends.
                    using var braceB = Shapes.Limb(94, baseY - 4, 36, baseY - 56, 5f);
                    Style.Body(c, braceA, Palette.DarkWood, 2.5f, 2f);
                    Style.Body(c, braceB, Palette.DarkWood, 2.5f, 2f);
                    using var legL = Shapes.Rect(28, baseY - 74, 11, 76, 2f);
                    using var legR = Shapes.Rect(89, baseY - 74, 11, 76, 2f);
                    Style.Body(c, legL, Palette.Wood, 2.5f, 3f);
                    Style.Body(c, legR, Palette.Wood, 2.5f, 3f);
                    // The pole ends at baseY - 76, inside the plank box that is painted later from
                    // baseY - 86 down, so its foot is hidden.
                    TowerParts.Banner(c, 104, baseY - 128, baseY - 76, 14, 26);
                    // The shoulders span baseY - 102 to baseY - 88, and the stakes painted next
                    // reach from baseY - 78 up to baseY - 104. That leaves mainly the head in
                    // view, which is why the archer comes first.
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
                    // The posts run from baseY - 134 to baseY - 84. The plank box hides their feet
                    // and the roof's eaves hide their tops, so both must be painted after them.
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
            // Takes any level other than 1 and 2, though Recipes passes only 1 to 3. There is no
            // archer or bow here.
            default:
                {
                    // All stone: a keep with battlements, a tall red roof and three banners.
                    using var wall = TowerParts.StoneWall(c, cx, baseY - 112, baseY + 4, 34, 42, Palette.Stone);
                    TowerParts.Slit(c, cx, baseY - 40, 8, 22);
                    TowerParts.Slit(c, cx - 18, baseY - 84, 6, 14);
                    TowerParts.Slit(c, cx + 18, baseY - 84, 6, 14);
                    TowerParts.Battlements(c, 14, 114, baseY - 132, 26, Palette.Stone, 5);
                    TowerParts.Roof(c, 22, 106, baseY - 134, baseY - 196, Palette.Banner);
                    // The pole is only a stub: it runs from baseY - 192 to baseY - 194, with the
                    // knob on top, so the banner seems to grow out of the roof's peak.
                    TowerParts.Banner(c, cx, baseY - 190, baseY - 192, 16, 18);
                    TowerParts.Banner(c, 24, baseY - 106, baseY - 106, 14, 40, pole: false);
                    TowerParts.Banner(c, 90, baseY - 106, baseY - 106, 14, 40, pole: false);
                    break;
                }
        }
    }

    /// <summary>
    /// The shared body of the cannon, poison and tesla towers: a timber stage, then stone with a timber deck,
    /// then a stone keep with battlements. The weapon sits on the deck, behind its front rim.
    /// </summary>
    private static void Kit(SKCanvas c, int level, float baseY, Action<SKCanvas, int, float> weapon)
    {
        const float cx = Width / 2f;
        Style.GroundShadow(c, cx, baseY, 52, 15);
        switch (level)
        {
            case 1:
                {
                    using var legL = Shapes.Rect(26, baseY - 48, 12, 50, 2f);
                    using var legM = Shapes.Rect(58, baseY - 46, 12, 50, 2f);
                    using var legR = Shapes.Rect(90, baseY - 48, 12, 50, 2f);
                    using var brace = Shapes.Limb(30, baseY - 8, 98, baseY - 40, 5f);
                    Style.Body(c, brace, Palette.DarkWood, 2.5f, 2f);
                    Style.Body(c, legL, Palette.Wood, 2.5f, 3f);
                    Style.Body(c, legM, Palette.DarkWood, 2.5f, 3f);
                    Style.Body(c, legR, Palette.Wood, 2.5f, 3f);
                    // The weapon gets the y of the deck line and must be painted before the front
                    // rim. The box starts on that same line, so whatever hangs below it, such as
                    // the bottom of the cauldron, is covered.
                    weapon(c, level, baseY - 66);
                    TowerParts.PlankBox(c, 18, baseY - 66, 92, 22, Palette.Wood);
                    TowerParts.Banner(c, 108, baseY - 112, baseY - 66, 12, 22);
                    break;
                }
            case 2:
                {
                    using var wall = TowerParts.StoneWall(c, cx, baseY - 74, baseY + 4, 36, 42, Palette.Stone);
                    TowerParts.Slit(c, cx, baseY - 36, 7, 18);
                    weapon(c, level, baseY - 90);
                    TowerParts.Stakes(c, 14, 114, baseY - 84, 16, Palette.Wood);
                    TowerParts.PlankBox(c, 10, baseY - 92, 108, 22, Palette.Wood);
                    TowerParts.Banner(c, 12, baseY - 70, baseY - 70, 13, 30, pole: false);
                    TowerParts.Banner(c, 101, baseY - 70, baseY - 70, 13, 30, pole: false);
                    break;
                }
            default:
                {
                    using var wall = TowerParts.StoneWall(c, cx, baseY - 112, baseY + 4, 38, 44, Palette.Stone);
                    TowerParts.Slit(c, cx, baseY - 40, 8, 22);
                    TowerParts.Slit(c, cx - 20, baseY - 82, 6, 14);
                    TowerParts.Slit(c, cx + 20, baseY - 82, 6, 14);
                    TowerParts.Banner(c, 108, baseY - 190, baseY - 132, 14, 26);
                    // Here the merlons start at baseY - 136, 6 units above the deck line, so they
                    // hide a little of the weapon's foot while the gaps between them show it.
                    weapon(c, level, baseY - 130);
                    TowerParts.Battlements(c, 10, 118, baseY - 136, 28, Palette.Stone, 5);
                    TowerParts.Banner(c, 20, baseY - 108, baseY - 108, 14, 44, pole: false);
                    TowerParts.Banner(c, 94, baseY - 108, baseY - 108, 14, 44, pole: false);
                    TowerParts.Banner(c, cx - 7, baseY - 108, baseY - 108, 14, 30, pole: false);
                    break;
                }
        }
    }

    // The cannon sits on a wooden carriage, muzzle up and to the right; gold bands at the top level.
    private static void Cannon(SKCanvas c, int level, float deckY)
    {
        var cx = Width / 2f - 4;
        var k = 0.8f + level * 0.1f;
        // Places the wheel on the deck: its lowest point is cy + 7 * k, which for k from 0.9 to
        // 1.1 falls between 0.3 and 1.7 units below deckY.
        var cy = deckY - 6;
        if (level == 3)
        {
            foreach (var (bx, by) in new[] { (22f, 0f), (32f, 0f), (27f, -8f) })
            {
                using var ball = Shapes.Circle(bx, cy - 14 + by, 6f);
                Style.Rounded(c, ball, Palette.Iron, 2f);
            }
        }
        using var carriage = Shapes.Rounded(3f, cx - 22 * k, cy, cx - 14 * k, cy - 16 * k, cx + 16 * k, cy - 14 * k, cx + 22 * k, cy);
        Style.Body(c, carriage, Palette.DarkWood, 2.5f, 3f);
        var bx0 = cx - 18 * k;
        var by0 = cy - 14 * k;
        var bx1 = cx + 22 * k;
        var by1 = cy - 40 * k;
        using var barrel = Shapes.Limb(bx0, by0, bx1, by1, 20 * k);
        Style.Body(c, barrel, Palette.Iron, 3f, 5f);
        var bands = level == 3 ? Palette.Gold : Palette.Iron;
        // Each value is a share of the way along the barrel's axis, from breech to muzzle, so the
        // bands stay on the barrel when k or its end points change.
        foreach (var t in new[] { 0.25f, 0.62f })
        {
            var x = bx0 + (bx1 - bx0) * t;
            var y = by0 + (by1 - by0) * t;
            using var band = Shapes.Limb(x - 6 * k * 0.55f, y - 9 * k, x + 6 * k * 0.55f, y + 9 * k, 4.5f * k);
            Style.Body(c, band, bands, 2f, 1.5f);
        }
        using var muzzle = Shapes.Ellipse(bx1 + 1, by1, 8 * k, 11.5f * k);
        Style.Body(c, muzzle, bands, 2.5f, 2f);
        // Smaller than the muzzle and one unit further right, so a ring of the muzzle stays
        // visible. A flat fill keeps light and shade bands out of the hole.
        using var bore = Shapes.Ellipse(bx1 + 2, by1, 4.5f * k, 7 * k);
        Style.Fill(c, bore, new SKColor(0xFF141414));
        using var wheel = Shapes.Circle(cx - 4 * k, cy - 4 * k, 11 * k);
        Style.Body(c, wheel, Palette.Wood, 2.5f, 3f);
        using var hub = Shapes.Circle(cx - 4 * k, cy - 4 * k, 3.5f * k);
        Style.Body(c, hub, Palette.Iron, 2f, 1f);
    }

    // A bubbling cauldron; fumes rise higher as the tower grows.
    private static void Cauldron(SKCanvas c, int level, float deckY)
    {
        var cx = Width / 2f;
        var k = 0.85f + level * 0.12f;
        var cy = deckY - 14 * k;
        // One glow more than the level, each 9 units further right, 9 higher and 2 wider than the
        // last. They come before the pot so that they drift up from behind it.
        for (var i = 0; i < level + 1; i++)
        {
            Style.Glow(c, cx - 10 + i * 9, cy - 26 * k - i * 9, 12 + i * 2, Palette.Poison.Light.WithAlpha(120));
        }
        Style.Glow(c, cx, cy - 8, 34 * k, Palette.Poison.Base.WithAlpha(90));
        using var pot = Shapes.Rounded(6f, cx - 28 * k, cy - 6 * k, cx + 28 * k, cy - 6 * k, cx + 22 * k, cy + 18 * k, cx - 22 * k, cy + 18 * k);
        Style.Body(c, pot, Palette.Iron, 3f, 5f);
        // Centred on the pot's flat top edge at cy - 6 * k, so the ellipse covers that edge and
        // turns it into a round opening.
        using var rim = Shapes.Ellipse(cx, cy - 6 * k, 30 * k, 8 * k);
        Style.Body(c, rim, Palette.Iron, 3f, 2.5f);
        using var brew = Shapes.Ellipse(cx, cy - 6 * k, 24 * k, 5 * k);
        Style.Fill(c, brew, Palette.Poison.Base);
        using var lit = Shapes.Ellipse(cx - 4 * k, cy - 7 * k, 14 * k, 2.5f * k);
        Style.Fill(c, lit, Palette.Poison.Light);
        // Seeded from the level alone, 41 to 43. Each bubble draws x, then y, then radius, so
        // adding or reordering a draw changes which values the later bubbles get.
        var dice = new Dice((ulong)(40 + level));
        for (var i = 0; i < 3 + level; i++)
        {
            var bx = cx + dice.Range(-20, 20) * k;
            var by = cy - 10 * k - dice.Range(0, 22) * k;
            var r = dice.Range(2.5f, 5f) * k;
            using var bubble = Shapes.Circle(bx, by, r);
            Style.Body(c, bubble, Palette.Poison, 2f, 1.5f);
            Style.Gleam(c, bx - r * 0.35f, by - r * 0.35f, r * 0.3f);
        }
        // The mark sits at cy + 6 * k, halfway between the pot's top at cy - 6 * k and its bottom
        // at cy + 18 * k.
        if (level >= 2)
        {
            // A skull-and-tusk mark on the pot.
            TowerParts.Tusks(c, cx, cy + 6 * k, 5 * k);
        }
    }

    // A copper coil carrying a charged orb; arcs crackle around the orb at the top level.
    private static void Coil(SKCanvas c, int level, float deckY)
    {
        var cx = Width / 2f;
        var k = 0.85f + level * 0.1f;
        var height = 28f + level * 6f;
        var orbY = deckY - height - 12 * k;
        Style.Glow(c, cx, orbY, 34 * k, Palette.Electric.Base.WithAlpha(150));
        using var mast = Shapes.Rounded(3f, cx - 7, deckY + 4, cx - 4, orbY, cx + 4, orbY, cx + 7, deckY + 4);
        Style.Body(c, mast, Palette.DarkWood, 2.5f, 2f);
        // The limit works out as deckY - height, the top of the coil. At level 1 the height is 34,
        // so rings sit 6, 15, 24 and 33 units above the deck, and t narrows them from about 13.2
        // to 8.7.
        for (var y = deckY - 6f; y > orbY + 12 * k; y -= 9f)
        {
            var t = (deckY - y) / height;
            var w = (15f - t * 6f) * k;
            using var ring = Shapes.Ellipse(cx, y, w, 4.2f * k);
            Style.Body(c, ring, Palette.Copper, 2.5f, 2f);
        }
        using var cup = Shapes.Rounded(2f, cx - 12 * k, orbY + 6 * k, cx + 12 * k, orbY + 6 * k, cx + 6 * k, orbY + 14 * k, cx - 6 * k, orbY + 14 * k);
        Style.Body(c, cup, level == 3 ? Palette.Gold : Palette.Copper, 2.5f, 2f);
        // Painted after the cup, which starts 6 * k below the orb's centre while the orb reaches
        // 11 * k, so the orb overlaps the cup and looks seated in it.
        using var orb = Shapes.Circle(cx, orbY, 11 * k);
        Style.Rounded(c, orb, Palette.Electric, 2.5f);
        Style.Gleam(c, cx - 4 * k, orbY - 4 * k, 3 * k);
        if (level >= 2)
        {
            var dice = new Dice((ulong)(60 + level));
            for (var i = 0; i < level; i++)
            {
                // Y grows downwards, so negative angles point up. Level 2 gets arcs at -27 and -90
                // degrees, and level 3 adds one at -153. Each starts at 12 * k, just outside the
                // orb's radius of 11 * k.
                var a = -MathF.PI * 0.15f - i * MathF.PI * 0.35f;
                Bolt(c, cx + MathF.Cos(a) * 12 * k, orbY + MathF.Sin(a) * 12 * k, cx + MathF.Cos(a) * 30 * k, orbY + MathF.Sin(a) * 30 * k, dice);
            }
        }
    }

    /// <summary>A jagged lightning stroke from one point to another.</summary>
    public static void Bolt(SKCanvas c, float x0, float y0, float x1, float y1, Dice dice, float width = 3f)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        const int steps = 4;
        // The stroke's direction turned by 90 degrees; dividing by len makes it a unit vector for
        // pushing points sideways. The two ends must differ, since a len of zero would put NaN
        // into the path. From (0, 0) to (40, 0) the three inner points lie at x 10, 20 and 30,
        // each moved up or down by up to 8.8.
        var nx = -(y1 - y0);
        var ny = x1 - x0;
        var len = MathF.Sqrt(nx * nx + ny * ny);
        for (var i = 1; i < steps; i++)
        {
            var t = i / (float)steps;
            var off = dice.Range(-0.22f, 0.22f) * len;
            path.LineTo(x0 + (x1 - x0) * t + nx / len * off, y0 + (y1 - y0) * t + ny / len * off);
        }
        path.LineTo(x1, y1);
        // Widest first, so each later stroke leaves a rim of the one before: 6, 3 and 1.2 units at
        // the default width.
        Style.Stroke(c, path, Palette.Electric.Dark, width + 3f);
        Style.Stroke(c, path, Palette.Electric.Base, width);
        Style.Stroke(c, path, Palette.Electric.Light, width * 0.4f);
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
        // Painted over the ears, whose inner edges at 9 units from the centre fall within the
        // head, so they look attached. The cap later covers the top of the head in the same way.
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
        // The middle point only pulls the curve and does not lie on it: the bow peaks at cy - 7 *
        // scale, not at cy - 22 * scale.
        bow.QuadTo(cx, cy - 22 * scale, cx + 22 * scale, cy + 8 * scale);
        Style.Stroke(c, bow, Palette.Ink, 7f * scale);
        Style.Stroke(c, bow, Palette.Wood.Base, 3.5f * scale);
        Style.Line(c, cx - 22 * scale, cy + 8 * scale, cx + 22 * scale, cy + 8 * scale, new SKColor(0xFFF0E6D0), 1.5f);
        // The ink shaft runs 2 * scale further up than the wood one, and the arrowhead is painted
        // last to cover both ends.
        Style.Line(c, cx, cy + 14 * scale, cx, cy - 16 * scale, Palette.Ink, 4f * scale);
        Style.Line(c, cx, cy + 14 * scale, cx, cy - 14 * scale, Palette.Wood.Light, 2f * scale);
        using var head = Shapes.Poly(cx - 4 * scale, cy - 14 * scale, cx, cy - 22 * scale, cx + 4 * scale, cy - 14 * scale);
        Style.Body(c, head, Palette.Iron, 1.5f, 1f);
    }
}
