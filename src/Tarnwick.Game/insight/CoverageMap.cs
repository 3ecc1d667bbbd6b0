using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Insight;

/// <summary>
/// The coverage map over the level's roads (key H or the HUD's toggle): each stretch tinted from red (no tower
/// reaches it) through amber to green (the best-covered stretch), worked out again whenever a tower is built,
/// upgraded, sold or runs dry, or the coming wave changes. It only looks; it changes nothing in the battle.
/// </summary>
public class CoverageMap : Component
{
    public static readonly Color Uncovered = new(0.92f, 0.12f, 0.1f, 0.85f);
    public static readonly Color Middling = new(1f, 0.72f, 0.12f, 0.8f);
    public static readonly Color Covered = new(0.2f, 0.85f, 0.28f, 0.75f);
    public const int SortingOrder = -30900;

    public bool Visible;
    public List<RoadStretch> Stretches = new();

    [NonSerialized] private readonly List<SpriteRenderer> marks = new();
    [NonSerialized] private long shownSignature = long.MinValue;
    [NonSerialized] private GameObject? holder;
    [NonSerialized] private int frame;
    [NonSerialized] private readonly List<TowerController> towers = new();

    /// <summary>How often (frames) the map looks for a change.</summary>
    public const int CheckFrames = 6;

    /// <summary>Raised when the map is shown or hidden, so the HUD toggle can follow the key.</summary>
    public event Action<bool>? VisibleChanged;

    public void SetVisible(bool visible)
    {
        if (Visible == visible) return;
        Visible = visible;
        if (visible) shownSignature = long.MinValue;
        holder?.SetActive(visible);
        VisibleChanged?.Invoke(visible);
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.H) && !BattleCover.IsCovered(Engine)) SetVisible(!Visible);
        if (!Visible) return;
        // A few times a second is quick enough for a change to show, and cheap on a crowded field.
        if (++frame % CheckFrames != 0 && shownSignature != long.MinValue) return;
        var signature = Signature();
        if (signature == shownSignature) return;
        shownSignature = signature;
        Refresh();
    }

    /// <summary>Works the map out now from the towers and the wave as they stand.</summary>
    public void Refresh()
    {
        Stretches = CoverageMath.Map(Roads(), Towers(Engine), WaveMix(Engine));
        Paint();
    }

    // Cheap to take every frame: changes whenever what the map is made of changes.
    private long Signature()
    {
        var hash = new HashCode();
        BattleScan.Towers(Engine, towers);
        foreach (var t in towers)
        {
            hash.Add(t.Transform.Position);
            hash.Add(t.Level);
            hash.Add(t.CurrentLevel is { } l && l.Ammo * l.AmmoConsumption > 0 && t.IsFiring);
        }
        hash.Add(Engine.Scene.Get<LevelManager>()?.Wave ?? Engine.Scene.Get<HordeManager>()?.Wave ?? 0);
        return hash.ToHashCode();
    }

    public static List<TowerReach> Towers(Engine engine)
    {
        var list = new List<TowerReach>();
        var found = new List<TowerController>();
        BattleScan.Towers(engine, found);
        foreach (var t in found)
        {
            if (t.CurrentLevel is not { } level) continue;
            var centre = t.Transform.Position + (t.RadiusCollider?.Offset ?? Vector2.Zero);
            list.Add(new TowerReach(centre, level.Range, level.Damage, level.AttackCoolDown, t.TowerType, t.IsFiring && level.Ammo * level.AmmoConsumption > 0));
        }
        return list;
    }

    /// <summary>The invaders of the wave on the field or coming next, by kind and head count.</summary>
    public static List<(Enemy Enemy, int Count)> WaveMix(Engine engine)
    {
        var mix = new List<(Enemy, int)>();
        var records = GameManager.Instance?.Enemies;
        if (records == null) return mix;
        if (engine.Scene.Get<LevelManager>()?.Level?.CurrentWave is { } wave)
        {
            int elves = 0, grinders = 0, paladins = 0, rams = 0;
            foreach (var g in wave.EnemiesGroup)
            {
                elves += g.ElfNumber;
                grinders += g.GrinderNumber;
                paladins += g.PaladinNumber;
                rams += g.RamNumber;
            }
            mix.Add((records.elfEnemy, elves));
            mix.Add((records.grinderEnemy, grinders));
            mix.Add((records.paladinEnemy, paladins));
            mix.Add((records.ramEnemy, rams));
            return mix;
        }
        // The horde draws its waves as it goes: the invaders on the field stand for the wave.
        var enemies = new List<EnemyController>();
        BattleScan.Enemies(engine, enemies);
        foreach (var e in enemies) mix.Add((e.Enemy, 1));
        return mix;
    }

    private List<IReadOnlyList<Vector2>> Roads()
    {
        var roads = new List<IReadOnlyList<Vector2>>();
        void Add(List<Transform> path)
        {
            if (path.Count > 1) roads.Add(path.Select(p => p.Position).ToList());
        }
        if (Engine.Scene.Get<LevelManager>() is { } level)
        {
            Add(level.WayPoints);
            Add(level.WayPoints_2);
        }
        else if (Engine.Scene.Get<HordeManager>() is { } horde) Add(horde.WayPoints);
        return roads;
    }

    /// <summary>The tint of a stretch: red when nothing reaches it, amber at half the best, green at the best.</summary>
    public static Color Tint(float dps, float best)
    {
        if (dps <= 0 || best <= 0) return Uncovered;
        var t = Math.Clamp(dps / best, 0f, 1f);
        if (t >= 1f) return Covered;
        return t < 0.5f ? Lerp(Uncovered, Middling, t * 2f) : Lerp(Middling, Covered, (t - 0.5f) * 2f);
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private void Paint()
    {
        holder ??= Engine.CreateObject("CoverageMarks", GameObject);
        holder.SetActive(Visible);
        var best = Stretches.Count > 0 ? Stretches.Max(s => s.DamagePerSecond) : 0f;
        var sprite = Engine.Sprite("fx.cloud");
        for (var i = 0; i < Stretches.Count; i++)
        {
            if (i >= marks.Count)
            {
                var o = Engine.CreateObject("Stretch" + i, holder);
                o.Transform.LocalScale = new Vector2(0.75f, 0.75f);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = SortingOrder;
                marks.Add(r);
            }
            marks[i].GameObject.SetActive(true);
            marks[i].Transform.Position = Stretches[i].Middle;
            marks[i].Color = Tint(Stretches[i].DamagePerSecond, best);
        }
        for (var i = Stretches.Count; i < marks.Count; i++) marks[i].GameObject.SetActive(false);
    }
}
