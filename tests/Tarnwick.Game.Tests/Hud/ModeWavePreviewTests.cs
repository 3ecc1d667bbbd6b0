/*
 * Plays horde and arena battles and compares the HUD's countdown and wave preview with the
 * invaders that then appear. Horde and InArena bring a new game to the point where a wave is
 * pending, and EachWaveSendsItsPreview then calls the waves early through go-now. The last test
 * lets the countdown run out by itself. BattleMode.NextWave ties these together: a non-null value
 * is read as a wave still counting down.
 */
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The countdown and the coming wave under go-now in the horde and the arena: what they promise is what comes.</summary>
public class ModeWavePreviewTests
{
    private static GameView Hud() => (GameView)GUIManager.ShowGameWindow()!.GetView((int)GameViewsEnums.GameView)!;

    /// <summary>
    /// Mode and level are set before the game view opens, and the notification is closed before the
    /// game is handed over, so tests start on the bare HUD.
    /// </summary>
    private static TestGame Horde()
    {
        var g = new TestGame().UntilMainMenu();
        g.Manager.hordeModeTemplate ??= Scenes.Battle.HordeLevel.Build(g.Engine);
        g.Manager.gameMode = GameMode.HordeMode;
        g.Manager.SetDefaultHordeLevel();
        GUIManager.ShowGameWindow()!.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(3);
        GUIManager.ShowGameWindow()!.CloseNotification();
        g.Engine.Step(1);
        return g;
    }

    private static TestGame InArena(ArenaBundle bundle)
    {
        var g = new TestGame().UntilMainMenu();
        if (g.Manager.arenaModeTemplates[(int)bundle] == null) Scenes.Arena.ArenaLevels.Install(g.Engine, g.Manager);
        Tests.Arena.ArenaFixture.StartArena(g, bundle);
        return g;
    }

    /// <summary>Picture name → count text of what the preview shows.</summary>
    private static Dictionary<string, string> Shown(GameView hud)
    {
        var shown = new Dictionary<string, string>();
        // Icons and counts are parallel arrays: slot i pairs a picture with its number, and slots
        // with a disabled icon are skipped.
        for (var i = 0; i < hud.WavePreviewIcons.Length; i++)
            if (hud.WavePreviewIcons[i]!.Enabled) shown[hud.WavePreviewIcons[i]!.Sprite!.Name] = hud.WavePreviewCounts[i]!.Content;
        return shown;
    }

    /// <summary>
    /// Reads the preview of each coming wave, presses go-now, strikes every invader down as it comes and counts
    /// them by kind until the next countdown; the preview must have named exactly those.
    /// </summary>
    private static void EachWaveSendsItsPreview(TestGame g, int waves, Func<int, string> countdown)
    {
        var hud = Hud();
        var mode = BattleMode.Of(g.Engine)!;
        // Plenty of health, so that losses in the village do not end the battle while waves are
        // still being counted.
        ResourcesManager.Instance!.VillageHealth = 100000;
        // A pass finishes when another wave is pending, so the level needs at least one wave more
        // than the number asked for.
        for (var wave = 1; wave <= waves && mode.NextWave is { } coming; wave++)
        {
            Assert.True(hud.WaveInfo!.ActiveInHierarchy);
            // "Wave 2/5 in 12 s" is cut to "Wave 2/5"; the seconds have their own test below.
            Assert.Equal(countdown(wave), hud.GoNowCountdown!.Content.Split(" in ")[0]);
            var shown = Shown(hud);
            var roads = coming.Roads;
            // Only what this wave sends counts: invaders already out (a challenge's display piece) stay out of it.
            var before = g.Engine.FindObjectsOfType<EnemyController>().ToHashSet();
            g.Engine.Click(hud.GoNowToggle!);
            Assert.False(hud.WaveInfo.ActiveInHierarchy);
            var seen = new HashSet<EnemyController>(before);
            // The condition does the work as the engine runs: Add is true the first time an
            // invader is met, so it is counted once and struck once. It stays in the set after its
            // death, which keeps the tally complete.
            Assert.True(g.Engine.RunUntil(() =>
            {
                foreach (var e in g.Engine.FindObjectsOfType<EnemyController>())
                    if (seen.Add(e) && !e.isKilled) e.Damage(1_000_000);
                return mode.NextWave != null;
            }, 60 * 600), $"wave {wave} did not end");
            // Builds the preview's own wording: six grinders on two roads give "2×3" under
            // "enemy.grinder.front.walk0", on one road "6".
            var expected = seen.Except(before).GroupBy(e => e.Type).ToDictionary(
                x => $"enemy.{x.Key.ToString().ToLowerInvariant()}.front.walk0",
                x => roads > 1 ? $"{roads}×{x.Count() / roads}" : x.Count().ToString());
            // Sorted because dictionaries promise no order; comparing whole sequences also catches
            // a kind that is missing or extra.
            Assert.Equal(expected.OrderBy(x => x.Key), shown.OrderBy(x => x.Key));
        }
    }

