using Tarnwick.Desktop.Windowing;

namespace Tarnwick.Desktop.Tests.Windowing;

public class WindowPlacementTests
{
    private static readonly ViewportRect screen720 = new(0, 0, 1280, 720);
    private static readonly WindowBorders openboxFrame = new(Top: 20, Left: 1, Bottom: 5, Right: 1);

    [Theory]
    // Scenario: the default window framed on a 720-px screen. Expected: 16:9 inside the frame's room.
    [InlineData(0, 0, 1280, 720, 20, 1, 5, 1, 1, 20, 1280, 720, "22,20 1236x695")]
    // Scenario: back from fullscreen at the screen's size, placed at 0,0. Expected: the same fit.
    [InlineData(0, 0, 1280, 720, 20, 1, 5, 1, 0, 0, 1280, 720, "22,20 1236x695")]
    // Scenario: a small window partly off the screen. Expected: its size kept, moved into the middle.
    [InlineData(0, 0, 1280, 720, 20, 1, 5, 1, 900, 500, 800, 450, "240,142 800x450")]
    // Scenario: a panel takes the top 30 px. Expected: below it.
    [InlineData(0, 30, 1280, 690, 20, 1, 5, 1, 1, 20, 1280, 720, "49,50 1182x665")]
    // Scenario: no window manager, the window as big as the screen. Expected: already fits.
    [InlineData(0, 0, 1280, 720, 0, 0, 0, 0, 0, 0, 1280, 720, "fits")]
    // Scenario: a window that fits with its frame. Expected: left alone.
    [InlineData(0, 0, 1920, 1080, 20, 1, 5, 1, 100, 100, 1280, 720, "fits")]
    public void The_window_and_its_frame_are_fitted_inside_the_usable_screen(
        int ux, int uy, int uw, int uh, int top, int left, int bottom, int right, int x, int y, int w, int h, string expected)
    {
        var fit = WindowPlacement.Fit(new ViewportRect(ux, uy, uw, uh), new WindowBorders(top, left, bottom, right), new ViewportRect(x, y, w, h));
        Assert.Equal(expected, fit is { } r ? $"{r.X},{r.Y} {r.Width}x{r.Height}" : "fits");
    }

    [Fact]
    public void A_fitted_window_with_its_frame_lies_inside_the_screen()
    {
        var r = WindowPlacement.Fit(screen720, openboxFrame, new ViewportRect(1, 20, 1280, 720))!.Value;
        Assert.True(r.X - openboxFrame.Left >= 0 && r.Y - openboxFrame.Top >= 0);
        Assert.True(r.X + r.Width + openboxFrame.Right <= 1280 && r.Y + r.Height + openboxFrame.Bottom <= 720);
        Assert.Null(WindowPlacement.Fit(screen720, openboxFrame, r));
    }
}
