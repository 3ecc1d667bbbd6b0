/*
 * Checks how towers find, hit and affect enemies, from the first shot to the sale of the tower. A
 * TowerFixture supplies a tower of known values (100 damage, or 10 for poison, one attack a
 * second, range 3) and enemies with 1000 health that stay where they are put. Most tests let the
 * physics contacts trigger the attack by running time, while some poison tests call Attack
 * directly to control exactly when it happens. Expected health and ammunition follow from the
 * fixture's tables, so the run lengths matter: they are chosen to contain a known number of
 * cooldowns.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Tests.Battle;

public class TowerAttackTests
{
    [Fact]
    public void An_arrow_tower_hits_an_enemy_in_range_at_once_then_once_per_cooldown()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        var enemy = f.AddEnemy(new Vector2(1f, 1f));
        // The percentage scales the damage taken, so 0 lets the table's full 100 through.
        enemy.Enemy.percentageArrow = 0;

        f.Run(0.1f);
        Assert.Equal(900f, enemy.Enemy.Health);
        Assert.Equal(9, tower.CurrentLevel!.Ammo);
        // Five steps have passed, so a timer that started from the cooldown of 1 s has lost at
        // most 0.1 s.
        Assert.True(tower.CurrentLevel.AttackTimer > 0.8f);
        var arrow = tower.TowerView!.CurrentProjectile!;
        Assert.Same(enemy.GameObject, arrow.Parent); // the arrow sticks to the enemy
        Assert.Equal(new Vector2(0f, 0.65f), arrow.Transform.LocalPosition);

        // Brings the total to 1.1 s, which has room for exactly one more shot at one a second.
        f.Run(1.0f);
        Assert.Equal(800f, enemy.Enemy.Health);
        Assert.Equal(8, tower.CurrentLevel.Ammo);
    }

    [Fact]
    public void A_muzzle_flash_that_has_played_is_shown_again_as_a_fresh_copy_would_be()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        // Enough health to outlast all ten shots of 100, so the tower has a target until its
        // ammunition is gone.
        var enemy = f.AddEnemy(new Vector2(1f, 1f), health: 1e6f);
        var template = tower.TowerView!.firingEffects[0]!;
        f.Run(0.1f);
        var flash = tower.TowerView.CurrentFireEffect!;
        Assert.Equal([FiringDirections.TopRight], Shown(flash));
        f.Run(0.3f); // a flash plays a quarter of a second
        Assert.False(flash.ActiveSelf);
        // A finished flash is only switched off, and must survive for the next shot to reuse it.
        Assert.False(flash.IsDestroyed);

        // Moved meanwhile, and something newer under the tower: a fresh copy would stand where the template
        // does and come last.
        flash.Transform.LocalPosition = new Vector2(5f, 5f);
        f.Engine.CreateObject("Later", tower.GameObject);
        enemy.Transform.Position = new Vector2(-1f, -1f);
        // The total is now 1.2 s. The second shot came at about 1 s, so its quarter-second flash
        // is still showing when it is checked.
        f.Run(0.8f);
        Assert.Same(flash, tower.TowerView.CurrentFireEffect);
        Assert.True(flash.ActiveInHierarchy);
        Assert.Equal(template.Transform.LocalPosition, flash.Transform.LocalPosition);
        // The object named Later was added after the flash, so the flash is last only if showing
        // it again moves it to the end.
        Assert.Same(flash, tower.GameObject.Children[^1]);
        Assert.Equal([FiringDirections.BottomLeft], Shown(flash));
        f.Run(0.3f);
        Assert.False(flash.ActiveSelf); // its time counted afresh

        // The rest of its ammunition: still the one flash.
        f.Run(10f);
        // Two of the ten shots were spent above, and 10 s is enough for the other eight.
        Assert.Equal(0, tower.CurrentLevel!.Ammo);
        Assert.Single(tower.GameObject.Children, c => c.Name == flash.Name);
    }

    /// <summary>
    /// Relies on a flash having one child per direction, at the index of the enum value. It returns
    /// every active direction, so comparing with a single expected entry also proves that the
    /// others are hidden.
    /// </summary>
    private static FiringDirections[] Shown(Platform.GameObject flash) =>
        [.. Enum.GetValues<FiringDirections>().Where(d => flash.GetChild((int)d).ActiveSelf)];

    [Theory]
    [InlineData(Tags.EnemyShield)]
    [InlineData(Tags.EnemyInvisible)]
    public void With_only_a_protected_enemy_in_range_a_tower_spends_no_shot_ammunition_or_cooldown(string tag)
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        var enemy = f.AddEnemy(new Vector2(1f, 0.5f), tag: tag);
        f.Run(0.5f);
        Assert.Equal(1000f, enemy.Enemy.Health);
        Assert.Equal(10, tower.CurrentLevel!.Ammo);
        // A timer still at 0 beside the full load of 10 shows that no shot was even begun, rather
        // than one that did no damage.
        Assert.Equal(0f, tower.CurrentLevel.AttackTimer);
        Assert.Contains(enemy, tower.Enemies); // still tracked
    }

    [Fact]
    public void A_tower_with_firing_switched_off_tracks_but_holds_and_fires_at_once_when_switched_on()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        // The call toggles: a new tower is firing, so this first call switches it off and the
        // second one switches it on again.
        tower.SetFiring();
        var enemy = f.AddEnemy(new Vector2(-1f, 1f));
        f.Run(2f);
        Assert.Equal(1000f, enemy.Enemy.Health);
        Assert.Single(tower.Enemies);
        tower.SetFiring();
        // One step is enough, because holding fire left no cooldown to wait out.
        f.Engine.Step(1, 0.02f);
        Assert.Equal(900f, enemy.Enemy.Health);
    }

    [Fact]
    public void A_cooldown_of_zero_gives_a_shot_for_every_enemy_report_in_a_step()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        // With no cooldown the timer never blocks, so the number of shots shows how often enemies
        // are reported.
        tower.CurrentLevel!.AttackCoolDown = 0f;
        f.AddEnemy(new Vector2(1f, 0f), distance: -5);
        f.AddEnemy(new Vector2(-1f, 0f), distance: -1);
        // This step lets the contacts begin and is left out of the count; only the next one, with
        // both enemies already inside, is measured.
        f.Engine.Step(1, 0.02f);
        var afterFirst = tower.CurrentLevel.Ammo;
        f.Engine.Step(1, 0.02f);
        // Two stay reports per step, each a shot at the best target.
        Assert.Equal(2, afterFirst - tower.CurrentLevel.Ammo);
    }

    [Fact]
    public void A_poison_tower_with_3_shots_and_5_enemies_hits_and_poisons_the_first_3()
    {
        using var f = new TowerFixture();
        var tower = (PoisonController)f.AddTower(TowerName.Poison, Vector2.Zero);
        // At one round per hit, 3 rounds reach three of the five enemies.
        tower.CurrentLevel!.Ammo = 3;
        // The enemies stand at x = -1, -0.5, 0, 0.5 and 1, at most about 1.41 from the tower and
        // so all within its range of 3.
        var enemies = Enumerable.Range(0, 5).Select(i => f.AddEnemy(new Vector2(-1f + 0.5f * i, 1f))).ToList();
        f.Engine.Step(1, 0.02f);
        f.Engine.Step(1, 0.02f);

        Assert.Equal(0, tower.CurrentLevel.Ammo);
        Assert.True(tower.CurrentLevel.AttackTimer > 0f);
        var hit = enemies.Select(e => e.Enemy.Health < 1000f).ToArray();
        Assert.Equal(3, hit.Count(h => h));
        Assert.All(enemies.Where(e => e.Enemy.Health < 1000f), e =>
        {
            Assert.True(e.PoisonedTower);
            // Three ticks of 2 are the level 1 poison settings. The first tick is due after 0.5 s,
            // so none has been used up yet.
            Assert.Equal(3, e.dotActive);
            Assert.Equal(2f, e.dotDamage);
        });
        Assert.Contains(tower.TowerView!.firingEffects[0]!.GetComponentsInChildren<Platform.Rendering.ParticleEffect>(), p => p.IsPlaying);
    }

    [Fact]
    public void A_second_poison_dose_while_2_ticks_remain_leaves_2_plus_DotTimes_at_the_new_damage()
    {
        using var f = new TowerFixture();
        var tower = (PoisonController)f.AddTower(TowerName.Poison, Vector2.Zero);
        var enemy = f.AddEnemy(new Vector2(1f, 1f));
        f.Run(0.04f);
        Assert.Equal(3, enemy.dotActive);
        Assert.Equal(2f, enemy.dotDamage);

        // Set by hand as if one of the three ticks had been spent, without running the time for
        // it.
        enemy.dotActive = 2;
        tower.Upgrade(true);
        // Calling Attack directly avoids waiting for a cooldown. With null passed, the tower takes
        // its targets from its own Enemies list.
        tower.Attack(null);
        // The 2 ticks left plus the new dose of 3 make 5, all at level 2's damage of 2 * 2 = 4,
        // and the tick timer is back at a full interval.
        Assert.Equal(5, enemy.dotActive);
        Assert.Equal(4f, enemy.dotDamage);
        Assert.Equal(0.5f, enemy.dotTimer);
        // The tower refers to the table's own settings object, so changing it through the tower
        // would change the table too.
        Assert.Same(f.Game.Towers!.PoisonTower.levels[1].poisonSettings, tower.CurrentLevelPoison);
    }

    [Fact]
    public void A_destroyed_enemy_at_the_head_of_the_poison_list_ends_that_attack_and_the_next_goes_on()
    {
        using var f = new TowerFixture();
        var tower = (PoisonController)f.AddTower(TowerName.Poison, Vector2.Zero);
        var gone = f.AddEnemy(new Vector2(1f, 1f));
        var other = f.AddEnemy(new Vector2(-1f, 1f));
        f.Engine.Step(1, 0.02f);
        // The list is rebuilt by hand so that the enemy about to be destroyed is certainly at its
        // head.
        tower.Enemies.Clear();
        tower.Enemies.AddRange([gone, other]);
        f.Engine.DestroyImmediate(gone.GameObject);
        // Read here because the step above may already have let the tower hit this enemy.
        var health = other.Enemy.Health;
        tower.Attack(null);
        // The first attack only drops the destroyed entry and ends; the next one reaches the
        // remaining enemy for 10.
        Assert.Equal(health, other.Enemy.Health);
        Assert.Equal([other], tower.Enemies);
        tower.Attack(null);
        Assert.Equal(health - 10f, other.Enemy.Health);
    }

    [Fact]
    public void A_cannon_splash_hurts_all_in_reach_for_0_1s_scaled_by_percentage_then_goes()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Cannon, Vector2.Zero);
        var target = f.AddEnemy(new Vector2(1f, 1f), distance: -1);
        var beside = f.AddEnemy(new Vector2(1.5f, 1f), distance: -9);
        beside.Enemy.percentageCannon = -50;
        // Within the tower's range (about 2.79 away) but 1.6 from the target, beyond the splash of
        // 1 even with its own radius of 0.2.
        var far = f.AddEnemy(new Vector2(2.6f, 1f), distance: -20);
        f.Run(0.06f);
        Assert.Equal(900f, target.Enemy.Health);
        // A percentage of -50 halves the damage: 100 * (1 - 0.5) = 50.
        Assert.Equal(950f, beside.Enemy.Health);
        Assert.Equal(1000f, far.Enemy.Health);

        var shot = tower.TowerView!.CurrentProjectile!;
        Assert.Same(f.Level, shot.Parent);
        f.Run(0.1f);
        // By now 0.16 s have run. Standing 0.2 from the centre, this enemy would be hurt if the
        // area were still open, and the tower's next shot is not due before 1 s.
        far.Transform.Position = new Vector2(1.2f, 1f); // arrives after the area closed
        f.Run(0.1f);
        Assert.Equal(1000f, far.Enemy.Health);
        f.Run(0.5f);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void Of_two_cannons_at_different_levels_each_shot_carries_its_own_towers_level()
    {
        using var f = new TowerFixture();
        f.Game.Towers!.CannonTower.levels[1].Damage = 300;
        // The towers stand 20 apart with a range of 3, so each can only reach its own enemy.
        var low = f.AddTower(TowerName.Cannon, new Vector2(-10f, 0f));
        var high = f.AddTower(TowerName.Cannon, new Vector2(10f, 0f));
        high.Upgrade(false);
        var a = f.AddEnemy(new Vector2(-9f, 1f));
        var b = f.AddEnemy(new Vector2(11f, 1f));
        f.Run(0.06f);
        Assert.Equal(900f, a.Enemy.Health);
        // Level 2 was set to 300 damage above, so 700 here beside 900 there shows that the two
        // shots do not share one level.
        Assert.Equal(700f, b.Enemy.Health);
        Assert.NotNull(low);
    }

    [Fact]
    public void Selling_gives_the_gold_back_restores_the_tile_box_and_removes_the_tower()
    {
        using var f = new TowerFixture();
        // The real tile template is needed here, since the test goes through its menu and build
        // panel, which the bare tile made by AddTower lacks.
        var tile = f.AddTile(Vector2.Zero);
        f.Engine.Step(1);
        var menu = tile.Find("TileMenu")!;
        f.Manager.TileSelected = menu;
        menu.SetActive(true);
        var build = menu.GetComponent<TileBuild>()!;
        build.Build((int)TowerName.Arrow, build.TowerCost[0]);
        f.Engine.Step(1);
        Assert.Equal(900, f.Resources.Gold);
        var box = tile.GetComponent<Platform.Physics.BoxCollider2D>()!;
        // The box grows from 1.8 to 3 high and moves up by 0.6, so its lower edge stays at -0.9
        // and only the top rises.
        Assert.Equal(new Vector2(3f, 3f), box.Size);
        Assert.Equal(new Vector2(0f, 0.6f), box.Offset);

        var tower = build.TowerBuilt!.GetComponent<TowerController>()!;
        tower.TowerView!.SellButton!.OnClick.Invoke();
        f.Engine.Step(1);
        // The sale pays level 1's sell price of 60, not the 100 spent on building: 900 + 60 = 960.
        Assert.Equal(960, f.Resources.Gold);
        Assert.Equal(new Vector2(3f, 1.8f), box.Size);
        Assert.Equal(Vector2.Zero, box.Offset);
        Assert.True(tower.GameObject.IsDestroyed);
        Assert.Null(f.Manager.TileSelected);
        Assert.False(menu.ActiveSelf);

        menu.SetActive(true); // the next opening shows the build panel again
        Assert.True(build.BuildPanel!.ActiveSelf);
    }
}
