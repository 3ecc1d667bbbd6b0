using System.Numerics;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests.Physics;

public class BroadphaseTests
{
    /// <summary>
    /// A mixed scene: mostly small areas, some large and a few huge ones, circles and boxes, bodies on the
    /// object or a parent, layers that ignore each other, non-triggers, scaled objects and one far outlier.
    /// </summary>
    private static (PhysicsWorld World, List<Collider2D> Areas) RandomScene(int seed, bool allPairs)
    {
        var rng = new Random(seed);
        var w = new PhysicsWorld();
        w.Physics.UseAllPairs = allPairs;
        w.Physics.IgnoreLayerCollision(1, 1);
        w.Physics.IgnoreLayerCollision(2, 3);
        var areas = new List<Collider2D>();
        var holders = new List<GameObject>();
        for (var i = 0; i < 400; i++)
        {
            float x = (float)(rng.NextDouble() * 20 - 2), y = (float)(rng.NextDouble() * 12 - 1);
            var roll = rng.NextDouble();
            var size = roll < 0.8 ? 0.05 + rng.NextDouble() * 0.4 : roll < 0.97 ? 1 + rng.NextDouble() * 3 : 8 + rng.NextDouble() * 10;
            var bodyRoll = rng.NextDouble();
            GameObject? parent = null;
            if (bodyRoll < 0.15 && holders.Count > 0) parent = holders[rng.Next(holders.Count)];
            var body = parent == null && bodyRoll < 0.55;
            Collider2D c = rng.NextDouble() < 0.7
                ? w.Circle("c" + i, x, y, (float)size, body, parent, log: false)
                : w.Box("b" + i, x, y, (float)(size * 2 * (0.5 + rng.NextDouble())), (float)(size * 2 * (0.5 + rng.NextDouble())), body, parent, log: false);
            if (parent != null) c.Transform.LocalPosition = new Vector2((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f);
            if (body && rng.NextDouble() < 0.3) holders.Add(c.GameObject);
            c.GameObject.Layer = rng.Next(4);
            c.IsTrigger = rng.NextDouble() < 0.9;
            c.Offset = new Vector2((float)(rng.NextDouble() - 0.5), 0);
            if (rng.NextDouble() < 0.2) c.Transform.LocalScale = new Vector2((float)(0.5 + rng.NextDouble()), (float)(0.5 + rng.NextDouble()));
            c.GameObject.AddComponent<TriggerLog>().Lines = w.Log;
            areas.Add(c);
        }
        var outlier = w.Circle("outlier", 5000, -3000, 0.3f, body: true, log: false);
        outlier.GameObject.AddComponent<TriggerLog>().Lines = w.Log;
        areas.Add(outlier);
        return (w, areas);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20240611)]
    public void The_broadphase_reports_exactly_what_testing_every_pair_reports(int seed)
    {
        var (grid, gridAreas) = RandomScene(seed, allPairs: false);
        var (all, allAreas) = RandomScene(seed, allPairs: true);
        var moves = new Random(seed + 1);
        var enters = 0;
        for (var step = 0; step < 12; step++)
        {
            grid.Fixed();
            all.Fixed();
            var expected = all.Take();
            Assert.Equal(expected, grid.Take());
            enters += expected.Count(l => l.Contains(" enter "));
            Assert.Equal(all.Physics.ContactCount, grid.Physics.ContactCount);

            // Move a third of the areas (the same ones in both worlds), and switch a few off or on.
            for (var i = 0; i < gridAreas.Count; i++)
            {
                var roll = moves.NextDouble();
                var delta = new Vector2((float)(moves.NextDouble() - 0.5) * 2, (float)(moves.NextDouble() - 0.5) * 2);
                if (roll < 0.33)
                {
                    gridAreas[i].Transform.LocalPosition += delta;
                    allAreas[i].Transform.LocalPosition += delta;
                }
                else if (roll < 0.36)
                {
                    gridAreas[i].Enabled = !gridAreas[i].Enabled;
                    allAreas[i].Enabled = !allAreas[i].Enabled;
                }
            }
            Assert.Equal(all.Take(), grid.Take()); // exits from switching off
        }
        Assert.True(enters > 500, $"only {enters} enters: the scene tests too little");
        Assert.True(grid.Physics.ContactCount > 100);
    }

    /// <summary>Hears only enter and exit, as an enemy does, so a range's stays with it go the quick way.</summary>
    private sealed class EnterExitLog : Component
    {
        public List<string> Lines = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add($"{Name} enter {other.Name}");
        protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");
    }

