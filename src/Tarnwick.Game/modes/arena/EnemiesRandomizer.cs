using Tarnwick.Game.Battle;

namespace Tarnwick.Game.Arena;

/// <summary>Random towers: kills pay nothing, the randomizer pays per wave instead.</summary>
public class EnemiesRandomizer : ArenaModificationDefaults
{
    public void SetRandomizerEnemies(EnemyController script) => script.Enemy.GoldPerKill = 0;
}
