namespace Tarnwick.Game.Data;

/// <summary>The campaign levels in order of play; the value indexes per-level arrays.</summary>
public enum CampaignLevel
{
    Level_Tutorial = 0,
    Level_2 = 1,
    Level_3 = 2,
    Level_4 = 3,
    Level_5 = 4,
    Level_6 = 5,
    Level_7 = 6,
    Level_8 = 7,
    Level_9 = 8,
    Level_10 = 9,
    Level_11 = 10,
    Level_12 = 11,
    Level_13 = 12,
    Level_14 = 13,
    Level_15 = 14,
    None = 15,
}
