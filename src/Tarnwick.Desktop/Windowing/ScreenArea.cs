using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Windowing;

/// <summary>What SDL knows of the screen's usable area and of the frame the window manager put on the window.</summary>
internal static class ScreenArea
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayUsableBounds(int display, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    private static readonly GetWindowDisplayIndex? displayIndex = SdlLibrary.Function<GetWindowDisplayIndex>("SDL_GetWindowDisplayIndex", out _);
    private static readonly GetDisplayUsableBounds? usableBounds = SdlLibrary.Function<GetDisplayUsableBounds>("SDL_GetDisplayUsableBounds", out _);
    private static readonly GetWindowBordersSize? bordersSize = SdlLibrary.Function<GetWindowBordersSize>("SDL_GetWindowBordersSize", out _);

    /// <summary>The usable area (without panels and docks) of the display the window is on.</summary>
    public static ViewportRect? Usable(IntPtr window)
    {
        if (displayIndex == null || usableBounds == null) return null;
        var display = displayIndex(window);
        if (display < 0 || usableBounds(display, out var r) != 0 || r.W <= 0 || r.H <= 0) return null;
        return new ViewportRect(r.X, r.Y, r.W, r.H);
    }

    /// <summary>The window manager's frame, or null while there is none (not framed yet, or no window manager).</summary>
    public static WindowBorders? Borders(IntPtr window)
    {
        if (bordersSize == null || bordersSize(window, out var top, out var left, out var bottom, out var right) != 0) return null;
        if (top == 0 && left == 0 && bottom == 0 && right == 0) return null;
        return new WindowBorders(top, left, bottom, right);
    }
}
