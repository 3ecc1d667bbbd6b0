/*
 * Totals the bonuses of one tower kind's talents: each getter hands its own chain to Sum, which
 * adds up the Percentage of the unlocked entries.
 */
namespace Tarnwick.Game.Progression;

/// <summary>The four talent chains of one tower kind.</summary>
public class TowerSkills
{
    public List<TowerSkill> SpeedSkill = [];
    public List<TowerSkill> DamageSkill = [];
    public List<TowerSkill> AmmoSkill = [];
    public List<TowerSkill> RangeSkill = [];

    public float GetSpeedPercentage() => Sum(SpeedSkill);

    public float GetDamagePercentage() => Sum(DamageSkill);

    public float GetAmmoPecentage() => Sum(AmmoSkill);

    public float GetRangePercentage() => Sum(RangeSkill);

    /// <summary>
    /// A locked talent adds nothing, so an empty or fully locked chain gives 0.
    /// </summary>
    private static float Sum(List<TowerSkill> skills)
    {
        var sum = 0f;
        foreach (var skill in skills)
        {
            if (skill.IsUnlocked)
            {
                sum += skill.Percentage;
            }
        }

        return sum;
    }
}
