/*
 * Checks how command-line arguments become launch options, or errors with an exit code, and that a
 * quick start really reaches the battle it names. Nearly all of it goes through the Parse helper,
 * which captures both output streams, so the parsing tests need no engine.
 * A_quick_start_opens_the_battle_it_names goes further and boots a TestGame with the parsed
 * options. Options is read only where parsing is expected to succeed.
 */
using Tarnwick.Game;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Host.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The writers are new for each call, so the text returned comes from that one parse and
    /// several parses in a test do not mix.
    /// </summary>
    private static (CommandLineOutcome Outcome, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = DesktopCommandLine.Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row pairs a command line with text the error must contain, which is not always the
    /// option typed. A difficulty alone names --level, because it needs one, and an unknown arena
    /// must bring the list of valid names. Rows are split at spaces, so a value in them cannot
    /// contain one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames x", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--width -5", "--width")]
    [InlineData("--height 20000", "--height")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--difficulty Hard", "--level")]
    [InlineData("--level Level_2 --difficulty Nightmare", "Nightmare")]
    [InlineData("--headless", "--headless")]
    [InlineData("--headless --frames 10 --screenshot a.png", "--screenshot")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--data-dir relative/profile", "--data-dir")]
    [InlineData("--horde --level Level_2", "--horde")]
    [InlineData("--horde --difficulty Hard", "--horde")]
    [InlineData("--arena Colosseum", "RandomTowers, LittleVanniks, GiantVanniks, Whack_A_Vannik, InvisibleVanniks")]
    [InlineData("--arena", "--arena")]
    [InlineData("--arena GiantVanniks --level Level_2", "--level")]
    [InlineData("--arena GiantVanniks --horde", "--horde")]
    [InlineData("--arena GiantVanniks --difficulty Hard", "--arena")]
    [InlineData("--arena None", "None")]
    [InlineData("--replay", "--replay")]
    [InlineData("--replay /tmp --headless", "--replay")]
    [InlineData("--replay a.replay --level Level_2", "--replay")]
    [InlineData("--replay a.replay --seed 4", "--seed")]
    [InlineData("--replay a.replay --data-dir /tmp/x", "--data-dir")]
    [InlineData("--replay a.replay --automation", "--automation")]
    public void Wrong_options_are_named_on_the_error_stream_with_exit_code_2(string commandLine, string named)
    {
        var (outcome, _, err) = Parse(commandLine.Split(' '));

        Assert.False(outcome.ShouldRun);
        Assert.Equal(2, outcome.ExitCode);
        // The same text must reach both the stream the user sees and the list that callers can
        // inspect.
        Assert.Contains(named, err);
        Assert.Contains(outcome.Errors, e => e.Contains(named));
    }

    [Fact]
    public void Every_wrong_option_is_reported_not_only_the_first()
    {
        // The bad value comes first, so parsing has to go on after an error for --bogus to be
        // reported.
        var (outcome, _, err) = Parse("--frames", "x", "--bogus");

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("--frames", err);
        Assert.Contains("--bogus", err);
    }

    [Fact]
    public void No_options_give_the_defaults()
    {
        var (outcome, _, err) = Parse();

        var o = Assert.IsType<LaunchOptions>(outcome.Options);
        Assert.Equal("", err);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.Headless || o.Automation || o.Fullscreen || o.Gallery);
        Assert.Null(o.Screenshot);
        Assert.Null(o.Seed);
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.ScreenshotFrames);
    }

    // The stored display settings apply only when the command line chose none of size and fullscreen.
    [Theory]
    [InlineData("", false)]
    [InlineData("--seed 3 --frames 10", false)]
    [InlineData("--width 1280", true)]
    [InlineData("--height 900", true)]
    [InlineData("--fullscreen", true)]
    public void The_command_line_says_when_it_chose_the_display(string commandLine, bool given)
    {
        // Without RemoveEmptyEntries the empty row would be split into one empty argument instead
        // of none.
        var (outcome, _, _) = Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // The flag records that an option was typed, not that a value changed: --width 1280 equals
        // the default width and still counts as given.
        Assert.Equal(given, Assert.IsType<LaunchOptions>(outcome.Options).DisplayGiven);
    }

    [Fact]
    public void Values_are_read_and_paths_made_full()
    {
        // Covers several conversions at once: a relative screenshot path, a negative seed that
        // must not be taken for an option, a data directory with ".." in it, and a difficulty in
        // lower case.
        var (outcome, _, _) = Parse("--gallery", "--screenshot", "shots/g.png", "--frames", "30", "--width", "800", "--height", "600",
            "--seed", "-7", "--data-dir", Path.Combine(Path.GetTempPath(), "profile", "..", "tarnwick"), "--level", "Level_3", "--difficulty", "medium", "--fullscreen", "--no-vsync");

        var o = Assert.IsType<LaunchOptions>(outcome.Options);
        Assert.True(o.Gallery && o.Fullscreen && o.NoVSync);
        // A parse without the option shows that NoVSync is off by default, so the check above
        // cannot pass by accident.
        Assert.False(Assert.IsType<LaunchOptions>(Parse().Outcome.Options).NoVSync);
        Assert.Equal(Path.GetFullPath("shots/g.png"), o.Screenshot);
        Assert.Equal(30, o.ScreenshotFrames);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal(-7, o.Seed);
        // The ".." cancels "profile", so temp/profile/../tarnwick becomes temp/tarnwick.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "tarnwick"), o.DataDir);
        Assert.Equal("Level_3", o.Level);
        // The difficulty comes back in its declared spelling, "Medium", though "medium" was typed.
        Assert.Equal("Medium", o.Difficulty);
    }

    [Fact]
    public void Horde_starts_a_run_without_a_level()
    {
        var (outcome, _, _) = Parse("--horde");
        var o = Assert.IsType<LaunchOptions>(outcome.Options);
        Assert.True(o.Horde);
        Assert.Null(o.Level);
        Assert.False(Assert.IsType<LaunchOptions>(Parse("--gallery").Outcome.Options).Horde);
    }

    // Scenario: the command line alone, from a new profile, to the battle it names.
    [Theory]
    [InlineData("--arena GiantVanniks", GameMode.ArenaMode, "GiantVanniks")]
    [InlineData("--arena whack_a_vannik", GameMode.ArenaMode, "Whack_A_Vannik")]
    [InlineData("--arena invisiblevanniks --seed 4", GameMode.ArenaMode, "InvisibleVanniks")]
    [InlineData("--horde", GameMode.HordeMode, "HordeMode")]
    [InlineData("--level Level_4 --difficulty Hard", GameMode.CampaignMode, "Level_4")]
    public void A_quick_start_opens_the_battle_it_names(string commandLine, GameMode mode, string battle)
    {
        // Arena names are matched without regard to case, so whack_a_vannik must select
        // Whack_A_Vannik.
        var options = Assert.IsType<LaunchOptions>(Parse(commandLine.Split(' ')).Outcome.Options);
        // Headless is set on the parsed options rather than typed, because --headless by itself is
        // refused. The test steps the engine itself and so needs no frame count.
        using var g = new TestGame(boot: engine => new GameBoot().Boot(engine, options with { Headless = true }));

        // Waits up to 900 frames for both the game window and the level, since the checks below
        // read currentLevel.
        Assert.True(g.Engine.RunUntil(() => GUIManager.Instance?.currWindow == Windows.GameWindow && GameManager.Instance?.currentLevel != null, 900));
        Assert.Equal(mode, g.Manager.gameMode);
        // The name is kept in a different place for each mode. A horde run names no level, so the
        // mode's own name, HordeMode, is compared.
        var named = mode switch
        {
            GameMode.ArenaMode => g.Manager.CurrentArenaLevel.ToString(),
            GameMode.CampaignMode => g.Manager.currentCampaignLevel.ToString(),
            _ => mode.ToString(),
        };
        Assert.Equal(battle, named);
        // Comparing the two booleans checks both directions: an arena battle has an ArenaManager,
        // and the other modes have none.
        Assert.Equal(mode == GameMode.ArenaMode, g.Manager.currentLevel!.GetComponent<Tarnwick.Game.Arena.ArenaManager>() != null);
    }

    /// <summary>
    /// Either a frame count or the driver, which can send quit, gives the run an end. Bare
    /// --headless has neither and is among the refused rows above.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 5")]
    [InlineData("--headless --automation")]
    public void Headless_runs_need_a_way_to_end(string commandLine)
    {
        var (outcome, _, _) = Parse(commandLine.Split(' '));

        Assert.True(outcome.ShouldRun);
        Assert.True(outcome.Options!.Headless);
    }

    [Fact]
    public void Help_lists_the_options_and_does_not_run()
    {
        // Help is not an error: it stops the run with code 0 and writes to the normal output,
        // where wrong options give 2.
        var (outcome, output, _) = Parse("--help");

        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--screenshot", output);
        Assert.Contains("--headless", output);
    }
}
