/*
 * Pins down the arithmetic and copy rules of the tower, enemy and guide link records, using small
 * hand-made records instead of the shipped files. The copy tests change one copy and then read the
 * other objects, so a shared reference would show up as a changed number.
 */
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Tests.Data;

public class CombatRecordTests
{
    [Fact]
    public void A_tower_works_on_its_own_copy_of_a_level()
    {
        var shared = new ArrowTower { levels = [new Level { Ammo = 10, AmmoMax = 30, Damage = 10f }] };

        var first = shared.CopyLevel(shared.levels[0]);
        var second = shared.CopyLevel(shared.levels[0]);
        first.Ammo -= 4;
        first.Damage *= 1.5f;

        // After the changes the first copy holds 6 ammo and 15 damage, while the source and the
        // second copy must both still read 10 and 10.
        Assert.Equal((10, 10f), (shared.levels[0].Ammo, shared.levels[0].Damage));
        Assert.Equal((10, 10f), (second.Ammo, second.Damage));
    }

    [Fact]
    public void Copying_a_poison_level_gives_a_plain_level_without_its_poison()
    {
        var poison = new PoisonTower
        {
            levels = [new LevelPoison { Damage = 8f, Range = 1.8f, poisonSettings = new LevelPoisonValues { DotTimes = 4 } }],
        };

        var copy = poison.CopyLevel(poison.levels[0]);

        // Compares exact runtime types, because a LevelPoison returned through a Level reference
        // would otherwise pass unnoticed.
        Assert.Equal(typeof(Level), copy.GetType());
        Assert.Equal((8f, 1.8f), (copy.Damage, copy.Range));
    }

    [Fact]
    public void A_whole_tower_copy_shares_nothing()
    {
        var tower = new TeslaTower { levels = [new Level { Damage = 45f }, new Level(), new Level()] };

        var copy = TeslaTower.CopyTower(tower);
        copy.levels[0].Damage = 1f;

        Assert.Equal(45f, tower.levels[0].Damage);
        Assert.Equal(3, copy.levels.Length);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(25f, 12.5f)]
    [InlineData(-50f, 5f)]
    [InlineData(-100f, 0f)]
    [InlineData(-150f, -5f)]
    public void A_tower_hit_is_scaled_by_the_enemys_percentage(float percentage, float expected)
    {
        // The hit is multiplied by 1 + percentage / 100: 25 turns 10 into 12.5, and -150 gives -5,
        // so the result is not clamped at zero. Arrow's percentage is left at 0 and must return
        // the hit unchanged.
        var enemy = new Enemy { percentageCannon = percentage };

        Assert.Equal(expected, enemy.ScaleTowerDamage(TowerName.Cannon, 10f), 4);
        Assert.Equal(10f, enemy.ScaleTowerDamage(TowerName.Arrow, 10f), 4);
    }

    [Theory]
    [InlineData(TowerName.Arrow, 1f)]
    [InlineData(TowerName.Cannon, 2f)]
    [InlineData(TowerName.Poison, 3f)]
    [InlineData(TowerName.Tesla, 4f)]
    [InlineData((TowerName)7, 0f)]
    public void DamageReduction_picks_the_towers_percentage(TowerName tower, float expected)
    {
        // Four different values show which field was read; a tower outside the enum's names yields
        // 0 instead of throwing.
        var enemy = new Enemy { percentageArrow = 1f, percentageCannon = 2f, percentagePoison = 3f, percentageTesla = 4f };

        Assert.Equal(expected, enemy.DamageReduction(tower));
    }

    [Theory]
    [InlineData(200f, 50f, 300f)]
    [InlineData(200f, 0f, 200f)]
    [InlineData(200f, -50f, 100f)]
    public void AddHealth_raises_the_maximum_and_refills(float max, float percentage, float expected)
    {
        // Health starts at 1 so that the refill is visible: 200 with 50 percent more becomes 300
        // for both values.
        var enemy = new Enemy { HealthMax = max, Health = 1f };

        enemy.AddHealth(percentage);

        Assert.Equal((expected, expected), (enemy.Health, enemy.HealthMax));
    }

    [Fact]
    public void Every_enemy_copy_is_its_own()
    {
        var shared = new Enemy { HealthMax = 60f, Health = 60f, Speed = 0.03f };

        var copy = Enemy.CopyEnemy(shared);
        copy.Health = 0f;

        Assert.Equal(60f, shared.Health);
        Assert.Equal(0.03f, copy.Speed);
    }

    [Fact]
    public void GetYoutubeUrl_indexes_by_level()
    {
        var urls = new YoutubeUrlAddresses { Urls = ["tutorial", "second"] };

        // The level's numeric value is the array index, so Level_2 reads the second entry.
        Assert.Equal("tutorial", urls.GetYoutubeUrl(0));
        Assert.Equal("second", urls.GetYoutubeUrl(CampaignLevel.Level_2));
    }
}
