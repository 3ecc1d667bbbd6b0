using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>A talent tree: the default one carries prices and bonuses, the player's one what was bought.</summary>
public class ArenaSkills
{
    public DefenseSkill? defenseSkill = new();
    public OffenseSkill offenseSkill = new();
    public UtilitySkill utilitySkill = new();

    /// <summary>Makes the defence branch the tree's own, sharing no record with the tree it came from.</summary>
    public void DeepCopy()
    {
        if (defenseSkill != null)
        {
            defenseSkill = JsonRecord.Deserialize<DefenseSkill>(JsonRecord.Serialize(defenseSkill));
        }
    }

    /// <summary>A saved tree that lacks the defence branch or the Poison damage talents is replaced on load.</summary>
    public bool IsIncomplete() => defenseSkill?.PoisonSkill?.DamageSkill is not { Count: > 0 };

    /// <summary>Brings this (the player's) tree into line with the default tree: names and percentages.</summary>
    public void SetArenaValues(ArenaSkills defaults)
    {
        var d = defaults.defenseSkill;
        if (d == null) return;
        defenseSkill ??= d;
        defenseSkill.SetDefenseEnums(d);
        DeepCopy();
        defenseSkill!.SetPercentageDefenseSkills(d);
    }

    /// <summary>
    /// Clears one tower kind and gives it a fresh copy of the default kind; answers the medallions to refund.
    /// </summary>
    public int ResetDefenseSkills(TowerName kind, TowerSkills towerDefault)
    {
        if (defenseSkill == null) return 0;
        var refund = DefenseSkill.GetMedallionsDefenseSkills(defenseSkill.GetTowerSkills(kind));
        defenseSkill.SetTowerSkills(kind, JsonRecord.Deserialize<TowerSkills>(JsonRecord.Serialize(towerDefault))!);
        DeepCopy();
        return refund;
    }
}
