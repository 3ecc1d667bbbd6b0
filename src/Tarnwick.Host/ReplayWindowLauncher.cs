using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Tarnwick.Game.Replay;

namespace Tarnwick.Host;

/// <summary>
/// Opens a replay in a second window: this same program started again with --replay and the file as separate
/// arguments (never through a shell); it opens at the size the battle was played at.
/// </summary>
public sealed class ReplayWindowLauncher : IReplayViewer
{
    public string? Watch(string file)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        var program = Environment.ProcessPath;
        if (program == null) return "the game cannot find its own program";
        start.FileName = program;
        // Run as "dotnet Tarnwick.dll": the library is the first argument.
        if (Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } library)
            start.ArgumentList.Add(library);
        start.ArgumentList.Add("--replay");
        start.ArgumentList.Add(file);
        try
        {
            using var process = Process.Start(start);
            return process == null ? "the replay window did not start" : null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return ex.Message;
        }
    }
}
