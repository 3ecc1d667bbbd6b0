using Tarnwick.Platform;

namespace Tarnwick.Desktop.Automation;

/// <summary>What the automation driver may ask of the host running it.</summary>
public interface IAutomationHost
{
    Engine Engine { get; }

    /// <summary>True without a window: time moves only when the driver steps the engine.</summary>
    bool Headless { get; }

    /// <summary>Writes a PNG of the next drawn frame; <paramref name="done"/> gets null or the reason it failed (always a reason when headless).</summary>
    void RequestScreenshot(string file, Action<string?> done);

    /// <summary>Ends the process after the current frame with this exit code.</summary>
    void Quit(int exitCode);
}
