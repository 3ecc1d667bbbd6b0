using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>
/// Opens a portal on the road for every enemy group: the group steps out of it instead of the road's start,
/// somewhere along the road but never within the last 15 units before the village.
/// </summary>
public class ArenaPortals : Component
{
    /// <summary>Road length kept clear of portals in front of the village.</summary>
    public const float ClearRoad = 15f;

    public GameObject? Portal;
    public GameObject?[] portalInstances = [];
    private SpriteRenderer?[] portalInstancesSprites = [];
    public int portalMaxWaypoints;
    private int numberOfPortals;
    public int currentPortal = -1;

    private List<Transform> arenaWaypoints = [];
    private Vector2 newPosition;
    private bool firstPortal;
    private int seenGroups;

    public IReadOnlyList<Transform> ArenaWaypoints => arenaWaypoints;

    private ArenaManager? Controller => ArenaManager.Instance;

    protected override void Start()
    {
        Initialize();
        CalculatePortalPosition();
    }

    public void Initialize()
    {
        TotalLevelPortalNumber();
        TotalWavePortalNumber();
        portalMaxWaypoints = 1;
        var sum = 0f;
        for (var a = arenaWaypoints.Count - 1; a >= 1; a--)
        {
            sum += Vector3.Distance(P3(arenaWaypoints[a]), P3(arenaWaypoints[a - 1]));
            portalMaxWaypoints = a;
            if (sum >= ClearRoad) break;
        }
    }

    public void TotalLevelPortalNumber()
    {
        var total = Controller?.Level?.TotalGroups() ?? 0;
        portalInstances = new GameObject?[Math.Max(1, total)];
        portalInstancesSprites = new SpriteRenderer?[portalInstances.Length];
        arenaWaypoints = [];
        if (Controller != null) arenaWaypoints.AddRange(Controller.WayPoints);
    }

    public void TotalWavePortalNumber()
    {
        var wave = Controller?.Level?.CurrentWave;
        numberOfPortals = wave != null && wave.HasGroups() ? wave.EnemiesGroup.Count - wave.CurrentGroupIndex : 0;
    }

    public void CalculatePortalPosition()
    {
        if (arenaWaypoints.Count < 2 || Portal == null) return;
        currentPortal = firstPortal ? currentPortal + 1 : 0;
        if (currentPortal >= portalInstances.Length) return;
        numberOfPortals--;
        // A whole draw from 1 to the last allowed segment, both included; 1 when the road is too short.
        var index = portalMaxWaypoints - 1 < 1 ? 1 : Engine.Rules.Range(1, portalMaxWaypoints);
        index = Math.Clamp(index, 0, arenaWaypoints.Count - 2);
        var portal = CreatePortal(arenaWaypoints[index].Position, arenaWaypoints[index + 1].Position, index + 1);
        portalInstances[currentPortal] = portal;
        portalInstancesSprites[currentPortal] = portal.GetComponentInChildren<SpriteRenderer>();
        if (Controller != null) Controller.WayPoints = ReplaceWaypointsArena(index, portal.Transform);
        firstPortal = true;
    }

    public GameObject CreatePortal(Vector2 point1, Vector2 point2, int randomWaypoint)
    {
        var r = randomWaypoint == portalMaxWaypoints ? Engine.Rules.Range(0f, 0.2f) : Engine.Rules.Range(0f, 1f);
        newPosition = point1 * (1 - r) + point2 * r;
        var parent = Controller?.GameObject ?? GameObject.Parent;
        var portal = Engine.Instantiate(Portal!, parent);
        portal.Transform.Position = newPosition;
        portal.SetActive(true);
        return portal;
    }

    public List<Transform> ReplaceWaypointsArena(int startingWaypoint, Transform portal)
    {
        var path = new List<Transform> { portal };
        for (var i = startingWaypoint + 1; i < arenaWaypoints.Count; i++) path.Add(arenaWaypoints[i]);
        return path;
    }

    // The controller's Start state lasts no longer than its own step, so the creator follows the count of
    // groups it has queued instead: every group after the first gets a new portal, and the one before closes.
    protected override void FixedUpdate()
    {
        var controller = Controller;
        if (controller == null) return;
        while (seenGroups < controller.GroupsQueued)
        {
            seenGroups++;
            if (seenGroups <= 1) continue;
            TotalWavePortalNumber();
            CalculatePortalPosition();
            HidePortal();
        }

        if (controller.CurrentState is LevelState.Finish or LevelState.GameOver or LevelState.None) HidePortal(currentPortal);
    }

    /// <summary>Closes the portal before the newest one.</summary>
    public void HidePortal()
    {
        if (currentPortal > 0) HidePortal(currentPortal - 1);
    }

    private void HidePortal(int index)
    {
        if (index < 0 || index >= portalInstances.Length) return;
        var portal = portalInstances[index];
        var sprite = portalInstancesSprites[index];
        if (portal == null || portal.IsDestroyed || !portal.ActiveSelf) return;
        if (sprite != null && !sprite.Enabled) return;
        var animation = portal.GetComponent<PortalAnimation>();
        if (animation == null)
        {
            portal.SetActive(false);
            return;
        }

        if (animation.CurrentState != PortalAnimation.Collapse) animation.StartCoroutine(animation.ClosePortal(sprite));
    }

    /// <summary>The portals opened so far that are still showing.</summary>
    public int OpenPortals => portalInstances.Count(p => p != null && !p.IsDestroyed && p.ActiveSelf
        && p.GetComponent<PortalAnimation>()?.CurrentState != PortalAnimation.Collapse);

    private static Vector3 P3(Transform t) => new(t.Position, 0);
}
