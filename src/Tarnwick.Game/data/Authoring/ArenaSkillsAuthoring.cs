/*
 * Builds the talent tree in its untouched state, with nothing unlocked and no level bought, for
 * DataFiles to write out as JSON. The tree is assembled top down: a tower kind names four pairs of
 * talents, each pair becomes a two-step chain, and each step becomes one record. All tower kinds
 * share the same percentages and costs, so they differ only in talent names and in the special
 * case for Poison's damage pair. Changing a number in the shared helpers rebalances all four kinds
 * at once.
 */
using Tarnwick.Game.Progression;
using static Tarnwick.Game.Progression.SkillTreeEnums;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The default talent tree. Each tower kind has two talents in each of its four lists: a cheap first one
/// and a stronger second one that needs the first. Every level costs 2 medallions (the reset refunds 2 per
/// level). Poison's damage talents are the two stack talents: unlocked once, never levelled.
/// </summary>
public static class ArenaSkillsAuthoring
{
    /// <summary>
    /// Price of unlocking the talent itself; levels are paid for separately through CostPerLevel.
    /// Opening both talents of a chain takes 3 + 5 = 8 medallions.
    /// </summary>
    public const int FirstCost = 3;
    public const int SecondCost = 5;

    public static ArenaSkills Build() => new()
    {
        defenseSkill = new DefenseSkill
        {
            ArrowSkill = Tower(
                speed: (Defense.arrow_ThumbRing, Defense.arrow_Discipline),
                damage: (Defense.arrow_Smelting, Defense.arrow_PiercingArrows),
                ammo: (Defense.arrow_Fletching, Defense.arrow_Carpentry),
                range: (Defense.arrow_OakWood, Defense.arrow_RecurveBow)),
            CannonSkill = Tower(
                speed: (Defense.cannon_Pulleys, Defense.cannon_Gunnery),
                damage: (Defense.cannon_Gunpowder, Defense.cannon_Sharpnels),
                ammo: (Defense.cannon_BlastFurnace, Defense.cannon_ImprovedSmelting),
                range: (Defense.cannon_Precision, Defense.cannon_Reinforced)),
            PoisonSkill = Tower(
                speed: (Defense.poison_Chemistry, Defense.poison_Quicklime),
                damage: (Defense.poison_Gutpipes, Defense.poison_Cauldron),
                ammo: (Defense.poison_PoisonousMushrooms, Defense.poison_Brimbstone),
                range: (Defense.poison_IronNozzle, Defense.poison_ScorchedEarth)),
            TeslaSkill = Tower(
                speed: (Defense.tesla_Science, Defense.tesla_TeslaCoil),
                damage: (Defense.tesla_ElectricShock, Defense.tesla_IronCore),
                ammo: (Defense.tesla_CopperWires, Defense.tesla_Insulation),
                range: (Defense.tesla_Ground, Defense.tesla_ElectricField)),
        },
    };

    /// <summary>
    /// Each Chain call takes the first talent's percentage and per-level step, then the second's.
    /// Speed, for example, starts at 5 with steps of 2.5, and its second talent at 7 with the same
    /// step.
    /// </summary>
    private static TowerSkills Tower(
        (Defense First, Defense Second) speed,
        (Defense First, Defense Second) damage,
        (Defense First, Defense Second) ammo,
        (Defense First, Defense Second) range) => new()
        {
            SpeedSkill = Chain(speed, 5f, 2.5f, 7f, 2.5f),
            DamageSkill = Chain(damage, 8f, 3f, 10f, 4f),
            AmmoSkill = Chain(ammo, 10f, 5f, 15f, 5f),
            RangeSkill = Chain(range, 5f, 2f, 7f, 2f),
        };

    /// <summary>
    /// List order matters: the second entry is the one flagged as needing its predecessor, so the
    /// cheap talent must stay in front.
    /// </summary>
    private static List<TowerSkill> Chain((Defense First, Defense Second) names, float first, float firstStep, float second, float secondStep) =>
    [
        Skill(names.First, FirstCost, first, firstStep, requiresPrevious: false),
        Skill(names.Second, SecondCost, second, secondStep, requiresPrevious: true),
    ];

    private static TowerSkill Skill(Defense name, int cost, float percentage, float step, bool requiresPrevious)
    {
        // Stack talents are recognised by name, not by a parameter. Chain still passes them the
        // damage steps 3 and 4, which are dropped here, while their percentages of 8 and 10 and
        // their unlock costs are kept.
        var stack = name is Defense.poison_Gutpipes or Defense.poison_Cauldron;
        // The bonus list for ordinary talents has four literal entries, so it matches LevelBought
        // in length only while TowerSkill.LevelCount is 4; change them together.
        return new TowerSkill
        {
            SkillName = name,
            ActualLevel = 0,
            CostPerLevel = 2,
            Cost = cost,
            Percentage = percentage,
            IsUnlocked = false,
            IsRequestPreviousSkillUnlock = requiresPrevious,
            MaxLevel = false,
            LevelBought = new bool[TowerSkill.LevelCount],

            // A stack talent is never levelled, so its level bonuses stay 0.
            PlusPercentagesPerLevel = stack ? new float[TowerSkill.LevelCount] : [step, step, step, step],
        };
    }
}
