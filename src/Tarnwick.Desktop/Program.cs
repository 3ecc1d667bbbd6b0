using System.Runtime.CompilerServices;
using Tarnwick.Desktop.Gallery;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Windowing;

namespace Tarnwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        var setup = new HostSetup(options.Gallery ? new GalleryBoot() : new DemoBoot());
        return options.Headless
            ? new HeadlessHost(options, setup).Run(Console.In, Console.Out, Console.Error)
            : RunWindow(options, setup);
    }

    // Kept apart so a headless run never loads MonoGame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(LaunchOptions options, HostSetup setup)
    {
        try
        {
            using var game = new TarnwickGame(options, setup, Console.Error);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception ex) when (IsNoDisplay(ex))
        {
            Console.Error.WriteLine($"Tarnwick: could not open a window ({ex.Message}). Is there a display? --headless runs without one.");
            return 1;
        }
    }

    private static bool IsNoDisplay(Exception ex) =>
        ex is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException
        || ex.GetType().Name is "SDLException" or "PlatformNotSupportedException"
        || (ex is TypeInitializationException or DllNotFoundException && ex.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase));
}
