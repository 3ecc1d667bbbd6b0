using Tarnwick.Desktop.Automation;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Desktop.Hosting;

/// <summary>Runs the engine with no window, no sound and no MonoGame at all, in frames of exactly 1/60 s.</summary>
public sealed class HeadlessHost : IAutomationHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly LaunchOptions options;
    private readonly HostSetup setup;
    private int? quitCode;

    public HeadlessHost(LaunchOptions options, HostSetup setup)
    {
        this.options = options;
        this.setup = setup;
        Engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? new EngineOptions().Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            AudioBackend = new SilentAudioBackend(),
        });
    }

    public Engine Engine { get; }

    public bool Headless => true;

    public int Run(TextReader input, TextWriter output, TextWriter error)
    {
        IAutomationDriver? driver = null;
        if (options.Automation)
        {
            if (setup.Automation == null)
            {
                error.WriteLine($"Tarnwick: {HostSetup.NoDriverMessage}");
                return CommandLineOutcome.BadUsage;
            }
            driver = setup.Automation();
        }

        setup.Boot.Boot(Engine, options);
        if (driver != null)
        {
            driver.Attach(this, input, output);
            while (quitCode == null && driver.Pump()) { }
            return quitCode ?? 0;
        }

        for (var i = 0; i < (options.Frames ?? 0) && quitCode == null; i++) Engine.Step(FrameSeconds);
        return quitCode ?? 0;
    }

    public void RequestScreenshot(string file, Action<string?> done) => done("Screenshots need the window; this run is headless.");

    public void Quit(int exitCode) => quitCode = exitCode;
}
