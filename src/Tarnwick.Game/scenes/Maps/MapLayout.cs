using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// The scene data of one campaign map, in world units on the 19.2 x 10.8 board centred on the origin (y up):
/// the roads the invaders walk, the build tiles, the village gate and ammo factory, the decoration and the
/// level notice. The level builder turns it into the level object: the paths under the "waypoints" and
/// "waypoints2" holders, the tile markers under the tiles holder, the factory tagged "factory".
/// </summary>
public sealed record MapLayout
{
    public const string GateSprite = "building.gate";
    public const string FactorySprite = "building.hut";
    public const string TileSprite = "tile.pad";

    public required CampaignLevel LevelName { get; init; }

    /// <summary>The map's own name, as the campaign map and the level notice call it.</summary>
    public required string Name { get; init; }

    public required MapTheme Theme { get; init; }

    /// <summary>The ground picture, tiled over the whole board.</summary>
    public string Ground { get; init; } = "ground.grass";

    /// <summary>Colour the ground picture is multiplied by, for the theme's season and soil.</summary>
    public Color GroundTint { get; init; } = Color.White;

    /// <summary>The first road: from beyond a board edge to the village gate.</summary>
    public required IReadOnlyList<Vector2> Path1 { get; init; }

    /// <summary>The second road; empty on one-road maps.</summary>
    public IReadOnlyList<Vector2> Path2 { get; init; } = [];

    /// <summary>Tile positions: where a tower stands, the middle of the pad's top.</summary>
    public required IReadOnlyList<Vector2> BuildTiles { get; init; }

    public IReadOnlyList<MapDecoration> Decorations { get; init; } = [];

    /// <summary>The village gate, where every road ends and the "end_point" trigger sits.</summary>
    public required Vector2 VillagePosition { get; init; }

    /// <summary>The ammo factory, inside the village.</summary>
    public required Vector2 FactoryPosition { get; init; }

    public required FactorySettings Factory { get; init; }

    /// <summary>Title of the level notice.</summary>
    public required string TitleNotification { get; init; }

    /// <summary>Text of the level notice.</summary>
    public required string DescriptionLevel { get; init; }

    public bool HasTwinRoads => Path2.Count > 0;

    /// <summary>The roads that exist: the first, and the second on twin-road maps.</summary>
    public IEnumerable<IReadOnlyList<Vector2>> Roads => HasTwinRoads ? [Path1, Path2] : [Path1];

    /// <summary>The level object's tower unlocks (a fresh array each call).</summary>
    public TowerUnlocked[] Towers() => CampaignSchedule.TowerUnlocks(LevelName);

    /// <summary>The level object's spell unlocks (a fresh array each call).</summary>
    public SpellCampaignUnlock[] Spells() => CampaignSchedule.SpellUnlocks(LevelName);
}
