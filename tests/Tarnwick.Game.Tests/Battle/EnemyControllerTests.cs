using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using static Tarnwick.Game.Tests.Battle.BattleFixture;

namespace Tarnwick.Game.Tests.Battle;

public class EnemyControllerTests
{
    // A level whose countdown outlasts every test, so only the enemies a test makes are on the map.
    private static (BattleFixture Battle, EnemyController Enemy) OneEnemy(Action<BattleFixture>? setUp = null, float enemyHealth = 0)
    {
        var battle = new BattleFixture();
        setUp?.Invoke(battle);
        var map = Map(1000f, 10, Wave(0.1f, Group(elves: 1)));
        map.EasyDifficulty.EnemyHealth = enemyHealth;
        battle.Start(map, Difficulty.Easy);
        var level = battle.Level;
        var enemy = level.SpawnEnemyInstance(EnemyType.Grinder, level.WayPoints[0], level.WayPoints).GetComponent<EnemyController>()!;
        battle.Steps(1);
        return (battle, enemy);
    }

    /// <summary>
    /// The percentage is added to the hit: 10 at -20 removes 8, 10 at 50 removes 15, and -100 makes
    /// the enemy immune.
    /// </summary>
    [Theory]
    [InlineData(TowerName.Cannon, -20f, 10f, 8f)]
    [InlineData(TowerName.Arrow, 0f, 10f, 10f)]
    [InlineData(TowerName.Poison, 50f, 10f, 15f)]
    [InlineData(TowerName.Tesla, -100f, 10f, 0f)]
    public void A_tower_hit_is_scaled_by_the_enemy_percentage_for_that_tower(TowerName tower, float percentage, float hit, float removed)
    {
        var (_, enemy) = OneEnemy(b =>
        {
            var grinder = b.Manager.Enemies!.grinderEnemy;
            grinder.percentageArrow = grinder.percentageCannon = grinder.percentagePoison = grinder.percentageTesla = percentage;
        });
        enemy.Damage(hit, tower);
        Assert.Equal(100f - removed, enemy.Enemy.Health, 0.001f);
        // A hit that names no tower is not scaled. In the Cannon row the health goes 100, 92, 82.
        enemy.Damage(hit);
        Assert.Equal(100f - removed - hit, enemy.Enemy.Health, 0.001f);
    }

    [Theory]
    [InlineData(50f, 150f)]
    [InlineData(0f, 100f)]
    public void The_campaign_difficulty_toughens_the_enemy(float difficultyHealth, float expected)
    {
        var (battle, _) = OneEnemy(enemyHealth: difficultyHealth);
        var level = battle.Level;
        var enemy = level.SpawnEnemyInstance(EnemyType.Elf, level.WayPoints[0], level.WayPoints).GetComponent<EnemyController>()!;
        battle.Steps(1);
        Assert.Equal(expected, enemy.Enemy.HealthMax, 0.001f);
        Assert.Equal(expected, enemy.Enemy.Health, 0.001f);
    }

    // The enemy asks the live level's controller, whatever the game mode says: a stand-in that doubles health
    // and quintuples village damage is obeyed, and with no controller at all the record is left as it is.
    [Theory]
    [InlineData(true, 200f, 10)]
    [InlineData(false, 100f, 2)]
    public void The_live_mode_controller_sets_the_enemy_rules(bool withController, float health, int damageToOrc)
    {
        var (battle, _) = OneEnemy(b => b.Manager.Enemies!.elfEnemy.DamageToOrc = 2, enemyHealth: 50f);
        var other = battle.Engine.CreateObject("OtherLevel");
        if (withController) other.AddComponent<ToughMode>();
        battle.Manager.currentLevel = other;
        var level = battle.Level;
        var enemy = level.SpawnEnemyInstance(EnemyType.Elf, other.Transform, level.WayPoints).GetComponent<EnemyController>()!;
        if (!withController) battle.Engine.DestroyImmediate(battle.LevelObject);
        battle.Steps(1);
        Assert.Equal(health, enemy.Enemy.HealthMax, 0.001f);
        Assert.Equal(damageToOrc, enemy.Enemy.DamageToOrc);
    }

