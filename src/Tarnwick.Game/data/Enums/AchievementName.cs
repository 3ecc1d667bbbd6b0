namespace Tarnwick.Game.Data;

/// <summary>The feats; the value is the position of a feat in the achievement lists.</summary>
public enum AchievementName
{
    social = 0,
    apprentice = 1,
    collector1 = 2,
    builder = 3,
    elfSlayer = 4,
    brawler = 5,
    collector2 = 6,
    arcaneArcher = 7,
    gruntSlayer = 8,
    fireMage = 9,
    paladinSlayer = 10,
    chemist = 11,
    aNewHope = 12,
    frostMage = 13,
    theFullSet = 14,
    warrior = 15,
    twoIsBetter = 16,
    collector3 = 17,
    champion = 18,
    archMage = 19,
    over9000 = 20,
    zorble = 21,
}
