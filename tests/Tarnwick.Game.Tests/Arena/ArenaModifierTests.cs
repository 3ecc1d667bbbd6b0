using Tarnwick.Game.Data;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>What each challenge does to one invader: health, speed, size, gold and what it costs the village.</summary>
public class ArenaModifierTests
{
    // bundle, health factor over the record, speed factor, size after growing or shrinking, gold per kill factor, village damage factor
    [Theory]
    [InlineData(ArenaBundle.RandomTowers, 2.0, 1.0, 1.0, 0, 1)]
    [InlineData(ArenaBundle.LittleVanniks, 1.6, 1.8, 0.55, 1, 1)]
    [InlineData(ArenaBundle.GiantVanniks, 5.0, 0.625, 1.6, 1, 5)]
    [InlineData(ArenaBundle.Whack_A_Vannik, 2.0, 1.0, 1.0, 1, 1)]
    [InlineData(ArenaBundle.InvisibleVanniks, 2.0, 1.0, 1.0, 1, 1)]
    public void Each_challenge_changes_its_invaders_as_its_rule_says(ArenaBundle bundle, double health, double speed, double size, int gold, int damage)
    {
        using var g = Menu();
        StartArena(g, bundle);
        var record = g.Manager.Enemies!.GetEnemy(EnemyType.Grinder);
        var enemy = Spawn(g, EnemyType.Grinder);
        g.Engine.Step(250);
        Assert.Equal(record.HealthMax * health, enemy.Enemy.HealthMax, 3);
        Assert.Equal(enemy.Enemy.HealthMax, enemy.Enemy.Health, 3);
        Assert.Equal(record.Speed * speed, enemy.Enemy.Speed, 5);
        Assert.Equal(size, enemy.Transform.LocalScale.X, 2);
        Assert.Equal(record.GoldPerKill * gold, enemy.Enemy.GoldPerKill);
        Assert.Equal(record.DamageToOrc * damage, enemy.Enemy.DamageToOrc);
    }

    [Fact]
    public void A_giant_pays_its_gold_for_every_tower_shot_and_nothing_outside_its_challenge()
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.GiantVanniks);
        var giant = Spawn(g, EnemyType.Elf);
        Assert.Equal(2, controller.GoldPerHit(giant));
        g.Manager.SetArenaLevel(ArenaBundle.LittleVanniks);
        Assert.Equal(0, controller.GoldPerHit(giant));
    }
}
