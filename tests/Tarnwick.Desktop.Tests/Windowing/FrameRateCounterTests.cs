/*
 * Checks the frame counter's reading from made-up frame times, and that its visibility starts off
 * and flips with each toggle.
 */
using Tarnwick.Desktop.Windowing;

namespace Tarnwick.Desktop.Tests.Windowing;

public class FrameRateCounterTests
{
    [Theory]
    [InlineData(16, 70, 62)]   // 63 frames in the first 1,008 ms
    [InlineData(8, 125, 125)]
    [InlineData(250, 5, 4)]    // slower than the window: whole seconds only
    public void Counts_the_frames_of_the_last_whole_second(int every, int frames, int expected)
    {
        var counter = new FrameRateCounter();
        Assert.Equal(0, counter.PerSecond);
        // Times are running totals in milliseconds. At 250 ms a frame, the fourth lands on 1,000
        // and completes a second; the fifth, at 1,250, must leave the reading at 4.
        for (var i = 1; i <= frames; i++) counter.Frame(i * every);
        Assert.Equal(expected, counter.PerSecond);
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_counter()
    {
        var counter = new FrameRateCounter();
        Assert.False(counter.Visible);
        counter.Toggle();
        Assert.True(counter.Visible);
        counter.Toggle();
        Assert.False(counter.Visible);
    }
}
