using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnwick.Game;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Bench;

/// <summary>
/// One fixed step of a crowded battle: 1,000 enemies (radius 0.3, with bodies) walking a winding road
/// across a 19.2 x 10.8 board, against 100 tower ranges (radius 1.5 to 3.5) scattered over it. Enemies
/// sit on a layer that ignores itself, as in the game. The baseline tests every pair instead of using the
/// broadphase; reports, ordering and delivery are the same code in both.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int enemyLayer = 9;
    private const int enemyCount = 1000;
    private const int towerCount = 100;

    private static readonly Vector2[] road =
    [
        new(-9.6f, 4.2f), new(7.5f, 4.2f), new(7.5f, 1.4f), new(-7.5f, 1.4f),
        new(-7.5f, -1.4f), new(7.5f, -1.4f), new(7.5f, -4.2f), new(-9.6f, -4.2f),
    ];

    private Engine engine = null!;
    private Physics2D physics = null!;
    private Rigidbody2D[] enemies = null!;
    private float[] travelled = null!;
    private float[] speed = null!;
    private float[] legs = null!;
    private float roadLength;

    /// <summary>Stands in for a tower, which hears enemies enter, stay in and leave its range.</summary>
    private sealed class TowerStandIn : Component
    {
        public int Enters, Stays, Exits;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    /// <summary>Stands in for an enemy, which only looks at what it first touches (the village's end).</summary>
    private sealed class EnemyStandIn : Component
    {
        public int Touches;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Touches++;
    }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Seed = 7 });
        physics = engine.Physics;
        physics.IgnoreLayerCollision(enemyLayer, enemyLayer);
        var rng = new Random(7);

        for (var i = 0; i < towerCount; i++)
        {
            var tower = engine.CreateObject("tower" + i);
            tower.Transform.LocalPosition = new Vector2(Next(rng, -9.6f, 9.6f), Next(rng, -5.4f, 5.4f));
            tower.AddComponent<CircleCollider2D>().Radius = Next(rng, 1.5f, 3.5f);
            tower.AddComponent<TowerStandIn>();
        }

        legs = new float[road.Length];
        for (var i = 1; i < road.Length; i++) roadLength += legs[i] = Vector2.Distance(road[i - 1], road[i]);
        enemies = new Rigidbody2D[enemyCount];
        travelled = new float[enemyCount];
        speed = new float[enemyCount];
        for (var i = 0; i < enemyCount; i++)
        {
            var enemy = engine.CreateObject("enemy" + i);
            enemy.Tag = Tags.Enemy;
            enemy.Layer = enemyLayer;
            enemies[i] = enemy.AddComponent<Rigidbody2D>();
            enemy.AddComponent<CircleCollider2D>().Radius = 0.3f;
            enemy.AddComponent<EnemyStandIn>();
            travelled[i] = Next(rng, 0, roadLength);
            speed[i] = Next(rng, 0.02f, 0.05f);
        }

        // Grow the buffers and reach a steady flow before measuring.
        for (var i = 0; i < 200; i++) StepOnce();
        Console.WriteLine($"// contacts per step: {physics.ContactCount}");
    }

    [Benchmark(Baseline = true)]
    public int AllPairs()
    {
        physics.UseAllPairs = true;
        return StepOnce();
    }

    [Benchmark]
    public int Broadphase()
    {
        physics.UseAllPairs = false;
        return StepOnce();
    }

    private int StepOnce()
    {
        for (var i = 0; i < enemies.Length; i++)
        {
            var d = travelled[i] + speed[i];
            if (d >= roadLength) d -= roadLength;
            travelled[i] = d;
            enemies[i].MovePosition(PointOnRoad(d));
        }
        physics.Step();
        return physics.ColliderCount;
    }

    private Vector2 PointOnRoad(float distance)
    {
        for (var i = 1; i < road.Length; i++)
        {
            var leg = legs[i];
            if (distance <= leg) return Vector2.Lerp(road[i - 1], road[i], distance / leg);
            distance -= leg;
        }
        return road[^1];
    }

    private static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
