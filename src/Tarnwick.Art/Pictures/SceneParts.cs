/*
 * Paints the building blocks of large scenes straight onto a canvas: skies, land, trees, huts,
 * banners and orcs. Each method builds paths with Shapes, hands them to Style with a Tone, and
 * disposes them when done; Ridge is the exception, as it returns a path the caller must dispose.
 * Nothing is remembered between calls, so the order of calls is the depth: sky first, then far
 * land, near things, and Wash or Vignette over the result. y grows downwards, so heights are
 * subtracted from the foot. Any clip or transform set on the canvas is undone by a matching
 * Restore before the method returns.
 */
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Pieces of the large painted scenes (map, menu backdrop, story pictures): sky, land, weather and folk.</summary>
public static class SceneParts
{
    public static readonly Tone Pine = Tone.Of(0x5FA85A, 0x3D7D45, 0x25532E);
    /// <summary>
    /// Mountain uses the whole tone for its cap, PineTree only the Base colour.
    /// </summary>
    public static readonly Tone Snow = Tone.Of(0xFFFFFF, 0xE6F0F8, 0xA8BED2);
    public static readonly Tone Rock = Tone.Of(0xA49C92, 0x7C746A, 0x514A43);
    public static readonly Tone Ash = Tone.Of(0x8A7A6A, 0x5E5046, 0x3A302A);
    public static readonly Tone Marsh = Tone.Of(0x9AB86A, 0x738F4A, 0x4E6632);
    public static readonly Tone Reed = Tone.Of(0xC8B26A, 0x9A8444, 0x6A5A2C);

