/*
 * Tests the spell bar from the toggles a player presses to the spells, cooldowns and overlays that
 * result. Each test builds its own SpellFixture from four ranks, one per spell slot, where 0 means
 * locked. The same slot index then addresses the toggles, reload overlays, casting flags, ranks
 * and cooldowns. Tests either switch a toggle on or call the bar directly, then advance the battle
 * to let timers run.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;

namespace Tarnwick.Game.Tests.Battle;

public class SpellBarTests
{
    [Fact]
    public void A_horde_player_owning_hail_rank2_and_frost_rank3_is_offered_only_those_at_those_ranks()
    {
        using var f = new SpellFixture(2, 0, 0, 3);
        Assert.True(f.Buttons.Toggles[0]!.GameObject.ActiveSelf);
        Assert.False(f.Buttons.Toggles[1]!.GameObject.ActiveSelf);
        Assert.False(f.Buttons.Toggles[2]!.GameObject.ActiveSelf);
        Assert.True(f.Buttons.Toggles[3]!.GameObject.ActiveSelf);
        Assert.Equal([SpellRank.Rank2, SpellRank.Locked, SpellRank.Locked, SpellRank.Rank3], f.Bar.spellRanks);
        // The reload overlay is off for an owned, ready spell but on for a locked one.
        Assert.False(f.Buttons.Reloads[0]!.Enabled);
        Assert.True(f.Buttons.Reloads[1]!.Enabled);
    }

    [Fact]
    public void Aiming_hail_then_switching_to_fireball_and_tapping_casts_only_fireball_and_clears_the_aim()
    {
        using var f = new SpellFixture(1, 1, 1, 0);
        // Setting IsOn is enough to start aiming; the bar's flag and the manager's CastingSpell
        // both follow from it.
        f.Buttons.Toggles[0]!.IsOn = true;
        Assert.True(f.Bar.casting[0]);
        Assert.True(f.Battle.Manager.CastingSpell);
        Assert.Equal(0, f.Buttons.SpeedsShown);

        f.Buttons.Toggles[1]!.IsOn = true;
        Assert.False(f.Bar.casting[0]);
        Assert.True(f.Bar.casting[1]);

        f.TapAt(new Vector2(2f, 1f));
        var cast = f.Engine.FindObjectsOfType<FireballController>();
        Assert.Single(cast);
        Assert.Empty(f.Engine.FindObjectsOfType<HailController>());
        Assert.Equal(2f, cast[0].Transform.Position.X, 2);
        Assert.False(f.Bar.casting[1]);
        Assert.False(f.Buttons.Toggles[1]!.IsOn);
        Assert.False(f.Battle.Manager.CastingSpell);
        // The count was still 0 during the aim, so the speed controls are shown once, by the cast.
        Assert.Equal(1, f.Buttons.SpeedsShown);
        Assert.Equal(8f, f.Bar.cooldown[1]);
    }

    [Fact]
    public void A_spell_cast_twice_with_a_rank_change_between_keeps_the_first_ranks_cooldown_both_times()
    {
        using var f = new SpellFixture(1, 0, 0, 0);
        f.Bar.ActivateSpell(SpellName.HailOfArrows);
        f.Engine.Step(1, 0.02f);
        Assert.Equal(10f, f.Bar.cooldown[0]);
        Assert.False(f.Buttons.Toggles[0]!.Interactable);
        Assert.True(f.Buttons.Reloads[0]!.Enabled);

        // Runs just past the 10 s cooldown, so the second cast starts from a ready spell.
        f.Battle.Run(10.2f);
        Assert.True(f.Buttons.Toggles[0]!.Interactable);
        Assert.False(f.Buttons.Reloads[0]!.Enabled);

        f.Bar.spellRanks[0] = SpellRank.Rank4; // the arena's random ranks
        f.Bar.ActivateSpell(SpellName.HailOfArrows);
        f.Engine.Step(1, 0.02f);
        // Still the 10 s of the first cast, although the rank is now 4. The timer counts down from
        // it, so one 0.02 s step leaves it just below 10.
        Assert.Equal(10f, f.Bar.cooldown[0]);
        Assert.InRange(f.Bar.timer[0], 9.9f, 10f);
    }

    [Fact]
    public void A_new_wave_during_a_cooldown_makes_every_spell_ready_0_1s_later()
    {
        using var f = new SpellFixture(1, 1, 0, 0);
        f.Bar.ActivateSpell(SpellName.Fireball);
        f.Battle.Run(1f);
        Assert.False(f.Buttons.Toggles[1]!.Interactable);
        // Only 1 s of fireball's 8 s cooldown has passed, so its readiness below can come only
        // from the refresh. At 0.06 s the spells are still locked; at 0.16 s they are free.
        f.Bar.SpellRefresh();
        f.Battle.Run(0.06f);
        Assert.False(f.Buttons.Toggles[1]!.Interactable);
        Assert.False(f.Buttons.Toggles[0]!.Interactable); // never cast: its overlay shows full meanwhile
        Assert.Equal(1f, f.Buttons.Reloads[0]!.FillAmount);
        f.Battle.Run(0.1f);
        Assert.True(f.Buttons.Toggles[1]!.Interactable);
        Assert.True(f.Buttons.Toggles[0]!.Interactable);
    }

    [Fact]
    public void Pausing_greys_and_locks_the_spell_toggles_and_cancels_the_aim_and_resuming_frees_them()
    {
        using var f = new SpellFixture(1, 1, 1, 1);
        f.Buttons.Toggles[2]!.IsOn = true;
        Assert.True(f.Battle.Manager.CastingSpell);
        // Although one spell is named, the call applies to all four toggles, and it drops the aim
        // held by slot 2.
        f.Bar.DeactivateSpells(SpellName.HailOfArrows, true);
        Assert.All(f.Buttons.Toggles, t =>
        {
            Assert.False(t!.Enabled);
            Assert.False(t.IsOn);
            Assert.Equal(SpellManager.PausedTint, t.Image!.Color);
        });
        Assert.DoesNotContain(true, f.Bar.casting);
        Assert.False(f.Battle.Manager.CastingSpell);
        f.Bar.DeactivateSpells(SpellName.HailOfArrows, false);
        Assert.All(f.Buttons.Toggles, t => Assert.True(t!.Enabled));
        Assert.Equal(Platform.Color.White, f.Buttons.Toggles[0]!.Image!.Color);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Frost_nova_shows_its_screen_overlay_only_at_rank4_fading_over_its_duration(byte rank, bool overlay)
    {
        using var f = new SpellFixture(0, 0, 0, rank);
        // Frost nova needs no tap on the map: switching its toggle on brings up the overlay at
        // once.
        f.Buttons.Toggles[3]!.IsOn = true;
        var frost = f.Bar.FrostnovaScreenEffect[0]!;
        Assert.Equal(overlay, frost.Enabled);
        if (!overlay) return;
        Assert.Equal(1f, frost.Color.A, 2);
        // Opacity falls from 1 to about half after 1.5 s and has reached exactly 0 by 3.1 s.
        f.Battle.Run(1.5f);
        Assert.InRange(frost.Color.A, 0.4f, 0.6f);
        f.Battle.Run(1.6f);
        Assert.Equal(0f, frost.Color.A);
    }
}
