using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>Campaign progress: open levels, stars, kill totals and the towers and spells the player owns.</summary>
public class ProgressCampainUser
{
    public const int LevelCount = (int)CampaignLevel.None;

    public byte MaxLevelUnlocked;
    public int ElfsSlayer;
    public int GrindersSlayer;
    public int PaladinsSlayer;
    public int UpgradedTowers;
    public LevelUser[] Levels;
    public TowerUnlocked[] Towers;
    public SpellUnlocked[] Spells;

    public ProgressCampainUser()
    {
        // Sized from the enumerations and filled, so a record is never left with empty slots.
        Levels = new LevelUser[LevelCount];
        for (var i = 0; i < Levels.Length; i++)
        {
            Levels[i] = new LevelUser { Level = (byte)(i + 1) };
        }

        Towers = new TowerUnlocked[Kinds.TowerCount];
        for (var i = 0; i < Towers.Length; i++)
        {
            Towers[i] = new TowerUnlocked { Name = (TowerName)i };
        }

        Spells = new SpellUnlocked[Kinds.SpellCount];
        for (var i = 0; i < Spells.Length; i++)
        {
            Spells[i] = new SpellUnlocked { Name = (SpellName)i };
        }
    }
}
