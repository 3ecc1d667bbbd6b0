using System.Runtime.InteropServices;
using Tarnwick.Desktop.Text;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// What the window needs from the system that the game cannot supply itself: a display to open on, a
/// TrueType font and an OpenGL driver. Each missing one is a single line naming what to install (Debian
/// package names, as the README lists them), so a player sees the fix rather than a stack trace, a window
/// with blank labels or a process drawing nowhere.
/// </summary>
public sealed class WindowRequirements
{
    /// <summary>The exit code when the system lacks something the window needs.</summary>
    public const int MissingSystemPart = 3;

    private readonly Func<string, string?> environment;
    private readonly Func<string?, bool> canOpenX11;
    private readonly Func<string, bool> exists;
    private readonly FontPlatform platform;

    public WindowRequirements(Func<string, string?> environment, Func<string?, bool> canOpenX11, Func<string, bool> exists, FontPlatform platform)
    {
        this.environment = environment;
        this.canOpenX11 = canOpenX11;
        this.exists = exists;
        this.platform = platform;
    }

    /// <summary>This machine's environment, X server and files.</summary>
    public static WindowRequirements ForThisMachine() =>
        new(Environment.GetEnvironmentVariable, X11.CanOpen, p => File.Exists(p) || Directory.Exists(p), FontLocator.CurrentPlatform);

    /// <summary>The first thing missing before a window can open, or null when nothing is.</summary>
    public string? Problem() => DisplayProblem() ?? FontProblem();

    /// <summary>Windows and macOS always have a display; elsewhere the window goes through X11 or Wayland.</summary>
    public string? DisplayProblem()
    {
        if (platform != FontPlatform.Linux) return null;
        // Someone who chose a video driver knows what they are doing.
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return "Tarnwick: no display to open the window on (DISPLAY is not set). Start it from a desktop session, " +
                   "or without one install xvfb and run it under xvfb-run; --headless runs it with no window.";
        if (!string.IsNullOrEmpty(display) && canOpenX11(display)) return null;
        if (!string.IsNullOrEmpty(wayland) && exists(WaylandSocket(wayland))) return null;
        return !string.IsNullOrEmpty(display)
            ? $"Tarnwick: cannot open the display \"{display}\" that DISPLAY names (no X server answers there, or the " +
              "libx11-6 package is missing). Check DISPLAY, or install xvfb and run it under xvfb-run; --headless runs it with no window."
            : $"Tarnwick: no Wayland compositor at \"{WaylandSocket(wayland!)}\" (WAYLAND_DISPLAY). Start it from a desktop session, " +
              "or install xvfb and run it under xvfb-run; --headless runs it with no window.";
    }

    /// <summary>The labels need a TrueType face from the known list; without one every label would be blank.</summary>
    public string? FontProblem()
    {
        try
        {
            new FontLocator(exists).Find("body", FontLocator.BodyCandidates(platform));
            return null;
        }
        catch (FontNotFoundException)
        {
            return platform switch
            {
                FontPlatform.Linux => "Tarnwick: no TrueType font for the game's text. Install fonts-dejavu-core (or fonts-liberation2 or fonts-noto-core).",
                FontPlatform.Windows => "Tarnwick: no TrueType font for the game's text (Segoe UI, Arial or Tahoma in C:\\Windows\\Fonts). Restore one of them.",
                _ => "Tarnwick: no TrueType font for the game's text (Helvetica, Arial or Geneva). Restore one of the system fonts.",
            };
        }
    }

    /// <summary>The line for a graphics device that could not be made, or null when the failure is something else.</summary>
    public string? GraphicsProblem(Exception ex)
    {
        for (var e = ex; e != null; e = e.InnerException)
        {
            if (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException
                || (e is DllNotFoundException && e.Message.Contains("GL", StringComparison.Ordinal)))
                return platform == FontPlatform.Linux
                    ? "Tarnwick: OpenGL could not start (no OpenGL driver, or it gave no context). Install libgl1, libglx-mesa0 and libgl1-mesa-dri (or your graphics card's driver)."
                    : "Tarnwick: OpenGL could not start. Install or update your graphics card's driver.";
        }
        return null;
    }

    private string WaylandSocket(string name) =>
        name.StartsWith('/') ? name : Path.Combine(environment("XDG_RUNTIME_DIR") ?? "/run/user", name);

    /// <summary>
    /// While the graphics device is made, an X error (a GL driver that cannot start, say) is noted instead of
    /// Xlib's default of ending the process, so the failed start can be reported like any other.
    /// </summary>
    public static IDisposable? CatchX11ErrorsWhileStarting() =>
        FontLocator.CurrentPlatform == FontPlatform.Linux ? X11.CatchErrors() : null;

    /// <summary>Asks libX11 whether a display answers; a machine without libX11 cannot show an X window either.</summary>
    private static class X11
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

        [DllImport("libX11.so.6")]
        private static extern IntPtr XSetErrorHandler(IntPtr handler);

        // Kept alive for as long as Xlib may call it.
        private static readonly ErrorHandler ignore = (_, _) => 0;

        public static IDisposable? CatchErrors()
        {
            try
            {
                var previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(ignore));
                return new Restore(previous);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        private sealed class Restore(IntPtr previous) : IDisposable
        {
            private bool done;

            public void Dispose()
            {
                if (done) return;
                done = true;
                XSetErrorHandler(previous);
            }
        }

        [DllImport("libX11.so.6")]
        private static extern IntPtr XOpenDisplay(string? name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(IntPtr display);

        public static bool CanOpen(string? name)
        {
            try
            {
                var d = XOpenDisplay(name);
                if (d == IntPtr.Zero) return false;
                // Only whether it opened matters; closing it cannot change that.
                _ = XCloseDisplay(d);
                return true;
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
    }
}
