using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Insight;

/// <summary>
/// Marks towers that will run dry before the wave ends. Each tower's use is measured this wave as ammunition
/// spent per invader that came into its range; the need is that times the invaders still to come (those on
/// the field it has not yet met, and those the wave has still to send). A tower whose stock is below its need
/// gets a red warning over it. It only looks; the battle is unchanged.
/// </summary>
public class AmmoForecast : Component
{
    public static readonly Color WarningColor = new(1f, 0.25f, 0.2f, 0.95f);

    private sealed class Use
    {
        public int LastAmmo = -1;
        public int Spent;
        public readonly HashSet<EnemyController> Met = new();
        public SpriteRenderer? Warning;
    }

    [NonSerialized] private readonly Dictionary<TowerController, Use> uses = new();
    [NonSerialized] private int wave = -1;

    /// <summary>The towers marked now.</summary>
    public List<TowerController> Marked { get; } = new();

    /// <summary>The forecast is worked out this often (frames), use counted from the stock's falls between looks.</summary>
    public const int SampleFrames = 10;

    [NonSerialized] private int frame;

    protected override void LateUpdate()
    {
        if (++frame % SampleFrames != 0) return;
        var level = Engine.Scene.Get<LevelManager>();
        var currentWave = level?.Wave ?? 0;
        if (currentWave != wave)
        {
            wave = currentWave;
            foreach (var u in uses.Values) { u.Spent = 0; u.Met.Clear(); }
        }

        Marked.Clear();
        BattleScan.Towers(Engine, towers);
        BattleScan.Enemies(Engine, enemies);
        onField = enemies.Count;
        queued = Queued(level);
        foreach (var t in towers)
        {
            if (t.CurrentLevel is not { } stock) continue;
            if (!uses.TryGetValue(t, out var use)) uses[t] = use = new Use();
            // A reload raises the stock: only falls count as use.
            if (use.LastAmmo >= 0 && stock.Ammo < use.LastAmmo) use.Spent += use.LastAmmo - stock.Ammo;
            use.LastAmmo = stock.Ammo;
            foreach (var e in t.Enemies)
                if (e.IsAlive()) use.Met.Add(e);
            var metOnField = 0;
            foreach (var e in use.Met)
                if (!e.IsDestroyed) metOnField++;
            var dry = WillRunDry(use.Spent, use.Met.Count, Math.Max(0, onField - metOnField) + queued, stock.Ammo);
            if (dry) Marked.Add(t);
            Show(t, use, dry);
        }
        foreach (var gone in uses.Keys.Where(k => k.IsDestroyed).ToList()) uses.Remove(gone);
    }

    /// <summary>The forecast itself: with <paramref name="spent"/> used on <paramref name="met"/> invaders, is the stock short of the rest?</summary>
    public static bool WillRunDry(int spent, int met, int stillToCome, int ammo) =>
        met > 0 && spent > 0 && stillToCome > 0 && (float)spent / met * stillToCome > ammo;

    [NonSerialized] private int onField;
    [NonSerialized] private readonly List<TowerController> towers = new();
    [NonSerialized] private readonly List<EnemyController> enemies = new();
    [NonSerialized] private int queued;

    // Invaders the wave has still to send, on every road.
    private static int Queued(LevelManager? level)
    {
        if (level is not { Level: { } map }) return 0;
        var roads = level.WayPoints_2.Count > 0 ? 2 : 1;
        var count = level.EnemiesWaiting * roads;
        var groups = map.CurrentWave.EnemiesGroup;
        for (var g = map.CurrentWave.CurrentGroupIndex + 1; g < groups.Count; g++) count += groups[g].Count * roads;
        return count;
    }

    private void Show(TowerController tower, Use use, bool dry)
    {
        if (use.Warning == null)
        {
            if (!dry) return;
            var o = Engine.CreateObject("DryWarning", tower.GameObject);
            o.Transform.LocalPosition = new Vector2(0f, 2.5f);
            o.Transform.LocalScale = new Vector2(1.6f, 1.6f);
            use.Warning = o.AddComponent<SpriteRenderer>();
            use.Warning.Sprite = Engine.Sprite("fx.lowammo");
            use.Warning.Color = WarningColor;
            use.Warning.SortingOrder = 60;
        }
        if (use.Warning.GameObject.ActiveSelf != dry) use.Warning.GameObject.SetActive(dry);
    }
}
