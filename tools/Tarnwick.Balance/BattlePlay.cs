using System.Diagnostics;
using Tarnwick.Host;

namespace Tarnwick.Balance;

/// <summary>A headless battle played to its end by a reference player (or any action), with the outcome for the tables.</summary>
public static class BattlePlay
{
    /// <summary>
    /// Plays the level to its end, letting <paramref name="player"/> act every <paramref name="framesPerDecision"/>
    /// frames, and reports the outcome. Gives up after <paramref name="maxGameSeconds"/> of game time.
    /// </summary>
    public static BattleResult Play(this HeadlessBattle battle, ReferencePlayer? player, int framesPerDecision = 10, float maxGameSeconds = 3600f) =>
        battle.Play(player == null ? null : player.Act, () => player?.Actions ?? new PlayerActions(), framesPerDecision, maxGameSeconds);

    /// <summary>Plays to the end with <paramref name="act"/> called every <paramref name="framesPerDecision"/> frames.</summary>
    public static BattleResult Play(this HeadlessBattle battle, Action? act, Func<PlayerActions> actions, int framesPerDecision = 10, float maxGameSeconds = 3600f)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        var maxFrames = (long)(maxGameSeconds / HeadlessBattle.Step);
        using (battle.Engine.Enter())
        {
            while (!battle.IsOver && frames < maxFrames)
            {
                act?.Invoke();
                battle.Engine.Step(framesPerDecision, HeadlessBattle.Step);
                frames += framesPerDecision;
            }
        }

        clock.Stop();
        var waves = battle.Waves.Count;
        return new BattleResult(
            battle.LevelName,
            battle.Difficulty,
            battle.IsWon,
            battle.IsOver,
            battle.Resources.VillageHealth - battle.Resources.VillageHealthLost,
            battle.Resources.VillageHealth,
            battle.Resources.Gold,
            battle.Resources.Ammo,
            battle.Horde == null ? Math.Min(battle.Wave, waves) : battle.Horde.Wave - 1,
            waves,
            frames * HeadlessBattle.Step,
            clock.Elapsed,
            battle.Engine.ErrorCount,
            battle.Engine.LastError?.Message,
            actions())
        { Arena = battle.Bundle };
    }
}
