/*
 * Feeds command-line words to BalanceOptions.Parse and checks the levels, difficulties, seeds and
 * players that come out, or the ArgumentException when a word is wrong. Each test parses its own
 * options and shares no state with the others; the switches reach a player style only when Adjust
 * is called on it.
 */
using Tarnwick.Balance;
using Tarnwick.Game.Data;

namespace Tarnwick.Tools.Tests.Balance;

public class BalanceOptionsTests
{
    [Fact]
    public void Levels_are_counted_from_one_and_ranges_may_be_open()
    {
        // Level numbers count from 1, so 1 is the tutorial, and the open range "13-" runs on to
        // the last level, 15. Difficulties ignore case and keep the order given.
        var options = BalanceOptions.Parse(["--levels", "1,13-", "--difficulties", "hard,Easy", "--seed", "7"]);

        Assert.Equal([CampaignLevel.Level_Tutorial, CampaignLevel.Level_13, CampaignLevel.Level_14, CampaignLevel.Level_15], options.Levels);
        Assert.Equal([Difficulty.Hard, Difficulty.Easy], options.Difficulties);
        Assert.Equal(7, options.Seed);
        Assert.Equal(["new", "competent", "good"], options.Players.Select(p => p.Name));
    }

    [Fact]
    public void Chosen_players_keep_their_order_and_the_switches_apply_to_each()
    {
        var options = BalanceOptions.Parse(["--players", "good,new,good", "--no-go-now"]);

        // The second "good" is dropped and the first keeps its place.
        Assert.Equal(["good", "new"], options.Players.Select(p => p.Name));
        var good = options.Adjust(options.Players[0]);
        Assert.False(good.GoNow);
        Assert.True(good.CastSpells && good.UseFactory);
        var newcomer = options.Adjust(options.Players[1]);
        // Adjust leaves off what the new player's style already has off.
        Assert.False(newcomer.CastSpells || newcomer.UseFactory || newcomer.GoNow);
    }

    [Fact]
    public void Horde_runs_take_seed_ranges_and_lists()
    {
        var options = BalanceOptions.Parse(["--horde", "--seeds", "3-5,9,4"]);
        Assert.True(options.Horde);
        // The range 3-5 and the list 9,4 merge into one ascending list, with the repeated 4 kept
        // once.
        Assert.Equal([3, 4, 5, 9], options.Seeds);
        Assert.Equal(Enumerable.Range(1, 10), BalanceOptions.Parse(["--horde"]).Seeds);
    }

    [Theory]
    [InlineData("--seeds 7-2", "'7-2' runs backwards")]
    [InlineData("--seeds x", "option --seeds: 'x' is not a whole number of at least 0")]
    [InlineData("--levels 0", "'0' is not a level number from 1 to 15")]
    [InlineData("--levels 9-3", "'9-3' runs backwards")]
    [InlineData("--difficulties none", "'none' is not easy, medium or hard")]
    [InlineData("--jobs 0", "option --jobs: '0' is not a whole number of at least 1")]
    [InlineData("--seed", "option --seed needs a value")]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--players new,expert", "option --players: 'expert' is not new, competent or good")]
    public void A_bad_option_is_named_in_the_message(string args, string message)
    {
        // Splitting on spaces turns "--seed" into a single word, which gives the missing-value
        // case.
        var e = Assert.Throws<ArgumentException>(() => BalanceOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }
}
