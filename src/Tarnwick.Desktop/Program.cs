/*
 * Starts the program and turns each handled outcome into the process's exit code. Main parses the
 * arguments, loads a replay into its own data folder if one was asked for, and hands the final
 * options to Run, which chooses between the headless host and the window. The window path checks
 * the system's requirements before it creates the game, and reports a failed graphics start as one
 * line. A replay's folder lasts as long as the run and is deleted on the way out.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Tarnwick.Desktop.Gallery;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Game.Replay;
using Tarnwick.Host;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        string? replayFolder = null;
        if (options.Replay is { } replayFile)
        {
            BattleReplay replay;
            try
            {
                replay = ReplayFile.Read(replayFile);
            }
            catch (ReplayFileException ex)
            {
                Console.Error.WriteLine($"Tarnwick: {ex.Message}");
                return CommandLineOutcome.BadUsage;
            }
            replayFolder = ReplayPlayer.PrepareDataFolder(replay);
            // The replay's folder replaces any data folder in the options, so playback doesn't
            // touch the player's own.
            options = options with { ReplayData = replay, DataDir = replayFolder };
            if (!options.DisplayGiven) options = options with { Width = replay.ScreenWidth, Height = replay.ScreenHeight };
        }
        try
        {
            return Run(options);
        }
        finally
        {
            // Null unless a replay was prepared, so an ordinary run's data folder is never deleted
            // here.
            if (replayFolder != null) TryDelete(replayFolder);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            // Runs inside Main's finally, where an escaping exception would replace the run's exit
            // code.
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temp folder left behind is the system's to clear.
        }
    }

    private static int Run(LaunchOptions options)
    {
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
        // Declared outside the try so the finally can dispose it; still null if the constructor
        // threw.
        TarnwickGame? game = null;
        var failedToStart = false;
        try
        {
            game = new TarnwickGame(options, setup, Console.Error);
            // Null off Linux or without libX11; otherwise it must be in place before Run makes the
            // graphics device.
            using var starting = WindowRequirements.CatchX11ErrorsWhileStarting();
            // Once the device exists the previous X error handler returns, so later errors aren't
            // swallowed. The using covers a start that never gets that far, and a second Dispose
            // does nothing.
            if (starting != null && game.Services.GetService<IGraphicsDeviceManager>() is GraphicsDeviceManager graphics)
                graphics.DeviceCreated += (_, _) => starting.Dispose();
            game.Run();
            return game.ExitCode;
        }
        catch (Exception ex) when (requirements.GraphicsProblem(ex) is { } graphics)
        {
            // Set before the finally runs, so only after a reported graphics failure is a throwing
            // Dispose ignored.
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
