namespace Tarnwick.Game.Data;

/// <summary>The Arrow tower's levels.</summary>
public class ArrowTower : Tower<Level>
{
    public static ArrowTower CopyTower(ArrowTower tower) => Copy(tower);
}