    /// <summary>A tower's listener that logs its stays and on some switches the enemy off or destroys it.</summary>
    private sealed class Culler : Component
    {
        public PhysicsWorld World = null!;
        public int Step;

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            World.Log.Add($"{Name} culls? {other.Name}");
            var roll = (other.Name.GetHashCode(StringComparison.Ordinal) ^ (Step * 7919) ^ Name.Length) & 255;
            if (roll == 1) other.Enabled = false;
            else if (roll == 2) World.Engine.DestroyImmediate(other.GameObject);
        }
    }

    /// <summary>
    /// A battle's shape: round ranges that alone hear stays (some with one listener or two that cull
    /// enemies mid-step, one a box), enemies of one size on a layer that ignores itself, or not.
    /// </summary>
    private static (PhysicsWorld World, List<Collider2D> Enemies, List<Culler> Cullers, List<Collider2D> Ranges) BattleScene(int seed, bool enemiesMeet, bool allPairs)
    {
        var rng = new Random(seed);
        var w = new PhysicsWorld();
        w.Physics.UseAllPairs = allPairs;
        if (!enemiesMeet) w.Physics.IgnoreLayerCollision(9, 9);
        var cullers = new List<Culler>();
        var ranges = new List<Collider2D>();
        for (var i = 0; i < 40; i++)
        {
            float x = (float)(rng.NextDouble() * 19 - 9.5), y = (float)(rng.NextDouble() * 10 - 5);
            var log = i % 6 != 0; // every sixth range's culler is its only listener
            Collider2D range = i == 0
                ? w.Box("range" + i, x, y, 5, 3, log: log)
                : w.Circle("range" + i, x, y, (float)(1.5 + rng.NextDouble() * 2), log: log);
            ranges.Add(range);
            if (i % 3 == 0)
            {
                var culler = range.GameObject.AddComponent<Culler>();
                culler.World = w;
                cullers.Add(culler);
            }
        }
        w.Physics.IgnoreLayerCollision(3, 9);
        var enemies = new List<Collider2D>();
        for (var i = 0; i < 300; i++)
        {
            var e = w.Circle("enemy" + i, (float)(rng.NextDouble() * 20 - 10), (float)(rng.NextDouble() * 11 - 5.5), 0.3f, body: true, log: false);
            e.GameObject.Layer = 9;
            e.IsTrigger = i % 7 != 0; // these meet only ranges that are triggers
            e.GameObject.AddComponent<EnterExitLog>().Lines = w.Log;
            enemies.Add(e);
        }
        return (w, enemies, cullers, ranges);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(20261223, false)]
    [InlineData(5, true)]
    public void The_broadphase_reports_what_testing_every_pair_reports_in_a_battle(int seed, bool enemiesMeet)
    {
        var (grid, gridEnemies, gridCullers, gridRanges) = BattleScene(seed, enemiesMeet, allPairs: false);
        var (all, allEnemies, allCullers, allRanges) = BattleScene(seed, enemiesMeet, allPairs: true);
        var moves = new Random(seed + 1);
        for (var step = 0; step < 15; step++)
        {
            foreach (var c in gridCullers.Concat(allCullers)) c.Step = step;
            grid.Fixed();
            all.Fixed();
            Assert.Equal(all.Take(), grid.Take());
            Assert.Equal(all.Physics.ContactCount, grid.Physics.ContactCount);
            // Ranges that stay put but change what they meet: a layer the enemies ignore, or no longer triggers.
            for (var i = 0; i < gridRanges.Count; i++)
            {
                foreach (var r in new[] { gridRanges[i], allRanges[i] })
                {
                    if (i % 5 == 2) r.GameObject.Layer = step is >= 4 and < 11 ? 3 : 0;
                    if (i % 4 == 1) r.IsTrigger = step is not (>= 5 and < 9);
                }
            }
            for (var i = 0; i < gridEnemies.Count; i++)
            {
                var delta = new Vector2((float)(moves.NextDouble() - 0.5) * 0.6f, (float)(moves.NextDouble() - 0.5) * 0.6f);
                var roll = moves.NextDouble();
                foreach (var e in new[] { gridEnemies[i], allEnemies[i] })
                {
                    if (e.GameObject.IsDestroyed) continue;
                    e.Transform.LocalPosition += delta;
                    if (roll < 0.02) e.Enabled = !e.Enabled;
                    // Some grow for a while: further than the ranges' cells were laid out for.
                    if (i % 10 == 0) e.Transform.LocalScale = Vector2.One * (step is >= 6 and < 10 ? 1.6f : 1f);
                }
            }
        }
        Assert.True(grid.Physics.ContactCount > 200, "the scene tests too little");
        Assert.Contains(gridEnemies, e => e.GameObject.IsDestroyed);
    }
}
