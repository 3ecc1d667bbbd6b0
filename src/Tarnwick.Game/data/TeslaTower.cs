namespace Tarnwick.Game.Data;

/// <summary>The Tesla tower's levels.</summary>
public class TeslaTower : Tower<Level>
{
    public static TeslaTower CopyTower(TeslaTower tower) => Copy(tower);
}
