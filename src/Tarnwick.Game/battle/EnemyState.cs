namespace Tarnwick.Game.Battle;

/// <summary>What an enemy is doing in the fixed step.</summary>
public enum EnemyState
{
    Moving = 0,
    Frozen = 1,
    Dead = 2,
}
