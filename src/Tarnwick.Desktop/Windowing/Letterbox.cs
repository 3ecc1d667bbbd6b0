using System.Numerics;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Fits the game's 16:9 picture into a window of any size: as large as it fits, centred, with black bars
/// on the two sides that are left over.
/// </summary>
public static class Letterbox
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static ViewportRect Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        // Integer cross-multiplication: 1280x720 and 1920x1080 fill the window exactly, no rounding drift.
        if ((long)w * AspectHeight > (long)h * AspectWidth)
        {
            var width = (int)Math.Max(1, ((long)h * AspectWidth + AspectHeight / 2) / AspectHeight);
            return new ViewportRect((w - width) / 2, 0, width, h);
        }
        var height = (int)Math.Max(1, ((long)w * AspectHeight + AspectWidth / 2) / AspectWidth);
        return new ViewportRect(0, (h - height) / 2, w, height);
    }

    /// <summary>A window point in viewport pixels (top-left of the picture = 0,0); outside the picture it goes past the edges.</summary>
    public static Vector2 WindowToViewport(ViewportRect viewport, float windowX, float windowY) =>
        new(windowX - viewport.X, windowY - viewport.Y);
}
