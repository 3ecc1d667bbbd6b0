namespace Tarnwick.Game.Data;

/// <summary>One feat's definition.</summary>
public class Achievement
{
    public AchievementName Name;
    public int CountToUnlock;
    public bool IsUnlocked;
    public string TitleAchivement = "";
    public string MessageAchivement = "";

    // Picture names; the achievements manager replaces them from its picture table on load.
    public string ImageAchievement = "";
    public string ImageAchievementLoked = "";
}
