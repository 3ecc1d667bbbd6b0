using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Display;

/// <summary>
/// How the window is shown: fullscreen or windowed at a size, waiting for the screen's refresh or not.
/// Kept in the preference store like the volumes;
/// the window applies it when it starts and whenever the options change it.
/// </summary>
public readonly record struct DisplaySettings(bool Fullscreen, int Width, int Height)
{
    /// <summary>Preference key of <see cref="Fullscreen"/>.</summary>
    public const string FullscreenKey = "fullscreen";
    /// <summary>Preference key of the windowed width.</summary>
    public const string WidthKey = "windowWidth";
    /// <summary>Preference key of the windowed height.</summary>
    public const string HeightKey = "windowHeight";
    /// <summary>Preference key of <see cref="VSync"/>.</summary>
    public const string VSyncKey = "vsync";

    /// <summary>Frames wait for the screen's refresh (no tearing, no frames drawn for nothing); on unless turned off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Windowed at 1280 by 720 with vertical sync: what a first start shows.</summary>
    public static readonly DisplaySettings Default = new(false, 1280, 720);

    /// <summary>The window sizes the options offer, smallest first (all 16:9, like the picture).</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Sizes = new[] { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>The offered sizes that fit a screen; on a screen smaller than all of them, the smallest, shrunk to fit at 16:9.</summary>
    public static IReadOnlyList<(int Width, int Height)> SizesFor(int screenWidth, int screenHeight)
    {
        var fit = Sizes.Where(s => s.Width <= screenWidth && s.Height <= screenHeight).ToList();
        if (fit.Count > 0 || screenWidth <= 0 || screenHeight <= 0) return fit.Count > 0 ? fit : Sizes;
        var w = Math.Min(screenWidth, screenHeight * 16 / 9);
        return new[] { (w, w * 9 / 16) };
    }

    /// <summary>The same settings with the window size the largest offered one no bigger than asked that fits the screen.</summary>
    public DisplaySettings CappedTo(int screenWidth, int screenHeight)
    {
        var sizes = SizesFor(screenWidth, screenHeight);
        var (w, h) = sizes[0];
        foreach (var s in sizes)
            if (s.Width <= Width && s.Height <= Height) (w, h) = s;
        return this with { Width = w, Height = h };
    }

    /// <summary>What the store holds; missing or odd values give the defaults.</summary>
    public static DisplaySettings Read(PreferenceStore prefs)
    {
        var w = prefs.GetInt(WidthKey, Default.Width);
        var h = prefs.GetInt(HeightKey, Default.Height);
        if (w <= 0 || h <= 0 || w > 16384 || h > 16384) (w, h) = (Default.Width, Default.Height);
        return new DisplaySettings(prefs.GetInt(FullscreenKey, 0) != 0, w, h) { VSync = prefs.GetInt(VSyncKey, 1) != 0 };
    }

    /// <summary>Writes the settings into the store and saves it; the failure, if any, is given back.</summary>
    public SaveResult Write(PreferenceStore prefs)
    {
        prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        prefs.SetInt(VSyncKey, VSync ? 1 : 0);
        return prefs.Save();
    }
}
