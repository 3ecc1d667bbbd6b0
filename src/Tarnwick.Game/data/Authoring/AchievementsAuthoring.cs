/*
 * Builds the achievements record that DataFiles serialises into achievements.json. Build holds the
 * table of feats in its final order and sends each row through Feat, which adds the fields that
 * follow from the name or are the same for every feat. No state is kept between calls: each call
 * returns a new record with new entries.
 */
namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The 22 feats in <see cref="AchievementName"/> order. Counted feats whose counters restart with the menus
/// (spell ranks bought, tower upgrades) ask for little; the slayer counts carry over through the profile;
/// the collector totals use the campaign's 0/1/3/6 medallions per level (at most 90); the three horde feats
/// are the wave one run reaches, at the horde's reward steps.
/// </summary>
public static class AchievementsAuthoring
{
    /// <summary>
    /// Each threshold stands twice, once as the number and once in the message text, so change both
    /// together: collector1 has 15 and says "Earned 15 medallions". Nothing here checks the row
    /// order against the enum, so a new feat must go at its enum position. The last collector step
    /// is the most the campaign can give, 15 levels times 6 medallions = 90, and a higher figure
    /// could not be reached.
    /// </summary>
    public static Achievements Build() => new()
    {
        achievements =
        [
            Feat(AchievementName.social, 1, "Loud Mouth", "Told the other clans about Tarnwick. Word travels fast among orcs."),
            Feat(AchievementName.apprentice, 3, "Apprentice", "Bought 3 spell ranks in one visit to the shamans. They like you now."),
            Feat(AchievementName.collector1, 15, "Medallion Collector", "Earned 15 medallions in the campaign. Shiny!"),
            Feat(AchievementName.builder, 8, "Builder", "Upgraded towers 8 times. The carpenters want a raise."),
            Feat(AchievementName.elfSlayer, 500, "Elf Slayer", "Slew 500 Elves. Pointy ears, pointy end of an arrow."),
            Feat(AchievementName.brawler, 10, "Brawler", "Reached wave 10 of the Horde in one run."),
            Feat(AchievementName.collector2, 45, "Medallion Hoarder", "Earned 45 medallions in the campaign. Your pockets clink."),
            Feat(AchievementName.arcaneArcher, 1, "Arcane Archer", "Raised Hail of Arrows to rank IV. The sky is full of sticks."),
            Feat(AchievementName.gruntSlayer, 300, "Grunt Slayer", "Slew 300 Grinders. Their line broke before ours did."),
            Feat(AchievementName.fireMage, 1, "Fire Mage", "Raised Fireball to rank IV. Smells like roasted vannik."),
            Feat(AchievementName.paladinSlayer, 150, "Paladin Slayer", "Slew 150 Paladins. Shiny armour, soft inside."),
            Feat(AchievementName.chemist, 1, "Chemist", "Raised Poison Bottles to rank IV. Do not drink those."),
            Feat(AchievementName.aNewHope, 1, "A New Hope", "Finished the campaign. The village stands!"),
            Feat(AchievementName.frostMage, 1, "Frost Mage", "Raised Frostnova to rank IV. Chill out, vanniks."),
            Feat(AchievementName.theFullSet, 1, "The Full Set", "Won every campaign level. Moggrim is proud."),
            Feat(AchievementName.warrior, 20, "Warrior", "Reached wave 20 of the Horde in one run."),
            Feat(AchievementName.twoIsBetter, 1, "Two Is Better", "Won every campaign level on Medium or Hard."),
            Feat(AchievementName.collector3, 90, "Medallion Chief", "Earned all 90 campaign medallions. Nothing left to loot."),
            Feat(AchievementName.champion, 30, "Champion", "Reached wave 30 of the Horde in one run. Bow, lesser orcs!"),
            Feat(AchievementName.archMage, 1, "Arch Mage", "Raised all four spells to rank IV. The shamans bow to you."),
            Feat(AchievementName.over9000, 1, "Over 9000", "Won every campaign level on Hard. Your power is beyond measure."),
            Feat(AchievementName.zorble, 1, "Zorble!", "Found the zorble. Nobody knows what it is, but you found it."),
        ],
    };

    /// <summary>
    /// Picture names are derived from the enum member's own spelling: social gives
    /// "achievement_social" and "achievement_social_locked". Renaming a member therefore changes
    /// both names in the generated file. Each feat is written as locked, because the file holds
    /// definitions and not a player's progress.
    /// </summary>
    private static Achievement Feat(AchievementName name, int count, string title, string message) => new()
    {
        Name = name,
        CountToUnlock = count,
        IsUnlocked = false,
        TitleAchivement = title,
        MessageAchivement = message,
        ImageAchievement = "achievement_" + name,
        ImageAchievementLoked = "achievement_" + name + "_locked",
    };
}
