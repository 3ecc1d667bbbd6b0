using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Replay;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Replay;

public class ReplayTests
{
    /// <summary>
    /// Plays a battle by pointer and keys: towers on the tiles nearest the entry, waves called early, fast speed,
    /// more towers as gold allows; leaves it after <paramref name="maxFrames"/> unless it is decided first.
    /// </summary>
    internal static (TestGame Game, BattleReplay Replay, string File) PlayAndRecord(CampaignLevel level, Difficulty difficulty, int seed, int maxFrames)
    {
        var game = new TestGame().UntilMainMenu();
        game.Manager.NextBattleSeed = seed;
        var window = game.StartCampaignLevel(level, difficulty);
        var player = new PointerPlayer(game.Engine);
        var tiles = player.Tiles();
        var built = 0;
        var kinds = new[] { (int)TowerName.Arrow, (int)TowerName.Cannon };
        player.Key(Key.F);
        while (player.Frames < maxFrames && BattleRecorder.Decided(game.Engine) == null)
        {
            if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
            var resources = ResourcesManager.Instance!;
            if (built < tiles.Count && resources.Gold >= 150 && player.Build(tiles[built], kinds[built % kinds.Length])) built++;
            if (player.Frames % 600 < 2) player.Key(Key.G);
            player.Step(20);
        }
        var recorder = game.Engine.Services.Get<BattleRecorder>()!;
        if (recorder.Recording) game.Manager.DestroyCurrentLevel();
        Assert.True(built >= 2, $"the player built {built} towers in {player.Frames} frames; decided {BattleRecorder.Decided(game.Engine)}; {string.Join("\n", game.Log.Lines.TakeLast(5))}");
        Assert.NotNull(recorder.LastFile);
        return (game, recorder.LastReplay!, recorder.LastFile!);
    }

