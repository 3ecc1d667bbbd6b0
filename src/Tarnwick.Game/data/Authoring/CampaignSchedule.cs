using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// What each campaign level brings, as its opening tip announces: the first level at which each tower kind
/// reaches each tower level, each spell opens and each invader kind marches.
/// </summary>
public static class CampaignSchedule
{
    public const int LevelCount = (int)CampaignLevel.None;

    // Index of the level where the tower kind reaches tower level 1, 2 and 3.
    private static readonly int[][] towerLevelFrom =
    [
        [0, 2, 4],
        [1, 6, 8],
        [5, 9, 12],
        [10, 13, 14],
    ];

    private static readonly int[] spellFrom = [0, 3, 7, 11];
    private static readonly int[] enemyFrom = [0, 2, 5, 10];

    /// <summary>The highest tower level of a kind that may be reached in a level; 0 when it cannot be built.</summary>
    public static byte TowerRank(CampaignLevel level, TowerName tower)
    {
        var rank = 0;
        foreach (var from in towerLevelFrom[(int)tower])
        {
            if ((int)level >= from)
            {
                rank++;
            }
        }

        return (byte)rank;
    }

    public static bool IsSpellOpen(CampaignLevel level, SpellName spell) => (int)level >= spellFrom[(int)spell];

    public static bool IsEnemyPresent(CampaignLevel level, EnemyType enemy) => (int)level >= enemyFrom[(int)enemy];

    /// <summary>The invader kind first met in this level, if any.</summary>
    public static EnemyType? NewEnemy(CampaignLevel level)
    {
        var index = Array.IndexOf(enemyFrom, (int)level);
        return index < 0 ? null : (EnemyType)index;
    }

    public static IReadOnlyList<EnemyType> Roster(CampaignLevel level) =>
        Kinds.Invaders.Where(e => IsEnemyPresent(level, e)).ToList();

    /// <summary>The level object's tower unlocks, one per kind in <see cref="TowerName"/> order.</summary>
    public static TowerUnlocked[] TowerUnlocks(CampaignLevel level) =>
        Kinds.Towers
            .Select(t => new TowerUnlocked { Name = t, CurrentSkin = SkinName.Skin1, Rank = TowerRank(level, t) })
            .ToArray();

    /// <summary>The level object's spell unlocks, one per spell in <see cref="SpellName"/> order, lending rank 1.</summary>
    public static SpellCampaignUnlock[] SpellUnlocks(CampaignLevel level) =>
        Kinds.Spells
            .Select(s => new SpellCampaignUnlock
            {
                Spell = new SpellUnlocked { Name = s, Rank = (byte)SpellRank.Rank1 },
                IsUnlocked = IsSpellOpen(level, s),
            })
            .ToArray();
}
