/*
 * Plays seeded monkey runs and breaks some of them on purpose, so that the checks made during a
 * run are themselves put to the test. Sabotage goes to Monkey.Play as a dictionary from action
 * index to raw JSON request lines, and a failed check comes back as a MonkeyFailureException whose
 * Action, Reason and Message are compared. The last tests cover the parsing in MonkeySettings and
 * pass their text directly, so the environment has no say in them.
 */
using Xunit.Abstractions;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>The monkey's checks shown to catch a broken game, its reach, its replays and its settings.</summary>
public sealed class MonkeyCheckTests(ITestOutputHelper output)
{
    [Fact]
    public void A_run_gets_past_the_menus_to_a_map_and_into_battles()
    {
        // A monkey stuck on one screen would pass every check and test nothing.
        var report = Monkey.Play(MonkeyRun.ForSeed(3, 800));
        // Seed 3 gives the Further profile, offline, without the rich purse. The report serves as
        // the failure text, so a run without battles still shows where it got to.
        Assert.True(report.Battles > 0, report.ToString());
        // The first set has to be contained in the second, so further screens do no harm.
        Assert.Superset(new SortedSet<string> { "MainMenuWindow/GameModeView", "GameWindow/GameView" }, report.Screens);
        Assert.Contains(report.Screens, s => s.StartsWith("CampainWindow/Map", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label used only in the output, the requests that break the battle, and the
    /// start of the expected reason. The timer row also asks for two frames, so the game runs on
    /// without its timers before it is checked.
    /// </summary>
    public static TheoryData<string, string[], string> Breakages() => new()
    {
        { "the level taken away", ["""{"cmd":"call","type":"GameManager","method":"DestroyCurrentLevel"}"""], "a battle is on screen without its level" },
        { "another level chosen under the battle", ["""{"cmd":"set","type":"GameManager","member":"currentCampaignLevel","value":5}"""],
            "the CampaignMode battle for Level_6 shows the level Level_3(Clone), not a copy of Level_6" },
        { "the mode forgotten under the battle", ["""{"cmd":"set","type":"GameManager","member":"gameMode","value":0}"""],
            "a battle is on screen with no game mode chosen" },
        {
            "the spell bar's cooldown timers gone",
            ["""{"cmd":"set","type":"SpellManager","member":"timer","value":null}""", """{"cmd":"frames","n":2}"""],
            "an exception was logged: NullReferenceException"
        },
        { "the battle's HUD closed with nothing in its place", ["""{"cmd":"call","type":"GameView","method":"Close"}"""],
            "the GameWindow shows no view (an empty screen)" },
        { "the game quits", ["""{"cmd":"quit"}"""], "the game did not answer" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_battle_stops_the_run_with_its_seed_and_last_actions(string breakage, string[] sabotage, string reason)
    {
        // Scenario: a battle started from the command line, one random action, then the game broken on purpose.
        // Expected: the check after that action fails, naming the run, the action and what was done.
        var run = new MonkeyRun(7, 50, MonkeyProfile.New, Online: false) { StartLevel = "Level_3" };
        // Actions count from 0, so key 1 leaves action 0 unharmed.
        var failure = Assert.Throws<MonkeyFailureException>(() => Monkey.Play(run, new Dictionary<int, string[]> { [1] = sabotage }));
        output.WriteLine($"{breakage}:\n{failure.Message}");
        Assert.Equal(1, failure.Action);
        Assert.StartsWith(reason, failure.Reason);
        Assert.Contains("seed 7, new profile, offline, started in Level_3", failure.Message);
        Assert.Contains("after action 1 of 50", failure.Message);
        // For the timer row this is the frames request, not the one that set the null.
        Assert.Contains(sabotage[^1], failure.Message);
        // ForSeed(7, 50) would give the Further profile, a rich purse and no start level, so
        // ReplaysFromSeed is false and a seed alone would play a different run.
        Assert.DoesNotContain("Replay:", failure.Message);
    }

    [Fact]
    public void Progress_the_game_holds_but_never_saved_stops_the_run()
    {
        // Scenario: medallions changed in the game without a save, just before the every-50-actions look at the file.
        var run = new MonkeyRun(7, 100, MonkeyProfile.Further, Online: false);
        // Index 49 is the fiftieth action. WriteFurther draws at most 299 medallions, so 123456
        // stands clear of the starting value.
        var unsaved = new Dictionary<int, string[]> { [49] = ["""{"cmd":"set","type":"GameManager","member":"UserGame.Medallions","value":123456}"""] };
        var failure = Assert.Throws<MonkeyFailureException>(() => Monkey.Play(run, unsaved));
        Assert.Equal(49, failure.Action);
        Assert.Matches(@"^the saved profile has Medallions = \d+ but the game holds 123456$", failure.Reason);
    }

    [Fact]
    public void A_request_the_game_is_too_slow_to_answer_is_reported_not_waited_on()
    {
        var run = new MonkeyRun(7, 50, MonkeyProfile.New, Online: false) { StartLevel = "Level_3" };
        var slow = new Dictionary<int, string[]> { [0] = ["""{"cmd":"frames","n":2000}"""] };
        var failure = Assert.Throws<MonkeyFailureException>(() => Monkey.Play(run, slow, answerTimeout: TimeSpan.FromMilliseconds(50)));
        Assert.Equal(0, failure.Action);
        // The figure is left out because Ask rounds the timeout to whole seconds, and 50 ms would
        // read as "0 s".
        Assert.Contains("no answer within", failure.Reason);
    }

    [Fact]
    public void A_seed_plays_the_same_actions_every_time_and_its_failure_says_how_to_replay_it()
    {
        var first = Monkey.Play(MonkeyRun.ForSeed(5, 120));
        var again = Monkey.Play(MonkeyRun.ForSeed(5, 120));
        // Seed 9 shares the profile and connection of seed 5 but lacks its rich purse.
        var other = Monkey.Play(MonkeyRun.ForSeed(9, 120));
        Assert.Equal(first.Digest, again.Digest);
        Assert.NotEqual(first.Digest, other.Digest);

        var seeded = MonkeyRun.ForSeed(5, 120);
        var failure = Assert.Throws<MonkeyFailureException>(() => Monkey.Play(seeded, new Dictionary<int, string[]> { [30] = ["""{"cmd":"quit"}"""] }));
        // Failing at index 30 takes 31 actions to reach, so the replay count is the index plus
        // one.
        Assert.Contains("Replay: TARNWICK_MONKEY_SEEDS=5 TARNWICK_MONKEY_ACTIONS=31 ", failure.Message);
    }

    [Theory]
    [InlineData("", new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("3,9, 20-23", new[] { 3, 9, 20, 21, 22, 23 })]
    [InlineData("-2--1", new[] { -2, -1 })]
    public void Seeds_are_read_as_lists_and_ranges(string text, int[] expected)
    {
        Assert.Equal(expected, MonkeySettings.Seeds(text));
    }

    /// <summary>
    /// A bad end is quoted alone ("x"), while a reversed range is quoted whole.
    /// </summary>
    [Theory]
    [InlineData("1-x", "TARNWICK_MONKEY_SEEDS: \"x\" is not a whole number")]
    [InlineData("9-3", "TARNWICK_MONKEY_SEEDS: the range \"9-3\" ends before it starts")]
    public void Bad_seeds_name_the_variable_and_what_is_wrong(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => MonkeySettings.Seeds(text)).Message);
    }

    /// <summary>
    /// "0" parses but falls below the minimum of 1; "many" already fails in Whole.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("many")]
    public void A_bad_action_count_names_the_variable(string text)
    {
        Assert.StartsWith("TARNWICK_MONKEY_ACTIONS: ", Assert.Throws<FormatException>(() => MonkeySettings.Actions(text)).Message);
    }
}
