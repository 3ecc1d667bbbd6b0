using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>
/// Builds a campaign level template from a map: the level controller and resources on the root, the paths
/// under their tagged holders, the tile markers, the village gate with its "end_point" trigger, and the
/// "Managers" template (tower manager, spell bar, game speed, camera control, ammo factory).
/// </summary>
public static class LevelTemplateBuilder
{
    public const float EndPointRadius = 0.6f;

    /// <summary>
    /// The level template. <paramref name="enemies"/> are the four invader templates (built when omitted);
    /// <paramref name="tileTemplate"/> is what each tile marker becomes (the build tile with its four towers when omitted).
    /// </summary>
    public static GameObject Build(Engine engine, BattleLayout layout, GameObject[]? enemies = null, GameObject? tileTemplate = null)
    {
        var root = engine.CreateTemplate(layout.LevelName.ToString());
        var level = root.AddComponent<LevelManager>();
        root.AddComponent<ResourcesManager>();
        level.TitleNotification = layout.TitleNotification;
        level.DescriptionLevel = layout.DescriptionLevel;
        level.Enemies = enemies ?? EnemyTemplates.Build(engine);
        if (layout.Towers != null) level.Towers = layout.Towers;
        if (layout.Spells != null) level.Spells = layout.Spells;

        level.Managers = BuildBattleGround(engine, root, layout, tileTemplate);
        return root;
    }

    /// <summary>
    /// What every mode's level shares, under <paramref name="root"/>: the paths under their tagged holders, the
    /// tile markers, the village gate; returns the "Managers" template for the mode's controller to create.
    /// </summary>
    public static GameObject BuildBattleGround(Engine engine, GameObject root, BattleLayout layout, GameObject? tileTemplate = null)
    {
        BuildPath(engine, root, "Path1", Tags.Waypoints, layout.Path1);
        if (layout.Path2.Count > 0) BuildPath(engine, root, "Path2", Tags.Waypoints2, layout.Path2);
        BuildTiles(engine, root, layout.BuildTiles, tileTemplate ?? TileTemplates.Build(engine, TowerTemplates.Build(engine)));
        BuildVillage(engine, root, layout.VillagePosition);
        return BuildManagers(engine, layout);
    }

    private static void BuildPath(Engine engine, GameObject root, string name, string tag, IReadOnlyList<Vector2> points)
    {
        var holder = engine.CreateObject(name, root);
        holder.Tag = tag;
        for (var i = 0; i < points.Count; i++)
            engine.CreateObject("Point" + i, holder).Transform.LocalPosition = points[i];
    }

    private static void BuildTiles(Engine engine, GameObject root, IReadOnlyList<Vector2> tiles, GameObject tileTemplate)
    {
        var holder = engine.CreateObject("Tiles", root);
        var levelTiles = holder.AddComponent<LevelTiles>();
        levelTiles.tileTemplate = tileTemplate;
        for (var i = 0; i < tiles.Count; i++)
            engine.CreateObject("Marker" + i, holder).Transform.LocalPosition = tiles[i];
    }

    private static void BuildVillage(Engine engine, GameObject root, Vector2 position)
    {
        var village = engine.CreateObject("Village", root);
        village.Transform.LocalPosition = position;
        var gate = village.AddComponent<SpriteRenderer>();
        gate.Sprite = engine.Sprite("building.gate");
        gate.SortingLayer = 1;
        var end = engine.CreateObject("EndPoint", village);
        end.Tag = Tags.EndPoint;
        var trigger = end.AddComponent<CircleCollider2D>();
        trigger.Radius = EndPointRadius;
        trigger.IsTrigger = true;
    }

    private static GameObject BuildManagers(Engine engine, BattleLayout layout)
    {
        var managers = engine.CreateTemplate("Managers");
        engine.CreateObject("TowerManager", managers).AddComponent<TowerManager>();
        SpellTemplates.Configure(engine.CreateObject("SpellManager", managers).AddComponent<SpellManager>(), engine);
        engine.CreateObject("GameSpeeds", managers).AddComponent<GameSpeeds>();
        engine.CreateObject("CameraControl", managers).AddComponent<ZoomInOut>();
        if (layout.HasFactory) FactoryTemplates.Build(engine, managers, layout);
        return managers;
    }
}
