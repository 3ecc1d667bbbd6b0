using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Platform;
using Tarnwick.Platform.Display;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// The window's display settings as the options see them: what it shows, the screen's size, and a change
/// (fullscreen or a window size capped at the screen). The window itself does the switching.
/// </summary>
public sealed class WindowDisplay : IWindowDisplay
{
    private readonly GraphicsDeviceManager graphics;
    private readonly Func<Point> windowedSize;
    private readonly Action<DisplaySettings> apply;
    private readonly Func<bool> vsync;

    public WindowDisplay(GraphicsDeviceManager graphics, Func<Point> windowedSize, Action<DisplaySettings> apply, Func<bool> vsync)
    {
        this.graphics = graphics;
        this.windowedSize = windowedSize;
        this.apply = apply;
        this.vsync = vsync;
    }

    public DisplaySettings Current
    {
        get
        {
            var size = windowedSize();
            return new DisplaySettings(graphics.IsFullScreen, size.X, size.Y) { VSync = vsync() };
        }
    }

    public (int Width, int Height) ScreenSize
    {
        get
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return (mode.Width, mode.Height);
        }
    }

    public void Apply(DisplaySettings settings)
    {
        var (w, h) = ScreenSize;
        apply(settings.CappedTo(w, h));
    }

    /// <summary>At start: the stored settings, unless the command line chose the size or fullscreen for this run.</summary>
    public void ApplyStored(Engine engine, bool commandLineChose)
    {
        if (commandLineChose || !engine.HasDataDirectory) return;
        var stored = DisplaySettings.Read(engine.Preferences);
        if (stored != Current) Apply(stored);
    }

    /// <summary>F11 and Alt+Enter: the choice is kept like one made in the options.</summary>
    public static void Remember(Engine engine, DisplaySettings settings)
    {
        if (!engine.HasDataDirectory) return;
        var saved = settings.Write(engine.Preferences);
        if (!saved.Ok) engine.Log.LogWarning(saved.Error!);
    }
}
