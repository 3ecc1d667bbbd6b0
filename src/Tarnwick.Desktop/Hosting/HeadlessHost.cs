using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Runs the engine with no window, no sound and no MonoGame, in frames of exactly 1/60 s: a fixed number of
/// frames, or as the driver's commands advance it (one answer line per request line, until "quit" or the input ends).
/// </summary>
public sealed class HeadlessHost : IAutomationHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly LaunchOptions options;
    private readonly HostSetup setup;
    private bool quit;

    public HeadlessHost(LaunchOptions options, HostSetup setup, Engine? engine = null)
    {
        this.options = options;
        this.setup = setup;
        Engine = engine ?? HostEngine.Create(options, options.Width, options.Height, new SilentAudioBackend(), new DebugLog());
    }

    public Engine Engine { get; }

    public bool Headless => true;

    public int Run(TextReader input, TextWriter output)
    {
        setup.Boot.Boot(Engine, options);
        if (!options.Automation)
        {
            Engine.Step(options.Frames ?? 0, FrameSeconds);
            return 0;
        }

        var driver = new AutomationDriver(Engine, this, output.WriteLine)
        {
            Game = setup.AutomationGame?.Invoke(Engine),
            Locator = new ScreenLocator(Engine),
        };
        while (!quit && ReadRequest(input) is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            output.WriteLine(driver.HandleNow(line));
            output.Flush();
        }
        return 0;
    }

    /// <summary>The next line, or null at the end of the input or when it breaks (nothing more can be asked).</summary>
    private string? ReadRequest(TextReader input)
    {
        try
        {
            return input.ReadLine();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            Engine.Log.LogWarning($"Automation input ended: {ex.Message}");
            return null;
        }
    }

    public bool Screenshot(string file, out string? error)
    {
        error = "screenshot needs a window; this run is headless";
        return false;
    }

    public void Quit() => quit = true;
}
