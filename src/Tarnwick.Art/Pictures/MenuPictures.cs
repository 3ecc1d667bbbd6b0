/*
 * Paints the main menu scene, its word-mark, the drop-down board and the lore book. Sky, Hills and
 * Village all draw in one 1920 by 1080 scene space; Background stacks them on a single canvas,
 * while the layer recipes scale or shift the canvas first so the same methods fill smaller
 * pictures. Village relies on offscreen layers to tint only what it has painted itself. The
 * remaining methods each draw one object in its own canvas, and the board and cover keep their
 * fittings inside a slice border.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The main menu: the village at dusk behind its palisade (whole, and as three layers for the parallax intro),
/// the carved word-mark, the hanging board of drop-down menus, and the lore book's cover and page.
/// </summary>
public static class MenuPictures
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>The sky layer is painted at half size; draw it scaled by two.</summary>
    public const int SkyWidth = Width / 2;
    /// <summary>
    /// Halving matches the 0.5 scale set in the sky recipe; change one without the other and the
    /// sky is cropped or leaves part of the canvas empty.
    /// </summary>
    public const int SkyHeight = Height / 2;

    /// <summary>Heights of the hill and village layers, both standing on the picture's bottom edge.</summary>
    public const int HillsHeight = 660;
    /// <summary>
    /// This strip shows scene rows 460 to 1080, so anything Village paints above 460 is cut off in
    /// the layer though it appears in the full background.
    /// </summary>
    public const int VillageHeight = 620;

    public const int LogoWidth = 900;
    public const int LogoHeight = 260;

    public const int BoardSize = 256;
    /// <summary>
    /// Also the limit for the grain loop in Board. The hook plates end at x = 52, well inside it.
    /// </summary>
    public const int BoardBorder = 72;

    public const int PageWidth = 860;
    public const int PageHeight = 1000;

    public const int CoverSize = 320;
    /// <summary>
    /// The corner caps reach 4 + 70 = 74 and the inner gold rule starts at 44, so both corners and
    /// rules fit in this border.
    /// </summary>
    public const int CoverBorder = 96;

    /// <summary>
    /// Red, green, blue, then alpha: 0x60 is 96 of 255, so the wash covers about 38 percent and the
    /// painted colours still show through.
    /// </summary>
    private static readonly SKColor duskTint = new(0x58, 0x30, 0x60, 0x60);
    /// <summary>
    /// Shared by the far ridge and the mountains so that they merge into one distant mass.
    /// </summary>
    private static readonly Tone farHills = Tone.Of(0x8E7AA6, 0x6E5C8A, 0x4C3E66);
    private static readonly Tone nearHills = Tone.Of(0x5E7A68, 0x465E52, 0x2E4238);
    private static readonly Tone leather = Tone.Of(0x9A4A34, 0x74301F, 0x4A1C12);

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var bottom = new Vector2(0.5f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("menu.background", Width, Height, Vector2.Zero, Background);
        yield return new PictureRecipe("menu.bg.sky", SkyWidth, SkyHeight, Vector2.Zero, c =>
        {
            // Set before Sky paints, so its full-size coordinates land at half: the orb at (1380,
            // 615) goes to (690, 307.5).
            c.Scale(0.5f);
            Sky(c);
        });
        yield return new PictureRecipe("menu.bg.hills", Width, HillsHeight, bottom, c =>
        {
            // The shift is 660 - 1080 = -420, which puts scene row 420 at the top of the strip and
            // the scene's bottom edge on the strip's bottom edge.
            c.Translate(0, HillsHeight - Height);
            Hills(c);
        });
        yield return new PictureRecipe("menu.bg.village", Width, VillageHeight, bottom, c =>
        {
            c.Translate(0, VillageHeight - Height);
            Village(c);
        });
        yield return new PictureRecipe("menu.logo", LogoWidth, LogoHeight, centre, Logo);
        yield return new PictureRecipe("ui.dropdown.board", BoardSize, BoardSize, centre, Board, sliceBorder: BoardBorder);
        yield return new PictureRecipe("ui.book.page", PageWidth, PageHeight, centre, Page);
        yield return new PictureRecipe("ui.book.cover", CoverSize, CoverSize, centre, Cover, sliceBorder: CoverBorder);
    }

    /// <summary>
    /// Stacks the scene back to front. The vignette belongs to this whole picture only; the
    /// separate layers are painted without it.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        Sky(c);
        Hills(c);
        Village(c);
        SceneParts.Vignette(c, Width, Height, 120);
    }

    private static void Sky(SKCanvas c)
    {
        SceneParts.Sky(c, Width, Height, new SKColor(0xFF2C2452), new SKColor(0xFF6A4C7E), new SKColor(0xFFD9786A), new SKColor(0xFFF6B86A));
        // Each star takes its draws in the order x, y, radius, alpha, so adding one changes the
        // stars that follow. Alpha stays between 120 and 230, within a byte.
        var dice = new Dice(808);
        for (var i = 0; i < 60; i++)
        {
            var x = dice.Range(0, Width);
            var y = dice.Range(0, 330);
            using var star = Shapes.Circle(x, y, dice.Range(1.2f, 2.6f));
            Style.Fill(c, star, new SKColor(255, 250, 230, (byte)dice.Range(120, 230)));
        }
        // The orb and clouds come after the stars so that they cover any behind them.
        SceneParts.Orb(c, 1380, 615, 70, new SKColor(0xFFFFE2A0), new SKColor(0x60FFC080));
        var cloud = Tone.Of(0xFFD0B0, 0xE0A090, 0x9A6A80);
        SceneParts.Cloud(c, 300, 300, 150, cloud, 1);
        SceneParts.Cloud(c, 980, 220, 110, cloud, 2);
        SceneParts.Cloud(c, 1620, 330, 170, cloud, 3);
        SceneParts.Cloud(c, 1180, 440, 90, cloud, 4);
    }

    private static void Hills(SKCanvas c)
    {
        SceneParts.Land(c, Width, Height, 600, 40, 900, 11, farHills, 2.5f);
        // Painted between the two ridges, so the nearer land drawn next covers whatever of the
        // mountains falls behind it.
        foreach (var (x, hw, h) in new[] { (160f, 220f, 200f), (520f, 260f, 150f), (1760f, 240f, 220f) })
        {
            SceneParts.Mountain(c, x, 660, hw, h, farHills, snow: false);
        }
        SceneParts.Land(c, Width, Height, 700, 30, 700, 12, nearHills, 2.5f);
        // The pines are painted in draw order, not sorted by their y, which varies from 700 to
        // 750.
        var dice = new Dice(909);
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Range(0, Width);
            SceneParts.PineTree(c, x, 720 + dice.Range(-20, 30), dice.Range(0.5f, 0.8f), Tone.Of(0x4E6A5A, 0x36503F, 0x22362A));
        }
    }

    private static void Village(SKCanvas c)
    {
        // Meadow in the evening light; everything here is tinted towards dusk once painted.
        using var layer = new SKPaint();
        // The layer starts transparent, and the wash below uses SrcATop, which colours only where
        // the layer already has paint. Without it the dusk tint would also fall on the sky and
        // hills when Background draws all three.
        c.SaveLayer(layer);
        SceneParts.Land(c, Width, Height, 790, 14, 800, 13, Palette.Grass);
        foreach (var (x, y, k, lit) in new[] { (260f, 850f, 1.3f, true), (560f, 830f, 1.1f, false), (1460f, 835f, 1.15f, true), (1720f, 860f, 1.35f, false), (820f, 820f, 0.9f, true) })
        {
            SceneParts.Hut(c, x, y, k, lit);
        }
        // The tower is fetched by its name as a string, so the compiler won't notice if that
        // picture is renamed.
        Stamps.Draw(c, "tower.arrow.2", 1150, 850, 1.2f);
        // The feast fire in the square.
        Style.Glow(c, 1010, 880, 160, new SKColor(0x80FFA040));
        using var logs = Shapes.Union(Shapes.Limb(970, 900, 1050, 880, 14), Shapes.Limb(970, 880, 1050, 900, 14));
        Style.Body(c, logs, Palette.DarkWood, 2.5f, 3f);
        using var flame = Shapes.Rounded(6f, 1010, 790, 1040, 850, 1030, 886, 990, 886, 980, 850);
        Style.Body(c, flame, Palette.Fire, 2.5f, 6f);
        using var core = Shapes.Rounded(4f, 1010, 830, 1024, 860, 1018, 884, 1002, 884, 996, 860);
        Style.Fill(c, core, new SKColor(0xFFFFF0B0));
        SceneParts.Orc(c, 900, 915, 0.9f, armUp: true, holding: SceneParts.Holding.Mug);
        SceneParts.Orc(c, 1120, 920, 0.95f, holding: SceneParts.Holding.Spear, facingLeft: true);
        // Must run before Restore, while the layer still holds the village alone.
        SceneParts.Wash(c, Width, Height, duskTint, SKBlendMode.SrcATop);
        c.Restore();

        // The palisade across the front, with torches; kept warm by the torchlight.
        c.SaveLayer(layer);
        SceneParts.Land(c, Width, Height, 1000, 8, 600, 14, Palette.Dirt);
        // The two runs leave a gateway from 760 to 1160. The posts at 740 and 1180 are 52 wide and
        // cover 714 to 766 and 1154 to 1206, which hides both cut ends; move gate and posts
        // together.
        SceneParts.Palisade(c, -10, 760, 1010, 150, 1.9f);
        SceneParts.Palisade(c, 1160, 1940, 1010, 150, 1.9f);
        foreach (var x in new[] { 740f, 1180f })
        {
            using var post = Shapes.Rect(x - 26, 780, 52, 240, 4f);
            Style.Body(c, post, Palette.DarkWood, band: 6f);
            TowerParts.Banner(c, x - 16, 820, 820, 34, 90, pole: false);
        }
        // Drawn over the posts, whose tops at 780 it covers, and overhanging them by 14 pixels on
        // each side. Its middle is 960, half the scene's width.
        using var lintel = Shapes.Rect(700, 770, 520, 34, 4f);
        Style.Body(c, lintel, Palette.Wood, band: 5f);
        TowerParts.Tusks(c, 960, 760, 34);
        foreach (var x in new[] { 380f, 1540f })
        {
            // The glow lies behind the torch, and the fire goes on last, reaching down to 838 to
            // cover the stick's top at 830.
            Style.Glow(c, x, 820, 110, new SKColor(0x90FFA040));
            using var stick = Shapes.Limb(x, 900, x, 830, 10);
            Style.Body(c, stick, Palette.DarkWood, 2.5f, 2f);
            using var fire = Shapes.Rounded(5f, x, 780, x + 18, 820, x, 838, x - 18, 820);
            Style.Body(c, fire, Palette.Fire, 2.5f, 4f);
        }
        SceneParts.Wash(c, Width, Height, new SKColor(0x40, 0x20, 0x30, 0x38), SKBlendMode.SrcATop);
        c.Restore();
    }

    private static void Logo(SKCanvas c)
    {
        const float w = LogoWidth;
        // Tusks curling up behind both ends of the board.
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying offsets by side mirrors the tusk: x is 100 on the left and 800 on the
            // right. The roots at y = 196 lie within the board, which is painted later and hides
            // them.
            var x = w / 2f + side * 350f;
            using var tusk = new SKPath();
            tusk.MoveTo(x - side * 30, 196);
            tusk.CubicTo(x + side * 60, 196, x + side * 76, 90, x + side * 30, 26);
            using var body = Shapes.Stroked(tusk, 34f);
            using var tip = Shapes.Circle(x + side * 30, 28, 9);
            using var shape = Shapes.Union(body, tip);
            Style.DropShadow(c, shape, 4, 6, 4f);
            Style.Body(c, shape, Tone.Of(0xFFFBEF, 0xF1E4C2, 0xC2AE82), band: 7f);
        }
        using var board = Shapes.Rounded(18f, 70, 70, w - 70, 58, w - 54, 198, w / 2, 214, 54, 198);
        Style.DropShadow(c, board, 4, 7, 5f);
        Style.Body(c, board, Palette.DarkWood, band: 9f);
        c.Save();
        c.ClipPath(board, antialias: true);
        var dice = new Dice(2600);
        for (var i = 0; i < 7; i++)
        {
            var y = 84 + i * 18 + dice.Range(-3, 3);
            using var grain = new SKPath();
            grain.MoveTo(60, y);
            grain.CubicTo(300, y + dice.Range(-6, 6), 600, y + dice.Range(-6, 6), w - 60, y);
            Style.Stroke(c, grain, Palette.DarkWood.Dark.WithAlpha(140), 2f);
        }
        c.Restore();
        // The right upper rivet is 8 pixels higher than the left because the board's top edge
        // slopes from 70 up to 58.
        foreach (var (x, y) in new[] { (96f, 90f), (w - 96f, 82f), (90f, 184f), (w - 90f, 184f) })
        {
            InterfacePictures.Rivet(c, x, y, 7f, Palette.Iron);
        }

        // The letters: cut from light wood, with their depth below and a dark outline.
        using var letters = Lettering.Text("TARNWICK", w / 2f, 136, 104, 3f);
        // The copy 9 pixels lower is filled and outlined first, and the letters then cover all but
        // its lower edge.
        using var depth = Shapes.Moved(letters, 0, 9);
        Style.Fill(c, depth, Palette.Wood.Dark);
        Style.Outline(c, depth, 5f);
        Style.Body(c, letters, Tone.Of(0xF6D79A, 0xE0AE62, 0xA4703A), 5f, 5f);
        // Clipping to the letters keeps the faint grain off the board; each line falls 4 pixels
        // across the full width.
        c.Save();
        c.ClipPath(letters, antialias: true);
        for (var y = 80f; y < 190f; y += 12f)
        {
            Style.Line(c, 0, y, w, y + 4, Palette.Wood.Base.WithAlpha(70), 2f);
        }
        c.Restore();
        TowerParts.Tusks(c, w / 2f, 42, 20);
    }

    private static void Board(SKCanvas c)
    {
        const float s = BoardSize;
        // The top edge at 14 leaves room for the hook rings: centre 14, radius 10 and half of the
        // 8-pixel stroke reach exactly to y = 0.
        using var board = Shapes.Rect(6, 14, s - 12, s - 24, 14f);
        Style.DropShadow(c, board, 0, 5, 4f);
        Style.Fill(c, board, Palette.Wood.Base);
        // Grain only in the border, so the stretched middle stays clean.
        c.Save();
        c.ClipPath(board, antialias: true);
        // Takes t = 26, 38, 50 and 62, mirrored at the bottom down to 256 - 62 = 194, below the
        // stretching middle that ends at 184.
        for (var t = 26f; t < BoardBorder; t += 12f)
        {
            Style.Line(c, 0, t, s, t, Palette.Wood.Dark.WithAlpha(120), 1.5f);
            Style.Line(c, 0, s - t, s, s - t, Palette.Wood.Dark.WithAlpha(120), 1.5f);
        }
        using var edgeDark = Shapes.Rect(-10, -10, s + 20, s + 20);
        using var inner = Shapes.Rect(20, 28, s - 40, s - 52, 8f);
        // Removing the inner field leaves a margin to darken. The outer rectangle overshoots the
        // canvas and the clip trims it to the board.
        using var rim = edgeDark.Op(inner, SKPathOp.Difference);
        Style.Fill(c, rim!, Palette.Wood.Dark.WithAlpha(90));
        c.Restore();
        // Same rectangle as the inner field above, so the dark line falls on the margin's edge;
        // change both together.
        using var bevel = Shapes.Rect(20, 28, s - 40, s - 52, 8f);
        Style.Stroke(c, bevel, Palette.Wood.Dark, 3f);
        using var bevelLit = Shapes.Rect(22, 30, s - 40, s - 52, 8f);
        Style.Stroke(c, bevelLit, Palette.Wood.Light.WithAlpha(150), 1.5f);
        Style.Outline(c, board, 3.5f);
        // Iron rings where the chains hook on.
        foreach (var x in new[] { 40f, s - 40f })
        {
            using var ring = Shapes.Circle(x, 14, 10);
            // Ink 8 wide under iron 4 wide leaves a 2-pixel dark rim on both sides of the ring.
            // The plate then covers the ring's lowest part.
            Style.Stroke(c, ring, Palette.Ink, 8f);
            Style.Stroke(c, ring, Palette.Iron.Base, 4f);
            using var plate = Shapes.Rect(x - 12, 22, 24, 16, 3f);
            Style.Body(c, plate, Palette.Iron, 2.5f, 2.5f);
            InterfacePictures.Rivet(c, x, 30, 3.5f, Palette.Iron);
        }
    }

    // The left page of the open book; mirrored it is the right page.
    private static void Page(SKCanvas c)
    {
        const float w = PageWidth, h = PageHeight;
        using var sheet = new SKPath();
        sheet.MoveTo(24, 30);
        // The sheet runs right up to the canvas edge on the right, the spine side, so this page
        // and its mirror image can meet without a gap.
        sheet.QuadTo(w / 2, 10, w, 26);
        sheet.LineTo(w, h - 20);
        sheet.QuadTo(w / 2, h - 38, 24, h - 24);
        sheet.Close();
        Style.DropShadow(c, sheet, -3, 5, 5f);
        // A few page edges showing under the top page.
        for (var i = 3; i >= 1; i--)
        {
            using var under = Shapes.Moved(sheet, -i * 4, i * 3);
            Style.Fill(c, under, Palette.Parchment.Dark);
            Style.Stroke(c, under, Palette.Leather.Dark.WithAlpha(160), 1.5f);
        }
        Style.Fill(c, sheet, Palette.Parchment.Light);
        c.Save();
        c.ClipPath(sheet, antialias: true);
        using var edge = new SKPath();
        edge.AddRect(new SKRect(-40, -40, w + 40, h + 40));
        using var middle = Shapes.Rect(70, 70, w - 150, h - 140, 30f);
        edge.AddPath(middle);
        // Even-odd filling turns the middle into a hole, so the soft colour falls only on the
        // margins and fades inwards.
        edge.FillType = SKPathFillType.EvenOdd;
        Style.Soft(c, edge, Palette.Parchment.Base, 30f);
        // The gutter: the page curves down into the spine on the right.
        using var gutter = SKShader.CreateLinearGradient(new SKPoint(w - 140, 0), new SKPoint(w, 0),
            [SKColors.Transparent, new SKColor(0x30, 0x20, 0x10, 0x30), new SKColor(0x30, 0x20, 0x10, 0xA0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var gutterPaint = new SKPaint { Shader = gutter };
        // Still under the sheet's clip, so the shade stops at the curved top and bottom edges.
        c.DrawRect(w - 140, 0, 140, h, gutterPaint);
        var dice = new Dice(860);
        for (var i = 0; i < 26; i++)
        {
            var x = dice.Range(20, w - 20);
            var y = dice.Range(20, h - 20);
            // Keeps stains out of the writing area. A skipped try uses two draws instead of three,
            // so moving these limits rearranges the later stains.
            if (x > 90 && x < w - 110 && y > 90 && y < h - 90)
            {
                continue;
            }
            using var spot = Shapes.Circle(x, y, dice.Range(3, 9));
            Style.Soft(c, spot, Palette.Parchment.Dark.WithAlpha(110), 4f);
        }
        c.Restore();
        // A ruled border with tusk marks at the corners, as scribes decorate the orc books.
        using var rule = Shapes.Rect(66, 72, w - 150, h - 150, 6f);
        Style.Stroke(c, rule, Palette.Banner.Dark.WithAlpha(200), 3f);
        using var rule2 = Shapes.Rect(76, 82, w - 170, h - 170, 4f);
        Style.Stroke(c, rule2, Palette.Leather.Base.WithAlpha(170), 1.5f);
        // These are the corners of the outer rule: 66 + 710 = 776 = w - 84 and 72 + 850 = 922 = h
        // - 78. Resize the rule and the diamonds must follow.
        foreach (var (x, y) in new[] { (66f, 72f), (w - 84f, 72f), (66f, h - 78f), (w - 84f, h - 78f) })
        {
            using var diamond = Shapes.Poly(x, y - 12, x + 12, y, x, y + 12, x - 12, y);
            Style.Body(c, diamond, Palette.Banner, 2f, 2f);
        }
        Style.Stroke(c, sheet, Palette.Leather.Dark, 2.5f);
    }

    private static void Cover(SKCanvas c)
    {
        const float s = CoverSize;
        using var cover = Shapes.Rect(4, 4, s - 8, s - 12, 18f);
        Style.DropShadow(c, cover, 0, 6, 5f);
        Style.Body(c, cover, leather, band: 8f);
        // Gold tooling along the border: two rules, inside the slice border.
        using var tool = Shapes.Rect(30, 30, s - 60, s - 68, 10f);
        // The darker gold is twice as wide, which leaves 1.25 pixels of it as an edge on each side
        // of the bright line.
        Style.Stroke(c, tool, Palette.Gold.Dark, 5f);
        Style.Stroke(c, tool, Palette.Gold.Base, 2.5f);
        using var tool2 = Shapes.Rect(44, 44, s - 88, s - 96, 6f);
        Style.Stroke(c, tool2, Palette.Gold.Base.WithAlpha(180), 1.5f);
        // Metal corner caps.
        foreach (var (x, y, fx, fy) in new[] { (4f, 4f, 1f, 1f), (s - 4f, 4f, -1f, 1f), (4f, s - 8f, 1f, -1f), (s - 4f, s - 8f, -1f, -1f) })
        {
            // A triangle with legs of 70, mirrored by fx and fy. At the top left it covers the
            // outer rule's corner, 26 + 26 = 52 from the cap's own, but not the inner rule's at 40
            // + 40 = 80, so it must be painted after the rules.
            using var cap = Shapes.Rounded(4f, x, y, x + fx * 70, y, x, y + fy * 70);
            Style.Body(c, cap, Palette.Gold, band: 4f);
            InterfacePictures.Rivet(c, x + fx * 16, y + fy * 16, 4.5f, Palette.Gold);
        }
    }
}
