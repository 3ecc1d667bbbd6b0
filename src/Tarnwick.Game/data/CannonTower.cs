namespace Tarnwick.Game.Data;

/// <summary>The Cannon tower's levels.</summary>
public class CannonTower : Tower<Level>
{
    public static CannonTower CopyTower(CannonTower tower) => Copy(tower);
}
