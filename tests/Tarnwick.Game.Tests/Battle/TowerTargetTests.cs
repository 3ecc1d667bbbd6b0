using System.Numerics;
using Tarnwick.Game.Battle;

namespace Tarnwick.Game.Tests.Battle;

public class TowerTargetTests
{
    // Keys per entry, in list order; the expected pick is an index into that list.
    [Theory]
    [InlineData(EnumTowerPriority.LowestDistance, new[] { -5f, -3f, -3f }, 2)] // tie with the last entry: the last (later arrived) wins
    [InlineData(EnumTowerPriority.LowestDistance, new[] { -3f, -3f, -9f }, 0)] // last not among the best: the earliest best
    [InlineData(EnumTowerPriority.HighestHealth, new[] { 50f, 80f, 80f, 10f }, 1)]
    [InlineData(EnumTowerPriority.LowestHealth, new[] { 50f, 10f, 80f, 10f }, 3)]
    [InlineData(EnumTowerPriority.LowestHealth, new[] { 5f }, 0)]
    public void A_target_pick_with_ties_takes_the_last_entry_else_the_earliest_best(EnumTowerPriority priority, float[] keys, int expected)
    {
        using var f = new TowerFixture();
        var enemies = keys.Select(k => priority == EnumTowerPriority.LowestDistance
            ? f.AddEnemy(Vector2.Zero, distance: k)
            : f.AddEnemy(Vector2.Zero, health: k)).ToList();
        f.Engine.Step(1);
        var pick = new TowerPriority(priority).GetEnemy([.. enemies]);
        Assert.Same(enemies[expected], pick);
    }

    [Fact]
    public void Destroyed_entries_are_dropped_from_the_list_and_the_entry_moving_up_is_skipped_in_that_pick()
    {
        using var f = new TowerFixture();
        var a = f.AddEnemy(Vector2.Zero, distance: -10);
        var b = f.AddEnemy(Vector2.Zero, distance: -1); // best, moves into a's place
        var c = f.AddEnemy(Vector2.Zero, distance: -5);
        f.Engine.Step(1);
        f.Engine.DestroyImmediate(a.GameObject);
        var list = new List<EnemyController> { a, b, c };
        var priority = new TowerPriority(EnumTowerPriority.LowestDistance);
        Assert.Same(c, priority.GetEnemy(list));
        Assert.Equal([b, c], list);
        Assert.Same(b, priority.GetEnemy(list));
        Assert.Null(priority.GetEnemy([]));
        Assert.Null(priority.GetEnemy(null));
    }
}
