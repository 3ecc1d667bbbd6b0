/*
 * Turns the command line into launch options or an exit code. Parse declares the options, lets
 * System.CommandLine read them, and stops early on syntax errors or after help or version. It then
 * checks values and combinations, gathering every error in one list so the user sees them
 * together. Options that need checking are added to the record as they pass. Fail prints the list
 * and gives the bad-usage outcome.
 */
using System.CommandLine;
using System.Globalization;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Host;

/// <summary>
/// The executable's options. A wrong option, a value of the wrong type or options that cannot go together
/// get one line each on the error stream naming the option, and exit code 2.
/// </summary>
public static class DesktopCommandLine
{
    /// <summary>
    /// Inclusive: 16384 passes, 0 and 16385 are refused.
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The spelling kept in the options; what the user typed is matched against it without regard
    /// to case.
    /// </summary>
    private static readonly string[] difficulties = ["Easy", "Medium", "Hard"];

    public static CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>(DataDirectory.OptionName) { Description = $"Profile and data directory, an absolute path (else ${DataDirectory.EnvironmentVariable}, else the per-user folder)", HelpName = "DIR" };
        var headless = new Option<bool>("--headless") { Description = "No window: run the engine loop alone, 1/60 s a frame" };
        var automation = new Option<bool>("--automation") { Description = "Read JSON commands on standard input, answer one line each" };
        var screenshot = new Option<string>("--screenshot") { Description = "Write a PNG of the window after --frames frames, then exit", HelpName = "FILE" };
        var frames = WholeNumber("--frames", "N", $"Frames to run before the screenshot or exit (screenshot default {LaunchOptions.DefaultScreenshotFrames})");
        var width = WholeNumber("--width", "W", $"Window width in pixels (default {LaunchOptions.DefaultWidth})");
        var height = WholeNumber("--height", "H", $"Window height in pixels (default {LaunchOptions.DefaultHeight})");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter toggles)" };
        var noVSync = new Option<bool>("--no-vsync") { Description = "Draw frames as fast as they come instead of waiting for the screen's refresh" };
        var gallery = new Option<bool>("--gallery") { Description = "Show every renderer and widget kind instead of the game" };
        var level = new Option<string>("--level") { Description = "Start straight into a campaign level: Level_Tutorial, Level_2 ... Level_15", HelpName = "NAME" };
        var difficulty = new Option<string>("--difficulty") { Description = "Difficulty of that level: Easy, Medium (the default) or Hard", HelpName = "NAME" };
        var horde = new Option<bool>("--horde") { Description = "Start straight into a horde run" };
        var arena = new Option<string>("--arena") { Description = "Start straight into an arena challenge: " + string.Join(", ", Enum.GetNames<Tarnwick.Game.Data.ArenaBundle>().Where(n => n != "None")), HelpName = "CHALLENGE" };
        // No range check follows, so negative seeds are accepted; null means none was given.
        var seed = WholeNumber("--seed", "N", "Seed of the game's random numbers");
        var replay = new Option<string>("--replay") { Description = "Play a recorded battle back (in the window, or with --headless checked and reported)", HelpName = "FILE" };

        var root = new RootCommand("Tarnwick, a tower-defence game")
        {
            dataDir, headless, automation, screenshot, frames, width, height, fullscreen, noVSync, gallery, level, difficulty, horde, arena, seed, replay,
        };
        // Set only when the root action runs, so null after Invoke means help or version ran
        // instead.
        ParseResult? ran = null;
        // Only captures the parse result. The real work happens after Invoke returns, where errors
        // can still be collected and reported together.
        root.SetAction(result => { ran = result; return 0; });

        var parsed = root.Parse(args);
        var errors = new List<string>();
        // Help and version clear parse errors: they run whatever else was typed.
        var helpOrVersion = parsed.Action is { ClearsParseErrors: true } action && action != root.Action;
        if (!helpOrVersion)
            errors.AddRange(parsed.Errors.Select(e => e.Message));
        // Syntax errors end here, so the checks below work on values that were parsed.
        if (errors.Count > 0) return Fail(errors, error);

        var code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        if (ran == null) return new CommandLineOutcome(null, code, []);

        // Difficulty, DataDir, Screenshot and Replay are left out here and added below once
        // checked. DisplayGiven looks at what was typed, not at the filled-in sizes, so a width
        // equal to the default still counts as given.
        var options = new LaunchOptions
        {
            Headless = ran.GetValue(headless),
            Automation = ran.GetValue(automation),
            Frames = ran.GetValue(frames),
            Width = ran.GetValue(width) ?? LaunchOptions.DefaultWidth,
            Height = ran.GetValue(height) ?? LaunchOptions.DefaultHeight,
            Fullscreen = ran.GetValue(fullscreen),
            NoVSync = ran.GetValue(noVSync),
            DisplayGiven = ran.GetValue(width) != null || ran.GetValue(height) != null || ran.GetValue(fullscreen),
            Gallery = ran.GetValue(gallery),
            Level = ran.GetValue(level),
            Horde = ran.GetValue(horde),
            Arena = ran.GetValue(arena),
            Seed = ran.GetValue(seed),
        };

        // A missing --frames is null, which does not match "< 1" and so passes; 0 is refused.
        if (options.Frames is < 1) errors.Add($"--frames must be at least 1, not {options.Frames}.");
        CheckSide("--width", options.Width, errors);
        CheckSide("--height", options.Height, errors);

        var dir = ran.GetValue(dataDir);
        if (dir != null)
        {
            // The storage layer's rule: an absolute folder, never one relative to wherever the game was started.
            try
            {
                options = options with { DataDir = DataDirectory.Resolve(dir).Path };
            }
            catch (DataDirectoryException ex)
            {
                errors.Add(ex.Message);
            }
        }

        var shot = ran.GetValue(screenshot);
        if (shot != null)
        {
            // A path ending in a separator, or one naming an existing folder, leaves no file name
            // to write to.
            var full = FullPath(shot);
            if (full == null || full.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(full))
                errors.Add($"--screenshot \"{shot}\" is not a usable file path.");
            else options = options with { Screenshot = full };
        }

        var diff = ran.GetValue(difficulty);
        if (diff != null)
        {
            // "hard" becomes "Hard", so later code meets only the listed spellings.
            var known = difficulties.FirstOrDefault(d => string.Equals(d, diff, StringComparison.OrdinalIgnoreCase));
            if (known == null) errors.Add($"--difficulty \"{diff}\" is not one of {string.Join(", ", difficulties)}.");
            else options = options with { Difficulty = known };
            // Tested on its own, so an unknown difficulty without a level reports both errors.
            if (options.Level == null) errors.Add("--difficulty needs --level to say which level.");
        }
        // Null means not given, while an empty name was typed and gets its own message. TryParse
        // returns the error text or null; its parsed results are dropped, as Level stays a string.
        // A refused or missing difficulty is still null here, so the level is checked with Medium.
        if (options.Level is { Length: 0 }) errors.Add("--level needs a name.");
        else if (options.Level != null && Tarnwick.Game.QuickStart.TryParse(options.Level, options.Difficulty ?? "Medium", out _, out _) is { } wrong)
            errors.Add($"--level: {wrong}.");

        // "--horde --difficulty Hard" gets two errors: this one and the missing --level above.
        if (options.Horde && (options.Level != null || options.Difficulty != null))
            errors.Add("--horde starts a horde run; leave out --level and --difficulty.");

        if (options.Arena is { Length: 0 }) errors.Add("--arena needs a challenge name.");
        else if (options.Arena != null)
        {
            // Stores the enum's own name in place of the typed text.
            if (Tarnwick.Game.QuickStart.TryParseBundle(options.Arena, out var bundle) is { } unknown) errors.Add($"--arena: {unknown}.");
            else options = options with { Arena = bundle.ToString() };
        }
        if (options.Arena != null && (options.Level != null || options.Difficulty != null || options.Horde))
            errors.Add("--arena starts an arena challenge; leave out --level, --difficulty and --horde.");
        var replayFile = ran.GetValue(replay);
        if (replayFile != null)
        {
            var full = FullPath(replayFile);
            if (full == null || Directory.Exists(full)) errors.Add($"--replay \"{replayFile}\" is not a usable file path.");
            else options = options with { Replay = full };
            // Difficulty needs no mention: without --level it was already refused above, and with
            // --level this test catches it.
            if (options.Level != null || options.Horde || options.Gallery || options.Arena != null)
                errors.Add("--replay plays the battle it recorded; leave out --level, --horde, --arena and --gallery.");
            // Tests the typed value rather than options.DataDir, which is not set when the folder
            // was rejected; the conflict is then still reported.
            if (dir != null) errors.Add("--replay plays in a data folder of its own, so the profile is never touched; leave out --data-dir.");
            if (options.Seed != null) errors.Add("--replay uses the seed it recorded; leave out --seed.");
            if (options.Automation) errors.Add("--replay cannot be used with --automation.");
        }

        if (options.Headless && options.Screenshot != null)
            errors.Add("--screenshot needs the window; leave out --headless.");
        if (options.Headless && options.Fullscreen)
            errors.Add("--fullscreen needs the window; leave out --headless.");
        // Nothing else would end a run without a window: "--headless" alone is refused,
        // "--headless --frames 600" passes.
        if (options.Headless && !options.Automation && options.Frames == null && options.Replay == null)
            errors.Add("--headless needs --automation, --frames N or --replay FILE to know when to stop.");
        if (options.Automation && options.Screenshot != null)
            errors.Add("--screenshot cannot be used with --automation; the driver's screenshot command writes pictures.");

        return errors.Count > 0 ? Fail(errors, error) : new CommandLineOutcome(options, 0, []);
    }

    /// <summary>An integer option whose bad value is reported in words, not as a .NET type name.</summary>
    private static Option<int?> WholeNumber(string name, string helpName, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result =>
        {
            // No token becomes an empty string, which fails the parse below and is reported like
            // other bad text.
            var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // Accepts a sign and digits only: "1.5", "1,000" and 2147483648, one past the int
            // range, all fail. A negative size does parse, so CheckSide can report it by its
            // range.
            if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
            // The added error makes Parse stop before it reads values, so the null returned next
            // is not mistaken for an option left out.
            result.AddError($"{name} needs a whole number from {int.MinValue} to {int.MaxValue}, not \"{token}\".");
            return null;
        },
    };

    private static void CheckSide(string name, int value, List<string> errors)
    {
        if (value < 1 || value > MaxWindowSide) errors.Add($"{name} must be between 1 and {MaxWindowSide} pixels, not {value}.");
    }

    /// <summary>
    /// Makes a path absolute against the current folder, without asking whether it exists. Null
    /// means unusable, which callers turn into an error naming their option.
    /// </summary>
    private static string? FullPath(string path)
    {
        // Blank text and embedded NULs are turned away before Path.GetFullPath sees them.
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return null;
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>
    /// The stream gets each message with the program's name in front, then one hint; the outcome
    /// carries the bare messages. Its null Options makes ShouldRun false.
    /// </summary>
    private static CommandLineOutcome Fail(List<string> errors, TextWriter error)
    {
        foreach (var e in errors) error.WriteLine($"Tarnwick: {e}");
        error.WriteLine("Run 'Tarnwick --help' to see the options.");
        return new CommandLineOutcome(null, CommandLineOutcome.BadUsage, errors);
    }
}
