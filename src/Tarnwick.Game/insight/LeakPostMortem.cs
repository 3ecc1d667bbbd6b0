using System.Globalization;
using System.Text;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Insight;

/// <summary>
/// After a wave in which invaders reached the village, says which ones, by which road, with how much health
/// they left the last tower's range, and where the road was least covered. Watches only; never pauses.
/// </summary>
public class LeakPostMortem : Component
{
    /// <summary>One invader that got through; <paramref name="MetATower"/> is false when no tower ever had it in range.</summary>
    public sealed record Leak(EnemyType Kind, int Road, float HealthAtLastTower, float HealthMax, bool MetATower = true);

    private sealed class Watch
    {
        public int Road;
        public bool InRange;
        public bool MetATower;
        public float HealthAtLastTower;
    }

    [NonSerialized] private readonly Dictionary<EnemyController, Watch> watched = new();
    [NonSerialized] private readonly List<Leak> leaks = new();
    [NonSerialized] private int wave = -1;

    /// <summary>The last report, or null while no wave has leaked.</summary>
    public string? Report { get; private set; }

    /// <summary>The leaks of the wave the report is about.</summary>
    public List<Leak> ReportedLeaks { get; private set; } = new();

    /// <summary>Raised with a new report; the HUD's panel shows it.</summary>
    public event Action<string>? Reported;

    /// <summary>Health is sampled this often (frames): often enough to see an invader leave a range.</summary>
    public const int SampleFrames = 6;

    [NonSerialized] private readonly HashSet<EnemyController> inRange = new();
    [NonSerialized] private int frame;
    [NonSerialized] private readonly List<TowerController> towers = new();
    [NonSerialized] private readonly List<EnemyController> enemies = new();
    [NonSerialized] private readonly List<EnemyController> gone = new();

    /// <summary>An invader reached the village (told by the invader itself, before it goes).</summary>
    public void Passed(EnemyController e)
    {
        var level = Engine.Scene.Get<LevelManager>();
        if (level == null) return;
        var health = watched.TryGetValue(e, out var w) ? w.HealthAtLastTower : e.Enemy.Health;
        var met = w?.MetATower == true;
        if (InRangeNow(e)) (health, met) = (e.Enemy.Health, true);
        leaks.Add(new Leak(e.Type, RoadOf(level, e), health, e.Enemy.HealthMax, met));
        watched.Remove(e);
    }

    private bool InRangeNow(EnemyController e)
    {
        BattleScan.Towers(Engine, towers);
        foreach (var t in towers)
            if (t.Enemies.Contains(e)) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        var level = Engine.Scene.Get<LevelManager>();
        if (level == null) return;
        if (wave < 0) wave = level.Wave;

        if (++frame % SampleFrames == 0)
        {
            inRange.Clear();
            BattleScan.Towers(Engine, towers);
            BattleScan.Enemies(Engine, enemies);
            foreach (var t in towers)
                foreach (var e in t.Enemies)
                    inRange.Add(e);
            foreach (var e in enemies)
            {
                if (!watched.TryGetValue(e, out var w))
                    watched[e] = w = new Watch { Road = RoadOf(level, e), HealthAtLastTower = e.Enemy.Health };
                var seen = inRange.Contains(e);
                if (seen) (w.HealthAtLastTower, w.MetATower) = (e.Enemy.Health, true);
                w.InRange = seen;
            }
            gone.Clear();
            foreach (var k in watched.Keys)
                if (k.IsDestroyed) gone.Add(k);
            foreach (var k in gone) watched.Remove(k);
        }

        // A battle that ends has its end view for a summary; the report is for the waves still to fight. The
        // first level's lesson has the chief to explain, and its clicks must not land on a report.
        var lesson = GameManager.Instance?.currentCampaignLevel == CampaignLevel.Level_Tutorial;
        if (level.Wave != wave && leaks.Count > 0 && !lesson) Tell(level);
        if (lesson) leaks.Clear();
        wave = level.Wave;
    }

    /// <summary>1 or 2: which of the level's roads the invader walks.</summary>
    public static int RoadOf(LevelManager level, EnemyController e) =>
        level.WayPoints_2.Count > 0 && e.Waypoints.Length > 0 && e.Waypoints[0] == level.WayPoints_2[0] ? 2 : 1;

    private void Tell(LevelManager level)
    {
        ReportedLeaks = leaks.ToList();
        leaks.Clear();
        var twoRoads = level.WayPoints_2.Count > 0;
        string Road(int r) => twoRoads ? (r == 1 ? "the first road" : "the second road") : "the road";
        var text = new StringBuilder();
        foreach (var byRoad in ReportedLeaks.GroupBy(l => l.Road).OrderBy(g => g.Key))
        {
            var kinds = string.Join(", ", byRoad.GroupBy(l => l.Kind).Select(g => $"{g.Count()} {Plural(g.Key, g.Count())}"));
            // With no tower on their way there is no "last tower's range" to speak of.
            var met = byRoad.Where(l => l.MetATower).ToList();
            if (met.Count == 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"{kinds} got through on {Road(byRoad.Key)} without coming into any tower's range.\n");
                continue;
            }
            var health = met.Average(l => l.HealthAtLastTower);
            text.Append(CultureInfo.InvariantCulture, $"{kinds} got through on {Road(byRoad.Key)}, leaving the last tower's range with {health:0} health on average.\n");
        }
        var stretches = CoverageMath.Map(Roads(level), CoverageMap.Towers(Engine), CoverageMap.WaveMix(Engine));
        if (stretches.Count > 0)
        {
            var weakest = stretches.OrderBy(s => s.DamagePerSecond).First();
            text.Append(CultureInfo.InvariantCulture, $"Least covered: {Road(weakest.Road + 1)} at ({weakest.Middle.X:0.#}, {weakest.Middle.Y:0.#}), {weakest.DamagePerSecond:0} damage a second.");
        }
        Report = text.ToString().TrimEnd();
        Reported?.Invoke(Report);
    }

    private static List<IReadOnlyList<System.Numerics.Vector2>> Roads(LevelManager level)
    {
        var roads = new List<IReadOnlyList<System.Numerics.Vector2>> { level.WayPoints.Select(p => p.Position).ToList() };
        if (level.WayPoints_2.Count > 1) roads.Add(level.WayPoints_2.Select(p => p.Position).ToList());
        return roads;
    }

    private static string Plural(EnemyType kind, int n) => kind switch
    {
        EnemyType.Elf => n == 1 ? "Elf" : "Elves",
        EnemyType.Grinder => n == 1 ? "Grinder" : "Grinders",
        EnemyType.Paladin => n == 1 ? "Paladin" : "Paladins",
        _ => n == 1 ? "Ram" : "Rams",
    };
}
