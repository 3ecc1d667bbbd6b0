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
    public void BroadphaseReportsExactlyWhatTestingEveryPairReports(int seed)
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
}
