namespace Tarnwick.Game.Data;

/// <summary>The Poison tower's levels.</summary>
public class PoisonTower : Tower<LevelPoison>
{
    public static PoisonTower CopyTower(PoisonTower tower) => Copy(tower);
}
