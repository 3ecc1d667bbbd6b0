using System.Diagnostics;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// Opens an address with the desktop's handler: xdg-open on Linux, open on macOS, the shell on Windows. The
/// address is passed as one argument, never through a command string.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    /// <inheritdoc/>
    public void Launch(string address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
        }
        using var process = Process.Start(start);
    }
}
