/*
 * Wraps freshly painted icon pixels in an SDL surface, gives that to the window and releases it.
 * Apply looks the native functions up by name and calls them through delegates whose signatures
 * must match SDL's. Failures it checks for come back as text.
 */
using System.Runtime.InteropServices;
using Tarnwick.Art.Pictures;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Puts the game's painted icon on the window (SDL copies the pixels, so they are freed at once).</summary>
internal static class WindowIconSetter
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateRgbSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>Null when set, else why not.</summary>
    public static string? Apply(IntPtr window)
    {
        var create = SdlLibrary.Function<CreateRgbSurfaceFrom>("SDL_CreateRGBSurfaceFrom", out var error);
        var set = SdlLibrary.Function<SetWindowIcon>("SDL_SetWindowIcon", out var setError);
        var free = SdlLibrary.Function<FreeSurface>("SDL_FreeSurface", out var freeError);
        // Checked before anything is pinned, so a missing function leaves nothing to release.
        if (create == null || set == null || free == null) return error ?? setError ?? freeError;
        if (window == IntPtr.Zero) return "the window has no handle";

        const int size = 64;
        var pixels = WindowIcon.PaintRgba(size);
        // The surface refers to this array rather than copying it, so the garbage collector must
        // not move it meanwhile.
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // RGBA bytes in memory: red in the lowest byte of each little-endian pixel.
            var (r, g, b, a) = BitConverter.IsLittleEndian
                ? (0x000000FFu, 0x0000FF00u, 0x00FF0000u, 0xFF000000u)
                : (0xFF000000u, 0x00FF0000u, 0x0000FF00u, 0x000000FFu);
            // Four bytes a pixel make a row of 64 * 4 = 256 bytes.
            var surface = create(pin.AddrOfPinnedObject(), size, size, 32, size * 4, r, g, b, a);
            if (surface == IntPtr.Zero) return "SDL could not make the icon's surface";
            set(window, surface);
            // Freed before the unpin, as the surface still points into the array.
            free(surface);
            return null;
        }
        finally
        {
            pin.Free();
        }
    }
}