    private sealed class ToughMode : Component, IBattleModeController
    {
        public float EnemyHealthIncrease => 100f;
        public int AmmoAddedVillage { get; set; }
        public TowerUnlocked[]? Towers => null;
        public void PrepareEnemy(EnemyController enemy) => enemy.Enemy.DamageToOrc *= 5;
        public void KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy) { }
        public void InitResources(ResourcesManager resources) { }
        public void SetGoNow() { }
        public SpellOffer OfferSpell(int index, SpellUnlocked[]? player) => SpellOffer.Locked(index);
    }

    [Fact]
    public void Two_poison_doses_add_their_ticks_and_the_second_dose_sets_the_damage()
    {
        // Scenario: a dose of 3 ticks of 5 every 0.25 s, then at once a second dose of 3 ticks of 2 every 0.25 s.
        // Expected: 6 ticks of 2 over 1.5 s, green while poisoned, white again afterwards.
        var (battle, enemy) = OneEnemy();
        enemy.PoisonSet(5, 0.25f, 3, isTower: true);
        // Ticks add up, 3 + 3 = 6, but the damage is replaced, so the total is 6 × 2 = 12 and not
        // 15 + 6 = 21.
        enemy.PoisonSet(2, 0.25f, 3, isTower: true);
        Assert.Equal(6, enemy.dotActive);
        battle.Steps(1);
        Assert.Equal(new Color(0, 1, 0, 1), enemy.anim!.Renderer!.Color);
        // Six ticks of 0.25 s need 1.5 s; the rest is slack, and the two steps further down let
        // the poison state and colour clear.
        battle.Seconds(1.7f);
        Assert.Equal(100f - 12f, enemy.Enemy.Health, 0.001f);
        battle.Steps(2);
        Assert.False(enemy.PoisonedTower);
        Assert.Equal(Color.White, enemy.anim.Renderer.Color);
    }

    [Fact]
    public void A_frozen_enemy_stands_still_while_poison_ticks_then_walks_on()
    {
        // Scenario: walking, then frozen for 2 s with a spell poison of 4 ticks of 1 every 0.4 s running.
        // Expected: no movement and the walk cycle held for 2 s, the poison ticks all the same; then it walks.
        var (battle, enemy) = OneEnemy();
        battle.Seconds(0.5f);
        enemy.PoisonSet(1, 0.4f, 4, isTower: false);
        enemy.FreezeSet(2f, 3);
        // The position is read only after the freeze has had two steps to take hold, so later
        // comparisons can be exact.
        battle.Steps(2);
        var position = enemy.Transform.Position;
        var distance = enemy.Distance;
        Assert.Equal(EnemyState.Frozen, enemy.state);
        Assert.True(enemy.anim!.Delay > 1.5f);
        Assert.True(enemy.FrozenParticles![3]!.GameObject.ActiveSelf);

        // Four ticks of 0.4 s end at 1.6 s, well inside the 2 s freeze, so the full 4 points are
        // gone while the enemy still stands. The next 0.3 s carries the clock past 2 s and thaws
        // it.
        battle.Seconds(1.85f);
        Assert.Equal(position, enemy.Transform.Position);
        Assert.Equal(distance, enemy.Distance);
        Assert.Equal(96f, enemy.Enemy.Health, 0.001f);

        battle.Seconds(0.3f);
        Assert.Equal(EnemyState.Moving, enemy.state);
        Assert.False(enemy.FrozenParticles![3]!.GameObject.ActiveSelf);
        battle.Steps(2);
        Assert.NotEqual(position, enemy.Transform.Position);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.99f, false)]
    public void Exactly_no_health_left_is_death(float hit, bool dies)
    {
        var (battle, enemy) = OneEnemy();
        enemy.Damage(hit);
        Assert.Equal(dies, enemy.isKilled);
        Assert.Equal(dies ? EnemyState.Dead : EnemyState.Moving, enemy.state);
        if (!dies) Assert.Equal(new Color(1, 0, 0, 1), enemy.BarSprite!.Color);
        // Death is flagged at once, but the object itself goes a little later, so a second passes
        // before checking that it is gone.
        battle.Seconds(1f);
        Assert.Equal(!dies, enemy.GameObject.IsAlive());
    }

    // The fill keeps its left end at the frame's inner edge and shrinks towards it: at full health, before any
    // hit, it is centred in the frame (it used to start at the frame's centre and run past its right end).
    [Theory]
    [InlineData(100f, 0f, 1f)]
    [InlineData(90f, 0.1f, 1f)]
    [InlineData(50f, 1f, 1f)]
    [InlineData(25f, 1f, 0f)]
    [InlineData(10f, 1f, 0f)]
    public void The_health_bar_goes_from_green_through_yellow_to_red_inside_its_frame(float health, float red, float green)
    {
        var (battle, enemy) = OneEnemy();
        if (health < 100f) enemy.Damage(100f - health);
        battle.Steps(3);
        var colour = enemy.BarSprite!.Color;
        if (health < 100f)
        {
            Assert.Equal(red, colour.R, 0.001f);
            Assert.Equal(green, colour.G, 0.001f);
        }
        Assert.Equal(health / 100f, enemy.BarSprite.Transform.LocalScale.X, 0.001f);
        var frame = enemy.BarOutlineRenderer!.Bounds;
        var fill = enemy.BarRenderer!.Bounds;
        var fullWidth = fill.Width * 100f / health;
        Assert.InRange(fullWidth, frame.Width * 0.8f, frame.Width + 0.001f);
        Assert.Equal(frame.Center.X - fullWidth / 2f, fill.X, 0.001f);
        Assert.InRange(fill.XMax, frame.X, frame.XMax + 0.001f);
        Assert.Equal(frame.Center.Y, fill.Center.Y, 0.001f);
        // Over the unit, wherever it walks.
        Assert.Equal(enemy.Transform.Position.X, frame.Center.X, 0.001f);
    }

    [Fact]
    public void A_dead_enemy_pays_once_leaves_the_gate_alone_and_logs_later_hits()
    {
        // Scenario: killed by a tower, hit again in the same frame and in the next, then put on the gate.
        // Expected: gold paid once, no village damage, later hits write the tower's or the spell's line to the log.
        var (battle, enemy) = OneEnemy();
        var gold = battle.Resources.Gold;
        enemy.Damage(150, TowerName.Arrow);
        enemy.Damage(10, TowerName.Arrow);
        Assert.Equal(gold + 10, battle.Resources.Gold);
        battle.Steps(1);
        enemy.Damage(10, TowerName.Arrow);
        Assert.Contains("Error at Damage for Towers", battle.Engine.Log.Lines);
        enemy.Damage(10);
        Assert.Contains("Error at Damage for Spells", battle.Engine.Log.Lines);
        enemy.EnemyRigidbody!.MovePosition(battle.LevelObject.Find("Village")!.Transform.Position);
        battle.Steps(2);
        Assert.Equal(0f, battle.Resources.VillageHealthLost);
        Assert.Equal(gold + 10, battle.Resources.Gold);
        Assert.Single(battle.Engine.FindObjectsOfType<DestroyEffect>());
    }

    [Fact]
    public void A_dead_enemy_cannot_be_frozen()
    {
        var (_, enemy) = OneEnemy();
        enemy.Damage(100);
        // No step passes after the killing hit, so the refusal must rest on state that Damage sets
        // immediately.
        enemy.FreezeSet(2f, 0);
        Assert.False(enemy.Frozen);
    }
}
