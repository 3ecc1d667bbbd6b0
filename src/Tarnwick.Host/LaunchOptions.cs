namespace Tarnwick.Host;

/// <summary>What the command line asked for; every field has the value used when the option is left out.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Profile and data directory chosen on the command line (full path), or null for the default.</summary>
    public string? DataDir { get; init; }

    /// <summary>No window: the engine loop runs alone in fixed frames of 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>JSON commands on standard input, one answer per line on standard output.</summary>
    public bool Automation { get; init; }

    /// <summary>PNG file to write after <see cref="Frames"/> frames, then exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames to run before the screenshot (or before a headless run ends); null when not given.</summary>
    public int? Frames { get; init; }

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>Frames do not wait for the screen's refresh this run, whatever the options say.</summary>
    public bool NoVSync { get; init; }

    /// <summary>The command line chose the size or fullscreen: that wins over the stored display settings for this run.</summary>
    public bool DisplayGiven { get; init; }

    /// <summary>Boot the gallery of every renderer and widget instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Campaign level to start straight into; checked by the game's boot.</summary>
    public string? Level { get; init; }

    /// <summary>Start straight into a horde run.</summary>
    public bool Horde { get; init; }

    /// <summary>Arena challenge to start straight into, as the game names it ("GiantVanniks").</summary>
    public string? Arena { get; init; }

    /// <summary>"Easy", "Medium" or "Hard" as written in the game's enumeration.</summary>
    public string? Difficulty { get; init; }

    public int? Seed { get; init; }

    /// <summary>A replay file to play back (full path), or null.</summary>
    public string? Replay { get; init; }

    /// <summary>The replay read from <see cref="Replay"/> before the game starts.</summary>
    public Tarnwick.Game.Replay.BattleReplay? ReplayData { get; init; }

    /// <summary>Frames to run before the screenshot is taken.</summary>
    public int ScreenshotFrames => Frames ?? DefaultScreenshotFrames;
}
