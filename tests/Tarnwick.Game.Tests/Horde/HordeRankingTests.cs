/*
 * Checks how horde score rows are ordered and how a player's row climbs a loaded ranking. Ranked
 * starts a horde battle and sets the ranking's list, label, index and score by hand. The climb
 * tests then call LoadPositions and read the same component back, and the last one goes on to
 * ReloadPositions from the climbed state.
 */
using Tarnwick.Game.Horde;
using Tarnwick.Game.Tests.Battle;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Horde;

public class HordeRankingTests
{
    [Fact]
    public void Rows_sort_highest_score_first_equal_scores_compare_equal_and_any_row_beats_none()
    {
        var a = new PlayerSorting("a", 1, 1, 300);
        var b = new PlayerSorting("b", 1, 1, 100);
        var c = new PlayerSorting("c", 1, 1, 300);
        Assert.True(a.CompareTo(b) < 0);
        Assert.True(b.CompareTo(a) > 0);
        Assert.Equal(0, a.CompareTo(c));
        Assert.True(b.CompareTo(null) > 0);
        // Order sorts ascending by CompareTo, so the highest score comes out first because it
        // compares as the smallest.
        Assert.Equal([300, 300, 100], new List<PlayerSorting> { b, a, c }.Order().Select(r => r.Highscore));
    }

    /// <summary>
    /// The scores become rows in the order given, without sorting, so pass them highest first.
    /// userNum is a zero-based index, and one past the end leaves no current user.
    /// </summary>
    private static (BattleFixture Battle, HordeModeRanking Ranking) Ranked(bool loaded, int userNum, int userScore, params int[] scores)
    {
        var battle = new BattleFixture().StartHorde(HordeFixture.Record());
        var ranking = battle.LevelObject.GetComponent<HordeModeRanking>()!;
        var label = battle.Engine.CreateObject("PositionClimbed");
        ranking.PositionClimbed = label.AddComponent<Text>();
        ranking.PositionClimbed.Color = ranking.PositionClimbed.Color with { A = 0.3f };
        ranking.Users = scores.Select((s, i) => new PlayerSorting("p" + i, 0, 0, s)).ToList();
        ranking.LoadedUsers = loaded;
        ranking.UserNum = userNum;
        ranking.CurrentUser = userNum < ranking.Users.Count ? ranking.Users[userNum] : null;
        ranking.UserScore = userScore;
        return (battle, ranking);
    }

    // Nothing happens unless the list is loaded, the player is not first and the score beats the row above.
    [Theory]
    [InlineData(false, 2, 900)]
    [InlineData(true, 0, 900)]
    [InlineData(true, 2, 400)]
    [InlineData(true, 2, 300)]
    public void A_rank_that_does_not_climb_changes_and_shows_nothing(bool loaded, int userNum, int score)
    {
        // Index 2 has 400 above it: 400 only ties and 300 falls short. The 900 cases would pass
        // that row, but one list is not loaded and the other player is already at index 0.
        var (_, ranking) = Ranked(loaded, userNum, score, 500, 400, 200);
        ranking.LoadPositions();
        Assert.Equal(userNum, ranking.UserNum);
        Assert.Equal([500, 400, 200], ranking.Users.Select(u => u.Highscore));
        Assert.Equal("", ranking.PositionClimbed!.Content);
    }

    [Fact]
    public void A_score_past_the_rows_above_moves_the_player_up_and_says_so_then_fades()
    {
        // 450 beats the 400 above but not the 500, so the climb stops at index 1, the 400 slides
        // down and the old 200 is gone.
        var (battle, ranking) = Ranked(true, 2, 450, 500, 400, 200);
        ranking.LoadPositions();
        Assert.Equal(1, ranking.UserNum);
        Assert.Equal([500, 450, 400], ranking.Users.Select(u => u.Highscore));
        // The label counts from one, so index 1 reads as rank 2.
        Assert.Equal("Your  new  Leaderboard  rank  is:  2", ranking.PositionClimbed!.Content);
        Assert.Equal(1f, ranking.PositionClimbed.Color.A);
        battle.Seconds(5.5f);
        Assert.Equal(0f, ranking.PositionClimbed.Color.A, 0.01f);

        ranking.ReloadPositions();
        Assert.Equal(2, ranking.UserNum);
        Assert.Equal(0, ranking.UserScore);
    }
}
