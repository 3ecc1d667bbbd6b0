using System.Numerics;
using System.Runtime.InteropServices;
using Tarnwick.Platform.Input;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Reads the window's mouse, key and focus events as SDL queues them (an SDL event watch), into an
/// <see cref="InputEventQueue"/>. MonoGame's polled mouse state is not enough: it reports SDL's global pointer
/// position, which under X11 stays where a button went down until it is released (SDL caches it and refreshes
/// it from XInput2's raw motion), so a drag never moves; polling once a frame also misses a quick press.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    internal const uint QuitEvent = 0x100, WindowEvent = 0x200, KeyDownEvent = 0x300, KeyUpEvent = 0x301;
    internal const uint MouseMotionEvent = 0x400, MouseButtonDownEvent = 0x401, MouseButtonUpEvent = 0x402, MouseWheelEvent = 0x403;
    internal const byte FocusLostWindowEvent = 13;
    internal const uint WheelFlipped = 1;

    private readonly InputEventQueue queue;
    private readonly uint windowId;
    private readonly EventFilter filter;
    private readonly DelEventWatch? remove;
    private bool disposed;

    private SdlEventWatch(InputEventQueue queue, uint windowId, EventFilter filter, DelEventWatch? remove)
    {
        this.queue = queue;
        this.windowId = windowId;
        this.filter = filter;
        this.remove = remove;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatch(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowId(IntPtr window);

    /// <summary>The watch on the window, or null with the reason when SDL cannot be reached.</summary>
    public static SdlEventWatch? TryStart(IntPtr window, InputEventQueue queue, out string? error)
    {
        var add = SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch", out error);
        var id = SdlLibrary.Function<GetWindowId>("SDL_GetWindowID", out var idError);
        if (add == null || id == null)
        {
            error ??= idError;
            return null;
        }
        var remove = SdlLibrary.Function<DelEventWatch>("SDL_DelEventWatch", out _);
        SdlEventWatch? watch = null;
        // The delegate is kept by the watch for as long as SDL may call it.
        EventFilter filter = (_, e) =>
        {
            watch?.OnEvent(e);
            return 1;
        };
        watch = new SdlEventWatch(queue, id(window), filter, remove);
        add(filter, IntPtr.Zero);
        return watch;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        remove?.Invoke(filter, IntPtr.Zero);
    }

    // Offsets are those of SDL2's SDL_Event members on every platform SDL2 supports.
    private void OnEvent(IntPtr e)
    {
        if (disposed) return;
        var type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case MouseMotionEvent when ForWindow(e):
                queue.PointerMoved(new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            case MouseButtonDownEvent or MouseButtonUpEvent when ForWindow(e):
                var button = Marshal.ReadByte(e, 16) switch
                {
                    1 => 0,
                    3 => 1,
                    2 => 2,
                    _ => -1,
                };
                queue.Button(button, type == MouseButtonDownEvent, new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            case MouseWheelEvent when ForWindow(e):
                var notches = Marshal.ReadInt32(e, 20);
                if ((uint)Marshal.ReadInt32(e, 24) == WheelFlipped) notches = -notches;
                if (notches != 0) queue.Wheel(notches);
                break;
            case KeyDownEvent or KeyUpEvent when ForWindow(e):
                // Auto-repeats (the repeat byte set) are not new presses.
                if (type == KeyDownEvent && Marshal.ReadByte(e, 13) != 0) break;
                queue.KeyChanged(SdlKeys.Map(Marshal.ReadInt32(e, 20)), type == KeyDownEvent);
                break;
            case WindowEvent when ForWindow(e) && Marshal.ReadByte(e, 12) == FocusLostWindowEvent:
                queue.FocusLost();
                break;
            case QuitEvent:
                break;
        }
    }

    private bool ForWindow(IntPtr e) => (uint)Marshal.ReadInt32(e, 8) is var id && (id == windowId || id == 0);
}
