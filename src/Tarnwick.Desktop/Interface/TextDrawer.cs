/*
 * Paints one label at a time: the widget's laid-out lines are parsed into runs of colour and
 * weight, and each line is measured, aligned in the label's box and drawn run by run from left to
 * right. When the label is the text component of an input field, that field supplies a selection
 * highlight and a caret, both painted before the line's glyphs so the text lies on top. Every size
 * and position is in screen pixels, and measuring and drawing must use the same face and size or
 * runs would drift apart.
 */
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Text;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Interface;

/// <summary>
/// Labels: the lines the widget lays out, placed by its alignment, in runs of colour and weight, with an
/// outline when asked; an input field's caret after its text.
/// </summary>
public sealed class TextDrawer : GraphicDrawer<Platform.UI.Text>
{
    private static readonly (int X, int Y)[] outlineOffsets = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    protected override void Draw(Platform.UI.Text text, DrawContext context)
    {
        var fonts = context.Fonts;
        var color = text.DrawColor;
        if (fonts == null || color.A <= 0) return;
        var size = text.ScreenFontSize;
        if (size < 1f) return;
        var box = text.GetScreenRect();
        var lines = text.GetLines();
        // The body face sets the step for every line, bold runs included, so lines stay evenly
        // spaced.
        var lineHeight = (float)fonts.Get(FontFace.Body, size).LineHeight;
        // One parser serves all lines, in order, because a tag opened on one line may close on a
        // later one.
        var parser = new RichTextParser();
        var runsPerLine = lines.Select(l => parser.ParseLine(l, text.RichText)).ToList();

        var (h, v) = Split(text.Alignment);
        var blockHeight = lineHeight * lines.Count;
        // Two 20-pixel lines centred in a box 100 high start 30 below its top; a block taller than
        // the box starts above it.
        var y = v switch { 0 => box.Y, 1 => box.Y + (box.Height - blockHeight) / 2, _ => box.YMax - blockHeight };
        var outline = text.OutlineWidth > 0 ? MathF.Max(1f, text.OutlineWidth * text.RectTransform.ScreenScale.Y) : 0f;
        var caret = CaretOf(text);

        foreach (var runs in runsPerLine)
        {
            var width = runs.Sum(r => Font(fonts, text, r, size).MeasureString(r.Text).X);
            var x = h switch { 0 => box.X, 1 => box.X + (box.Width - width) / 2, _ => box.XMax - width };
            // Only the pen is rounded to whole pixels; y keeps its fraction, so rounding errors
            // don't add up down the block.
            var pen = new XnaVector2(MathF.Round(x), MathF.Round(y));
            if (lines.Count == 1 && SelectionOf(text) is { } selected) DrawSelection(context, fonts, text, selected, pen, size, lineHeight);
            if (caret != null && lines.Count == 1) DrawCaret(context, fonts, text, caret, pen, size, lineHeight, color);
            foreach (var run in runs)
            {
                var font = Font(fonts, text, run, size);
                // A tag's colour still fades with the label: run alpha 1 under label alpha 0.5
                // draws at 0.5.
                var runColor = run.Color is { } c ? c.WithAlpha(c.A * color.A) : color;
                if (outline > 0)
                {
                    var oc = ColorConvert.Premultiplied(text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A));
                    // The eight shifted copies go down first, so the fill drawn afterwards covers
                    // their middle and leaves a rim.
                    foreach (var (ox, oy) in outlineOffsets)
                        font.DrawText(context.Batch, run.Text, pen + new XnaVector2(ox * outline, oy * outline), oc);
                }
                font.DrawText(context.Batch, run.Text, pen, ColorConvert.Premultiplied(runColor));
                pen.X += font.MeasureString(run.Text).X;
            }
            y += lineHeight;
        }
    }

    private static FontStashSharp.SpriteFontBase Font(FontLibrary fonts, Platform.UI.Text text, RichTextRun run, float size) =>
        fonts.Get(text.Bold || run.Bold ? FontFace.Bold : FontFace.Body, size);

    private static InputField? CaretOf(Platform.UI.Text text)
    {
        // Another label under the same field finds the field too, so the reference check keeps the
        // caret off it.
        var field = text.GetComponentInParent<InputField>();
        return field != null && ReferenceEquals(field.TextComponent, text) && field.CaretVisible ? field : null;
    }

    private static InputField? SelectionOf(Platform.UI.Text text)
    {
        var field = text.GetComponentInParent<InputField>();
        return field != null && ReferenceEquals(field.TextComponent, text) && field.AllSelected ? field : null;
    }

    private static readonly Color selectionColor = new(0.35f, 0.55f, 0.95f, 0.45f);

    private static void DrawSelection(DrawContext context, FontLibrary fonts, Platform.UI.Text text, InputField field, XnaVector2 lineStart,
        float size, float lineHeight)
    {
        var width = fonts.Get(text.Bold ? FontFace.Bold : FontFace.Body, size).MeasureString(field.DisplayText).X;
        context.Fill(new Rect(lineStart.X - 2f, lineStart.Y, width + 4f, lineHeight), selectionColor);
    }

    private static void DrawCaret(DrawContext context, FontLibrary fonts, Platform.UI.Text text, InputField field, XnaVector2 lineStart,
        float size, float lineHeight, Color color)
    {
        var shown = field.DisplayText;
        // A caret position beyond the shown text is held to its end: position 9 in five characters
        // measures all five.
        var before = shown[..Math.Min(field.CaretPosition, shown.Length)];
        var x = lineStart.X + fonts.Get(text.Bold ? FontFace.Bold : FontFace.Body, size).MeasureString(before).X;
        // The caret is 2 pixels wide at size 28 and never thinner than 1.
        context.Fill(new Rect(MathF.Round(x), lineStart.Y, MathF.Max(1f, size / 14f), lineHeight), color);
    }

    /// <summary>Horizontal 0 left, 1 centre, 2 right; vertical 0 top, 1 middle, 2 bottom.</summary>
    private static (int H, int V) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