    /// <summary>A vertical sky gradient over the whole picture.</summary>
    public static void Sky(SKCanvas c, float w, float h, params SKColor[] colours)
    {
        // The null positions spread the colours evenly from top to bottom: three colours sit at 0,
        // h/2 and h.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), colours, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>A sun or moon: a soft halo and a flat disc.</summary>
    public static void Orb(SKCanvas c, float x, float y, float r, SKColor disc, SKColor halo)
    {
        // The halo reaches four times the disc's radius and goes down first, so the disc covers
        // its bright middle and keeps a crisp edge.
        Style.Glow(c, x, y, r * 4f, halo);
        using var body = Shapes.Circle(x, y, r);
        Style.Fill(c, body, disc);
    }

    /// <summary>A flat cloud of overlapping puffs with a flat bottom.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, Tone tone, ulong seed)
    {
        // The puff radii are drawn from this one Dice in loop order, so an extra draw would change
        // the puffs after it.
        var dice = new Dice(seed);
        // A low rounded slab, 2 x size wide, joins the puffs along the base so that they read as
        // one cloud.
        var parts = new List<SKPath> { Shapes.Rect(x - size, y - size * 0.3f, size * 2f, size * 0.3f, size * 0.15f) };
        for (var i = 0; i < 5; i++)
        {
            // Centres run from 0.75 x size left of x to 0.77 x size right of it, in steps of 0.38
            // x size.
            var px = x - size * 0.75f + i * size * 0.38f;
            // The second and third puffs are the large ones, which puts the cloud's hump left of
            // its middle; the dice vary each radius by up to 15%.
            var r = size * (i is 1 or 2 ? 0.5f : 0.34f) * dice.Range(0.85f, 1.15f);
            parts.Add(Shapes.Circle(px, y - r * 0.6f, r));
        }
        // Union returns a path of its own, so the parts can be disposed before the cloud is
        // painted. Merging them first lets the shading follow one silhouette instead of six.
        using var cloud = Shapes.Union([.. parts]);
        foreach (var p in parts)
        {
            p.Dispose();
        }
        Style.Body(c, cloud, tone, 0f, size * 0.1f);
    }

    /// <summary>A band of land across the picture: a wavy top edge at about <paramref name="y"/>, filled to the bottom.</summary>
    public static SKPath Ridge(float w, float bottom, float y, float amplitude, float wavelength, ulong seed)
    {
        // The two phases are drawn in a fixed order; swapping them would move the hills for the
        // same seed. The wavelength must not be zero, because x is divided by it.
        var dice = new Dice(seed);
        var path = new SKPath();
        // The band starts 20 px left of the picture and ends 20 px right of it, so its rounded
        // corners and side edges fall outside the view.
        path.MoveTo(-20, bottom);
        var phase = dice.Range(0, 6.28f);
        var phase2 = dice.Range(0, 6.28f);
        // Samples lie 16 px apart and the last may fall short of w + 20, but still beyond w. With
        // w = 100 it is at x = 108, and the closing line then drops to (120, bottom).
        for (var x = -20f; x <= w + 20f; x += 16f)
        {
            // A second wave, 2.7 times as frequent and 0.3 times as high, breaks up the regular
            // swell. The edge therefore stays within 1.3 x amplitude of y: amplitude 20 gives at
            // most 26 px up or down.
            var h = MathF.Sin(x / wavelength * 6.28f + phase) * amplitude + MathF.Sin(x / wavelength * 2.7f * 6.28f + phase2) * amplitude * 0.3f;
            path.LineTo(x, y + h);
        }
        path.LineTo(w + 20, bottom);
        path.Close();
        // The corner effect rounds the joints between the straight 16 px pieces, and GetFillPath
        // bakes that into a plain path which no longer needs the paint.
        using var effect = SKPathEffect.CreateCorner(12f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var smooth = new SKPath();
        paint.GetFillPath(path, smooth);
        // The raw path may go only after GetFillPath has read it; the smooth one passes to the
        // caller.
        path.Dispose();
        return smooth;
    }

    /// <summary>A land band painted in the house style.</summary>
    public static void Land(SKCanvas c, float w, float bottom, float y, float amplitude, float wavelength, ulong seed, Tone tone, float outline = Style.OutlineWidth)
    {
        using var ridge = Ridge(w, bottom, y, amplitude, wavelength, seed);
        Style.Body(c, ridge, tone, outline, 8f);
    }

    /// <summary>A mountain peak standing on <paramref name="baseY"/>, with a snow cap when asked.</summary>
    public static void Mountain(SKCanvas c, float x, float baseY, float halfWidth, float height, Tone tone, bool snow)
    {
        var top = baseY - height;
        // The summit is a short, slightly tilted edge from 0.12 x halfWidth left of x to 0.1 x
        // halfWidth right of it, so the peak does not end in a needle.
        using var peak = Shapes.Rounded(halfWidth * 0.06f, x - halfWidth, baseY, x - halfWidth * 0.12f, top, x + halfWidth * 0.1f, top + height * 0.02f, x + halfWidth, baseY);
        Style.Body(c, peak, tone, Style.OutlineWidth, halfWidth * 0.08f);
        // The shaded flank right of the ridge line.
        c.Save();
        // The flank and the snow are cut larger than the mountain and rely on this clip for their
        // outer edges.
        c.ClipPath(peak, antialias: true);
        using var flank = Shapes.Poly(x - halfWidth * 0.02f, top, x + halfWidth * 1.1f, baseY + 5, x + halfWidth * 0.15f, baseY + 5);
        Style.Fill(c, flank, tone.Dark.WithAlpha(110));
        if (snow)
        {
            // The snow line lies about a third of the way down: with baseY 500 and height 300, top
            // is 200 and capY is 302.
            var capY = top + height * 0.34f;
            // The first six points form the jagged lower edge, whose teeth are in fixed pixels and
            // do not scale with the mountain. The last two lie above the summit, where the clip
            // hides them, so the stroke shows only along the zigzag.
            using var cap = Shapes.Poly(x - halfWidth * 0.6f, capY + 12, x - halfWidth * 0.3f, capY - 4, x - halfWidth * 0.12f, capY + 10, x + halfWidth * 0.1f, capY - 6, x + halfWidth * 0.35f, capY + 8, x + halfWidth * 0.6f, capY, x + halfWidth, top - 20, x - halfWidth, top - 20);
            Style.Body(c, cap, Snow, 0f, 3f);
            Style.Stroke(c, cap, Palette.Ink.WithAlpha(120), 1.5f);
        }
        c.Restore();
        // The flank and snow were painted over the inner part of the first outline, so it is drawn
        // again once the clip is gone.
        Style.Outline(c, peak);
    }

    /// <summary>A small round hill, for the hill country.</summary>
    public static void Mound(SKCanvas c, float x, float baseY, float halfWidth, float height, Tone tone)
    {
        // Outlined along its crest only; the foot fades into the ground.
        using var crest = new SKPath();
        crest.MoveTo(x - halfWidth, baseY);
        // A cubic reaches only three quarters of the way to level control points, so the factor
        // 1.3 puts the top at 0.975 x height, close to the height asked for.
        crest.CubicTo(x - halfWidth * 0.6f, baseY - height * 1.3f, x + halfWidth * 0.6f, baseY - height * 1.3f, x + halfWidth, baseY);
        // The fill needs a closed shape, but the crest must stay open or its stroke would also run
        // along the base. Hence the copy.
        using var mound = new SKPath(crest);
        mound.Close();
        using (var shade = Shapes.Moved(mound, 10, 8))
        {
            Style.Soft(c, shade, tone.Dark.WithAlpha(120), 8f);
        }
        Style.Body(c, mound, tone, 0f, 6f);
        // A soft band in the hill's own base colour blurs the straight bottom edge. The crest is
        // stroked after it, so the ink stays sharp down to both ends.
        using var foot = Shapes.Rect(x - halfWidth - 4, baseY - 4, halfWidth * 2 + 8, 10);
        Style.Soft(c, foot, tone.Base, 4f);
        Style.Stroke(c, crest, Palette.Ink, 2.5f);
    }

    /// <summary>A pine standing on (x, y), drawn as three tiers; <paramref name="k"/> is its height in px / 100.</summary>
    public static void PineTree(SKCanvas c, float x, float y, float k, Tone tone, bool snow = false)
    {
        Style.GroundShadow(c, x, y, 24 * k, 6 * k);
        using var trunk = Shapes.Rect(x - 5 * k, y - 18 * k, 10 * k, 20 * k, 2f * k);
        Style.Body(c, trunk, Palette.Wood, 2f, 2f * k);
        for (var i = 0; i < 3; i++)
        {
            // Each tier starts 24k lower, is 42k tall and is 8k wider on each side. For k = 1 they
            // span y-100 to y-58, y-76 to y-34 and y-52 to y-10, so each covers the foot of the
            // one above.
            var top = y - 100 * k + i * 24 * k;
            var half = (16 + i * 8) * k;
            using var tier = Shapes.Rounded(2f * k, x, top, x + half, top + 42 * k, x - half, top + 42 * k);
            Style.Body(c, tier, tone, 2f, 4f * k);
            if (snow)
            {
                // At 16/42 of its height a tier is 0.38 x half wide on each side; the cap's 0.45
                // lets the snow hang slightly over. It ends above the next tier's tip, which
                // begins 24k down, so it is not painted over.
                using var cap = Shapes.Rounded(1.5f * k, x, top, x + half * 0.45f, top + 16 * k, x - half * 0.45f, top + 16 * k);
                Style.Fill(c, cap, Snow.Base);
            }
        }
    }

    /// <summary>A round leafy tree standing on (x, y); <paramref name="k"/> is its height in px / 100.</summary>
    public static void LeafTree(SKCanvas c, float x, float y, float k, Tone tone)
    {
        Style.GroundShadow(c, x, y, 28 * k, 7 * k);
        using var trunk = Shapes.Rounded(2f * k, x - 6 * k, y + 2, x - 3 * k, y - 40 * k, x + 4 * k, y - 40 * k, x + 7 * k, y + 2);
        Style.Body(c, trunk, Palette.Wood, 2f, 2f * k);
        // The circles are merged so that the outline runs round the whole crown and not through
        // it. Painted after the trunk, the crown hides the trunk's top.
        using var crown = Shapes.Union(Shapes.Circle(x, y - 66 * k, 28 * k), Shapes.Circle(x - 22 * k, y - 48 * k, 20 * k), Shapes.Circle(x + 22 * k, y - 48 * k, 20 * k), Shapes.Circle(x, y - 40 * k, 18 * k));
        Style.Body(c, crown, tone, 2.5f, 6f * k);
    }

    /// <summary>A dead tree: a bare forked trunk, for the burnt fields.</summary>
    public static void DeadTree(SKCanvas c, float x, float y, float k)
    {
        // The branches start on or near the trunk line, and the union turns them into one shape
        // with no ink lines across the forks.
        using var trunk = Shapes.Union(
            Shapes.Limb(x, y, x + 2 * k, y - 60 * k, 9 * k),
            Shapes.Limb(x + 2 * k, y - 40 * k, x - 18 * k, y - 70 * k, 5 * k),
            Shapes.Limb(x + 1 * k, y - 55 * k, x + 20 * k, y - 80 * k, 5 * k),
            Shapes.Limb(x - 10 * k, y - 55 * k, x - 22 * k, y - 58 * k, 3 * k));
        Style.Body(c, trunk, Ash, 2f, 2f * k);
    }

    /// <summary>A round orc hut with a thatched cone roof and a doorway, its foot at (x, y).</summary>
    public static void Hut(SKCanvas c, float x, float y, float k, bool lit = false, bool banner = true)
    {
        Style.GroundShadow(c, x, y, 48 * k, 10 * k);
        using var wall = Shapes.Rounded(4 * k, x - 36 * k, y - 44 * k, x + 36 * k, y - 44 * k, x + 38 * k, y, x - 38 * k, y);
        Style.Body(c, wall, Palette.Wood, 2.5f, 5f * k);
        c.Save();
        c.ClipPath(wall, antialias: true);
        // Plank lines start 28k left of the middle and repeat every 10k, seven in all. They
        // overshoot the wall above and below, and the clip trims them.
        for (var bx = x - 28 * k; bx < x + 38 * k; bx += 10 * k)
        {
            Style.Line(c, bx, y - 50 * k, bx, y + 2, Palette.Wood.Dark, 1.4f);
        }
        c.Restore();
        using var door = Shapes.Rounded(3 * k, x - 9 * k, y, x - 9 * k, y - 22 * k, x, y - 30 * k, x + 9 * k, y - 22 * k, x + 9 * k, y);
        Style.Fill(c, door, lit ? new SKColor(0xFFFFC45A) : Palette.DarkWood.Dark);
        if (lit)
        {
            // The glow is not clipped, so light spills onto the wall. It comes before the door's
            // outline, which stays crisp, and before the roof, which covers the part that rises
            // above the eaves.
            Style.Glow(c, x, y - 12 * k, 30 * k, new SKColor(0x70FFB040));
        }
        Style.Outline(c, door, 2f);
        // Painted after the wall because its eaves, down to y-30k, must hide the wall's top edge
        // at y-44k.
        using var roof = Shapes.Rounded(5 * k, x - 50 * k, y - 36 * k, x - 6 * k, y - 92 * k, x + 6 * k, y - 92 * k, x + 50 * k, y - 36 * k, x + 40 * k, y - 30 * k, x - 40 * k, y - 30 * k);
        Style.Body(c, roof, Palette.Thatch, 2.5f, 6f * k);
        c.Save();
        c.ClipPath(roof, antialias: true);
        // The straw lines fan out from 8k either side at the ridge to 52k at the eaves, following
        // the slope of the cone.
        for (var t = -1f; t <= 1f; t += 0.2f)
        {
            Style.Line(c, x + t * 8 * k, y - 92 * k, x + t * 52 * k, y - 28 * k, Palette.Thatch.Dark.WithAlpha(150), 1.3f);
        }
        c.Restore();
        if (banner)
        {
            TowerParts.Banner(c, x + 2 * k, y - 114 * k, y - 90 * k, 10 * k, 16 * k);
        }
    }

    /// <summary>A palisade of stakes from x0 to x1 standing on baseY.</summary>
    public static void Palisade(SKCanvas c, float x0, float x1, float baseY, float height, float k)
    {
        c.Save();
        // The stakes are laid out in unscaled units from a local origin, so length and height are
        // divided by k to cancel the scale. From x0 = 100 to x1 = 300 at k = 0.5 the call gets 400
        // units, which cover 200 px. k must not be zero.
        c.Translate(x0, baseY);
        c.Scale(k);
        TowerParts.Stakes(c, 0, (x1 - x0) / k, 0, height / k, Palette.Wood);
        c.Restore();
    }

    /// <summary>An invader standard: a blue and white pennant with a gold tip on a tall pole.</summary>
    public static void InvaderBanner(SKCanvas c, float x, float top, float bottom, float size)
    {
        using var pole = Shapes.Limb(x, bottom, x, top, size * 0.12f);
        Style.Body(c, pole, Palette.DarkWood, 2f, 1.5f);
        using var tip = Shapes.Poly(x - size * 0.12f, top, x, top - size * 0.35f, x + size * 0.12f, top);
        Style.Body(c, tip, Palette.Gold, 2f, 1.5f);
        using var flag = new SKPath();
        flag.MoveTo(x, top + size * 0.05f);
        flag.CubicTo(x + size * 0.4f, top - size * 0.1f, x + size * 0.7f, top + size * 0.2f, x + size * 1.2f, top + size * 0.1f);
        // The fly edge cuts back from 1.2 to 0.9 x size and out again, which makes the swallow
        // tail.
        flag.LineTo(x + size * 0.9f, top + size * 0.35f);
        flag.LineTo(x + size * 1.2f, top + size * 0.6f);
        flag.CubicTo(x + size * 0.7f, top + size * 0.7f, x + size * 0.4f, top + size * 0.45f, x, top + size * 0.6f);
        flag.Close();
        Style.Body(c, flag, Palette.BlueCloth, 2f, size * 0.08f);
        c.Save();
        c.ClipPath(flag, antialias: true);
        // The stripe is longer than the flag and trimmed by the clip. It paints over the flag's
        // edge, so the outline is repeated after Restore.
        using var stripe = Shapes.Rect(x, top + size * 0.26f, size * 1.3f, size * 0.1f);
        Style.Fill(c, stripe, Palette.WhiteCloth.Base);
        c.Restore();
        Style.Outline(c, flag, 2f);
        using var star = Shapes.Star(x + size * 0.35f, top + size * 0.22f, size * 0.1f, size * 0.045f);
        Style.Fill(c, star, Palette.Gold.Base);
    }

    /// <summary>What an orc holds in its raised or lowered hand.</summary>
    public enum Holding
    {
        /// <summary>
        /// Orc skips the call to Held for this value. A new member needs its own case in Held, or
        /// the hand stays empty.
        /// </summary>
        Nothing,
        Axe,
        Spear,
        Torch,
        Mug,
        Horn,
    }

    /// <summary>
    /// An orc standing with its feet at (x, y), about 110 px tall at <paramref name="k"/> 1: green skin, tusks, a leather
    /// vest; <paramref name="armUp"/> raises the right arm (calling, cheering), <paramref name="chief"/> adds a horned
    /// helmet and a red cloak.
    /// </summary>
    public static void Orc(SKCanvas c, float x, float y, float k, bool armUp = false, Holding holding = Holding.Nothing, bool chief = false, bool facingLeft = false, Tone? skin = null)
    {
        var green = skin ?? Palette.OrcSkin;
        // Painted before the transform, so its position and size use x, y and k directly and it is
        // not mirrored.
        Style.GroundShadow(c, x, y, 26 * k, 6 * k);
        c.Save();
        c.Translate(x, y);
        // From here on the feet are at (0, 0) and up is negative, with sizes and line widths
        // scaled by k. A negative x scale mirrors the orc, so the "right" arm then shows on the
        // other side.
        c.Scale(facingLeft ? -k : k, k);

        // Parts go on from back to front: the cloak must come before the legs and body to hang
        // behind them.
        if (chief)
        {
            using var cloak = Shapes.Rounded(5f, -20, -78, 20, -78, 30, -6, -30, -6);
            Style.Body(c, cloak, Palette.Banner, 2.5f, 5f);
        }
        // Legs and boots.
        foreach (var lx in new[] { -9f, 9f })
        {
            using var leg = Shapes.Rect(lx - 7, -40, 14, 34, 4f);
            Style.Body(c, leg, Palette.Leather, 2.5f, 3f);
            using var boot = Shapes.Rounded(3f, lx - 9, -10, lx + 8, -10, lx + 11, 0, lx - 9, 0);
            Style.Body(c, boot, Palette.DarkWood, 2.5f, 2f);
        }
        // Left arm hangs; the right one hangs or is raised.
        using var armL = Shapes.Limb(-20, -70, -28, -38, 12f);
        Style.Body(c, armL, green, 2.5f, 3f);
        using var body = Shapes.Rounded(8f, -22, -80, 22, -80, 20, -36, -20, -36);
        Style.Body(c, body, green, 2.5f, 5f);
        using var vest = Shapes.Rounded(5f, -20, -78, -6, -78, -4, -36, -19, -36);
        using var vest2 = Shapes.Rounded(5f, 20, -78, 6, -78, 4, -36, 19, -36);
        Style.Body(c, vest, Palette.Leather, 2f, 3f);
        Style.Body(c, vest2, Palette.Leather, 2f, 3f);
        using var belt = Shapes.Rect(-21, -44, 42, 8, 2f);
        Style.Body(c, belt, Palette.DarkWood, 2f, 2f);
        using var buckle = Shapes.Rect(-5, -45, 10, 10, 2f);
        Style.Body(c, buckle, Palette.Gold, 1.5f, 1.5f);

        // The hand's centre, shared by the held item, the arm's end and the fist, so the three
        // stay together when the pose changes.
        var (hx, hy) = armUp ? (30f, -108f) : (30f, -40f);
        if (holding != Holding.Nothing)
        {
            // The item comes before the arm and fist so that the fist closes over its handle.
            Held(c, hx, hy, holding, armUp);
        }
        using var armR = Shapes.Limb(20, -70, hx, hy, 12f);
        Style.Body(c, armR, green, 2.5f, 3f);
        using var fist = Shapes.Circle(hx, hy, 7.5f);
        Style.Body(c, fist, green, 2.5f, 2f);

        // Head: a broad jaw, small ears, heavy brow, tusks.
        using var ears = Shapes.Union(Shapes.Poly(-14, -100, -30, -108, -16, -90), Shapes.Poly(14, -100, 30, -108, 16, -90));
        Style.Body(c, ears, green, 2f, 2f);
        using var head = Shapes.Rounded(9f, -16, -116, 16, -116, 19, -84, 10, -76, -10, -76, -19, -84);
        Style.Body(c, head, green, 2.5f, 4f);
        using var brow = Shapes.Rect(-12, -104, 24, 5, 2f);
        Style.Fill(c, brow, green.Dark);
        foreach (var ex in new[] { -6f, 6f })
        {
            using var eye = Shapes.Circle(ex, -97, 2.6f);
            Style.Fill(c, eye, chief ? new SKColor(0xFFFFD040) : Palette.Ink);
        }
        using var mouth = Shapes.Rect(-8, -86, 16, 2.5f, 1f);
        Style.Fill(c, mouth, green.Dark);
        foreach (var tx in new[] { -7f, 7f })
        {
            // The tusks point upwards, from y -85 at the mouth to -95.
            using var tusk = Shapes.Poly(tx - 3, -85, tx, -95, tx + 3, -85);
            Style.Body(c, tusk, Tone.Of(0xFFFBEF, 0xF1E4C2, 0xC2AE82), 1.5f, 1f);
        }
        if (chief)
        {
            // The rim at y -106 sits just above the brow at -104, so the helmet hides the skull
            // but leaves the face free.
            using var helm = Shapes.Rounded(4f, -18, -106, -14, -122, 14, -122, 18, -106);
            Style.Body(c, helm, Palette.Iron, 2.5f, 3f);
            foreach (var side in new[] { -1f, 1f })
            {
                using var horn = new SKPath();
                horn.MoveTo(side * 16, -112);
                horn.QuadTo(side * 34, -116, side * 32, -140);
                // A wide ink stroke under a narrower pale one leaves a 2-unit outline on each
                // side, since (9 - 5) / 2 = 2.
                Style.Stroke(c, horn, Palette.Ink, 9f);
                Style.Stroke(c, horn, Tone.Of(0xFFFBEF, 0xF1E4C2, 0xC2AE82).Base, 5f);
            }
        }
        c.Restore();
    }

    /// <summary>
    /// Works in Orc's local units with (hx, hy) as the centre of the fist, so items scale and
    /// mirror with the orc. Only the axe reads the up flag, which shortens the haft below the hand.
    /// </summary>
    private static void Held(SKCanvas c, float hx, float hy, Holding holding, bool up)
    {
        switch (holding)
        {
            case Holding.Axe:
                {
                    using var haft = Shapes.Limb(hx, hy + (up ? 16 : 20), hx, hy - 34, 5f);
                    Style.Body(c, haft, Palette.Wood, 2f, 1.5f);
                    using var blade = Shapes.Rounded(2f, hx, hy - 34, hx + 18, hy - 44, hx + 20, hy - 20, hx, hy - 24);
                    Style.Body(c, blade, Palette.Iron.Lifted(0.2f), 2f, 2f);
                    break;
                }
            case Holding.Spear:
                {
                    // With the arm down hy is -40, so the shaft's lower end meets the ground at 0;
                    // raised, with hy -108, the tip reaches -186.
                    using var shaft = Shapes.Limb(hx, hy + 40, hx, hy - 60, 4.5f);
                    Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
                    using var tip = Shapes.Poly(hx - 6, hy - 58, hx, hy - 78, hx + 6, hy - 58);
                    Style.Body(c, tip, Palette.Iron.Lifted(0.2f), 2f, 1.5f);
                    break;
                }
            case Holding.Torch:
                {
                    using var stick = Shapes.Limb(hx, hy + 14, hx + 2, hy - 22, 5f);
                    Style.Body(c, stick, Palette.Wood, 2f, 1.5f);
                    // The glow goes between stick and flame, so the flame's edge stays clear.
                    Style.Glow(c, hx + 2, hy - 34, 34, new SKColor(0x90FFB040));
                    using var flame = Shapes.Rounded(3f, hx + 2, hy - 52, hx + 10, hy - 32, hx + 2, hy - 22, hx - 6, hy - 32);
                    Style.Body(c, flame, Palette.Fire, 1.5f, 2f);
                    break;
                }
            case Holding.Mug:
                {
                    // The mug's bottom is level with the fist's centre, so the fist painted later
                    // covers its lower part.
                    using var mug = Shapes.Rect(hx - 7, hy - 16, 14, 16, 2f);
                    Style.Body(c, mug, Palette.Wood, 2f, 2f);
                    using var foam = Shapes.Union(Shapes.Circle(hx - 4, hy - 17, 4), Shapes.Circle(hx + 3, hy - 18, 4.5f));
                    Style.Body(c, foam, Palette.Parchment, 1.5f, 1.5f);
                    break;
                }
            case Holding.Horn:
                {
                    using var horn = new SKPath();
                    horn.MoveTo(hx - 4, hy + 2);
                    horn.QuadTo(hx + 14, hy - 4, hx + 20, hy - 28);
                    Style.Stroke(c, horn, Palette.Ink, 11f);
                    Style.Stroke(c, horn, Tone.Of(0xFFFBEF, 0xF1E4C2, 0xC2AE82).Base, 7f);
                    break;
                }
        }
    }

    /// <summary>Darkens the picture's edges a little, to hold the eye in the middle.</summary>
    public static void Vignette(SKCanvas c, float w, float h, byte strength = 90)
    {
        // The middle stays clear out to 0.62 of the radius, then darkens to full strength. For
        // 1000 x 600 the radius is 620: clear up to 384 px from the centre and about 84% of
        // strength in the corners, 583 px out. In a square picture the corners lie beyond the
        // radius, where Clamp holds the last colour.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), MathF.Max(w, h) * 0.62f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(0x10, 0x08, 0x04, strength)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>A wash of colour over everything painted so far (night, dusk, smoke).</summary>
    public static void Wash(SKCanvas c, float w, float h, SKColor colour, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        // With SrcOver the colour's alpha decides how much of the scene shows through; an opaque
        // colour would hide it.
        using var paint = new SKPaint { Color = colour, BlendMode = mode };
        c.DrawRect(0, 0, w, h, paint);
    }
}
