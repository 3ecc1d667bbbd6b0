namespace Tarnwick.Game.Data;

/// <summary>The Arrow tower's levels.</summary>
public class ArrowTower : Tower<Level>
{
    // One typed copy per tower kind, kept as a set beside the base Copy.
    public static ArrowTower CopyTower(ArrowTower tower) => Copy(tower);
}
