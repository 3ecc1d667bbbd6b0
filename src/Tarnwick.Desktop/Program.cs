/*
 * Parses the command line, picks the gallery or the game to boot, then runs it headless on the
 * console streams or in a window, and returns the exit code. Without options, the parse outcome's
 * own code is returned before any host is started.
 */
using System.Runtime.CompilerServices;
using Tarnwick.Desktop.Gallery;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        var setup = options.Gallery
            ? new HostSetup(new GalleryBoot())
            : new HostSetup(new GameBoot(), _ => new Tarnwick.Game.UI.GameAutomation());
        if (!options.Headless) return RunWindow(options, setup);
        try
        {
            return new HeadlessHost(options, setup).Run(Console.In, Console.Out);
        }
        catch (DataDirectoryException ex)
        {
            // A data directory problem in a headless run becomes one line on the error stream and
            // the bad usage code.
            Console.Error.WriteLine($"Tarnwick: {ex.Message}");
            return CommandLineOutcome.BadUsage;
        }
    }

    // Kept apart so a headless run never loads MonoGame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(LaunchOptions options, HostSetup setup)
    {
        using var game = new TarnwickGame(options, setup, Console.Error);
        game.Run();
        return game.ExitCode;
    }
}
