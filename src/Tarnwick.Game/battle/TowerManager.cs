using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>Turns a tap on the map into the selection of a tile or the ammo factory; small money operations for towers.</summary>
public class TowerManager : Singleton<TowerManager>
{
    public const string TileTag = "tile";
    public const string TileMenuTag = "tile_menu";
    public const string FactoryTag = "factory";

    public static readonly Vector2 TowerColliderOffset = new(0f, 0.6f);

    public bool CastingSpell;
    public int gameLayer = Physics2D.AllLayers;
    public GameObject? TileSelected;
    public Vector2 tileColliderSize = new(3f, 1.8f);
    public Vector2 towerColliderSize = new(3f, 3f);
    public AmmoFactory? factory;

    protected override void Start()
    {
        factory = AmmoFactory.Instance;
    }

    protected override void Update()
    {
        // A spell waiting for its target, or a window over the battle, keeps the map's panels shut.
        if (CastingSpell || BattleCover.IsCovered(Engine))
        {
            if (TileSelected.IsAlive() && TileSelected!.ActiveSelf) ClearSelection();
            return;
        }
        var input = Engine.Input;
        if (input.TouchCount != 1 || input.GetTouch(0).Phase != TouchPhase.Began) return;
        if (EventSystem.Current?.IsPointerOverGameObject() ?? false) return;
        Select(input.GetTouch(0).Position);
    }

    /// <summary>Selects what lies under a screen point: the first tile with a menu, or the factory.</summary>
    public void Select(Vector2 screenPoint)
    {
        var camera = Engine.MainCamera;
        if (camera == null) return;
        var hits = Engine.Physics.RaycastAll(camera.ScreenToWorldPoint(screenPoint), gameLayer);
        ClearSelection();
        foreach (var hit in hits)
        {
            var obj = hit.Collider.GameObject;
            if (obj.CompareTag(TileTag))
            {
                var menu = obj.Children.FirstOrDefault(c => c.CompareTag(TileMenuTag));
                if (menu == null) continue;
                TileSelected = menu;
                menu.SetActive(true);
                return;
            }
            if (obj.CompareTag(FactoryTag) && factory.IsAlive())
            {
                factory!.OpenMenu();
                return;
            }
        }
    }

    public void ClearSelection()
    {
        if (TileSelected.IsAlive()) TileSelected!.SetActive(false);
        TileSelected = null;
        if (factory.IsAlive()) factory!.CloseMenu();
    }

    /// <summary>The tower kinds and highest levels the current mode allows; null outside a battle mode.</summary>
    public TowerUnlocked[]? GetTowersUnlocked() => BattleMode.Of(Engine)?.Towers;

    public void RemoveResources(int gold, int ammo)
    {
        try
        {
            ResourcesManager.Instance!.RemoveResources(gold, 0);
        }
        catch (Exception)
        {
            Log.LogError("Error RemoveResources from TowerManager");
        }
    }

    public bool CheckAmmo(int ammo) => (ResourcesManager.Instance?.Ammo ?? 0) >= ammo;

    public bool CheckCost(int price) => (ResourcesManager.Instance?.Gold ?? 0) >= price;

    public void SellTower(int gold)
    {
        var tile = TileSelected.IsAlive() ? TileSelected!.Parent : null;
        if (tile != null) SetColliderScale(tile, false);
        ClearSelection();
        ResourcesManager.Instance?.AddResources(gold, 0, 0);
    }

    public void SetColliderScale(GameObject tile, bool isTower)
    {
        var box = tile.GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.Offset = isTower ? TowerColliderOffset : Vector2.Zero;
        box.Size = isTower ? towerColliderSize : tileColliderSize;
    }
}
