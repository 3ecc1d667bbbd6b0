using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Turns a tap on the map into the selection of a tile or the ammo factory; small money operations for towers.</summary>
public class TowerManager : Singleton<TowerManager>
{
    public const string TileTag = "tile";
    public const string TileMenuTag = "tile_menu";
    public const string FactoryTag = "factory";

    public bool CastingSpell;
    public int gameLayer = ~0;
    public GameObject? TileSelected;
    public Vector2 tileColliderSize = new(3f, 1.8f);
    public Vector2 towerColliderSize = new(3f, 3f);
}