    internal static string? Replay(BattleReplay replay, Action<BattleReplay>? change = null)
    {
        change?.Invoke(replay);
        var folder = ReplayPlayer.PrepareDataFolder(replay);
        ReplayPlayer? player = null;
        using var game = new TestGame(dataDir: folder, beforeBoot: e => player = new ReplayPlayer(e, replay));
        try
        {
            return player!.RunHeadless();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Scenario: five battles on campaign levels of each difficulty, played by pointer and keys in frames of
    // uneven length, recorded to the data folder. Expected: each replay, read back from its file into a new
    // game, ends with the same result, gold, ammunition, village damage, kills, wave and frame count.
    [Theory]
    [InlineData(CampaignLevel.Level_2, Difficulty.Easy, 11, 9000)]
    [InlineData(CampaignLevel.Level_3, Difficulty.Medium, 22, 6000)]
    [InlineData(CampaignLevel.Level_5, Difficulty.Hard, 33, 6000)]
    [InlineData(CampaignLevel.Level_8, Difficulty.Easy, 44, 5000)]
    [InlineData(CampaignLevel.Level_12, Difficulty.Hard, 55, 5000)]
    public void A_recorded_battle_replays_to_exactly_the_recorded_state(CampaignLevel level, Difficulty difficulty, int seed, int frames)
    {
        var (game, recorded, file) = PlayAndRecord(level, difficulty, seed, frames);
        using (game)
        {
            Assert.Equal(seed, recorded.Seed);
            Assert.True(recorded.Outcome!.Kills > 0, $"nothing was slain: {recorded.Outcome}");
            var fromFile = ReplayFile.Read(file);
            Assert.Equal(recorded.Outcome, fromFile.Outcome);
            var verdict = Replay(fromFile);
            Assert.True(verdict == null, $"{recorded.Title}: {verdict}");
        }
    }

    // Scenario: the same recording played back with one thing changed. Expected: the replay notices and says
    // what ended differently, so an inexact replay cannot pass as exact.
    [Theory]
    [InlineData("one press missing")]
    [InlineData("frames a little longer")]
    public void A_replay_that_does_not_match_its_battle_names_the_differences(string change)
    {
        var (game, recorded, _) = PlayAndRecord(CampaignLevel.Level_3, Difficulty.Easy, 7, 4000);
        using (game)
        {
            var verdict = Replay(recorded, r =>
            {
                switch (change)
                {
                    case "one press missing":
                        // The first press on a build tile's menu: let it go unseen.
                        var i = r.Frames.FindIndex(f => f.Input.LeftButton);
                        r.Frames[i] = r.Frames[i] with { Input = new InputSnapshot { Pointer = r.Frames[i].Input.Pointer } };
                        break;
                    default:
                        for (var k = 0; k < r.Frames.Count; k++) r.Frames[k] = r.Frames[k] with { Delta = r.Frames[k].Delta * 1.2f };
                        break;
                }
            });
            Assert.NotNull(verdict);
        }
    }

    // Scenario: a battle started by a quick start (in Update), and one restarted from the pause menu by a
    // real press (in the interface's part of the frame). Expected: both replays end as recorded, and the
    // battle left by the restart is kept too.
    [Fact]
    public void Battles_started_by_a_quick_start_and_by_the_restart_button_both_replay_exactly()
    {
        using var game = new TestGame().UntilMainMenu();
        game.Notes.levelNotification.MarkSeen(CampaignLevel.Level_4);
        var quick = game.Engine.CreateObject("QuickStart");
        quick.DontDestroyOnLoad = true;
        var start = quick.AddComponent<QuickStart>();
        start.level = CampaignLevel.Level_4;
        start.difficulty = Difficulty.Medium;
        Assert.True(game.Engine.RunUntil(() => GameManager.Instance?.currentLevel != null, 900));
        var recorder = game.Engine.Services.Get<BattleRecorder>()!;
        var player = new PointerPlayer(game.Engine);
        var window = UI.GUIManager.ShowGameWindow()!;
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        var tiles = player.Tiles();
        Assert.True(player.Build(tiles[0], (int)TowerName.Arrow));
        player.Key(Key.G);
        player.Step(900);

        // Escape shuts an open tower menu before it opens the pause menu.
        var menu = game.Engine.FindObjectsOfType<UI.MenuGameView>(includeInactive: true).Single();
        for (var i = 0; i < 3 && !menu.GameObject.ActiveInHierarchy; i++) player.Key(Key.Escape);
        Assert.True(player.Press(menu.restartButton?.GameObject), "the pause menu's restart button is on screen");
        Assert.True(player.Press(menu.Confirm?.YesButton?.GameObject), "the restart is confirmed");
        var first = recorder.LastReplay!;
        Assert.Equal(FramePhase.Update, first.StartPhase);
        Assert.Equal(ReplayResult.Left, first.Outcome!.Result);

        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        Assert.True(player.Build(player.Tiles()[1], (int)TowerName.Cannon));
        player.Key(Key.G);
        player.Step(1500);
        game.Manager.DestroyCurrentLevel();
        var second = recorder.LastReplay!;
        Assert.NotSame(first, second);
        Assert.Equal(FramePhase.Interface, second.StartPhase);
        Assert.True(second.Outcome!.Kills > 0, second.Outcome.ToString());

        Assert.Null(Replay(ReplayFile.Read(BattleRecorder.Files(BattleRecorder.Folder(game.Engine))[0])));
        Assert.Null(Replay(ReplayFile.Read(recorder.LastFile!)));
    }

    // Scenario: the replay folder already holds 21 older replays when a battle ends. Expected: the new one is
    // written and only the latest 20 are kept, the oldest going first; no temporary file is left.
    [Fact]
    public void A_full_replay_folder_keeps_the_latest_twenty()
    {
        using var game = new TestGame().UntilMainMenu();
        var folder = BattleRecorder.Folder(game.Engine);
        Directory.CreateDirectory(folder);
        for (var i = 0; i < 21; i++) File.WriteAllText(Path.Combine(folder, $"2001{i:D4}-000000-000-Old{ReplayFile.Extension}"), "old");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a replay");

        game.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Easy);
        game.Engine.Step(60);
        game.Manager.DestroyCurrentLevel();

        var kept = BattleRecorder.Files(folder).Select(Path.GetFileName).ToList();
        Assert.Equal(20, kept.Count);
        Assert.DoesNotContain("20010000-000000-000-Old.replay", kept);
        Assert.DoesNotContain("20010001-000000-000-Old.replay", kept);
        Assert.Contains("20010002-000000-000-Old.replay", kept);
        Assert.EndsWith("Level_2-Easy.replay", kept[^1]);
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
