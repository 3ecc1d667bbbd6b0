namespace Tarnwick.Game.Progression;

/// <summary>The four talent chains of one tower kind.</summary>
public class TowerSkills
{
    public List<TowerSkill> SpeedSkill = [];
    public List<TowerSkill> DamageSkill = [];
    public List<TowerSkill> AmmoSkill = [];
    public List<TowerSkill> RangeSkill = [];

    /// <summary>The chains in screen column order: speed, damage, ammunition, range.</summary>
    public List<TowerSkill>[] Chains => [SpeedSkill, DamageSkill, AmmoSkill, RangeSkill];

    public float GetSpeedPercentage() => Sum(SpeedSkill);

    public float GetDamagePercentage() => Sum(DamageSkill);

    public float GetAmmoPecentage() => Sum(AmmoSkill);

    public float GetRangePercentage() => Sum(RangeSkill);

    public bool AnyUnlocked() => Chains.Any(c => c.Any(s => s.IsUnlocked));

    /// <summary>Recomputes this (the player's) kind's percentages from the default kind's values.</summary>
    public void SetActualPercentages(TowerSkills towerSkills)
    {
        SetPercentages(ref SpeedSkill, towerSkills.SpeedSkill);
        SetPercentages(ref DamageSkill, towerSkills.DamageSkill);
        SetPercentages(ref AmmoSkill, towerSkills.AmmoSkill);
        SetPercentages(ref RangeSkill, towerSkills.RangeSkill);
    }

    public static void SetPercentages(ref List<TowerSkill> playerSkill, List<TowerSkill> defaultSkill)
    {
        for (var i = 0; i < defaultSkill.Count && i < playerSkill.Count; i++)
        {
            var expected = defaultSkill[i].ExpectedPercentage(playerSkill[i]);
            if (playerSkill[i].Percentage != expected) playerSkill[i].Percentage = expected;
        }
    }

    /// <summary>
    /// What the player paid for this kind's talents (each unlock and each level at the price recorded when it was
    /// bought); every talent is cleared on the way.
    /// </summary>
    public int ResetTowersSkills()
    {
        var refund = 0;
        foreach (var chain in Chains)
        {
            foreach (var skill in chain)
            {
                if (skill.IsUnlocked) refund += skill.Cost + skill.CostPerLevel * skill.ActualLevel;
                skill.IsUnlocked = false;
                skill.ActualLevel = 0;
                skill.MaxLevel = false;
                Array.Fill(skill.LevelBought, false);
            }
        }

        return refund;
    }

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
