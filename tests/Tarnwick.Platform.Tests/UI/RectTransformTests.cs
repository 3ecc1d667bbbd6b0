/*
 * Pins down the layout arithmetic that turns anchors, pivot, position and size into screen
 * rectangles. The y axis runs downwards and all input is in 1920x1080 reference pixels, which the
 * canvas scales to the real screen. The table of cases covers single boxes through Build, and the
 * other tests cover nesting, scale, other screen shapes and moves. AssertClose is the shared
 * comparison, used by other test classes too.
 */
using System.Numerics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class RectTransformTests
{
    // Layout cases in reference pixels: anchors, pivot, position, size → expected box at 1920x1080.
    public static TheoryData<string, float[], float[]> Cases => new()
    {
        // name, {anchorMinX, anchorMinY, anchorMaxX, anchorMaxY, pivotX, pivotY, posX, posY, sizeX, sizeY}, {x, y, w, h}
        { "centred fixed box", new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100 }, new[] { 860f, 490, 200, 100 } },
        { "top-left pivot at offset", new[] { 0f, 0, 0, 0, 0, 0, 30, 40, 200, 100 }, new[] { 30f, 40, 200, 100 } },
        { "bottom-right corner, pivot bottom-right", new[] { 1f, 1, 1, 1, 1, 1, -10, -20, 300, 50 }, new[] { 1610f, 1010, 300, 50 } },
        { "stretched with 50px margins", new[] { 0f, 0, 1, 1, .5f, .5f, 0, 0, -100, -100 }, new[] { 50f, 50, 1820, 980 } },
        { "top bar stretched across", new[] { 0f, 0, 1, 0, .5f, 0, 0, 0, 0, 120 }, new[] { 0f, 0, 1920, 120 } },
        { "right half", new[] { .5f, 0, 1, 1, .5f, .5f, 0, 0, 0, 0 }, new[] { 960f, 0, 960, 1080 } },
    };

    /// <summary>
    /// Unpacks one row of the table; the order of the ten numbers must match the comment there. For
    /// the bottom-right case the anchor is (1920, 1080), the offset gives (1910, 1060), and pivot
    /// (1, 1) subtracts the whole 300x50 size, leaving (1610, 1010). Between spread anchors the
    /// size is added to the stretch, so 1920 - 100 gives 1820.
    /// </summary>
    private static RectTransform Build(UiFixture f, float[] v, GameObject? parent = null)
    {
        var rt = f.Engine.CreateObject("Box", parent ?? f.Canvas.GameObject).AddComponent<RectTransform>();
        rt.AnchorMin = new(v[0], v[1]);
        rt.AnchorMax = new(v[2], v[3]);
        rt.Pivot = new(v[4], v[5]);
        rt.AnchoredPosition = new(v[6], v[7]);
        rt.SizeDelta = new(v[8], v[9]);
        return rt;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Boxes_scale_with_the_screen_from_the_reference_resolution(string name, float[] layout, float[] expected)
    {
        // The same layout is checked at full size and at 2/3, so the expected values are written
        // once and multiplied by k.
        foreach (var (w, h, k) in new[] { (1920, 1080, 1f), (1280, 720, 2f / 3f) })
        {
            var f = new UiFixture(w, h);
            var r = Build(f, layout).GetScreenRect();
            var want = new Rect(expected[0] * k, expected[1] * k, expected[2] * k, expected[3] * k);
            AssertClose(want, r, $"{name} at {w}x{h}");
        }
    }

    [Fact]
    public void Nested_boxes_lay_out_in_the_parent_box_and_scale_about_the_pivot()
    {
        var f = new UiFixture(1280, 720);
        var panel = f.Box("Panel", 100, 200, 600, 400);
        // Child stretched inside the panel with a 20px inset, grandchild centred 100x50 in it.
        var child = f.Engine.CreateObject("Inner", panel).AddComponent<RectTransform>().Stretch();
        // With stretched anchors a negative size is an inset: -40 shared by two sides leaves 20 on
        // each, so x is 120 and the width 560.
        child.SizeDelta = new Vector2(-40, -40);
        var plain = f.Engine.CreateObject("Group", child.GameObject); // no RectTransform: passes the box on
        var leaf = f.Engine.CreateObject("Leaf", plain).AddComponent<RectTransform>();
        leaf.SizeDelta = new Vector2(100, 50);

        var k = 2f / 3f;
        AssertClose(new Rect(120 * k, 220 * k, 560 * k, 360 * k), child.GetScreenRect(), "inner");
        // Default anchors and pivot are the centre: 120 + 560/2 - 100/2 = 350, and 220 + 360/2 -
        // 50/2 = 375.
        AssertClose(new Rect(350 * k, 375 * k, 100 * k, 50 * k), leaf.GetScreenRect(), "leaf");

        // Doubling the panel's scale about its centre (pivot) doubles everything under it around that point.
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        // The box began at (100, 200) with its pivot at the top left. With the pivot in the
        // middle, half of 600x400 must be added to keep it in place.
        panel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 400); // same centre as before
        panel.Transform.LocalScale = new Vector2(2, 2);
        AssertClose(new Rect(-200 * k, 0, 1200 * k, 800 * k), RectTransform.ScreenRectOf(panel), "scaled panel");
        // The leaf's centre is also (400, 400), so doubling leaves the centre there and moves the
        // corner to (300, 350).
        AssertClose(new Rect(300 * k, 350 * k, 200 * k, 100 * k), leaf.GetScreenRect(), "scaled leaf");
        Assert.Equal(new Vector2(2 * k), leaf.ScreenScale);
    }

    [Fact]
    public void A_screen_of_another_shape_keeps_the_reference_area_and_lengthens_the_spare_axis()
    {
        var f = new UiFixture(1024, 768);
        var k = 1024f / 1920f;
        // The width ratio, 1024/1920 = 0.533, is smaller than the height ratio, 768/1080 = 0.711,
        // and the smaller one is used so that the whole reference area fits. The canvas height
        // then grows to 768/0.533 = 1440.
        Assert.Equal(k, f.Canvas.ScaleFactor, 4);
        Assert.Equal(768 / k, f.Canvas.Size.Y, 2);
        var bottomBar = f.Engine.CreateObject("Bar", f.Canvas.GameObject).AddComponent<RectTransform>();
        bottomBar.AnchorMin = new Vector2(0, 1);
        bottomBar.AnchorMax = new Vector2(1, 1);
        bottomBar.Pivot = new Vector2(0.5f, 1);
        bottomBar.SizeDelta = new Vector2(0, 100);
        AssertClose(new Rect(0, 768 - 100 * k, 1024, 100 * k), bottomBar.GetScreenRect(), "bottom bar");
    }

    [Fact]
    public void Moving_in_canvas_pixels_undoes_the_scales_above()
    {
        var f = new UiFixture();
        var panel = f.Box("Panel", 0, 0, 400, 400);
        panel.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        panel.Transform.LocalScale = new Vector2(2, 2);
        var item = f.Box("Item", 10, 10, 50, 50, panel).GetComponent<RectTransform>()!;
        var before = item.GetCanvasRect();
        item.MoveInCanvas(new Vector2(0, 100));
        Assert.Equal(before.Y + 100, item.GetCanvasRect().Y, 3);
        // The parent is scaled by 2, so a move of 100 on the canvas is 50 in the item's own units:
        // 10 + 50 = 60.
        Assert.Equal(new Vector2(10, 60), item.AnchoredPosition);
    }

    /// <summary>
    /// Allows 0.01 pixel per component, because factors such as 2/3 have no exact float value. The
    /// label names the failing box, which matters where one test compares several.
    /// </summary>
    internal static void AssertClose(Rect want, Rect got, string what)
    {
        var ok = MathF.Abs(want.X - got.X) < 0.01f && MathF.Abs(want.Y - got.Y) < 0.01f
            && MathF.Abs(want.Width - got.Width) < 0.01f && MathF.Abs(want.Height - got.Height) < 0.01f;
        Assert.True(ok, $"{what}: expected {want}, got {got}");
    }
}
