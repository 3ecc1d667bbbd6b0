using System.Reflection;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// The SDL library MonoGame loaded, so the window's own functions are called on the same copy. Found through
/// MonoGame's loader handle; else by the name MonoGame loads on this system.
/// </summary>
internal static class SdlLibrary
{
    private static readonly Lazy<(IntPtr Handle, string? Error)> loaded = new(Load);

    public static IntPtr Handle => loaded.Value.Handle;

    /// <summary>Why the library could not be reached, or null.</summary>
    public static string? Error => loaded.Value.Error;

    /// <summary>A function of the library as a delegate, or null (with the reason) when it is missing.</summary>
    public static T? Function<T>(string name, out string? error) where T : Delegate
    {
        error = Error;
        if (Handle == IntPtr.Zero) return null;
        if (!NativeLibrary.TryGetExport(Handle, name, out var address))
        {
            error = $"SDL has no {name}";
            return null;
        }
        return Marshal.GetDelegateForFunctionPointer<T>(address);
    }

    private static (IntPtr, string?) Load()
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        try
        {
            if (monoGame.GetType("Sdl")?.GetField("NativeLibrary", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                    ?.GetValue(null) is IntPtr handle && handle != IntPtr.Zero)
                return (handle, null);
        }
        catch (Exception ex) when (ex is TargetInvocationException or TypeInitializationException or FieldAccessException)
        {
            // Fall through to loading by name.
        }
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (NativeLibrary.TryLoad(name, monoGame, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var byName))
            return (byName, null);
        return (IntPtr.Zero, $"MonoGame's SDL library ({name}) could not be found");
    }
}
