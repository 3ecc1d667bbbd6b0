using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// What the shared battle parts need of the Horde and Arena controllers (the campaign's level manager is
/// reached directly). Those controllers implement it and are found as a component on the level object.
/// </summary>
public interface IBattleModeController
{
    GameObject GameObject { get; }

    /// <summary>An enemy died or escaped; escapes pay no gold and no points.</summary>
    void KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy);

    /// <summary>Percentage added to every enemy's maximum health (Horde growth); 0 when the mode has none.</summary>
    float EnemyHealthIncrease { get; }

    /// <summary>Ammunition of each village delivery in this mode's level record.</summary>
    int AmmoAddedVillage { get; set; }

    /// <summary>Sets the starting stock for this mode and shows it with the mode's wave counter.</summary>
    void InitResources(ResourcesManager resources);

    /// <summary>The ammo factory's prices and incomes when the mode's record carries them (Horde); false otherwise.</summary>
    bool TryGetFactoryPrices(out int[] ammoUpgradeCost, out int[] ammoIncomeUpgrade, out int healthUpgradeCost);
}
