using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>The fifteen campaign level templates, built from the campaign maps with their scenery.</summary>
public static class CampaignLevels
{
    private const int groundOrder = -32000;
    private const int roadOrder = -31000;

    /// <summary>The sorting layer of the map's decorations: the towers' own (flat patches sort below by order).</summary>
    public const int SceneryLayer = 0;

    /// <summary>Builds every campaign level template into the game manager's list, and the horde's level.</summary>
    public static void Install(Engine engine, GameManager manager)
    {
        var enemies = EnemyTemplates.Build(engine);
        var tile = TileTemplates.Build(engine, TowerTemplates.Build(engine));
        foreach (var map in CampaignMaps.All)
            manager.levelCampaignTemplates[(int)map.LevelName] = Build(engine, map, enemies, tile);
        HordeLevel.Install(engine, manager, enemies, tile);
    }

    /// <summary>One campaign level template from its map.</summary>
    public static GameObject Build(Engine engine, MapLayout map, GameObject[]? enemies = null, GameObject? tileTemplate = null)
    {
        var layout = new BattleLayout
        {
            LevelName = map.LevelName,
            Path1 = map.Path1,
            Path2 = map.Path2,
            BuildTiles = map.BuildTiles,
            VillagePosition = map.VillagePosition,
            FactoryPosition = map.FactoryPosition,
            AmmoUpgradeCost = [.. map.Factory.AmmoUpgradeCost],
            AmmoIncomeUpgrade = [.. map.Factory.AmmoIncomeUpgrade],
            HealthUpgradeCost = map.Factory.HealthUpgradeCost,
            TitleNotification = map.TitleNotification,
            DescriptionLevel = map.DescriptionLevel,
            Towers = map.Towers(),
            Spells = map.Spells(),
        };
        var root = LevelTemplateBuilder.Build(engine, layout, enemies, tileTemplate);
        BuildScenery(engine, root, map);
        if (map.Theme == MapTheme.RiverCrossing) root.AddComponent<Audio.RiverSound>();
        if (map.LevelName == HiddenTarget.Level) HiddenTarget.Add(engine, root);
        if (map.LevelName == CampaignLevel.Level_Tutorial) root.GetComponent<LevelManager>()!.Tutorial = TutorialScenes.LevelOne(engine);
        return root;
    }

    /// <summary>The map's ground, roads and decoration under a "Scenery" child of the level.</summary>
    public static void BuildScenery(Engine engine, GameObject root, MapLayout map)
    {
        var scenery = engine.CreateObject("Scenery", root);
        var ground = engine.Sprite(map.Ground);
        var size = ground.WorldSize;
        if (size.X > 0 && size.Y > 0)
        {
            var columns = (int)MathF.Ceiling(MapBoard.Width / size.X);
            var rows = (int)MathF.Ceiling(MapBoard.Height / size.Y);
            for (var y = 0; y < rows; y++)
            {
                for (var x = 0; x < columns; x++)
                {
                    var centre = new Vector2(-MapBoard.HalfWidth + (x + 0.5f) * size.X, MapBoard.HalfHeight - (y + 0.5f) * size.Y);
                    var piece = Picture(engine, scenery, $"Ground{y}_{x}", ground, centre, groundOrder);
                    piece.Color = map.GroundTint;
                }
            }
        }

        var stamps = RoadPainter.Stamps(map);
        for (var i = 0; i < stamps.Count; i++)
        {
            var stamp = stamps[i];
            var road = Picture(engine, scenery, "Road" + i, engine.Sprite(stamp.Sprite), stamp.Position, roadOrder + i);
            road.Transform.LocalRotation = stamp.Rotation;
            road.Transform.LocalScale = stamp.Scale;
        }

        for (var i = 0; i < map.Decorations.Count; i++)
        {
            var deco = map.Decorations[i];
            var picture = Picture(engine, scenery, "Decoration" + i, engine.Sprite(deco.Sprite), deco.Position, deco.SortingOrder);
            // On the towers' layer: trees, rocks and towers are sorted together by their feet, so whichever
            // stands lower on the screen is drawn in front.
            picture.SortingLayer = SceneryLayer;
            picture.Transform.LocalScale = new Vector2(deco.Scale, deco.Scale);
            picture.FlipX = deco.FlipX;
            picture.Color = deco.Tint;
        }
    }

    private static SpriteRenderer Picture(Engine engine, GameObject parent, string name, Sprite sprite, Vector2 position, int order)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
