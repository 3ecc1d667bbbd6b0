namespace Tarnwick.Game.Progression;

/// <summary>One talent: prices and bonuses in the default tree, what was bought in the player's tree.</summary>
public class TowerSkill
{
    public const int LevelCount = 4;

    public SkillTreeEnums.Defense SkillName;
    public int ActualLevel;
    public int CostPerLevel = 2;
    public int Cost;
    public float Percentage;
    public bool IsUnlocked;
    public bool IsRequestPreviousSkillUnlock;
    public bool MaxLevel;
    public bool[] LevelBought = new bool[LevelCount];
    public float[] PlusPercentagesPerLevel = new float[LevelCount];

    /// <summary>The two poison talents that can only be unlocked, never levelled.</summary>
    public bool IsStackSkill =>
        SkillName is SkillTreeEnums.Defense.poison_Gutpipes or SkillTreeEnums.Defense.poison_Cauldron;

    /// <summary>This (default) talent's base bonus plus the bonus of every level <paramref name="player"/> has bought.</summary>
    public float ExpectedPercentage(TowerSkill player)
    {
        var value = Percentage;
        for (var j = 0; j < player.ActualLevel && j < player.LevelBought.Length && j < PlusPercentagesPerLevel.Length; j++)
        {
            if (player.LevelBought[j]) value += PlusPercentagesPerLevel[j];
        }

        return value;
    }
}
