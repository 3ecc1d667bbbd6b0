using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Battle;

/// <summary>Turns a tap on the map into the selection of a tile or the ammo factory; small money operations for towers.</summary>
public class TowerManager : Singleton<TowerManager>
{

    public static readonly Vector2 TowerColliderOffset = new(0f, 0.6f);

    public bool CastingSpell;
    private int gameLayer = Physics2D.AllLayers;
    public GameObject? TileSelected;
    private Vector2 tileColliderSize = new(3f, 1.8f);
    private Vector2 towerColliderSize = new(3f, 3f);
    private AmmoFactory? factory;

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
        if (EventSystem.Instance?.IsPointerOverGameObject() ?? false) return;
        Select(input.GetTouch(0).Position);
    }

    /// <summary>
    /// Selects what lies under a screen point: the tile (or tower) whose area is centred nearest the point, or
    /// the factory when it is hit before any tile. A tower's area reaches over its neighbours' feet, so the
    /// first area hit is not always the one drawn under the pointer.
    /// </summary>
    public void Select(Vector2 screenPoint)
    {
        var camera = Engine.MainCamera;
        if (camera == null) return;
        var point = camera.ScreenToWorldPoint(screenPoint);
        var hits = Engine.Physics.RaycastAll(point, gameLayer);
        ClearSelection();
        // Invaders walk over everything else on the map: a tap on one shows its card.
        if (InvaderAt(point) is { } invader)
        {
            Inspected = invader;
            return;
        }
        GameObject? best = null;
        var bestReach = float.MaxValue;
        foreach (var hit in hits)
        {
            var obj = hit.Collider.GameObject;
            if (obj.CompareTag(Tags.Tile))
            {
                var menu = obj.Children.FirstOrDefault(c => c.CompareTag(Tags.TileMenu));
                if (menu == null) continue;
                var reach = Reach(hit.Collider, point);
                if (reach < bestReach)
                {
                    best = menu;
                    bestReach = reach;
                }
                continue;
            }
            if (best == null && obj.CompareTag(Tags.Factory) && factory.IsAlive())
            {
                factory!.OpenMenu();
                return;
            }
        }
        if (best == null) return;
        TileSelected = best;
        best.SetActive(true);
    }

    /// <summary>How far a point lies from an area's centre, as a share of the area's half size (0 centre, 1 edge).</summary>
    private static float Reach(Collider2D area, Vector2 point)
    {
        if (area is not BoxCollider2D box) return Vector2.Distance(area.Transform.Position, point);
        var scale = box.Transform.LossyScale;
        var centre = box.Transform.TransformPoint(box.Offset);
        var half = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)) / 2f;
        if (half.X <= 0f || half.Y <= 0f) return float.MaxValue;
        return MathF.Max(MathF.Abs(point.X - centre.X) / half.X, MathF.Abs(point.Y - centre.Y) / half.Y);
    }

    /// <summary>The invader whose card shows, or null.</summary>
    public EnemyController? Inspected;

    /// <summary>The invader drawn under a world point, front-most first; hidden ones cannot be picked.</summary>
    public EnemyController? InvaderAt(Vector2 point)
    {
        EnemyController? best = null;
        var bestFront = float.MaxValue;
        foreach (var enemy in Engine.FindObjectsOfType<EnemyController>())
        {
            if (enemy.isKilled || enemy.GameObject.IsBeingDestroyed || enemy.GameObject.Tag == Tags.EnemyInvisible) continue;
            var picture = enemy.skeletonRenderer ?? enemy.GameObject.Find("Body")?.GetComponent<Platform.Rendering.SpriteRenderer>();
            if (picture == null || !picture.Bounds.Contains(point)) continue;
            // Lower on the screen is drawn in front.
            var front = enemy.Transform.Position.Y;
            if (front >= bestFront) continue;
            best = enemy;
            bestFront = front;
        }
        return best;
    }

    /// <summary>True while a tile's build panel, a tower's menu or the factory's menu is open.</summary>
    public bool HasOpenPanel => (TileSelected.IsAlive() && TileSelected!.ActiveSelf) || (factory.IsAlive() && factory!.IsMenuOpen);

    public void ClearSelection()
    {
        Inspected = null;
        if (TileSelected.IsAlive()) TileSelected!.SetActive(false);
        TileSelected = null;
        if (factory.IsAlive()) factory!.CloseMenu();
    }

    /// <summary>The tower kinds and highest levels the current mode allows; null outside a battle mode.</summary>
    public TowerUnlocked[]? GetTowersUnlocked() => BattleMode.Of(Engine)?.Towers;

    [SuppressMessage("Style", "IDE0060", Justification = "Towers spend only gold through the tower manager; the ammunition argument is ignored by design.")]
    public void RemoveResources(int gold, int ammo)
    {
        var resources = ResourcesManager.Instance;
        if (resources != null) resources.RemoveResources(gold, 0);
        else Log.LogError("Error RemoveResources from TowerManager");
    }

    /// <summary>
    /// A missing ResourcesManager counts as a stock of 0, so only a demand of 0 or less passes.
    /// </summary>
    public bool CheckAmmo(int ammo) => (ResourcesManager.Instance?.Ammo ?? 0) >= ammo;

    public bool CheckCost(int price) => (ResourcesManager.Instance?.Gold ?? 0) >= price;

    public void SellTower(int gold)
    {
        // Read before ClearSelection, which sets TileSelected to null and would lose the way to
        // the tile.
        var tile = TileSelected.IsAlive() ? TileSelected!.Parent : null;
        if (tile != null) SetColliderScale(tile, false);
        ClearSelection();
        ResourcesManager.Instance?.AddResources(gold, 0, 0);
    }

    /// <summary>
    /// With the default sizes the tile box spans -0.9 to 0.9 in height and the tower box 0.6 - 1.5
    /// = -0.9 to 2.1, so the lower edge stays put and only the top rises.
    /// </summary>
    public void SetColliderScale(GameObject tile, bool isTower)
    {
        var box = tile.GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.Offset = isTower ? TowerColliderOffset : Vector2.Zero;
        box.Size = isTower ? towerColliderSize : tileColliderSize;
    }
}
