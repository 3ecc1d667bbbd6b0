using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The rules of one battle mode, carried by the level object. Enemies, resources, towers, the factory, the
/// spell bar, spell effects and the HUD ask it instead of looking at the game mode, so a new mode adds a
/// controller and touches none of them. <see cref="BattleMode.Of"/> finds the live one.
/// </summary>
public interface IBattleModeController
{
    GameObject GameObject { get; }

    /// <summary>Title of the level notice the game window shows; empty when the mode has none.</summary>
    string TitleNotification => "";

    /// <summary>Text of the level notice the game window shows.</summary>
    string DescriptionLevel => "";

    /// <summary>Sets the starting stock for this mode and shows it with the mode's wave counter.</summary>
    void InitResources(ResourcesManager resources);

    /// <summary>Percentage added to every enemy's maximum health as it enters; 0 when the mode adds none.</summary>
    float EnemyHealthIncrease => 0f;

    /// <summary>Share of its ammunition a new tower, and an upgrade's added capacity, arrives with; 1 when towers come full.</summary>
    float TowerLoad => 1f;

    /// <summary>The mode's own rules for an enemy that has just taken its toughened record.</summary>
    void PrepareEnemy(EnemyController enemy) { }

    /// <summary>Gold a tower's hit on that enemy pays at once; 0 in modes that pay only for kills.</summary>
    int GoldPerHit(EnemyController enemy) => 0;

    /// <summary>An enemy died or escaped; escapes pay no gold and no points. Modes without a score ignore the points.</summary>
    void KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy);

    /// <summary>An enemy reached the village. Modes that count kills by kind leave those counts alone.</summary>
    void EnemyEscaped(EnemyType enemyName) => KillEnemyType(enemyName, 0, 0);

    /// <summary>The player calls the next wave in now.</summary>
    void SetGoNow();

    /// <summary>The tower kinds and highest levels this battle allows.</summary>
    TowerUnlocked[]? Towers { get; }

    /// <summary>The spell in slot <paramref name="index"/>, whether the bar offers it and at which rank.</summary>
    SpellOffer OfferSpell(int index, SpellUnlocked[]? player);

    /// <summary>The road invaders enter by, first point first; the HUD puts the go-now button beside its entry.</summary>
    IReadOnlyList<Transform>? EntryPath => null;

    /// <summary>The wave go-now would call in, shown under it while it can be pressed; null while none waits.</summary>
    ComingWave? NextWave => null;

    /// <summary>The HUD shows the mode's power button.</summary>
    bool HasPowerButton => false;

    /// <summary>Spells that touch invisible enemies make them visible.</summary>
    bool SpellsRevealInvisible => false;

    /// <summary>Ammunition of each village delivery; the factory's level sets it.</summary>
    int AmmoAddedVillage { get; set; }

    /// <summary>The ammo factory's prices and incomes when the mode has its own; false keeps the factory's.</summary>
    bool TryGetFactoryPrices(out int[] ammoUpgradeCost, out int[] ammoIncomeUpgrade, out int healthUpgradeCost)
    {
        ammoUpgradeCost = [];
        ammoIncomeUpgrade = [];
        healthUpgradeCost = 0;
        return false;
    }
}
