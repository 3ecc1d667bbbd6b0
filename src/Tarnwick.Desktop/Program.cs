using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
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
            Console.Error.WriteLine($"Tarnwick: {ex.Message}");
            return CommandLineOutcome.BadUsage;
        }
    }

    // Kept apart so a headless run never loads MonoGame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(LaunchOptions options, HostSetup setup)
    {
        var requirements = WindowRequirements.ForThisMachine();
        if (requirements.Problem() is { } missing)
        {
            Console.Error.WriteLine(missing);
            return WindowRequirements.MissingSystemPart;
        }
        TarnwickGame? game = null;
        var failedToStart = false;
        try
        {
            game = new TarnwickGame(options, setup, Console.Error);
            using var starting = WindowRequirements.CatchX11ErrorsWhileStarting();
            if (starting != null && game.Services.GetService(typeof(IGraphicsDeviceManager)) is GraphicsDeviceManager graphics)
                graphics.DeviceCreated += (_, _) => starting.Dispose();
            game.Run();
            return game.ExitCode;
        }
        catch (Exception ex) when (requirements.GraphicsProblem(ex) is { } graphics)
        {
            failedToStart = true;
            Console.Error.WriteLine(graphics);
            return WindowRequirements.MissingSystemPart;
        }
        finally
        {
            try
            {
                game?.Dispose();
            }
            catch (Exception) when (failedToStart)
            {
                // A window whose graphics never started may fail to tear down; the reason is already given.
            }
        }
    }
}
