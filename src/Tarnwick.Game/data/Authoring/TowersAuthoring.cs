/*
 * Holds the price and combat table for the four tower kinds, three levels each, which DataFiles
 * writes to the towers file. Array position is the tower level minus one. Every row goes through
 * one helper that fills in the shared starting values, and Poison rows are then wrapped by a
 * second helper that adds the damage over time. The prices within a tower depend on each other, so
 * a change to one usually means recalculating others.
 */
namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// Tower values. Arrow: cheap, fast, single target. Cannon: splash, middling reach. Poison: short reach, hits
/// everything in its cloud, poison over time, hungry for ammunition. Tesla: late, dear, longest reach, heavy arcs.
/// Each level adds about half again of damage and a little reach; every level holds 30–40 shots
/// (Poison pays per enemy its cloud hits, so its load lasts fewer volleys).
/// </summary>
public static class TowersAuthoring
{
    /// <summary>
    /// Each sell price is 60% of all the gold put into the tower so far. For Arrow that is 0.6 * 70
    /// = 42, then 0.6 * (70 + 100) = 102, then 0.6 * (70 + 100 + 150) = 192. Only the first level
    /// has a buy price, since later ones are reached by upgrading, and the last has an upgrade
    /// price of 0 because nothing follows it. Shots per full load are ammoMax / use, so Cannon's
    /// first level gets 60 / 2 = 30. Poison's splash equals its range at each level.
    /// </summary>
    public static Towers Build() => new()
    {
        ArrowTower = new ArrowTower
        {
            levels =
            [
                Level(buy: 70, upgrade: 100, sell: 42, ammoMax: 30, use: 1, damage: 9f, coolDown: 0.55f, splash: 0f, range: 2.4f),
                Level(buy: 0, upgrade: 150, sell: 102, ammoMax: 36, use: 1, damage: 13.5f, coolDown: 0.5f, splash: 0f, range: 2.7f),
                Level(buy: 0, upgrade: 0, sell: 192, ammoMax: 40, use: 1, damage: 20f, coolDown: 0.45f, splash: 0f, range: 3.0f),
            ],
        },
        CannonTower = new CannonTower
        {
            levels =
            [
                Level(buy: 110, upgrade: 160, sell: 66, ammoMax: 60, use: 2, damage: 28f, coolDown: 1.5f, splash: 0.7f, range: 2.8f),
                Level(buy: 0, upgrade: 220, sell: 162, ammoMax: 70, use: 2, damage: 42f, coolDown: 1.4f, splash: 0.8f, range: 3.1f),
                Level(buy: 0, upgrade: 0, sell: 294, ammoMax: 80, use: 2, damage: 62f, coolDown: 1.3f, splash: 0.9f, range: 3.4f),
            ],
        },
        PoisonTower = new PoisonTower
        {
            levels =
            [
                Poison(Level(buy: 130, upgrade: 180, sell: 78, ammoMax: 32, use: 1, damage: 10f, coolDown: 2.0f, splash: 1.8f, range: 1.8f), ticks: 4, tick: 6f),
                Poison(Level(buy: 0, upgrade: 240, sell: 186, ammoMax: 36, use: 1, damage: 15f, coolDown: 1.9f, splash: 2.0f, range: 2.0f), ticks: 5, tick: 9f),
                Poison(Level(buy: 0, upgrade: 0, sell: 330, ammoMax: 40, use: 1, damage: 22f, coolDown: 1.8f, splash: 2.2f, range: 2.2f), ticks: 6, tick: 13f),
            ],
        },
        TeslaTower = new TeslaTower
        {
            levels =
            [
                Level(buy: 180, upgrade: 240, sell: 108, ammoMax: 90, use: 3, damage: 45f, coolDown: 2.2f, splash: 0.9f, range: 3.6f),
                Level(buy: 0, upgrade: 320, sell: 252, ammoMax: 105, use: 3, damage: 68f, coolDown: 2.1f, splash: 1.0f, range: 4.0f),
                Level(buy: 0, upgrade: 0, sell: 444, ammoMax: 120, use: 3, damage: 100f, coolDown: 2.0f, splash: 1.1f, range: 4.4f),
            ],
        },
    };

    /// <summary>
    /// Ammo is the current load and starts at 0, so these definitions describe an empty tower;
    /// ammoMax is only the ceiling.
    /// </summary>
    private static Level Level(int buy, int upgrade, int sell, int ammoMax, int use, float damage, float coolDown, float splash, float range) => new()
    {
        BuyPrice = buy,
        UpgradePrice = upgrade,
        SellPrice = sell,
        Ammo = 0,
        AttackTimer = 0.5f,
        AmmoMax = ammoMax,
        AmmoConsumption = use,
        Damage = damage,
        AttackCoolDown = coolDown,
        Splash = splash,
        Range = range,
    };

    /// <summary>
    /// Copies the plain level field by field into the Poison type, so a value newly set in Level
    /// must be copied here too or it is lost for Poison towers. The ticks add to the direct hit: 4
    /// * 6 = 24 on top of 10 at the first level, 6 * 13 = 78 on top of 22 at the third.
    /// </summary>
    private static LevelPoison Poison(Level level, int ticks, float tick) => new()
    {
        BuyPrice = level.BuyPrice,
        UpgradePrice = level.UpgradePrice,
        SellPrice = level.SellPrice,
        Ammo = level.Ammo,
        AttackTimer = level.AttackTimer,
        AmmoMax = level.AmmoMax,
        AmmoConsumption = level.AmmoConsumption,
        Damage = level.Damage,
        AttackCoolDown = level.AttackCoolDown,
        Splash = level.Splash,
        Range = level.Range,
        poisonSettings = new LevelPoisonValues { DotTimes = ticks, DotDamage = tick, DotCooldown = 0.5f },
    };
}
