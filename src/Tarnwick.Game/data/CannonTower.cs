namespace Tarnwick.Game.Data;

/// <summary>The Cannon tower's levels.</summary>
public class CannonTower : Tower<Level>
{
    // One typed copy per tower kind, kept as a set beside the base Copy.
    public static CannonTower CopyTower(CannonTower tower) => Copy(tower);
}
