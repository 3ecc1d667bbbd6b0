/*
 * Checks how DisplaySettings fits a window size to the screen, and how it travels through a
 * PreferenceStore file and back. Reading through a second store opened on the same path shows that
 * the values reached the disk and not just the first store's memory.
 */
using Tarnwick.Platform.Display;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public class DisplaySettingsTests
{
    [Theory]
    [InlineData(2560, 1440, 2560, 1440, 2560, 1440)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)] // a size larger than the screen comes down to one that fits
    [InlineData(1920, 1080, 1366, 768, 1280, 720)]
    [InlineData(1600, 1000, 1366, 768, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 1024, 576)] // a screen smaller than every offer: the largest 16:9 that fits
    [InlineData(500, 300, 1920, 1080, 1280, 720)] // odd stored sizes take the smallest offer
    public void A_window_size_is_capped_at_the_screen(int width, int height, int screenW, int screenH, int expectW, int expectH)
    {
        // On a 1024 by 768 screen the width is the limit: 1024 × 9 / 16 = 576, which fits under
        // 768. The result is compared as a pair, since a width is only right together with its
        // height.
        var capped = new DisplaySettings(false, width, height).CappedTo(screenW, screenH);
        Assert.Equal((expectW, expectH), (capped.Width, capped.Height));
    }

    [Fact]
    public void Settings_round_trip_through_the_store_and_bad_values_read_as_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-display-").FullName;
        try
        {
            var path = Path.Combine(dir, PreferenceStore.FileName);
            var prefs = new PreferenceStore(path);
            Assert.Equal(DisplaySettings.Default, DisplaySettings.Read(prefs));
            Assert.True(DisplaySettings.Read(prefs).VSync);
            Assert.True(new DisplaySettings(true, 1600, 900).Write(prefs).Ok);
            Assert.Equal(new DisplaySettings(true, 1600, 900), DisplaySettings.Read(new PreferenceStore(path)));
            Assert.True(new DisplaySettings(true, 1600, 900) { VSync = false }.Write(prefs).Ok);
            Assert.False(DisplaySettings.Read(new PreferenceStore(path)).VSync);

            prefs.SetInt(DisplaySettings.WidthKey, -5);
            prefs.SetInt(DisplaySettings.HeightKey, 999999);
            // The unusable width and height fall back to 1280 by 720, while the two flags keep
            // their stored values: one bad entry does not reset everything.
            Assert.Equal(new DisplaySettings(true, 1280, 720) { VSync = false }, DisplaySettings.Read(prefs));
        }
        finally
        {
            // Runs even when an assertion throws, so a failing test leaves no folder behind.
            Directory.Delete(dir, recursive: true);
        }
    }
}
