using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Host;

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
        if (options.ReplayData is { } replay) return PlayReplay(replay, output);
        setup.Boot.Boot(Engine, options);
        if (!options.Automation)
        {
            Engine.Step(options.Frames ?? 0, FrameSeconds);
            Engine.Services.Get<Tarnwick.Game.Replay.BattleRecorder>()?.Close();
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
        Engine.Services.Get<Tarnwick.Game.Replay.BattleRecorder>()?.Close();
        return 0;
    }

    /// <summary>Plays the replay through and says whether it ended as recorded: exit code 0 when it did, 1 when not.</summary>
    private int PlayReplay(Tarnwick.Game.Replay.BattleReplay replay, TextWriter output)
    {
        var player = new Tarnwick.Game.Replay.ReplayPlayer(Engine, replay);
        setup.Boot.Boot(Engine, options);
        var verdict = player.RunHeadless();
        output.WriteLine(Tarnwick.Game.Replay.ReplayReport.Describe(player, verdict));
        output.Flush();
        return verdict == null ? 0 : 1;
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
