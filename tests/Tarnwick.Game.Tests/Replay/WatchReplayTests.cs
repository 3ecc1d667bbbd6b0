using Tarnwick.Game.Data;
using Tarnwick.Game.Replay;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Replay;

public class WatchReplayTests
{
    private sealed class RecordingViewer : IReplayViewer
    {
        public List<string> Watched { get; } = new();
        public string? Watch(string file)
        {
            Watched.Add(file);
            return null;
        }
    }

    // Scenario: an undefended village falls (waves called in at once); the lose view opens. Expected: its
    // "Watch replay" button appears once the battle's file is written, and a press by pointer hands the
    // viewer exactly that file from the game's own replay folder; with no viewer there is no button.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_lost_battle_watch_replay_offers_its_own_file(bool withViewer)
    {
        var viewer = new RecordingViewer();
        using var game = new TestGame(beforeBoot: e => { if (withViewer) e.Services.Add<IReplayViewer>(viewer); }).UntilMainMenu();
        var window = game.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Hard);
        var player = new PointerPlayer(game.Engine);
        player.Key(Key.F);
        for (var i = 0; i < 400 && BattleRecorder.Decided(game.Engine) == null; i++)
        {
            if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
            player.Key(Key.G);
            player.Step(30);
        }
        Assert.Equal(ReplayResult.Lost, BattleRecorder.Decided(game.Engine));
        player.Step(2);

        var lose = game.Engine.FindObjectsOfType<UI.LoseCampaignView>().Single();
        var button = lose.GetComponent<WatchReplayButton>()!.button!;
        Assert.Equal(withViewer, button.GameObject.ActiveInHierarchy);
        if (!withViewer) return;

        Assert.True(player.Press(button.GameObject));
        var file = Assert.Single(viewer.Watched);
        var recorder = game.Engine.Services.Get<BattleRecorder>()!;
        Assert.Equal(Path.GetFullPath(recorder.LastFile!), file);
        Assert.StartsWith(Path.Combine(game.DataDir, BattleRecorder.FolderName), file);
        Assert.Equal(ReplayResult.Lost, ReplayFile.Read(file).Outcome!.Result);
    }

    // Scenario: the first level's lesson holds the battle while the chief speaks. Expected: that pause is not
    // taken for the battle's end: nothing is decided, the recording goes on and no replay file is written
    // (a two-frame "won" replay used to be, and "Watch replay" froze on the chief's first words).
    [Fact]
    public void The_lesson_halting_the_first_level_does_not_end_its_recording()
    {
        using var game = new TestGame().UntilMainMenu();
        game.StartCampaignLevel(CampaignLevel.Level_Tutorial, Difficulty.Hard);
        game.Engine.Step(120);
        Assert.Equal(LevelState.None, game.Engine.Scene.Get<Tarnwick.Game.Battle.LevelManager>()!.currentState);
        Assert.Null(BattleRecorder.Decided(game.Engine));
        var recorder = game.Engine.Services.Get<BattleRecorder>()!;
        Assert.True(recorder.Recording);
        Assert.Null(recorder.LastFile);
    }
}
