namespace Tarnwick.Game.Data;

/// <summary>Root of the towers file: one record per tower kind, in <see cref="TowerName"/> order.</summary>
public class Towers
{
    public ArrowTower ArrowTower = new();
    public CannonTower CannonTower = new();
    public PoisonTower PoisonTower = new();
    public TeslaTower TeslaTower = new();

    /// <summary>The file record of one level of a tower kind (level 1..3).</summary>
    public Level GetLevel(TowerName tower, TowerLevel level) => tower switch
    {
        TowerName.Arrow => ArrowTower.GetLevel(level),
        TowerName.Cannon => CannonTower.GetLevel(level),
        TowerName.Poison => PoisonTower.GetLevel(level),
        TowerName.Tesla => TeslaTower.GetLevel(level),
        _ => throw new ArgumentOutOfRangeException(nameof(tower), tower, "No such tower kind."),
    };
}
