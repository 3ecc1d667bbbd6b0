/*
 * Exercises the four spells from cast to effect on a headless battle. Each test builds a
 * SpellFixture with one spell's rank set, places still enemies, lets a step run so the pointer and
 * bodies are taken in, then calls ActivateSpell on the bar directly. Game time is then advanced
 * through Battle.Run or Engine.Step, and the results are read from enemy health, freeze or poison
 * fields and from the bar's cooldown array. The expected numbers come from
 * TowerFixture.TestSpells, so a change to that table changes the results here.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;

namespace Tarnwick.Game.Tests.Battle;

public class SpellEffectTests
{
    [Fact]
    public void Hail_hits_once_only_the_enemies_touching_its_circle_during_the_catching_window_wherever_they_are()
    {
        // Ranks go in SpellName order, and a rank of 0 leaves that spell unoffered, so only the
        // hail is available here.
        using var f = new SpellFixture(1, 0, 0, 0);
        var early = f.Battle.AddEnemy(new Vector2(0.3f, 0f)); // leaves during the warning
        var passer = f.Battle.AddEnemy(new Vector2(5f, 0f));  // passes through only while the circle catches
        var shielded = f.Battle.AddEnemy(new Vector2(-0.3f, 0f), tag: Tags.EnemyShield);
        var hidden = f.Battle.AddEnemy(new Vector2(0f, 0.3f), tag: Tags.EnemyInvisible);
        f.Engine.MainCamera!.Transform.Position = Vector2.Zero;
        f.Engine.Input.Enqueue(new Platform.Input.InputSnapshot { Pointer = f.Engine.MainCamera.WorldToScreenPoint(Vector2.Zero) });
        f.Engine.Step(1, 0.02f);
        f.Bar.ActivateSpell(SpellName.HailOfArrows);

        // At 0.02 s a step, the early enemy leaves 0.4 s after the cast, and the passer stands
        // inside the circle only from about 0.86 s to 0.92 s.
        f.Battle.Run(0.4f);
        early.Transform.Position = new Vector2(6f, 0f);
        f.Battle.Run(0.46f); // into the catching window
        passer.Transform.Position = new Vector2(0.5f, 0f);
        f.Battle.Run(0.06f);
        passer.Transform.Position = new Vector2(7f, 0f);
        Assert.Equal(1000f, passer.Enemy.Health); // not yet: the hit lands after the window

        f.Battle.Run(0.4f);
        Assert.Equal(960f, passer.Enemy.Health);
        // The invisible tag gives no protection from the hail (1000 - 40 = 960), while the shield
        // tag below does.
        Assert.Equal(960f, hidden.Enemy.Health);
        Assert.Equal(1000f, early.Enemy.Health);
        Assert.Equal(1000f, shielded.Enemy.Health);
        f.Battle.Run(3f);
        Assert.Equal(960f, passer.Enemy.Health);
        Assert.Empty(f.Engine.FindObjectsOfType<HailController>());
    }

    [Fact]
    public void Second_poison_bottles_on_a_poisoned_enemy_add_DotActive_ticks_at_the_new_damage()
    {
        using var f = new SpellFixture(0, 0, 1, 0);
        var enemy = f.Battle.AddEnemy(Vector2.Zero);
        f.Engine.Step(1, 0.02f);
        // Leaves 2 ticks pending. This dose must not tick before the bottles land, or the 1000
        // checked below would already have dropped.
        enemy.PoisonSet(1f, 2f, 2, false);
        // Overrides the fixture's rank 1, so the cast uses the rank 2 record: 6 damage every 0.25
        // s instead of 3 every 0.5 s.
        f.Bar.spellRanks[2] = SpellRank.Rank2;
        f.Engine.Input.Enqueue(new Platform.Input.InputSnapshot { Pointer = f.Engine.MainCamera!.WorldToScreenPoint(Vector2.Zero) });
        f.Engine.Step(1, 0.02f);
        f.Bar.ActivateSpell(SpellName.PoisonBottles);
        f.Battle.Run(1.2f);
        Assert.Equal(1000f, enemy.Enemy.Health); // poison bottles land later than the other spells
        f.Battle.Run(0.2f);
        Assert.Equal(995f, enemy.Enemy.Health);
        // The 2 pending ticks and the record's DotActive of 4 add up to 6, whereas damage and
        // interval are replaced, not summed.
        Assert.Equal(6, enemy.dotSpellActive);
        Assert.Equal(6f, enemy.dotSpellDamage);
        Assert.Equal(0.25f, enemy.dotSpellCooldown);
    }

    [Fact]
    public void An_area_rank_with_splash_0_hits_nothing_but_starts_its_cooldown()
    {
        using var f = new SpellFixture(0, 1, 0, 0);
        // Rank 1 normally reaches 1 unit and the enemy stands 0.3 away, so only the zero splash
        // can explain its full health.
        f.Battle.Game.Spells!.Fireball.rank1.Splash = 0f;
        var enemy = f.Battle.AddEnemy(new Vector2(0.3f, 0f));
        f.Engine.Input.Enqueue(new Platform.Input.InputSnapshot { Pointer = f.Engine.MainCamera!.WorldToScreenPoint(Vector2.Zero) });
        f.Engine.Step(1, 0.02f);
        f.Bar.ActivateSpell(SpellName.Fireball);
        f.Battle.Run(2f);
        Assert.Equal(1000f, enemy.Enemy.Health);
        // The array holds the full length of the cooldown, not the time left: it still reads 8
        // after 2 s.
        Assert.Equal(8f, f.Bar.cooldown[1]);
    }

    [Fact]
    public void Frost_nova_of_duration_3_freezes_every_enemy_whatever_its_tag_and_its_object_stays_6s()
    {
        // Rank 3 is needed because TestSpells fills the frost nova only for ranks 3 and 4.
        using var f = new SpellFixture(0, 0, 0, 3);
        var plain = f.Battle.AddEnemy(new Vector2(3f, 0f));
        var shielded = f.Battle.AddEnemy(new Vector2(-3f, 0f), tag: Tags.EnemyShield);
        f.Engine.Step(1, 0.02f);
        f.Bar.ActivateSpell(SpellName.FrostNova);
        f.Engine.Step(1, 0.02f);
        Assert.True(plain.Frozen);
        Assert.True(shielded.Frozen);
        // Compared to one decimal, so a step of 0.02 s already taken off (2.98) still passes as 3.
        Assert.Equal(3f, shielded.DurationFrozen, 1);
        // The two checks bracket the 6 s life: about 5.82 s after the cast the object is there,
        // about 6.22 s after it is gone.
        f.Battle.Run(5.8f);
        Assert.Single(f.Engine.FindObjectsOfType<FrostnovaController>());
        f.Battle.Run(0.4f);
        Assert.Empty(f.Engine.FindObjectsOfType<FrostnovaController>());
        Assert.Equal(20f, f.Bar.cooldown[3]);
    }
}
