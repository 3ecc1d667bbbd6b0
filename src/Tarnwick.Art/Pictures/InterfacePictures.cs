/*
 * Draws the interface's buttons, frame, parchment panel, chain and focus band in code. Recipes
 * pairs each name, size and pivot with a paint delegate, and nothing is drawn until that delegate
 * is called with a canvas whose origin is the picture's top-left. The painters build paths with
 * Shapes and colour them through Style from back to front, so the order of calls decides what
 * stays visible. They share no state beyond the size and border constants, which the recipes and
 * the drawing must agree on.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Window frames, panels and button plaques: one carved-wood and parchment look for every window.</summary>
public static class InterfacePictures
{
    public const int ButtonWidth = 240;
    public const int ButtonHeight = 88;
    public const int FrameSize = 192;
    /// <summary>
    /// Corner detail has to end before this line: a bracket reaches 4 + 46 = 50, plus 1.5 for half
    /// its outline. That leaves 192 - 2 * 56 = 80 pixels in the middle to stretch.
    /// </summary>
    public const int FrameBorder = 56;
    public const int PanelSize = 160;
    public const int PanelBorder = 40;

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("ui.button.normal", ButtonWidth, ButtonHeight, centre, c => Button(c, ButtonLook.Normal));
        yield return new PictureRecipe("ui.button.hovered", ButtonWidth, ButtonHeight, centre, c => Button(c, ButtonLook.Hovered));
        yield return new PictureRecipe("ui.button.pressed", ButtonWidth, ButtonHeight, centre, c => Button(c, ButtonLook.Pressed));
        yield return new PictureRecipe("ui.button.disabled", ButtonWidth, ButtonHeight, centre, c => Button(c, ButtonLook.Disabled));
        yield return new PictureRecipe("ui.frame.wood", FrameSize, FrameSize, centre, Frame, sliceBorder: FrameBorder);
        yield return new PictureRecipe("ui.panel.parchment", PanelSize, PanelSize, centre, Parchment, sliceBorder: PanelBorder);
        yield return new PictureRecipe("ui.chain", 24, 64, new Vector2(0.5f, 0f), Chain, tileable: true);
        yield return new PictureRecipe("ui.focus.rim", FocusRimSize, FocusRimSize, centre, FocusRim, sliceBorder: FocusRimBorder);
    }

    public const int FocusRimSize = 96;
    public const int FocusRimBorder = 32;

    /// <summary>The keyboard focus: a bright gold band with a warm glow, drawn round a widget's edge (not the hover lift).</summary>
    private static void FocusRim(SKCanvas c)
    {
        const float s = FocusRimSize;
        // The band runs from 8 to 88 with its corners done by 22, inside the 32 pixel slice
        // border; the 8 pixel margin gives the glow room.
        using var band = Shapes.Rect(8, 8, s - 16, s - 16, 14f);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f))
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xD0FFD25A), Style = SKPaintStyle.Stroke, StrokeWidth = 10f, MaskFilter = blur })
            c.DrawPath(band, glow);
        // Three strokes on one path, widest first, or the later ones would be hidden: brown keeps
        // (9 - 5.5) / 2 = 1.75 pixels showing on either side of the gold.
        Style.Stroke(c, band, new SKColor(0xFF3A2308), 9f);
        Style.Stroke(c, band, new SKColor(0xFFFFD452), 5.5f);
        Style.Stroke(c, band, new SKColor(0xFFFFF4C2), 1.6f);
    }

    private enum ButtonLook
    {
        Normal,
        Hovered,
        Pressed,
        Disabled,
    }

    private static void Button(SKCanvas c, ButtonLook look)
    {
        // The pressed tone uses the normal body colour as its light band, so the whole plaque
        // reads one step darker.
        var wood = look switch
        {
            ButtonLook.Hovered => Palette.Wood.Lifted(0.16f),
            ButtonLook.Pressed => new Tone(Palette.Wood.Base, new SKColor(0xFF86572D), Palette.DarkWood.Dark),
            ButtonLook.Disabled => Palette.Wood.Dimmed(),
            _ => Palette.Wood,
        };
        var iron = look == ButtonLook.Disabled ? Palette.Iron.Dimmed() : Palette.Iron;
        var pressed = look == ButtonLook.Pressed;
        // Every later y adds this shift, so plaque, grain, inset and rivets sink together. The
        // pressed plaque ends at 78, close to the 79 where the side of a raised one ends.
        var dy = pressed ? 4f : 0f;
        using var plaque = Shapes.Rounded(10f, 8, 8 + dy, ButtonWidth - 8, 8 + dy, ButtonWidth - 8, ButtonHeight - 14 + dy, 8, ButtonHeight - 14 + dy);
        if (!pressed)
        {
            // The plaque's thickness and its shadow; a pressed plaque sits flush.
            using var side = Shapes.Moved(plaque, 0, 5);
            Style.DropShadow(c, side, 1, 3, 2.5f);
            Style.Fill(c, side, wood.Dark);
            Style.Outline(c, side);
        }
        else
        {
            Style.DropShadow(c, plaque, 0, 1, 1.5f);
        }
        if (look == ButtonLook.Hovered)
        {
            // Painted before the body, which covers the middle and leaves only the blurred fringe
            // as a halo.
            Style.Soft(c, plaque, new SKColor(0x90FFE7A0), 5f);
        }
        // Style.Body makes the lit band 0.6 of this width, so pressing halves both: 6 and 3.6
        // become 3 and 1.8.
        Style.Body(c, plaque, wood, band: pressed ? 3f : 6f);

        // Grain and a carved inner border.
        c.Save();
        c.ClipPath(plaque, antialias: true);
        // The same seed for each look keeps the grain in place when a button changes state. An
        // extra draw inside the loop would move the lines after it.
        var dice = new Dice(5);
        for (var i = 0; i < 5; i++)
        {
            var y = 20 + dy + i * 11 + dice.Range(-2, 2);
            using var grain = new SKPath();
            grain.MoveTo(14, y);
            grain.CubicTo(80, y + dice.Range(-4, 4), 160, y + dice.Range(-4, 4), ButtonWidth - 14, y);
            Style.Stroke(c, grain, wood.Dark.WithAlpha(110), 1.5f);
        }
        c.Restore();
        using var inset = Shapes.Rounded(7f, 18, 17 + dy, ButtonWidth - 18, 17 + dy, ButtonWidth - 18, ButtonHeight - 23 + dy, 18, ButtonHeight - 23 + dy);
        Style.Stroke(c, inset, wood.Dark, 2.5f);
        // A light copy shifted down-right beside the dark line makes the border look cut into the
        // wood.
        using var insetLit = Shapes.Moved(inset, 1.5f, 1.5f);
        Style.Stroke(c, insetLit, wood.Light.WithAlpha(140), 1.2f);
        Style.Outline(c, plaque);

        // Each rivet sits 6 pixels in from the plaque's edges, for example 14 - 8 at the left and
        // 74 - 68 at the bottom.
        foreach (var (nx, ny) in new[] { (14f, 14f), (ButtonWidth - 14f, 14f), (14f, ButtonHeight - 20f), (ButtonWidth - 14f, ButtonHeight - 20f) })
        {
            Rivet(c, nx, ny + dy, 3.6f, iron);
        }
        if (look == ButtonLook.Disabled)
        {
            // Comes last so the translucent grey also mutes the rivets and carving.
            using var veil = Shapes.Moved(plaque, 0, 0);
            Style.Fill(c, veil, new SKColor(0x38404040));
        }
    }

    public static void Rivet(SKCanvas c, float x, float y, float r, Tone iron)
    {
        // Gradient and gleam both sit up and to the left, matching the light in Style.Body.
        using var head = Shapes.Circle(x, y, r);
        Style.Rounded(c, head, iron, 1.8f);
        Style.Gleam(c, x - r * 0.35f, y - r * 0.35f, r * 0.3f);
    }

    private static void Frame(SKCanvas c)
    {
        const float s = FrameSize;
        // Spans 4 to 188 across but only 4 to 186 down, leaving space below for the shadow.
        using var outer = Shapes.Rect(4, 4, s - 8, s - 10, 10f);
        Style.DropShadow(c, outer, 0, 4, 3f);
        Style.Body(c, outer, Palette.DarkWood, band: 6f);

        // Planks of the border: straight grain along each side so the slices stretch cleanly.
        c.Save();
        c.ClipPath(outer, antialias: true);
        // Runs for t = 14, 23 and 32. The lines cross the whole picture, and the field filled
        // afterwards hides them in the middle.
        for (var t = 14f; t < 40f; t += 9f)
        {
            Style.Line(c, 0, t, s, t, Palette.DarkWood.Dark.WithAlpha(150), 1.4f);
            Style.Line(c, 0, s - 6 - t, s, s - 6 - t, Palette.DarkWood.Dark.WithAlpha(150), 1.4f);
            Style.Line(c, t, 0, t, s, Palette.DarkWood.Dark.WithAlpha(110), 1.2f);
            Style.Line(c, s - t, 0, s - t, s, Palette.DarkWood.Dark.WithAlpha(110), 1.2f);
        }
        c.Restore();

        // The inner field, a shade darker, sunk behind a lit bevel.
        using var field = Shapes.Rect(30, 30, s - 60, s - 66, 5f);
        Style.Fill(c, field, new SKColor(0xFF3E2717));
        using var bevel = Shapes.Moved(field, 1.5f, 1.5f);
        Style.Stroke(c, bevel, Palette.DarkWood.Light.WithAlpha(160), 2f);
        Style.Outline(c, field);
        Style.Outline(c, outer);

        // Iron corner brackets, inside the slice border so they never stretch.
        foreach (var (x, y, fx, fy) in new[] { (4f, 4f, 1f, 1f), (s - 4f, 4f, -1f, 1f), (4f, s - 6f, 1f, -1f), (s - 4f, s - 6f, -1f, -1f) })
        {
            // The signs fx and fy mirror the L-shape's points, not the canvas, so all four
            // brackets are still lit from the upper left.
            using var bracket = Shapes.Rounded(3f, x, y, x + fx * 46, y, x + fx * 46, y + fy * 16, x + fx * 16, y + fy * 16, x + fx * 16, y + fy * 46, x, y + fy * 46);
            Style.Body(c, bracket, Palette.Iron, band: 3f);
            Rivet(c, x + fx * 9, y + fy * 9, 3.4f, Palette.Iron);
            Rivet(c, x + fx * 36, y + fy * 8, 2.8f, Palette.Iron);
            Rivet(c, x + fx * 8, y + fy * 36, 2.8f, Palette.Iron);
        }
    }

    private static void Parchment(SKCanvas c)
    {
        const float s = PanelSize;
        using var sheet = Shapes.Rect(6, 6, s - 12, s - 14, 8f);
        Style.DropShadow(c, sheet, 2, 4, 3f);
        Style.Fill(c, sheet, Palette.Parchment.Base);
        c.Save();
        c.ClipPath(sheet, antialias: true);

        // Browned edges and a light middle, kept inside the slice border so the middle stretches evenly.
        using var edge = new SKPath();
        // Reaches 20 pixels past the picture so the blur of its outer edge falls outside the clip
        // and the browning stays full at the sheet's rim.
        edge.AddRect(new SKRect(-20, -20, s + 20, s + 20));
        using var middle = Shapes.Rect(6 + 22, 6 + 22, s - 12 - 44, s - 14 - 44, 10f);
        edge.AddPath(middle);
        // Even-odd turns the two nested rectangles into a ring, leaving the middle unfilled.
        edge.FillType = SKPathFillType.EvenOdd;
        Style.Soft(c, edge, Palette.Parchment.Dark.WithAlpha(200), 9f);
        var dice = new Dice(9);
        for (var i = 0; i < 14; i++)
        {
            var x = dice.Range(0, s);
            var y = dice.Range(0, s);
            // A skipped spot draws no radius, so changing these bounds also moves the spots that
            // follow. At most 14 are painted.
            if (x > 34 && x < s - 34 && y > 34 && y < s - 34)
            {
                continue;
            }
            using var spot = Shapes.Circle(x, y, dice.Range(2, 5));
            Style.Soft(c, spot, Palette.Parchment.Dark.WithAlpha(120), 2f);
        }
        c.Restore();
        // Follows the Restore because the clip would cut off the outer half of this stroke.
        Style.Stroke(c, sheet, Palette.Leather.Dark, 2.5f);
    }

    private static void Chain(SKCanvas c)
    {
        // Repeats every 64 px: a face-on oval link, then a side-on link seen as a bar, linking through both.
        foreach (var y in new[] { 0f, 64f })
        {
            // The bars span -18 to 18 and 46 to 82; the tile's edges cut each in half, and the
            // halves meet when it repeats.
            using var side = Shapes.Rect(8.5f, y - 18, 7, 36, 3.5f);
            Style.Body(c, side, Palette.Iron, 2f, 1.5f);
        }
        using var link = Shapes.Rect(3, 4, 18, 24 + 32, 9f);
        using var hole = Shapes.Rect(8.5f, 11, 7, 10 + 32, 3.5f);
        // The ring goes over the bars, which pass behind its ends and show through the hole from
        // 11 to 18 and from 46 to 53.
        using var ring = link.Op(hole, SKPathOp.Difference);
        if (ring is not null)
        {
            Style.Body(c, ring, Palette.Iron, 2f, 2f);
        }
    }
}
