using Tarnwick.Game.Data;
using Tarnwick.Host;

namespace Tarnwick.Balance;

/// <summary>One level on one difficulty, played to its end by the reference player.</summary>
public static class BalanceRun
{
    public static BattleResult Play(CampaignLevel level, Difficulty difficulty, int seed = 1, PlayerStyle? style = null)
    {
        var battle = HeadlessBattle.Start(level, difficulty, seed);
        var player = new ReferencePlayer(battle, style);
        return battle.Play(player, player.Style.DecisionFrames) with { Player = player.Style.Name };
    }

    /// <summary>One arena challenge played to its end by the reference player, with or without its power.</summary>
    public static BattleResult Play(ArenaBundle bundle, int seed = 1, PlayerStyle? style = null)
    {
        var battle = HeadlessBattle.Start(bundle, seed);
        try
        {
            var player = new ArenaPlayer(battle, style);
            return battle.Play(player.Act, () => player.Actions);
        }
        finally
        {
            battle.Discard();
        }
    }
}
