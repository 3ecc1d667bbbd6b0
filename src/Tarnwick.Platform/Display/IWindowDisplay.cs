namespace Tarnwick.Platform.Display;

/// <summary>The window's display, as the host offers it to the options (absent when there is no window).</summary>
public interface IWindowDisplay
{
    /// <summary>What the window shows now.</summary>
    DisplaySettings Current { get; }

    /// <summary>The size of the screen the window is on, for capping the window size.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Shows the window that way (the size applies while windowed).</summary>
    void Apply(DisplaySettings settings);
}
