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
}
