/*
 * Looks up the display title and description stem for a defence talent. It is a single switch with
 * no state, so it can be called at any time and in any order. The entries run tower by tower, with
 * eight talents each for arrow, cannon, poison and tesla. The texts only describe the effect; the
 * size of the bonus is not kept here, so a change of balance needs no edit unless the kind of
 * bonus changes too.
 */
using static Tarnwick.Game.Progression.SkillTreeEnums;

namespace Tarnwick.Game.Scenes;

/// <summary>Each talent's title and the start of its description (the bonus follows it on screen).</summary>
public static class TalentTexts
{
    /// <summary>
    /// Most descriptions end in "+" so that a number can follow directly: arrow_Fletching gives
    /// "Archers carry more arrows: ammunition +". The two that add stacks, poison_Gutpipes and
    /// poison_Cauldron, end in words instead, so the text cannot be relied on to end with a plus.
    /// Titles are written out because they do not always match the enum names, as with
    /// cannon_Sharpnels and "Shrapnel". A value without an entry gives two empty strings rather
    /// than an exception, so a newly added talent would show up blank until it gets a line here.
    /// </summary>
    public static (string Title, string Description) Of(Defense name) => name switch
    {
        Defense.arrow_Fletching => ("Fletching", "Archers carry more arrows: ammunition +"),
        Defense.arrow_ThumbRing => ("Thumb Ring", "A bone ring speeds the draw: firing speed +"),
        Defense.arrow_Smelting => ("Smelting", "Iron heads bite deeper: damage +"),
        Defense.arrow_PiercingArrows => ("Piercing Arrows", "Barbed points tear armour: damage +"),
        Defense.arrow_Discipline => ("Discipline", "Drilled archers loose as one: firing speed +"),
        Defense.arrow_Carpentry => ("Carpentry", "Bigger quivers on every tower: ammunition +"),
        Defense.arrow_OakWood => ("Oak Wood", "Taller oak platforms: range +"),
        Defense.arrow_RecurveBow => ("Recurve Bow", "Curved limbs throw arrows farther: range +"),
        Defense.cannon_Gunpowder => ("Gunpowder", "A fiercer powder mix: damage +"),
        Defense.cannon_Gunnery => ("Gunnery", "Crews reload by heart: firing speed +"),
        Defense.cannon_BlastFurnace => ("Blast Furnace", "More shot cast each night: ammunition +"),
        Defense.cannon_Sharpnels => ("Shrapnel", "Shells burst into iron shards: damage +"),
        Defense.cannon_Pulleys => ("Pulleys", "Hoists lift shot to the barrel: firing speed +"),
        Defense.cannon_ImprovedSmelting => ("Improved Smelting", "Lighter shot, more of it: ammunition +"),
        Defense.cannon_Precision => ("Precision", "Sighting stakes on the road: range +"),
        Defense.cannon_Reinforced => ("Reinforced Barrels", "Thicker barrels take bigger charges: range +"),
        Defense.poison_Gutpipes => ("Gut Pipes", "Poison doses pile up on a foe: +stacks of the poison cloud"),
        Defense.poison_Cauldron => ("Cauldron", "A deeper brew, another dose: +stacks of the poison cloud"),
        Defense.poison_PoisonousMushrooms => ("Poisonous Mushrooms", "Foraged mushrooms fill the vats: ammunition +"),
        Defense.poison_Brimbstone => ("Brimstone", "Brimstone stretches every batch: ammunition +"),
        Defense.poison_Chemistry => ("Chemistry", "Quicker mixing between shots: firing speed +"),
        Defense.poison_Quicklime => ("Quicklime", "Lime makes the brew boil fast: firing speed +"),
        Defense.poison_IronNozzle => ("Iron Nozzle", "A narrow nozzle sprays farther: range +"),
        Defense.poison_ScorchedEarth => ("Scorched Earth", "Burnt ground carries the fumes: range +"),
        Defense.tesla_CopperWires => ("Copper Wires", "More coils charged at once: ammunition +"),
        Defense.tesla_Science => ("Science", "Goblin tinkering shortens the charge: firing speed +"),
        Defense.tesla_ElectricShock => ("Electric Shock", "A harder jolt: damage +"),
        Defense.tesla_TeslaCoil => ("Tesla Coil", "A taller coil recharges faster: firing speed +"),
        Defense.tesla_IronCore => ("Iron Core", "An iron core packs the spark: damage +"),
        Defense.tesla_Insulation => ("Insulation", "Less charge leaks away: ammunition +"),
        Defense.tesla_Ground => ("Grounding", "Rods in the soil guide the bolt: range +"),
        Defense.tesla_ElectricField => ("Electric Field", "The field reaches past the road: range +"),
        _ => ("", ""),
    };
}
