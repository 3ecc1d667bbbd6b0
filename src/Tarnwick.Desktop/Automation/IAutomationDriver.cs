namespace Tarnwick.Desktop.Automation;

/// <summary>
/// Reads commands and writes answers, one JSON line each. Attached once after the boot.
/// Headless, the host calls <see cref="Pump"/> in a loop and the driver steps the engine itself (it may block
/// reading); in the window, <see cref="Pump"/> runs once per frame before the frame and must not block.
/// </summary>
public interface IAutomationDriver
{
    void Attach(IAutomationHost host, TextReader input, TextWriter output);

    /// <summary>False once the input has ended: headless, that ends the run with exit code 0.</summary>
    bool Pump();
}
