using Tarnwick.Game.Data;

namespace Tarnwick.Game.Battle;

/// <summary>What the battle reports to the achievements; the achievements manager implements it.</summary>
public interface IBattleAchievements
{
    void RegisterEvent(AchievementName name);

    void VerifyDifficulty();

    void VerifyCollectors();

    /// <summary>A horde run has reached this wave.</summary>
    void VerifyHordeWaves(int waves);
}
