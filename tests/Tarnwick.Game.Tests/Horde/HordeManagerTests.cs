/*
 * Tests the horde rules in a battle fixture, with small records whose waves can be timed by hand.
 * Run starts a horde on such a record, the fixture moves time on by steps, seconds or a condition,
 * and the checks read the manager, the resources, the HUD and the profile. Wave 1 begins during
 * the start itself, so anything that listens afterwards hears of wave 2 first. The manager's
 * counter is 2 while wave 1 is on the field; the HUD shows the wave, the records keep the counter.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Tests.Battle;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Horde.HordeFixture;

namespace Tarnwick.Game.Tests.Horde;

public class HordeManagerTests
{
    private static BattleFixture Run(LevelHordeController record, UserGame? profile = null) => new BattleFixture(profile).StartHorde(record);

    /// <summary>
    /// Evaluated afresh at each call, so after a kill index 0 is the next living invader.
    /// </summary>
    private static List<EnemyController> Alive(BattleFixture b) => b.Enemies.Where(e => !e.isKilled).ToList();

    private static int OnMap(BattleFixture b) => Alive(b).Count;

    /// <summary>Puts an invader at the gate, on its last leg, so it gets in within a step or two.</summary>
    private static void AtTheGate(BattleFixture b, EnemyController enemy)
    {
        var path = enemy.Waypoints;
        // An invader with a rigid body is moved through that body's transform, otherwise through
        // its own.
        var body = enemy.EnemyRigidbody?.Transform ?? enemy.Transform;
        body.Position = path[^1].Position + new System.Numerics.Vector2(-0.05f, 0.01f);
        // The index must match the new position, or the invader would head back to an earlier
        // waypoint.
        enemy.WaypointIndex = path.Length - 1;
        b.Steps(3);
    }

    [Fact]
    public void A_wave_starts_at_once_then_pauses_waits_and_sends_its_invaders_one_by_one()
    {
        // Scenario: N = 4 (3 invaders), pause 2 s, 1 s more, one every 0.5 s.
        // Expected: wave 1 shown at once, first invader at 3.5 s, the third at 4.5 s; ammunition only once launched.
        var b = Run(Record(first: 4));
        var horde = b.Horde;
        Assert.Equal(2, horde.Wave);
        Assert.Equal("1", b.Hud.WaveText);
        // One fewer than the record's number comes: 4 gives 3 invaders.
        Assert.Equal(3, horde.enemiesRemaining);
        Assert.True(b.Hud.GoNowInteractable && b.Hud.Glowing);
        Assert.True(b.Hud.PointsShown);

        // At 1.9 s the pause still runs, so no ammunition has been added to the 40.
        b.Seconds(1.9f);
        Assert.Equal(40, b.Resources.Ammo);
        b.Seconds(0.2f);
        Assert.False(b.Hud.GoNowInteractable);
        // At 2.1 s the wave is launched and the first 7 arrive with it: 40 + 7 = 47.
        Assert.Equal(47, b.Resources.Ammo);
        b.Seconds(1.2f);
        Assert.Equal(0, OnMap(b));
        // At 3.3 s one more delivery has come, a second after the first, while the first invader
        // is still 0.2 s away.
        Assert.Equal(54, b.Resources.Ammo);
        b.Seconds(0.3f);
        Assert.Equal(1, OnMap(b));
        b.Seconds(1.0f);
        // At 4.6 s the invaders of 3.5, 4.0 and 4.5 s are all on the map.
        Assert.Equal(3, OnMap(b));
        Assert.Equal(LevelState.Spawn, horde.myState);
        // One spawn timer after the last invader the controller waits for the field to clear.
        b.Seconds(0.5f);
        Assert.Equal(LevelState.Start, horde.myState);
        Assert.Equal(2, horde.Wave);
    }

    [Fact]
    public void Go_now_cuts_only_the_rest_of_the_pause()
    {
        var b = Run(Record(first: 4));
        b.Seconds(0.5f);
        // Pressed at 0.5 s, it drops the remaining 1.5 s of pause. The 1 s wait and the 0.5 s
        // spawn timer still run, so the first invader comes at 2.0 s instead of 3.5 s; the checks
        // stand at 1.9 and 2.1 s.
        b.Horde.SetGoNow();
        Assert.False(b.Hud.GoNowInteractable);
        b.Seconds(1.4f);
        Assert.Equal(0, OnMap(b));
        b.Seconds(0.2f);
        Assert.Equal(1, OnMap(b));
        // Once the wave is launched a second press changes nothing.
        b.Horde.SetGoNow();
        Assert.Equal(LevelState.Spawn, b.Horde.myState);
    }

    [Fact]
    public void An_empty_wave_passes_through_and_the_next_starts_after_the_pause_and_one_spawn_timer()
    {
        // A number of 1 means no invaders, so nothing has to be killed before the next wave.
        var b = Run(Record(first: 1));
        Assert.Equal(0, b.Horde.enemiesRemaining);
        // The change falls at 2 + 1 + 0.5 = 3.5 s, between the two checks at 3.4 and 3.6 s.
        b.Seconds(3.4f);
        Assert.Equal("1", b.Hud.WaveText);
        b.Seconds(0.2f);
        Assert.Equal("2", b.Hud.WaveText);
        Assert.Equal(3, b.Horde.Wave);
    }

    [Fact]
    public void Each_wave_toughens_every_kind_by_the_wave_number()
    {
        // Health +10 % per wave number: 110 in wave 1, 130 in wave 3 (the test kinds have 100).
        var b = Run(Record(first: 2, health: 10, waveTimer: 0.1f, groupsTimer: 0.1f, enemiesTimer: 0.1f));
        b.Until(() => OnMap(b) == 1);
        Assert.Equal(110f, Alive(b)[0].Enemy.HealthMax, 0.01f);
        b.Until(() =>
        {
            // Killing stops once the counter reaches 4, so that the invader of wave 3 lives long
            // enough to be measured.
            if (b.Horde.Wave < 4) b.KillAll();
            return b.Horde.Wave == 4 && OnMap(b) == 1;
        });
        // The increase is taken from the base value, 100 + 3 × 10; compounding 10 % three times
        // would give 133.1.
        Assert.Equal(130f, Alive(b)[0].Enemy.HealthMax, 0.01f);
        Assert.Equal(130f, Alive(b)[0].Enemy.Health, 0.01f);
    }

    [Fact]
    public void Kills_pay_gold_and_points_and_escapes_pay_nothing_and_only_kills_count_as_slain()
    {
        var b = Run(Record(first: 4, villageHealth: 10));
        b.Until(() => OnMap(b) == 3);
        var gold = b.Resources.Gold;
        Alive(b)[0].Damage(10000);
        b.Steps(1);
        // A kill of this kind pays 10 gold and 5 points; the escape below must leave both as they
        // are.
        Assert.Equal(gold + 10, b.Resources.Gold);
        Assert.Equal(5, b.Resources.ShownPoints);
        Assert.Equal(5, b.Hud.Points);

        AtTheGate(b, Alive(b)[0]);
        Assert.Equal(gold + 10, b.Resources.Gold);
        Assert.Equal(5, b.Resources.ShownPoints);
        Assert.Equal(1f, b.Resources.VillageHealthLost);
        // Both are finished for the wave, but only the kill was slain.
        Assert.Equal(1, b.Horde.enemiesRemaining);
        Assert.Equal(1, b.Horde.invadersSlain);
    }

    [Fact]
    public void Each_wave_reached_is_reported_to_the_horde_feats()
    {
        var b = new BattleFixture();
        // The recorder is added before the horde starts, because wave 1 is reported during the
        // start.
        var feats = b.Engine.CreateObject("Feats").AddComponent<RecordingAchievements>();
        b.StartHorde(Record(first: 2));
        Assert.Equal([1], feats.HordeWaves);
        b.Until(() => OnMap(b) == 1);
        b.KillAll();
        b.Until(() => b.Horde.Wave == 3);
        Assert.Equal([1, 2], feats.HordeWaves);
    }

    [Fact]
    public void The_village_falling_with_the_last_invader_of_a_wave_is_not_a_wave_survived()
    {
        // Scenario: wave 1 has one invader; it reaches the gate of a village of 1 health, ending the wave and the
        // village in the same step. Expected: no wave 2 starts; the run is recorded with the counter of wave 1.
        var b = Run(Record(first: 2, villageHealth: 1));
        var started = new List<int>();
        // Wave 1 has already started, so an entry in this list would mean that a further wave
        // began.
        b.Horde.WaveStarted += started.Add;
        var saves = b.Store.Saves;
        b.Until(() => OnMap(b) == 1);
        // State Start means that the spawning is over and the controller waits for the field to
        // clear, so this invader's arrival ends the wave.
        b.Until(() => b.Horde.myState == LevelState.Start);
        AtTheGate(b, Alive(b)[0]);
        b.Steps(2);

        Assert.Empty(started);
        // The counter staying at 2 shows that the village's fall is settled before the next wave
        // can begin.
        Assert.Equal(2, b.Horde.Wave);
        Assert.Equal("1", b.Hud.WaveText);
        Assert.Equal(LevelState.None, b.Horde.myState);
        // No points were scored, so only the accumulating records change.
        Assert.Equal(2, b.Profile.ProgressHorde.WeeklyPosition.WavesSurvived);
        Assert.True(b.Store.Saves > saves);
        Assert.IsType<GenericViews>(b.Window.CurrentView);
        Assert.Equal(b.Window.GetView((int)GameViewsEnums.LoseHordeView), b.Window.CurrentView);
    }

    [Fact]
    public void A_fallen_village_records_the_run_once_with_its_points_waves_and_invaders()
    {
        var b = Run(Record(first: 4, villageHealth: 1));
        var ended = 0;
        b.Horde.RunEnded += () => ended++;
        b.Until(() => OnMap(b) == 3);
        // Each line looks up the living again, so the two hits strike two different invaders.
        Alive(b)[0].Damage(10000);
        Alive(b)[0].Damage(10000);
        b.Steps(1);
        AtTheGate(b, Alive(b)[0]);
        // Another second passes after the fall, to show that the end is neither raised nor
        // recorded again.
        b.Seconds(1f);

        var best = b.Profile.ProgressHorde.HighPosition;
        Assert.Equal(1, ended);
        // Two kills at 5 points each make 10; the one that broke in adds nothing.
        Assert.Equal(10, Security.GetBijectiveValue(best.Score), 6);
        // Two slain; the one that broke in is not among them.
        Assert.Equal((2, 2, "hordeHighscore"), (best.WavesSurvived, best.InvadersSlain, best.Leaderboard));
        Assert.Equal(10, Security.GetBijectiveValue(b.Profile.ProgressHorde.WeeklyPosition.Score), 6);
        Assert.False(b.Hud.GoNowInteractable);
        // A press after the end must not bring the run back to life.
        b.Horde.SetGoNow();
        Assert.Equal(LevelState.None, b.Horde.myState);
    }

    [Fact]
    public void Reward_tiers_are_announced_when_waves_10_20_and_30_start_and_not_at_40()
    {
        // Waves without invaders and with very short timers follow each other unaided, so many
        // pass quickly.
        var b = Run(Record(first: 1, waveTimer: 0.04f, groupsTimer: 0.04f, enemiesTimer: 0.04f));
        // A counter above 45 means that wave 40 has started as well, so its missing announcement
        // is a real result.
        b.Until(() => b.Horde.Wave > 45, 120);
        Assert.Equal([(10, 5), (20, 10), (30, 15)], b.Hud.Announcements);
    }

    /// <summary>
    /// The counter is one above the wave, so 10 still pays nothing and 11 is the first to pay. The
    /// amounts rise by 5 for each ten, 21 giving 10 and 31 giving 15, and stay at 20 from 41 on.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 5)]
    [InlineData(20, 5)]
    [InlineData(21, 10)]
    [InlineData(31, 15)]
    [InlineData(40, 15)]
    [InlineData(41, 20)]
    [InlineData(500, 20)]
    public void The_run_pays_medallions_by_the_wave_counter_it_ended_with(int wave, int medallions) =>
        Assert.Equal(medallions, HordeManager.RewardFor(wave));

    [Fact]
    public void The_reward_is_paid_once_per_run_and_saved_at_once()
    {
        var b = Run(Record(first: 4));
        var horde = b.Horde;
        horde.Wave = 11;
        var before = b.Profile.Medallions;
        var saves = b.Store.Saves;
        Assert.Equal(5, horde.RewardHordeModeAccordingToLastWaveDone());
        Assert.Equal(before + 5, b.Profile.Medallions);
        // Paying writes the profile once, so a player who quits at the result keeps the
        // medallions.
        Assert.Equal(saves + 1, b.Store.Saves);
        Assert.Contains("\"Medallions\":" + (before + 5), b.Store.LastText, StringComparison.Ordinal);
        // A second call reports 0, which tells the caller that nothing was paid this time.
        Assert.Equal(0, horde.RewardHordeModeAccordingToLastWaveDone());
        Assert.Equal(before + 5, b.Profile.Medallions);
    }

    [Fact]
    public void The_run_starts_with_the_records_stock_factory_prices_and_no_points()
    {
        var b = Run(Record(first: 4));
        Assert.Equal((500, 40, 10f), (b.Resources.Gold, b.Resources.Ammo, b.Resources.VillageHealth));
        Assert.Equal(0, b.Resources.ShownPoints);
        var factory = AmmoFactory.Instance!;
        Assert.Equal([0, 100, 200], factory.AmmoUpgradeCost);
        Assert.Equal(40, factory.HealthUpgradeCost);
        Assert.Equal(7, b.Horde.AmmoAddedVillage);
        // The upgrade moves to the second entry of both lists: it costs 100, so gold falls from
        // 500 to 400, and the income rises from 7 to 9.
        factory.UpgradeAmmoFactory();
        Assert.Equal(9, b.Horde.AmmoAddedVillage);
        Assert.Equal(400, b.Resources.Gold);
    }

    // The player's own ranks, never fewer than the record grants: a new player can build and cast.
    [Theory]
    [InlineData(0, 2, 2, true)]
    [InlineData(3, 2, 3, true)]
    [InlineData(1, 0, 1, true)]
    [InlineData(0, 0, 0, false)]
    public void Towers_and_spells_offered_are_the_players_but_at_least_the_records(byte own, byte granted, byte offered, bool spellShown)
    {
        var profile = new UserGame();
        profile.ProgressCampain.Towers[(int)TowerName.Cannon].Rank = own;
        profile.ProgressCampain.Spells[(int)SpellName.Fireball].Rank = own;
        var record = Record(first: 4);
        record.Towers[(int)TowerName.Cannon].Rank = granted;
        record.Spells[(int)SpellName.Fireball].Rank = granted;
        var b = Run(record, profile);
        IBattleModeController mode = b.Horde;
        // The higher of the two ranks counts: own 3 against granted 2 gives 3, own 0 against
        // granted 2 gives 2.
        Assert.Equal(offered, mode.Towers![(int)TowerName.Cannon].Rank);
        var spell = mode.OfferSpell((int)SpellName.Fireball, profile.ProgressCampain.Spells);
        // A spell with rank 0 on both sides is not offered at all.
        Assert.Equal((spellShown, (SpellRank)offered), (spell.Offered, spell.Rank));
        Assert.Same(b.Horde, BattleMode.Of(b.Engine));
    }

    [Fact]
    public void A_restart_reads_the_file_afresh_and_a_new_run_begins()
    {
        var b = Run(Record(first: 4, villageHealth: 1));
        var old = b.Horde;
        // Spoils the record held by the running horde; if the restart reused it, the 999 would
        // show up in the new run.
        old.levelHorde.Values.NrEnemies = 999;
        b.Manager.RestartCurrentLevel();
        b.Steps(1);
        // Taken from the manager's current level, since the old reference belongs to the level
        // that was replaced.
        var fresh = b.Manager.currentLevel!.GetComponent<HordeManager>()!;
        Assert.NotSame(old, fresh);
        Assert.Equal(2, fresh.Wave);
        var file = Tarnwick.Game.Data.Authoring.HordeAuthoring.Build();
        // Wave 1 has already started, so the first increase has been added to the number built
        // from the authoring data.
        Assert.Equal(file.Values.NrEnemies + file.IncreaseValues.NrEnemies, fresh.levelHorde.Values.NrEnemies);
        // The first entry of the upgrade costs is charged as the run starts; the small test
        // records have 0 there and keep all their gold.
        Assert.Equal(file.Gold - file.AmmoUpgradeCost[0], ResourcesManager.Instance!.Gold);
    }
}
