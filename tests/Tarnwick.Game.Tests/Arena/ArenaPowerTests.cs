using System.Numerics;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The arena powers on the battle's arena button: the mallet and shields, the detector and fading, enlarging.</summary>
public class ArenaPowerTests
{
    private const int StepsPerSecond = 60;

    // The bubble is drawn round the body it guards, for every kind, not at the invader's feet.
    [Theory]
    [InlineData(EnemyType.Elf)]
    [InlineData(EnemyType.Grinder)]
    [InlineData(EnemyType.Paladin)]
    [InlineData(EnemyType.Ram)]
    public void The_shield_bubble_surrounds_the_invaders_body(EnemyType type)
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.Whack_A_Vannik);
        var enemy = Spawn(g, type);
        g.Engine.Step(2);
        var bubble = Modifier(enemy).shield!.ShieldBubble!;
        Assert.True(bubble.GameObject.ActiveInHierarchy);
        var body = enemy.skeletonRenderer!.Bounds;
        var shell = bubble.Bounds;
        Assert.InRange(shell.Center.Y - body.Center.Y, -0.1f, 0.1f);
        Assert.InRange(shell.Center.X - body.Center.X, -0.1f, 0.1f);
        Assert.True(shell.Height >= body.Height && shell.Width >= body.Width * 0.9f, $"shell {shell} is smaller than the body {body}");
    }

    // Scenario: a shielded grunt stands in an arrow tower's range. Expected: untouched while the shield is up;
    // a mallet tap on it lets the tower shoot while the bar refills; once full, it is safe again.
    [Fact]
    public void A_mallet_breaks_a_shield_the_tower_shoots_through_and_the_shield_comes_back_when_its_bar_is_full()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.Whack_A_Vannik);
        var tower = BuildOn(g, 1, TowerName.Arrow);
        var grunt = Spawn(g, EnemyType.Grinder);
        Hold(grunt, tower.Transform.Position + new Vector2(0.8f, 0));
        var shield = Modifier(grunt).shield!;
        g.Engine.Step(2 * StepsPerSecond);
        Assert.Equal(Tags.EnemyShield, grunt.GameObject.Tag);
        Assert.Equal(grunt.Enemy.HealthMax, grunt.Enemy.Health);

        var mallet = g.Engine.Scene.Get<ArenaMallet>()!;
        mallet.ToggleSpell!.IsOn = true;
        Assert.True(TowerManager.Instance!.CastingSpell);
        TapWorld(g, grunt.Transform.Position + new Vector2(0, 0.3f));
        g.Engine.Step(StepsPerSecond / 2);
        Assert.Equal(Tags.Enemy, grunt.GameObject.Tag);
        Assert.False(shield.ShieldBubble!.GameObject.ActiveSelf);
        Assert.Equal(4, mallet.Charges);
        Assert.Equal("4x", mallet.ChargesText!.Content);

        g.Engine.Step(2 * StepsPerSecond);
        Assert.True(grunt.Enemy.Health < grunt.Enemy.HealthMax, "the tower did not shoot the broken shield");
        var bar = shield.ShieldRenderer!.Transform.LocalScale.X;
        Assert.InRange(bar, 0.2f, 0.9f);

        var health = grunt.Enemy.Health;
        g.Engine.Step(5 * StepsPerSecond);
        Assert.Equal(Tags.EnemyShield, grunt.GameObject.Tag);
        Assert.Equal(1f, shield.ShieldRenderer.Transform.LocalScale.X);
        health = grunt.Enemy.Health;
        g.Engine.Step(2 * StepsPerSecond);
        Assert.Equal(health, grunt.Enemy.Health);
    }

    // After a strike the mallet stays raised while charges remain (the next shield can be whacked at once), the
    // swing's picture goes, the button's veil shows the charge coming back, and it goes once every charge is back.
    [Fact]
    public void A_strike_keeps_the_mallet_raised_and_shows_the_charge_coming_back()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.Whack_A_Vannik);
        var mallet = g.Engine.Scene.Get<ArenaMallet>()!;
        var toggle = mallet.ToggleSpell!;
        var veil = mallet.ToggleReload!;
        Assert.Same(Tarnwick.Game.UI.GUIManager.GameWindow!.GetComponentInChildren<Tarnwick.Game.UI.GameView>(true)!.ArenaReload, veil);
        g.PressKeys(Platform.Input.Key.D5);
        for (var strike = 1; strike <= 2; strike++)
        {
            Assert.True(toggle.IsOn);
            TapWorld(g, new Vector2(0, 0));
            g.Engine.Step(StepsPerSecond / 2);
            Assert.True(toggle.IsOn);
            Assert.True(mallet.MalletGlow!.GameObject.ActiveSelf);
            Assert.True(TowerManager.Instance!.CastingSpell);
            Assert.False(mallet.Mallet!.ActiveSelf);
            Assert.True(toggle.Interactable);
            Assert.Equal($"{5 - strike}x", mallet.ChargesText!.Content);
            Assert.True(veil.Enabled);
            Assert.InRange(veil.FillAmount, 0.01f, 0.99f);
        }

        // Two recharges, one after the other: the veil stays up between them and goes with the last.
        g.Engine.Step((int)(mallet.Cooldown * StepsPerSecond) + 6);
        Assert.Equal(4, mallet.Charges);
        Assert.True(veil.Enabled);
        g.Engine.Step((int)(mallet.Cooldown * StepsPerSecond));
        Assert.Equal(5, mallet.Charges);
        Assert.False(veil.Enabled);
    }

    // Key 5 arms the power as a click on the arena button does; Escape puts an armed mallet or detector down.
    [Theory]
    [InlineData(ArenaBundle.Whack_A_Vannik)]
    [InlineData(ArenaBundle.InvisibleVanniks)]
    public void Key_five_arms_the_power_and_escape_puts_it_down(ArenaBundle bundle)
    {
        using var g = Menu();
        StartArena(g, bundle);
        var button = g.Engine.Scene.Get<ArenaSpellModel>()!.ToggleSpell!;
        g.PressKeys(Platform.Input.Key.D5);
        Assert.True(button.IsOn);
        Assert.True(TowerManager.Instance!.CastingSpell);
        g.PressKeys(Platform.Input.Key.Escape);
        Assert.False(button.IsOn);
        Assert.False(TowerManager.Instance.CastingSpell);
        Assert.IsType<Tarnwick.Game.UI.GameView>(Tarnwick.Game.UI.GUIManager.GameWindow!.CurrentView);
    }

    [Fact]
    public void Five_quick_hits_use_every_charge_then_the_button_greys_and_charges_return_one_by_one()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.Whack_A_Vannik);
        var mallet = g.Engine.Scene.Get<ArenaMallet>()!;
        var toggle = mallet.ToggleSpell!;
        for (var i = 0; i < 5; i++)
        {
            toggle.IsOn = true;
            TapWorld(g, new Vector2(0, 0));
            g.Engine.Step(StepsPerSecond / 2);
        }

        Assert.Equal(0, mallet.Charges);
        Assert.False(toggle.Interactable);
        Assert.False(toggle.IsOn);
        Assert.False(TowerManager.Instance!.CastingSpell);

        // A hit with no charge does nothing but keep the button down.
        var hit = mallet.StartCoroutine(mallet.HitWithMallet());
        Assert.Equal(0, mallet.Charges);
        Assert.False(toggle.Interactable);

        var counts = new List<int>();
        for (var s = 0; s < 5; s++)
        {
            g.Engine.Step((int)(mallet.Cooldown * StepsPerSecond));
            counts.Add(mallet.Charges);
        }

        Assert.Equal([1, 2, 3, 4, 5], counts);
        Assert.True(toggle.Interactable);
    }

    // Scenario: a detector on one tower. Expected: arming again lights only the tower without one; a tap on an
    // empty tile keeps the power armed; a fading elf is shown in the ring and fades once it has left it.
    [Fact]
    public void A_detector_keeps_invaders_in_its_ring_visible_and_they_fade_out_of_reach_after_leaving_it()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.InvisibleVanniks);
        var watched = BuildOn(g, 1, TowerName.Arrow);
        var other = BuildOn(g, 3, TowerName.Arrow);
        var watcher = g.Engine.Scene.Get<ArenaWatcher>()!;
        watcher.ToggleSpell!.IsOn = true;
        Assert.True(watched.TowerView!.GlowSprite!.Enabled && other.TowerView!.GlowSprite!.Enabled);
        TapWorld(g, watched.Transform.Position);
        Assert.True(ArenaWatcher.HasDetector(watched.GameObject.Parent));
        Assert.False(watcher.ToggleSpell.IsOn);
        Assert.False(watched.TowerView.GlowSprite.Enabled);

        g.Engine.Step((int)(watcher.Cooldown * StepsPerSecond) + 10);
        watcher.ToggleSpell.IsOn = true;
        Assert.False(watched.TowerView.GlowSprite.Enabled);
        Assert.True(other.TowerView!.GlowSprite!.Enabled);
        TapWorld(g, ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[0].Transform.Position);
        Assert.True(watcher.ToggleSpell.IsOn);
        Assert.True(TowerManager.Instance!.CastingSpell);
        watcher.ToggleSpell.IsOn = false;

        var elf = Spawn(g, EnemyType.Elf);
        var invisible = Modifier(elf).invisible!;
        Hold(elf, new Vector2(9, 5));
        g.Engine.Step(2 * StepsPerSecond);
        Assert.Equal(Tags.EnemyInvisible, elf.GameObject.Tag);

        Hold(elf, watched.Transform.Position + new Vector2(1f, 0));
        g.Engine.Step(3);
        Assert.Equal(Tags.Enemy, elf.GameObject.Tag);
        Assert.True(invisible.IsVisible);
        Assert.Equal(1f, elf.anim!.Renderer!.Color.A);

        Hold(elf, new Vector2(9, 5));
        g.Engine.Step(3);
        Assert.False(invisible.IsVisible);
        Assert.Equal(Tags.Enemy, elf.GameObject.Tag);
        g.Engine.Step((int)(invisible.InvisibleTimeDelay * StepsPerSecond) + 5);
        Assert.Equal(Tags.EnemyInvisible, elf.GameObject.Tag);
        Assert.True(elf.anim.Renderer.Color.A < 0.3f);
    }

    // Found on screen: a built tile's box grows over its tower, so a tap on the tile above it reached the one
    // below; the detector goes on the tile nearest the tap.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tap_sets_the_detector_on_the_tower_tapped_even_where_tiles_boxes_overlap(int tapped)
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.InvisibleVanniks);
        var towers = new[] { BuildOn(g, 1, TowerName.Arrow), BuildOn(g, 2, TowerName.Arrow) };
        var watcher = g.Engine.Scene.Get<ArenaWatcher>()!;
        watcher.ToggleSpell!.IsOn = true;
        var target = towers[tapped - 1];
        TapWorld(g, target.GameObject.Parent!.Transform.Position);
        Assert.True(ArenaWatcher.HasDetector(target.GameObject.Parent));
        Assert.False(ArenaWatcher.HasDetector(towers[2 - tapped].GameObject.Parent));
    }

    [Fact]
    public void A_detector_goes_with_its_tower()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.InvisibleVanniks);
        var tower = BuildOn(g, 1, TowerName.Arrow);
        var watcher = g.Engine.Scene.Get<ArenaWatcher>()!;
        var vision = watcher.PlaceOn(tower.TowerView!)!;
        Assert.Null(watcher.PlaceOn(tower.TowerView!));
        tower.Sell();
        g.Engine.Step(3);
        Assert.True(vision.IsDestroyed);
        Assert.False(ArenaWatcher.HasDetector(tower.GameObject.Parent));
    }

    [Fact]
    public void A_frost_nova_keeps_fading_invaders_visible_for_its_duration_then_they_fade()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.InvisibleVanniks);
        var elf = Spawn(g, EnemyType.Elf);
        Hold(elf, new Vector2(0, 0));
        g.Engine.Step(2 * StepsPerSecond);
        Assert.Equal(Tags.EnemyInvisible, elf.GameObject.Tag);
        var bar = Tarnwick.Game.Spells.SpellManager.Instance!;
        bar.ActivateSpell(SpellName.FrostNova);
        g.Engine.Step(2);
        Assert.Equal(Tags.Enemy, elf.GameObject.Tag);
        var delay = Modifier(elf).invisible!.DelayInvisible;
        Assert.True(delay > 1f, "the frost gave no time to see the invader");
        g.Engine.Step((int)(delay * StepsPerSecond) - 10);
        Assert.Equal(Tags.Enemy, elf.GameObject.Tag);
        g.Engine.Step((int)(2 * Modifier(elf).invisible!.InvisibleTimeDelay * StepsPerSecond) + 20);
        Assert.Equal(Tags.EnemyInvisible, elf.GameObject.Tag);
    }

    // Scenario: small elves on the field, the power used, another elf arrives during it. Expected: all at full
    // size and health while it runs (a kill then is of a full-size elf), and all shrink when it ends.
    [Fact]
    public void Enlarging_restores_every_small_invader_for_its_duration_then_shrinks_them_all_even_newcomers()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.LittleVanniks);
        var early = Spawn(g, EnemyType.Elf);
        Hold(early, new Vector2(-9, 4.5f));
        g.Engine.Step(StepsPerSecond);
        var full = g.Manager.Enemies!.GetEnemy(EnemyType.Elf).HealthMax * 2;
        Assert.Equal(full * 0.8f, early.Enemy.HealthMax, 3);
        Assert.Equal(0.55f, early.Transform.LocalScale.X, 2);

        var power = g.Engine.Scene.Get<ArenaEnlargeEnemies>()!;
        power.ToggleSpell!.IsOn = true;
        Assert.False(power.ToggleSpell.IsOn);
        g.Engine.Step(StepsPerSecond);
        Assert.True(power.IsNormalSizeNow);
        Assert.False(power.ToggleSpell.Interactable);
        var late = Spawn(g, EnemyType.Elf);
        Hold(late, new Vector2(-9, 4.5f));
        g.Engine.Step(StepsPerSecond);
        foreach (var e in new[] { early, late })
        {
            Assert.Equal(full, e.Enemy.HealthMax, 3);
            Assert.Equal(1f, e.Transform.LocalScale.X, 2);
        }

        Assert.True(power.durationSlider!.FillAmount is > 0.6f and < 0.9f);
        g.Engine.Step((int)(power.SpellDuration * StepsPerSecond));
        Assert.False(power.IsNormalSizeNow);
        g.Engine.Step(StepsPerSecond);
        foreach (var e in new[] { early, late })
        {
            Assert.Equal(full * 0.8f, e.Enemy.HealthMax, 3);
            Assert.Equal(0.55f, e.Transform.LocalScale.X, 2);
        }
    }

    // Found by the balance runs: enlarging while an invader lay dying reached for its health bar, gone with
    // the death; and shrinking a badly hurt invader took more health than it had.
    [Fact]
    public void Enlarging_over_a_dying_invader_and_shrinking_a_wounded_one_are_safe()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.LittleVanniks);
        var dying = Spawn(g, EnemyType.Elf);
        var wounded = Spawn(g, EnemyType.Grinder);
        Hold(dying, new Vector2(-9, 4.5f));
        Hold(wounded, new Vector2(-9, 4.5f));
        g.Engine.Step(StepsPerSecond);
        dying.Damage(100000);
        g.Engine.Step(2);
        var power = g.Engine.Scene.Get<ArenaEnlargeEnemies>()!;
        power.ToggleSpell!.IsOn = true;
        g.Engine.Step(StepsPerSecond);
        wounded.Damage(wounded.Enemy.Health - 2f);
        g.Engine.Step((int)(power.SpellDuration * StepsPerSecond) + StepsPerSecond);
        Assert.False(wounded.isKilled);
        Assert.True(wounded.Enemy.Health >= 1f);
        Assert.Equal(0.55f, wounded.Transform.LocalScale.X, 2);
    }
}
