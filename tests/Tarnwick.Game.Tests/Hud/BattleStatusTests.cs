/*
 * Starts real campaign battles and checks that the HUD's texts and shades follow the village's
 * health, a pause, the spell keys and the coming wave. Tests act through key presses, clicks or
 * the resources manager, step the engine so that the HUD can catch up, then read its widgets. The
 * managers are reached through static instances, so a battle must be started before they are used.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>What the HUD says about the battle: the village's health, a pause, the coming wave.</summary>
public class BattleStatusTests
{
    [Fact]
    public void The_village_shows_its_health_as_a_number_and_flashes_the_amount_a_leak_costs()
    {
        var (g, _, hud) = HudBattle.Start(CampaignLevel.Level_2);
        // The underscore above discards a value, but here it names a real variable that disposes
        // the game when the test ends.
        using var _ = g;
        var r = ResourcesManager.Instance!;
        var total = r.VillageHealth;
        Assert.Equal($"{total} / {total}", hud.VillageText!.Content);
        Assert.False(hud.VillageLoss!.GameObject.ActiveSelf);

        r.DecreaseHealth(3);
        g.Engine.Step(1);
        Assert.Equal($"{total - 3} / {total}", hud.VillageText.Content);
        Assert.True(hud.VillageLoss.GameObject.ActiveSelf);
        Assert.Equal("-3", hud.VillageLoss.Content);

        // The flash counts real time, so it also ends while the game is paused.
        g.PressKeys(Key.Space);
        // The time is turned into frames at 60 a second, and two more carry it past the end.
        g.Engine.Step((int)(60 * UI.GameView.LeakFlashTime) + 2);
        Assert.False(hud.VillageLoss.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pause_from_the_speed_buttons_dims_the_field_and_says_so()
    {
        var (g, _, hud) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        Assert.False(hud.PausedShade!.ActiveInHierarchy);
        g.PressKeys(Key.Space);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.True(hud.PausedShade.ActiveInHierarchy);
        Assert.Equal("Paused", hud.PausedShade.Find("PausedText")!.GetComponent<Platform.UI.Text>()!.Content);
        g.PressKeys(Key.Space);
        Assert.False(hud.PausedShade.ActiveInHierarchy);
    }

    [Fact]
    public void A_spell_key_while_paused_says_why_nothing_happens()
    {
        var (g, _, hud) = HudBattle.Start(CampaignLevel.Level_15);
        using var _ = g;
        g.PressKeys(Key.Space);
        g.PressKeys(Key.D1);
        Assert.False(hud.HailOfArrowsToggle!.IsOn);
        Assert.True(hud.NoticeText!.GameObject.ActiveInHierarchy);
        Assert.Equal(UI.GameMenuWindowViewController.PausedSpellNotice, hud.NoticeText.Content);
        // The game is still paused here, so the notice too must run out on real time.
        g.Engine.Step((int)(60 * UI.GameView.NoticeTime) + 2);
        Assert.False(hud.NoticeText.GameObject.ActiveInHierarchy);

        g.PressKeys(Key.Space);
        // The same key now works, which shows that the pause alone held the spell back.
        g.PressKeys(Key.D1);
        Assert.True(hud.HailOfArrowsToggle.IsOn);
        Assert.False(hud.NoticeText.GameObject.ActiveInHierarchy);
    }

    // Scenario: Level_2 and Level_4 (two roads) on Easy, read the coming wave under go-now, press go-now, count
    // what comes down the roads until the next countdown. Expected: the preview named exactly those invaders.
    [Theory]
    [InlineData(CampaignLevel.Level_2)]
    [InlineData(CampaignLevel.Level_4)]
    public void The_wave_preview_counts_what_the_wave_sends(CampaignLevel levelName)
    {
        var (g, _, hud) = HudBattle.Start(levelName);
        using var _ = g;
        var level = LevelManager.Instance!;
        Assert.True(hud.WaveInfo!.ActiveInHierarchy);
        // The countdown rounds up, so 4.2 seconds left reads as 5.
        Assert.Equal($"Wave 1/{level.Level!.Waves.Count} in {(int)MathF.Ceiling(level.WaveTimer)} s", hud.GoNowCountdown!.Content);
        var roads = level.WayPoints_2.Count > 0 ? 2 : 1;
        var shown = new Dictionary<string, string>();
        // Only enabled icons belong to the coming wave. Each is stored under its sprite's name,
        // which is how the expected counts are keyed below.
        for (var i = 0; i < Kinds.InvaderCount; i++)
            if (hud.WavePreviewIcons[i]!.Enabled) shown[hud.WavePreviewIcons[i]!.Sprite!.Name] = hud.WavePreviewCounts[i]!.Content;

        g.Engine.Click(hud.GoNowToggle!);
        Assert.False(hud.WaveInfo.ActiveInHierarchy);
        // The same invader is found again frame after frame, and the set counts it once.
        var seen = new HashSet<EnemyController>();
        // Invaders are left to leak, so the village gets enough health to outlast the wave.
        ResourcesManager.Instance!.VillageHealth = 10000;
        // The condition also does the collecting each time it is checked. The limit is 36000
        // frames, ten minutes at 60 a second.
        var done = g.Engine.RunUntil(() =>
        {
            foreach (var e in g.Engine.FindObjectsOfType<EnemyController>()) seen.Add(e);
            return level.GoNowInteractable || level.currentState == LevelState.None;
        }, 60 * 600);
        Assert.True(done, "the first wave did not end");
        var sent = seen.GroupBy(e => e.Type).ToDictionary(x => x.Key, x => x.Count());
        // With two roads the preview gives the count per road, so six invaders seen in all are
        // expected as 2×3; with one road it is the plain total.
        var expected = sent.ToDictionary(
            x => $"enemy.{x.Key.ToString().ToLowerInvariant()}.front.walk0",
            x => roads > 1 ? $"2×{x.Value / 2}" : x.Value.ToString());
        // Both sides are sorted by key because a dictionary promises no order.
        Assert.Equal(expected.OrderBy(x => x.Key), shown.OrderBy(x => x.Key));
        Assert.Contains("Wave 2/", hud.GoNowCountdown.Content);
    }
}
