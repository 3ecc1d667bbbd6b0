using Tarnwick.Balance;
using Tarnwick.Game.Data;

namespace Tarnwick.Tools.Tests.Balance;

public class ReferencePlayerTests
{
    [Theory]
    [InlineData(CampaignLevel.Level_Tutorial)]
    [InlineData(CampaignLevel.Level_3)]
    public void The_reference_player_wins_an_early_level_on_Easy_through_the_menus(CampaignLevel level)
    {
        // Scenario: the shipped level on Easy, played to its end by the balance harness's reference player.
        // Expected: every wave is played and the level is won with no component failing; the player built,
        // reloaded and cast through the buttons (so the harness still reaches the game's own operations).
        var result = BalanceRun.Play(level, Difficulty.Easy);

        Assert.True(result.Finished, $"{level} did not end within the time limit");
        Assert.True(result.Won, $"{level} lost: {result.VillageHealthLeft}/{result.VillageHealth} village health, waves {result.WavesReached}/{result.Waves}");
        Assert.Equal(result.Waves, result.WavesReached);
        Assert.Equal(0, result.Errors);
        Assert.True(result.Actions.Builds > 0 && result.Actions.Reloads > 0 && result.Actions.Casts > 0, result.Actions.ToString());
    }
}
