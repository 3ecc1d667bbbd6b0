/*
 * Holds the talents of the four tower kinds and matches them to a default branch. ArenaSkills
 * first has the names copied, then separates the branch from the defaults, then has percentages
 * recomputed. Both passes walk Kinds.Towers and reach each kind's set through GetTowerSkills.
 */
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

    /// <summary>
    /// Stores the given set without copying it, so a caller passes one that nothing else holds, as
    /// ArenaSkills.ResetDefenseSkills does.
    /// </summary>
    public void SetTowerSkills(TowerName tower, TowerSkills skills)
    {
        switch (tower)
        {
            case TowerName.Arrow: ArrowSkill = skills; break;
            case TowerName.Cannon: CannonSkill = skills; break;
            case TowerName.Poison: PoisonSkill = skills; break;
            case TowerName.Tesla: TeslaSkill = skills; break;
            default: throw new ArgumentOutOfRangeException(nameof(tower), tower, "No such tower kind.");
        }
    }

    /// <summary>Copies every talent's name from the default branch.</summary>
    public void SetDefenseEnums(DefenseSkill defaults)
    {
        foreach (var kind in Kinds.Towers)
        {
            var own = GetTowerSkills(kind);
            // Names are written into the talent records themselves, so the local needs no storing
            // back.
            SetDefenseSkillNamesAndUltimates(ref own, defaults.GetTowerSkills(kind));
        }
    }

    public static void SetDefenseSkillNamesAndUltimates(ref TowerSkills towerSkills, TowerSkills managerSkills)
    {
        var own = towerSkills.Chains;
        var theirs = managerSkills.Chains;
        // DamageSkill's count sets the rows; a chain with 2 talents sits out row 2.
        for (var i = 0; i < towerSkills.DamageSkill.Count; i++)
        {
            for (var c = 0; c < own.Length; c++)
            {
                if (i < own[c].Count) own[c][i].SkillName = SetSkillName(theirs[c], i);
            }
        }
    }

    /// <summary>
    /// A talent beyond the default list gets None: with 2 defaults, index 2 loses its old name.
    /// </summary>
    public static SkillTreeEnums.Defense SetSkillName(List<TowerSkill> managerSkills, int index) =>
        index < managerSkills.Count ? managerSkills[index].SkillName : SkillTreeEnums.Defense.None;

    /// <summary>Each kind's percentages recomputed against the same kind of the default branch.</summary>
    public void SetPercentageDefenseSkills(DefenseSkill defaults)
    {
        foreach (var kind in Kinds.Towers) GetTowerSkills(kind).SetActualPercentages(defaults.GetTowerSkills(kind));
    }

    /// <summary>
    /// Call this before replacing the set, because the refund comes from resetting the old one.
    /// </summary>
    public static int GetMedallionsDefenseSkills(TowerSkills tower) => tower.ResetTowersSkills();
}
