using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Replay;
using Tarnwick.Game.Tests.Game;
using Tarnwick.Platform.Input;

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
    public void Scenario_a_recorded_battle_Expected_its_replay_ends_in_exactly_the_recorded_state(CampaignLevel level, Difficulty difficulty, int seed, int frames)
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
}