    [Fact]
    public void The_horde_preview_is_the_wave_it_then_draws_and_sends_rams_included()
    {
        // The file lets rams in from wave 6: eight waves cover both draws.
        using var g = Horde();
        EachWaveSendsItsPreview(g, 8, wave => $"Wave {wave}");
        // Standing at wave 9 proves that eight waves were really played and the loop did not stop
        // short.
        Assert.Equal(9, HordeManager.Instance!.levelHorde.NrWave);
    }

    public static TheoryData<ArenaBundle> Bundles() => new(Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None));

    [Theory]
    [MemberData(nameof(Bundles))]
    public void The_arena_preview_counts_every_group_of_the_wave_it_then_sends(ArenaBundle bundle)
    {
        using var g = InArena(bundle);
        var total = ArenaManager.Instance!.Level!.Waves.Count;
        EachWaveSendsItsPreview(g, 3, wave => $"Wave {wave}/{total}");
    }

    /// <summary>
    /// Names instead of enum values, since the horde is no ArenaBundle; the test parses the others
    /// back.
    /// </summary>
    public static TheoryData<string> Modes() => new(["horde", .. Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None).Select(b => b.ToString())]);

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_countdown_runs_in_game_seconds_and_reaches_zero_as_the_wave_is_called(string which)
    {
        using var g = which == "horde" ? Horde() : InArena(Enum.Parse<ArenaBundle>(which));
        var hud = Hud();
        var mode = BattleMode.Of(g.Engine)!;
        // The wave read here keeps its SecondsLeft, which is why 5 is subtracted by hand further
        // down.
        var first = mode.NextWave!;
        var start = g.Engine.Clock.Time;
        // Seconds are rounded up: 14.2 left reads "15 s".
        Assert.EndsWith($" in {(int)MathF.Ceiling(first.SecondsLeft)} s", hud.GoNowCountdown!.Content);

        g.Engine.RunUntil(() => g.Engine.Clock.Time - start >= 5f, 600);
        Assert.EndsWith($" in {(int)MathF.Ceiling(first.SecondsLeft - 5f)} s", hud.GoNowCountdown.Content);

        var last = first.SecondsLeft;
        // Records the latest reading before looking at the panel, so last ends up as the time left
        // when the wave was called. It has to be within 0.05 s of zero.
        Assert.True(g.Engine.RunUntil(() =>
        {
            if (mode.NextWave is { } c) last = c.SecondsLeft;
            return !hud.WaveInfo!.ActiveInHierarchy;
        }, 60 * 60), "the countdown never ended");
        Assert.InRange(last, 0f, 0.05f);
        Assert.False(hud.GoNowToggle!.Interactable);
        Assert.True(g.Engine.RunUntil(() => g.Engine.FindObjectsOfType<EnemyController>().Count > 0, 60 * 10), "no invader came after the countdown");
    }
}
