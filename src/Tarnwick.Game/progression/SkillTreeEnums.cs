/*
 * Numbers the defence talents in one run across the four towers and leaves the other two branches
 * as empty enums.
 */
namespace Tarnwick.Game.Progression;

/// <summary>Talent names of the three branches; only the defence branch has talents.</summary>
public static class SkillTreeEnums
{
    /// <summary>
    /// Each tower has eight consecutive values, in the order arrow, cannon, poison, tesla. Dividing
    /// by 8 therefore gives the tower and the remainder the place within it: poison_Chemistry is
    /// 20, so tower 2, place 4. Inserting a talent would shift this pattern.
    /// </summary>
    public enum Defense
    {
        arrow_Fletching = 0,
        arrow_ThumbRing = 1,
        arrow_Smelting = 2,
        arrow_PiercingArrows = 3,
        arrow_Discipline = 4,
        arrow_Carpentry = 5,
        arrow_OakWood = 6,
        arrow_RecurveBow = 7,
        cannon_Gunpowder = 8,
        cannon_Gunnery = 9,
        cannon_BlastFurnace = 10,
        cannon_Sharpnels = 11,
        cannon_Pulleys = 12,
        cannon_ImprovedSmelting = 13,
        cannon_Precision = 14,
        cannon_Reinforced = 15,
        poison_Gutpipes = 16,
        poison_Cauldron = 17,
        poison_PoisonousMushrooms = 18,
        poison_Brimbstone = 19,
        poison_Chemistry = 20,
        poison_Quicklime = 21,
        poison_IronNozzle = 22,
        poison_ScorchedEarth = 23,
        tesla_CopperWires = 24,
        tesla_Science = 25,
        tesla_ElectricShock = 26,
        tesla_TeslaCoil = 27,
        tesla_IronCore = 28,
        tesla_Insulation = 29,
        tesla_Ground = 30,
        tesla_ElectricField = 31,
        /// <summary>
        /// One past the last talent, so its value equals the number of talents.
        /// </summary>
        None = 32,
    }

    public enum Offense
    {
    }

    public enum Utility
    {
    }
}
