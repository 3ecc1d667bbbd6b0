using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Insight;
using Tarnwick.Game.Tests.Replay;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Insight;

public class CoverageMapTests
{
    // A straight road of 4 units (eight stretches, middles at 0.25 … 3.75), an arrow tower above it, a cannon
    // below it, a dry tower at its start, against two elves and two paladins.
    // By hand: arrow 10 / 0.5 s = 20 a second, times (2 × 1 + 2 × 0.5) / 4 = 0.75 → 15, reaching |x − 1| ≤ √1.25
    // = 1.118 (x up to 2.118); cannon 30 / 2 s = 15, times (2 × 0.5 + 2 × 1.2) / 4 = 0.85 → 12.75, reaching
    // |x − 3| ≤ √0.44 = 0.663 (x from 2.337 to 3.663); the dry tower adds nothing.
    [Fact]
    public void A_hand_made_map_matches_the_sums_worked_by_hand()
    {
        var road = new[] { Vector2.Zero, new Vector2(4, 0) };
        var towers = new[]
        {
            new TowerReach(new Vector2(1, 1), 1.5f, 10, 0.5f, TowerName.Arrow, CanFire: true),
            new TowerReach(new Vector2(3, -1), 1.2f, 30, 2f, TowerName.Cannon, CanFire: true),
            new TowerReach(Vector2.Zero, 5f, 100, 1f, TowerName.Tesla, CanFire: false),
        };
        var elf = new Enemy { percentageArrow = 0, percentageCannon = -50 };
        var paladin = new Enemy { percentageArrow = -50, percentageCannon = 20 };

        var map = CoverageMath.Map([road], towers, [(elf, 2), (paladin, 2)]);

        Assert.Equal([0.25f, 0.75f, 1.25f, 1.75f, 2.25f, 2.75f, 3.25f, 3.75f], map.Select(s => s.Middle.X));
        Assert.Equal([15f, 15f, 15f, 15f, 0f, 12.75f, 12.75f, 0f], map.Select(s => MathF.Round(s.DamagePerSecond, 4)));
    }

    [Theory]
    [InlineData(0f, 10f, 0.85f)]   // nothing reaches it: red
    [InlineData(10f, 10f, 0.75f)]  // the best stretch: green
    [InlineData(5f, 10f, 0.8f)]    // half the best: amber
    public void Stretches_are_tinted_from_red_through_amber_to_green(float dps, float best, float alpha)
    {
        var tint = CoverageMap.Tint(dps, best);
        var expected = dps <= 0 ? CoverageMap.Uncovered : dps >= best ? CoverageMap.Covered : CoverageMap.Middling;
        Assert.Equal(expected, tint);
        Assert.Equal(alpha, tint.A, 3);
    }

    // Scenario: a real battle; a tower built by pointer, the map shown with H. Expected: the stretches inside the
    // tower's range carry its damage per second against the wave, the rest none; when the tower runs dry the
    // map follows within a few frames, and the HUD button pressed by pointer hides it again.
    [Fact]
    public void The_coverage_map_follows_a_tower_built_and_then_run_dry()
    {
        using var game = new TestGame().UntilMainMenu();
        var window = game.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        var player = new PointerPlayer(game.Engine);
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        Assert.True(player.Build(player.Tiles()[0], (int)TowerName.Arrow));
        player.Key(Key.H);

        var map = game.Engine.Scene.Get<CoverageMap>()!;
        Assert.True(map.Visible);
        var tower = game.Engine.FindObjectsOfType<TowerController>().Single();
        var level = tower.CurrentLevel!;
        var expected = level.Damage / level.AttackCoolDown * CoverageMath.ResistanceFactor(TowerName.Arrow, CoverageMap.WaveMix(game.Engine));
        var inRange = map.Stretches.Where(s => Vector2.Distance(s.Middle, tower.Transform.Position) <= level.Range).ToList();
        Assert.NotEmpty(inRange);
        Assert.All(inRange, s => Assert.Equal(expected, s.DamagePerSecond, 3));
        Assert.All(map.Stretches.Except(inRange), s => Assert.Equal(0f, s.DamagePerSecond));

        level.Ammo = 0;
        player.Step(CoverageMap.CheckFrames);
        Assert.All(map.Stretches, s => Assert.Equal(0f, s.DamagePerSecond));

        var toggle = game.Engine.FindObjectsOfType<CoverageToggle>().Single().toggle!;
        Assert.True(toggle.IsOn);
        Assert.True(player.Press(toggle.GameObject));
        Assert.False(map.Visible);
        Assert.False(toggle.IsOn);
    }
}
