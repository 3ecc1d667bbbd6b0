/*
 * Checks the geometry and text parsing behind the interface drawing, without a window or graphics
 * device. Radial fills are tested as lists of points whose first is the shared centre, measured by
 * area and by where the points lie. Rich text is parsed line by line into runs of text, colour and
 * weight, with open tags carried by the parser from one line to the next. The last tests build
 * matrices from known parts and expect Decompose to give equivalent parts back.
 */
using System.Numerics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Desktop.Interface;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Tests.Interface;

public class InterfaceDrawingTests
{
    private static readonly Rect box = new(0, 0, 200, 100);

    /// <summary>
    /// Adds up the triangles that share the first point, each being half the cross product of two
    /// of its sides. The absolute value makes the winding direction irrelevant, and fewer than
    /// three points give 0.
    /// </summary>
    private static float Area(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    /// <summary>
    /// The box holds 20,000 square units, so a quarter turn in either direction must cover 5,000.
    /// Cutting off a corner would make the area too small.
    /// </summary>
    [Theory]
    [InlineData(90f, 360f, 1.0f)]
    [InlineData(90f, 180f, 0.5f)]
    [InlineData(270f, -90f, 0.25f)]
    [InlineData(0f, 90f, 0.25f)]
    public void A_radial_fill_covers_its_share_of_the_box_corners_included(float start, float sweep, float share)
    {
        var fan = RadialFill.Fan(box, start, sweep);

        Assert.Equal(box.Center, fan[0]);
        Assert.Equal(share * box.Width * box.Height, Area(fan), 0);
        // Widened by a hundredth on each side so that rounding in the trigonometry does not count
        // as leaving the box.
        var edge = new Rect(box.X - 0.01f, box.Y - 0.01f, box.Width + 0.02f, box.Height + 0.02f);
        Assert.All(fan, p => Assert.True(edge.Contains(p), $"{p} lies outside the box"));
    }

    [Fact]
    public void A_half_fill_from_the_bottom_clockwise_covers_the_left_half()
    {
        // Screen angles turn clockwise with y down: from the bottom (90) clockwise passes the left side (180).
        var fan = RadialFill.Fan(box, 90f, 180f);

        Assert.All(fan, p => Assert.InRange(p.X, 0f, 100.01f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.0001f)]
    public void An_empty_fill_draws_nothing(float sweep) => Assert.Empty(RadialFill.Fan(box, 90f, sweep));

    [Fact]
    public void Rich_text_runs_carry_colour_and_weight_across_lines_and_keep_unknown_brackets()
    {
        // One parser must read both lines in order: the first leaves the colour and the bold open,
        // and the second begins inside them.
        var parser = new RichTextParser();

        var first = parser.ParseLine("Gold <color=#ffcc00>+15 <b>now", true);
        var second = parser.ParseLine("still</b> gold</color> <3 x", true);

        Assert.Equal(
            new[] { new RichTextRun("Gold ", null, false), new RichTextRun("+15 ", Color.FromHex("#ffcc00"), false), new RichTextRun("now", Color.FromHex("#ffcc00"), true) },
            first);
        Assert.Equal(
            new[] { new RichTextRun("still", Color.FromHex("#ffcc00"), true), new RichTextRun(" gold", Color.FromHex("#ffcc00"), false), new RichTextRun(" <3 x", null, false) },
            second);
    }

    [Fact]
    public void A_bad_colour_keeps_the_colour_it_was_in_and_plain_text_ignores_tags()
    {
        var parser = new RichTextParser();

        // The unreadable colour still counts as an opened tag. The first closing tag therefore
        // ends that one and leaves "c" red; only the second returns "d" to no colour.
        var runs = parser.ParseLine("<color=red>a<color=#zz>b</color>c</color>d", true);

        Assert.Equal("abcd", string.Concat(runs.Select(r => r.Text)));
        Assert.Equal(new Color?[] { Color.Red, Color.Red, Color.Red, null }, runs.Select(r => r.Color));
        Assert.Equal(new[] { new RichTextRun("<b>x</b>", null, false) }, new RichTextParser().ParseLine("<b>x</b>", false));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(90f, 2f, 0.5f)]
    [InlineData(-30f, 1f, 3f)]
    public void Matrices_come_apart_into_position_turn_and_scale(float degrees, float sx, float sy)
    {
        // With these matrices the left factor applies first: scale, then turn, then move. Another
        // order would turn or scale the offset (3, -2) too, and the position check would fail.
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(3, -2);

        var (position, rotation, scale) = SpriteDrawing.Decompose(m);

        Assert.Equal(new Vector2(3, -2), position);
        Assert.Equal(degrees, rotation * 180f / MathF.PI, 3);
        Assert.Equal(sx, scale.X, 4);
        Assert.Equal(sy, scale.Y, 4);
    }

    [Fact]
    public void A_mirrored_matrix_keeps_its_mirror()
    {
        var m = Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateTranslation(1, 1);

        var (_, rotation, scale) = SpriteDrawing.Decompose(m);

        // Turned half round and flipped upside down is the same picture as mirrored left to right.
        Assert.Equal(MathF.PI, MathF.Abs(rotation), 4);
        // Flipping y gives (1, -1), and the half turn negates both to (-1, 1), the scale the
        // matrix was built from.
        Assert.Equal(new Vector2(1, -1), scale);
    }
}
