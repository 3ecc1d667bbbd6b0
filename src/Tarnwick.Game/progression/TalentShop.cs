using System.Globalization;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>
/// Buying and resetting talents. Prices come from the default talent; the player's copy records what was paid,
/// so a reset gives back exactly that even if the shipped prices change later. Every change is saved at once.
/// </summary>
public static class TalentShop
{
    /// <param name="previous">The talent before this one in its chain (the talent itself for the first).</param>
    public static bool CanUnlock(UserGame user, TowerSkill talent, TowerSkill previous, TowerSkill price) =>
        !talent.IsUnlocked && user.Medallions >= price.Cost
        && (!talent.IsRequestPreviousSkillUnlock || previous.IsUnlocked);

    public static bool Unlock(UserGame user, TowerSkill talent, TowerSkill previous, TowerSkill price)
    {
        if (!CanUnlock(user, talent, previous, price)) return false;
        user.ChangeMedallions(-price.Cost);
        talent.Cost = price.Cost;
        talent.IsUnlocked = true;
        user.Save();
        return true;
    }

    public static bool CanLevelUp(UserGame user, TowerSkill talent, TowerSkill price) =>
        talent.IsUnlocked && !talent.MaxLevel && !talent.IsStackSkill && user.Medallions >= price.CostPerLevel;

    public static bool LevelUp(UserGame user, TowerSkill talent, TowerSkill price)
    {
        if (!CanLevelUp(user, talent, price)) return false;
        user.ChangeMedallions(-price.CostPerLevel);
        // One price per talent is kept: the refund assumes every level cost what the latest did.
        talent.CostPerLevel = price.CostPerLevel;
        var level = talent.ActualLevel;
        if (level < TowerSkill.LevelCount)
        {
            talent.LevelBought[level] = true;
            if (level < price.PlusPercentagesPerLevel.Length) talent.Percentage += price.PlusPercentagesPerLevel[level];
        }
        talent.ActualLevel++;
        if (talent.ActualLevel >= TowerSkill.LevelCount) talent.MaxLevel = true;
        user.Save();
        return true;
    }

    /// <summary>Resets one tower kind, pays back what its talents cost and saves; answers the refund.</summary>
    public static int Reset(UserGame user, TowerName kind, ArenaSkills defaults)
    {
        var d = defaults.defenseSkill;
        if (d == null) return 0;
        var refund = user.ArenaSkills.ResetDefenseSkills(kind, d.GetTowerSkills(kind));
        user.AddPoints(refund);
        user.Save();
        return refund;
    }

    /// <summary>The bonus as shown: base plus the levels bought, two decimals, ties to even.</summary>
    public static float ShownPercentage(TowerSkill talent, TowerSkill price)
    {
        var value = price.Percentage;
        for (var j = 0; j < talent.LevelBought.Length && j < price.PlusPercentagesPerLevel.Length; j++)
        {
            if (talent.LevelBought[j]) value += price.PlusPercentagesPerLevel[j];
        }

        return MathF.Round(value, 2, MidpointRounding.ToEven);
    }

    public static string LevelLine(TowerSkill talent, TowerSkill price)
    {
        if (!talent.IsUnlocked) return "No Level";
        var p = Number(ShownPercentage(talent, price));
        if (talent.IsStackSkill) return p + " stack";
        return string.Create(CultureInfo.InvariantCulture, $"Level {talent.ActualLevel + 1} : {p}%");
    }

    public static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
