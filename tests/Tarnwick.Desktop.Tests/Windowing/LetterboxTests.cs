/*
 * Checks how Letterbox fits a 16:9 picture into a window and turns window positions into picture
 * positions. Fit's rectangle is the input to WindowToViewport, so an error in its corner would
 * also shift the pointer.
 */
using Tarnwick.Desktop.Windowing;

namespace Tarnwick.Desktop.Tests.Windowing;

public class LetterboxTests
{
    /// <summary>
    /// At 1000x1000 the height is 562.5, rounded to 563, and the 437 pixels left put the top at
    /// 218. An empty window still gets a 1x1 picture.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]   // 5:4: bars above and below
    [InlineData(800, 600, 0, 75, 800, 450)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]  // ultra-wide: bars left and right
    [InlineData(1366, 768, 0, 0, 1365, 768)]      // 1365.3 wide: rounds down, a one-pixel bar
    [InlineData(1000, 1000, 0, 218, 1000, 563)]
    [InlineData(100, 2000, 0, 972, 100, 56)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_is_the_largest_centred_16_by_9_that_fits(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new ViewportRect(x, y, vw, vh), Letterbox.Fit(w, h));

    [Theory]
    [InlineData(640, 480)]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(3440, 1440)]
    [InlineData(720, 1280)]
    public void The_picture_stays_inside_the_window_and_keeps_its_shape(int w, int h)
    {
        var v = Letterbox.Fit(w, h);

        Assert.True(v.X >= 0 && v.Y >= 0 && v.X + v.Width <= w && v.Y + v.Height <= h);
        Assert.True(v.Width == w || v.Height == h, "one side fills the window");
        // Zero means exactly 16:9. A pixel of height changes the difference by 16 and a pixel of
        // width by 9, so this leaves room for rounding.
        Assert.InRange(Math.Abs(v.Width * 9 - v.Height * 16), 0, 16);
        // When the space left over is odd, the bars cannot be equal and one pixel remains.
        Assert.InRange(Math.Abs(w - v.Width - 2 * v.X), 0, 1);
        Assert.InRange(Math.Abs(h - v.Height - 2 * v.Y), 0, 1);
    }

    [Fact]
    public void Pointer_positions_are_measured_from_the_picture_corner()
    {
        var v = Letterbox.Fit(1280, 1024);

        Assert.Equal(new System.Numerics.Vector2(10, 0), Letterbox.WindowToViewport(v, 10, 152));
        Assert.Equal(new System.Numerics.Vector2(640, 360), Letterbox.WindowToViewport(v, 640, 512));
        // Positions are not clamped: 150 - 152 gives -2, which tells a pointer on the bar from one
        // on the picture.
        Assert.Equal(new System.Numerics.Vector2(5, -2), Letterbox.WindowToViewport(v, 5, 150)); // on the bar above
    }
}
