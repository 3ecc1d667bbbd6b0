/*
 * Paints the battle interface with SkiaSharp, one painter method for each kind of picture. Recipes
 * pairs names, sizes, anchors and slice borders with those painters; the bar fills go through
 * lambdas that pass in size and tone, so one painter can serve several colours. Frames and fills
 * are separate pictures, and the public constants tell a caller how to lay one inside the other.
 * Painters work from back to front, so the order of their calls decides what stays visible.
 * Rivets, plank boxes and the octagon come from InterfacePictures, TowerParts and GroundPictures.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The battle interface: the carved top bar, the village bar, spell slots with their cooldown veil, tooltips,
/// range and build markers, and the small bars and markers that float over towers and invaders.
/// </summary>
public static class HudPictures
{
    public const int BarWidth = 512;
    public const int BarHeight = 120;
    /// <summary>
    /// The slice border must stay wider than the 40 px end caps in Bar, or the stretched middle
    /// would pull the iron and its rivets out of shape.
    /// </summary>
    public const int BarBorder = 48;

    public const int VillageFrameWidth = 384;
    public const int VillageFrameHeight = 56;
    public const int VillageFrameBorder = 24;

    /// <summary>Where the village fill sits inside its frame, in the frame's pixels.</summary>
    public const int VillageSlotX = 14;
    public const int VillageSlotY = 12;
    /// <summary>
    /// Comes to 356 by taking the slot's side margin off both ends. A fill anchored at its left
    /// middle belongs at (14, 25) in the frame, since 12 + 26 / 2 = 25.
    /// </summary>
    public const int VillageFillWidth = VillageFrameWidth - 2 * VillageSlotX;
    public const int VillageFillHeight = 26;

    public const int SpellSlotSize = 140;
    public const int CooldownSize = 108;
    public const int TooltipSize = 96;
    public const int TooltipBorder = 24;
    public const int RangeSize = 256;

    /// <summary>
    /// The frame is 64 by 10 and its fill 60 by 6 once the inset is taken off each side.
    /// </summary>
    public const int SmallBarWidth = 64;
    public const int SmallBarHeight = 10;

    /// <summary>The small bars' fill sits this far inside their frame on every side.</summary>
    public const int SmallBarInset = 2;

    /// <summary>
    /// Each tone runs from light to dark. This one colours both the village fill and the low ammo
    /// badge, so a change shows in both.
    /// </summary>
    private static readonly Tone blood = Tone.Of(0xF07A5E, 0xC8322A, 0x7A1712);
    private static readonly Tone life = Tone.Of(0xB6F07A, 0x62B840, 0x2F7424);
    private static readonly Tone ammo = Tone.Of(0x9CC8F4, 0x4A88D0, 0x2A5290);

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("hud.bar", BarWidth, BarHeight, centre, Bar, sliceBorder: BarBorder);
        yield return new PictureRecipe("hud.village.bar.frame", VillageFrameWidth, VillageFrameHeight, centre, VillageFrame, sliceBorder: VillageFrameBorder);
        // The border is 12, so two of them take 24 of the 26 px of height and leave 2 px to
        // stretch. The left anchor keeps that end in place when the width changes.
        yield return new PictureRecipe("hud.village.bar.fill", VillageFillWidth, VillageFillHeight, new Vector2(0f, 0.5f), c => Fill(c, VillageFillWidth, VillageFillHeight, blood), sliceBorder: VillageFillHeight / 2 - 1);
        yield return new PictureRecipe("hud.spell.slot", SpellSlotSize, SpellSlotSize, centre, SpellSlot);
        yield return new PictureRecipe("hud.cooldown", CooldownSize, CooldownSize, centre, Cooldown);
        yield return new PictureRecipe("ui.panel.tooltip", TooltipSize, TooltipSize, centre, Tooltip, sliceBorder: TooltipBorder);
        yield return new PictureRecipe("ui.range", RangeSize, RangeSize, centre, Range);
        // The anchor equals TileHighlight's centre (80, 58) over the picture size, so it lines up
        // with the pad picture, whose anchor is also the middle of its octagon.
        yield return new PictureRecipe("ui.tile.highlight", 160, 128, new Vector2(0.5f, 58f / 128f), TileHighlight);
        yield return new PictureRecipe("ui.healthbar.frame", SmallBarWidth, SmallBarHeight, centre, SmallFrame);
        var fillW = SmallBarWidth - 2 * SmallBarInset;
        var fillH = SmallBarHeight - 2 * SmallBarInset;
        yield return new PictureRecipe("ui.healthbar.fill", fillW, fillH, new Vector2(0f, 0.5f), c => SmallFill(c, fillW, fillH, life));
        yield return new PictureRecipe("ui.ammobar.fill", fillW, fillH, new Vector2(0f, 0.5f), c => SmallFill(c, fillW, fillH, ammo));
        yield return new PictureRecipe("fx.zzz", 64, 64, new Vector2(0.3f, 0.9f), Sleep);
        yield return new PictureRecipe("fx.lowammo", 56, 56, new Vector2(0.5f, 0.5f), LowAmmo);
    }

    private static void Bar(SKCanvas c)
    {
        const float w = BarWidth;
        // The board is 100 px deep; the rest below is its shadow on the map.
        using var board = Shapes.Rect(0, 0, w, 96);
        using var shadow = Shapes.Rect(0, 90, w, 12);
        // Painted before the board, which covers it down to 96; only the lower part shows as a
        // shadow.
        Style.Soft(c, shadow, Palette.Shadow, 5f);
        Style.Fill(c, board, Palette.DarkWood.Base);
        // Straight lengthwise grain and plank seams, so the middle stretches without a mark.
        var dice = new Dice(41);
        foreach (var y in new[] { 30f, 62f })
        {
            Style.Line(c, 0, y, w, y, Palette.DarkWood.Dark, 2.5f);
            Style.Line(c, 0, y + 2, w, y + 2, Palette.DarkWood.Light.WithAlpha(90), 1.2f);
        }
        for (var i = 0; i < 9; i++)
        {
            // Lines fall near 6, 16 and so on to 86, each moved by up to 1 px. The first and last
            // are mostly hidden by the lit top strip and the trim painted later.
            var y = 6 + i * 10 + dice.Range(-1, 1);
            Style.Line(c, 0, y, w, y, Palette.DarkWood.Dark.WithAlpha(70), 1.2f);
        }
        using var top = Shapes.Rect(0, 0, w, 7);
        Style.Fill(c, top, Palette.DarkWood.Light);
        // The carved lower edge: a lit lip over a dark groove, then a red cloth trim.
        using var lip = Shapes.Rect(0, 78, w, 8);
        Style.Fill(c, lip, Palette.Wood.Base);
        Style.Line(c, 0, 79, w, 79, Palette.Wood.Light, 2f);
        using var trim = Shapes.Rect(0, 86, w, 10);
        Style.Fill(c, trim, Palette.Banner.Base);
        Style.Line(c, 0, 87, w, 87, Palette.Banner.Light, 1.5f);
        Style.Line(c, 0, 95, w, 95, Palette.Banner.Dark, 2f);
        Style.Line(c, 0, 96.5f, w, 96.5f, Palette.Ink, 3f);
        Style.Line(c, 0, 77, w, 77, Palette.Ink, 2f);

        // Iron end caps inside the slice border, so they keep their size whatever the bar's width.
        foreach (var left in new[] { true, false })
        {
            // The caps cover 0 to 40 and 472 to 512. They come last so that they hide the ends of
            // the boards, lip and trim.
            var x = left ? 0f : w - 40f;
            using var cap = Shapes.Rect(x, 0, 40, 98, 3f);
            Style.Body(c, cap, Palette.Iron, band: 4f);
            InterfacePictures.Rivet(c, x + 20, 18, 5f, Palette.Iron);
            InterfacePictures.Rivet(c, x + 20, 50, 5f, Palette.Iron);
            InterfacePictures.Rivet(c, x + 20, 80, 5f, Palette.Iron);
        }
    }

    private static void VillageFrame(SKCanvas c)
    {
        const float w = VillageFrameWidth, h = VillageFrameHeight;
        // The frame stops at 51 of 56 px, which leaves room below for the shadow that is shifted
        // down by 3.
        using var outer = Shapes.Rect(3, 3, w - 6, h - 8, 12f);
        Style.DropShadow(c, outer, 0, 3, 2.5f);
        Style.Body(c, outer, Palette.Wood, band: 4f);
        using var slot = Shapes.Rect(VillageSlotX, VillageSlotY, VillageFillWidth, VillageFillHeight, VillageFillHeight / 2f);
        Style.Fill(c, slot, new SKColor(0xFF2A1A10));
        // The slot's shape moved 1 px right and down gives a lit edge. The slot's outline is
        // stroked afterwards and covers part of it.
        using var sunk = Shapes.Rect(VillageSlotX + 1, VillageSlotY + 1, VillageFillWidth, VillageFillHeight, VillageFillHeight / 2f);
        Style.Stroke(c, sunk, Palette.Wood.Light.WithAlpha(130), 1.5f);
        Style.Outline(c, slot, 2.5f);
        Style.Outline(c, outer);
    }

    /// <summary>
    /// Expects w to be larger than h, because the ends are half circles of radius h / 2 and the
    /// gloss is w - h wide. At 356 by 26 the gloss runs from x = 13 to 343, clear of both ends. The
    /// gradient is vertical only, so stretching the width does not disturb it.
    /// </summary>
    private static void Fill(SKCanvas c, float w, float h, Tone tone)
    {
        using var bar = Shapes.Rect(0, 0, w, h, h / 2f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [tone.Light, tone.Base, tone.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(bar, paint);
        using var gloss = Shapes.Rect(h / 2f, h * 0.18f, w - h, h * 0.2f, h * 0.1f);
        Style.Fill(c, gloss, new SKColor(255, 255, 255, 90));
    }

    private static void SpellSlot(SKCanvas c)
    {
        // The centre sits 2 px above the picture's middle, so the ring spans 4 to 132 of 140 and
        // the shadow has more room below.
        const float cx = SpellSlotSize / 2f, cy = SpellSlotSize / 2f - 2f;
        using var ring = Shapes.Circle(cx, cy, 64);
        using var hole = Shapes.Circle(cx, cy, 52);
        using var wood = ring.Op(hole, SKPathOp.Difference);
        Style.DropShadow(c, ring, 0, 4, 3f);
        // A sunk dark bed behind the spell picture.
        Style.Fill(c, hole, new SKColor(0xC02A1A10));
        // Moved 2 px right and down, this dark stroke falls inside the hole at the upper left and
        // looks like shade cast by the rim. At the lower right it lands under the wood, which is
        // why the wood is painted after it.
        using var bed = Shapes.Circle(cx + 2, cy + 2, 52);
        Style.Stroke(c, bed, new SKColor(0x60000000), 4f);
        Style.Body(c, wood!, Palette.Wood, band: 5f);
        c.Save();
        c.ClipPath(wood!, antialias: true);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen joints, 22.5 degrees apart, run from the hole's radius 52 to the outer 64,
            // and the clip keeps their ends on the wood.
            var a = i * MathF.PI / 8f;
            Style.Line(c, cx + MathF.Cos(a) * 52, cy + MathF.Sin(a) * 52, cx + MathF.Cos(a) * 64, cy + MathF.Sin(a) * 64, Palette.Wood.Dark.WithAlpha(120), 1.4f);
        }
        c.Restore();
        Style.Outline(c, wood!);
        for (var i = 0; i < 4; i++)
        {
            // The rivets sit on the diagonals at radius 58, midway between 52 and 64.
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            InterfacePictures.Rivet(c, cx + MathF.Cos(a) * 58, cy + MathF.Sin(a) * 58, 4.5f, Palette.Iron);
        }
    }

    private static void Cooldown(SKCanvas c)
    {
        const float r = CooldownSize / 2f;
        // The radius is 53, 1 px more than the spell slot's hole, so at the same scale and centre
        // no bright edge of the spell picture is left uncovered. The veil itself is see-through,
        // with alpha 176 of 255.
        using var disc = Shapes.Circle(r, r, r - 1);
        Style.Fill(c, disc, new SKColor(0xB0140C08));
        // An opaque rim keeps the veil's edge crisp over any spell picture.
        using var rim = Shapes.Circle(r, r, r - 2.5f);
        Style.Stroke(c, rim, new SKColor(0xFF140C08), 3f);
        using var lit = Shapes.Circle(r, r, r - 5f);
        Style.Stroke(c, lit, new SKColor(0x40FFFFFF), 1.5f);
    }

    private static void Tooltip(SKCanvas c)
    {
        const float s = TooltipSize;
        // Corners and inner line bend within the first 15 px, well inside the 24 px slice border,
        // so only straight edges stretch.
        using var panel = Shapes.Rect(3, 3, s - 6, s - 8, 10f);
        Style.DropShadow(c, panel, 0, 3, 2.5f);
        Style.Fill(c, panel, new SKColor(0xF0301E14));
        using var inner = Shapes.Rect(9, 9, s - 18, s - 20, 6f);
        Style.Stroke(c, inner, Palette.Gold.Dark.WithAlpha(200), 1.8f);
        using var lit = Shapes.Rect(4.5f, 4.5f, s - 9, s - 11, 9f);
        Style.Stroke(c, lit, Palette.DarkWood.Light.WithAlpha(120), 1.5f);
        Style.Outline(c, panel, 2.5f);
    }

    private static void Range(SKCanvas c)
    {
        const float r = RangeSize / 2f;
        // The white fill is clear at the centre, has alpha 18 at 82% of the radius and rises to 64
        // at the edge, so the ground stays readable and the limit stands out.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r - 3, [new SKColor(0x00FFFFFF), new SKColor(0x12FFFFFF), new SKColor(0x40FFFFFF)], [0f, 0.82f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(r, r, r - 3, fill);
        using var ring = Shapes.Circle(r, r, r - 4);
        // The dark stroke is twice as wide as the light one laid over it, so 1.25 px of it borders
        // the light ring on both sides and keeps it visible on pale ground.
        Style.Stroke(c, ring, new SKColor(0x5A1A100A), 5f);
        Style.Stroke(c, ring, new SKColor(0xD8FFF6DC), 2.5f);
    }

    private static void TileHighlight(SKCanvas c)
    {
        const float cx = 80f, cy = 58f;
        var glow = new SKColor(0xFFFFE27A);
        // Reaches 62 by 43 against the pad top's 56 by 38, so the line runs 5 to 6 px outside the
        // pad. The blurred stroke goes first and the sharp ones lie on top.
        using var ring = GroundPictures.Octagon(cx, cy, 62f, 43f);
        using var blurred = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        using var paint = new SKPaint { IsAntialias = true, Color = glow.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 12f, MaskFilter = blurred };
        c.DrawPath(ring, paint);
        Style.Stroke(c, ring, glow, 3.5f);
        using var inner = GroundPictures.Octagon(cx, cy, 62f, 43f);
        Style.Stroke(c, inner, new SKColor(0xFFFFFBE6), 1.5f);
    }

    private static void SmallFrame(SKCanvas c)
    {
        // The inset is half the 1.5 px stroke, so the outline's outer edge falls exactly on the
        // picture's border and is not cut.
        using var frame = Shapes.Rect(0.75f, 0.75f, SmallBarWidth - 1.5f, SmallBarHeight - 1.5f, 3f);
        Style.Fill(c, frame, new SKColor(0xFF2A1A10));
        Style.Stroke(c, frame, Palette.Ink, 1.5f);
    }

    private static void SmallFill(SKCanvas c, float w, float h, Tone tone)
    {
        // Clear colours the whole picture, ends included, so the fill is a plain block. At a
        // height of 6 the light band covers 0 to 2.4 and the dark one 4.5 to 6. The bands run
        // level, so scaling the width leaves them unchanged.
        c.Clear(tone.Base);
        using var top = Shapes.Rect(0, 0, w, h * 0.4f);
        Style.Fill(c, top, tone.Light);
        using var bottom = Shapes.Rect(0, h * 0.75f, w, h * 0.25f);
        Style.Fill(c, bottom, tone.Dark);
    }

    private static void Sleep(SKCanvas c)
    {
        var ice = Tone.Of(0xFFFFFF, 0xDDEBFF, 0x8FA8D0);
        foreach (var (x, y, s) in new[] { (6f, 44f, 16f), (26f, 26f, 13f), (42f, 10f, 10f) })
        {
            // ZigZag gives only an open line, so it is widened into a closed shape that Body can
            // fill. The width follows the size, from 4.48 px at 16 to 2.8 px at 10, so the smaller
            // letters keep the same weight.
            using var z = Shapes.Stroked(ZigZag(x, y, s), s * 0.28f, SKStrokeCap.Square);
            Style.Body(c, z, ice, 2f, 1.5f);
        }

        static SKPath ZigZag(float x, float y, float s)
        {
            var p = new SKPath();
            p.MoveTo(x, y);
            p.LineTo(x + s, y);
            p.LineTo(x, y + s);
            p.LineTo(x + s, y + s);
            return p;
        }
    }

    private static void LowAmmo(SKCanvas c)
    {
        using var box = Shapes.Rect(6, 20, 38, 28, 2f);
        Style.DropShadow(c, box, 2, 3, 2f);
        // Uses the same rectangle as the shadow's box above; move both together, and the strap
        // with them.
        TowerParts.PlankBox(c, 6, 20, 38, 28, Palette.Wood, 9.5f);
        using var strap = Shapes.Rect(6, 30, 38, 6, 1f);
        Style.Body(c, strap, Palette.Iron, 1.5f, 1.5f);
        using var badge = Shapes.Circle(40, 16, 13);
        // The glow goes under the badge, whose disc then covers its middle and leaves only a red
        // halo of a few pixels.
        Style.Glow(c, 40, 16, 16, new SKColor(0x90FF4030));
        Style.Body(c, badge, blood, 2.5f, 2.5f);
        // Bar and dot share the middle x = 40.25 (38 + 4.5 / 2), with a 2 px gap between 18 and
        // 20. Joined into one path, they are filled in a single call.
        using var mark = Shapes.Union(Shapes.Rect(38, 7, 4.5f, 11, 2f), Shapes.Circle(40.25f, 22.5f, 2.5f));
        Style.Fill(c, mark, new SKColor(0xFFFFF6E6));
    }
}
