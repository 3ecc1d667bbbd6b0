using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Arena;

/// <summary>
/// The fading invaders' power: armed on the arena button, the towers that can take a detector glow; a tap on
/// one sets a detector on it, which keeps invaders in its range visible for as long as the tower stands.
/// </summary>
public class ArenaWatcher : ArenaSpellModel
{

    public GameObject? Watcher;
    public float WatcherBuffRadius = 3.2f;
    public int gameLayer = Physics2D.AllLayers;

    protected override void Start()
    {
        SetArenaToggle();
        ListenToToggle(value =>
        {
            if (TowerManager.Instance is { } towers) towers.CastingSpell = value;
            foreach (var view in Engine.FindObjectsOfType<TowerView>())
                if (!HasDetector(view.GameObject.Parent)) view.EnableTowerGlow(value);
        });
    }

    protected override void Update()
    {
        if (TowerManager.Instance is not { CastingSpell: true } || ToggleSpell is not { IsOn: true }) return;
        if (!Engine.Input.GetMouseButtonDown(0)) return;
        if (EventSystem.Instance?.IsPointerOverGameObject() ?? false) return;
        CastSpell();
    }

    public void CastSpell()
    {
        var camera = Engine.MainCamera;
        if (camera == null) return;
        var point = camera.ScreenToWorldPoint(Engine.Input.MousePosition);
        // A built tile's box grows to cover its tower, so boxes overlap: the tile nearest the tap is the one meant.
        GameObject? tile = null;
        foreach (var hit in Engine.Physics.RaycastAll(point, gameLayer))
        {
            var candidate = hit.Collider.GameObject;
            if (!candidate.CompareTag(Tags.Tile)) continue;
            if (tile == null || Vector2.Distance(candidate.Transform.Position, point) < Vector2.Distance(tile.Transform.Position, point))
                tile = candidate;
        }

        if (tile == null || HasDetector(tile)) return;
        var view = tile.GetComponentInChildren<TowerView>();
        // A tap on an empty tile keeps the power armed.
        if (view == null || Watcher == null) return;
        PlaceOn(view);
    }

    /// <summary>Sets a detector on the tower and starts the power's recharge.</summary>
    public ArenaWatcherVision? PlaceOn(TowerView view)
    {
        var parent = view.GameObject.Parent;
        if (Watcher == null || parent == null || HasDetector(parent)) return null;
        var detector = Engine.Instantiate(Watcher, parent);
        detector.Transform.LocalPosition = view.Transform.LocalPosition;
        detector.SetActive(true);
        view.EnableTowerGlow(false);
        var vision = detector.GetComponent<ArenaWatcherVision>()!;
        vision.SetParent(view);
        if (vision.Radius != null) vision.Radius.Radius = WatcherBuffRadius;
        ToggleSpell?.SetIsOnWithoutNotify(false);
        foreach (var other in Engine.FindObjectsOfType<TowerView>()) other.EnableTowerGlow(false);
        StartCoroutine(SpellCooldown());
        if (TowerManager.Instance is { } towers) towers.CastingSpell = false;
        return vision;
    }

    public static bool HasDetector(GameObject? tile) =>
        tile != null && tile.Children.Any(c => !c.IsBeingDestroyed && c.GetComponent<ArenaWatcherVision>() != null);
}
