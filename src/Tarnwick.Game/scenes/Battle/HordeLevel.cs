/*
 * Turns the horde map into a BattleLayout, puts the mode's components on a new template root, then
 * has LevelTemplateBuilder lay the battle ground and CampaignLevels paint the scenery.
 * CampaignLevels.Install passes in the enemy and tile templates it has already built, so the horde
 * shares them with the campaign levels.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Horde;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>The horde level template: the horde controller, resources and ranking on the root, over its map.</summary>
public static class HordeLevel
{
    public const string TemplateName = "Level_Horde";

    public static void Install(Engine engine, GameManager manager, GameObject[]? enemies = null, GameObject? tileTemplate = null) =>
        manager.hordeModeTemplate = Build(engine, enemies, tileTemplate);

    public static GameObject Build(Engine engine, GameObject[]? enemies = null, GameObject? tileTemplate = null)
    {
        var map = HordeMap.Layout;
        // Path2 is not set, so it keeps its empty default: the horde has one road. The title and
        // description go straight to the HordeManager below.
        var layout = new BattleLayout
        {
            LevelName = map.LevelName,
            Path1 = map.Path1,
            BuildTiles = map.BuildTiles,
            VillagePosition = map.VillagePosition,
            FactoryPosition = map.FactoryPosition,
            AmmoUpgradeCost = [.. map.Factory.AmmoUpgradeCost],
            AmmoIncomeUpgrade = [.. map.Factory.AmmoIncomeUpgrade],
            HealthUpgradeCost = map.Factory.HealthUpgradeCost,
        };
        var root = engine.CreateTemplate(TemplateName);
        // The controller first: the resources read its record when they start.
        var horde = root.AddComponent<HordeManager>();
        root.AddComponent<ResourcesManager>();
        root.AddComponent<HordeModeRanking>();
        horde.TitleNotification = map.TitleNotification;
        horde.DescriptionLevel = map.DescriptionLevel;
        // A new set of enemies is built only when the caller gives none, whereas a null
        // tileTemplate is passed on as it is.
        horde.Enemies = enemies ?? EnemyTemplates.Build(engine);
        horde.Managers = LevelTemplateBuilder.BuildBattleGround(engine, root, layout, tileTemplate);
        CampaignLevels.BuildScenery(engine, root, map);
        return root;
    }
}
