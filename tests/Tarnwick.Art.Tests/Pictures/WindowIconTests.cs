/*
 * Checks that the window icon is painted as RGBA bytes at several sizes, with clear corners, a
 * solid centre and real shading, and that a tiny size is refused.
 */
using Tarnwick.Art.Pictures;

namespace Tarnwick.Art.Tests.Pictures;

public class WindowIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    [InlineData(128)]
    public void The_icon_is_a_shape_on_a_clear_ground_at_every_size(int size)
    {
        var rgba = WindowIcon.PaintRgba(size);
        Assert.Equal(size * size * 4, rgba.Length);
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];

        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, 0));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Keeps the top four bits of each channel of solid pixels, so colours that differ only
        // slightly count as one and noise cannot pass for shading.
        var colours = Enumerable.Range(0, size * size)
            .Where(i => rgba[i * 4 + 3] == 255)
            .Select(i => (rgba[i * 4] >> 4, rgba[i * 4 + 1] >> 4, rgba[i * 4 + 2] >> 4))
            .Distinct()
            .Count();
        Assert.True(colours >= 8, $"only {colours} colours: the picture is flat");
    }

    [Fact]
    public void A_size_too_small_to_draw_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WindowIcon.PaintRgba(8));
}
