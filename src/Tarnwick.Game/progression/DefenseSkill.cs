using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>The defence branch: one talent set per tower kind, in <see cref="TowerName"/> order.</summary>
public class DefenseSkill
{
    public TowerSkills ArrowSkill = new();
    public TowerSkills CannonSkill = new();
    public TowerSkills PoisonSkill = new();
    public TowerSkills TeslaSkill = new();

    public TowerSkills GetTowerSkills(TowerName tower) => tower switch
    {
        TowerName.Arrow => ArrowSkill,
        TowerName.Cannon => CannonSkill,
        TowerName.Poison => PoisonSkill,
        TowerName.Tesla => TeslaSkill,
        _ => throw new ArgumentOutOfRangeException(nameof(tower), tower, "No such tower kind."),
    };
}
