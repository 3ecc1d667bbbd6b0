/*
 * Chooses an icon name for each achievement and gives a new AchievementsManager one entry per
 * AchievementName. Build runs Icon over all the enum's values, so a new achievement gets its entry
 * without a change to Build.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The achievements manager and its picture table: one icon per feat, a padlock while locked.</summary>
public static class AchievementPictures
{
    public const string Locked = "icon.lock";

    /// <summary>
    /// Related feats share a picture, so an icon does not identify an achievement. A name without a
    /// case gets the trophy instead of an error.
    /// </summary>
    public static string Icon(AchievementName name) => name switch
    {
        AchievementName.social => "icon.horn",
        AchievementName.apprentice => "icon.spellbook",
        AchievementName.collector1 or AchievementName.collector2 or AchievementName.collector3 => "icon.medallion",
        AchievementName.builder => "icon.upgrade",
        AchievementName.elfSlayer or AchievementName.gruntSlayer or AchievementName.paladinSlayer => "icon.skull",
        AchievementName.brawler or AchievementName.warrior or AchievementName.champion => "icon.sword",
        AchievementName.arcaneArcher => "icon.spell.hail",
        AchievementName.fireMage => "icon.spell.fireball",
        AchievementName.chemist => "icon.spell.poison",
        AchievementName.frostMage => "icon.spell.frost",
        AchievementName.archMage => "icon.spellbook",
        AchievementName.aNewHope or AchievementName.theFullSet => "icon.star.big",
        AchievementName.twoIsBetter or AchievementName.over9000 => "icon.shield",
        AchievementName.zorble => "icon.question",
        _ => "icon.trophy",
    };

    public static AchievementsManager Build(Engine engine, GameObject parent)
    {
        var manager = engine.CreateObject(nameof(AchievementsManager), parent).AddComponent<AchievementsManager>();
        // Each entry carries its name beside its pictures: builder gets "icon.upgrade", with
        // "icon.lock" as its locked picture. The order follows the enum's values, so renumbering
        // members moves entries.
        manager.achievementsSprites = Enum.GetValues<AchievementName>()
            .Select(n => new AchievementsSprites { Name = n, Sprites = new AchievementSprites { ImageAchievement = Icon(n), ImageAchievementLoked = Locked } })
            .ToArray();
        return manager;
    }
}
