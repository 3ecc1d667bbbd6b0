namespace Tarnwick.Game.Data;

/// <summary>The Poison tower's levels.</summary>
public class PoisonTower : Tower<LevelPoison>
{
    // One typed copy per tower kind, kept as a set beside the base Copy.
    public static PoisonTower CopyTower(PoisonTower tower) => Copy(tower);
}
