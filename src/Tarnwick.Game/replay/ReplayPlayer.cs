using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Replay;

/// <summary>
/// Plays a recorded battle back: once the main menu is up it puts the clock, seed, screen and last input back
/// as they were, starts the battle in the same part of the same frame, then hands out the recorded frames one
/// by one. The game it runs in records nothing and saves into a folder of its own.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly Engine engine;
    private int next;

    public ReplayPlayer(Engine engine, BattleReplay replay)
    {
        this.engine = engine;
        Replay = replay;
        engine.Services.Add(this);
    }

    public BattleReplay Replay { get; }
    public bool Started { get; private set; }

    public bool Finished => Started && next >= Replay.Frames.Count;

    /// <summary>A fresh data folder holding the replay's profile, so watching never touches the player's own.</summary>
    public static string PrepareDataFolder(BattleReplay replay)
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-replay-").FullName;
        if (replay.Profile.Length > 0) File.WriteAllText(Path.Combine(folder, GameManager.offlineFileName.TrimStart('/')), replay.Profile);
        return folder;
    }

    /// <summary>Whether the game has come far enough (the main menu) to start the battle.</summary>
    public bool ReadyToStart => !Started && GameManager.Instance != null && GUIManager.Instance?.currWindow == Windows.MainMenuWindow;

    /// <summary>Sets everything up between frames; the next frame is the replay's first.</summary>
    public void Start()
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("No game to play the replay in");
        Started = true;
        manager.gameMode = Replay.Mode;
        manager.SetCampaignLevel(Replay.Level);
        if (Replay.Mode == Data.GameMode.ArenaMode) manager.SetArenaLevel(Replay.Arena);
        manager.currentDificulty = Replay.Difficulty;
        manager.NextBattleSeed = Replay.Seed;
        if (NotificationController.Instance?.levelNotification is { } notice)
            for (var i = 0; i < notice.levelDescriptionSeen.Length; i++)
                notice.levelDescriptionSeen[i] = i < Replay.DescriptionsSeen.Length && Replay.DescriptionsSeen[i];
        engine.RestoreClock(Replay.Clock);
        engine.Input.Prime(Replay.LastInput);
        engine.Screen.Resize(Replay.ScreenWidth, Replay.ScreenHeight);
        void Begin()
        {
            if (!manager.TryStartBattle()) engine.Log.LogError($"The replay's battle ({Replay.Title}) could not be started");
        }
        // Started between frames (a driver or a test), or inside a frame as a press or a quick start does.
        if (Replay.StartPhase == FramePhase.Between) Begin();
        else engine.AfterPhase(Replay.StartPhase, Begin);
    }

    /// <summary>The next recorded frame, or null when all have been played.</summary>
    public ReplayFrame? NextFrame() => next < Replay.Frames.Count ? Replay.Frames[next++] : null;

    /// <summary>The state the battle is in now, measured like the recording measured its end.</summary>
    public ReplayOutcome Outcome()
    {
        var result = Replay.Outcome?.Result == ReplayResult.Left ? ReplayResult.Left : BattleRecorder.Decided(engine) ?? ReplayResult.Left;
        return BattleRecorder.Measure(engine, Replay, next, result);
    }

    /// <summary>Runs the whole replay without a window in the engine's own frames: up to the menu, then every recorded frame.</summary>
    /// <returns>Null when the battle ended exactly as recorded, else the differences in words.</returns>
    public string? RunHeadless(int menuFrames = 1200)
    {
        if (!engine.RunUntil(() => ReadyToStart, menuFrames))
            return "the game did not reach its main menu to start the replay";
        Start();
        while (NextFrame() is { } frame) Step(frame);
        return Verdict();
    }

    /// <summary>One recorded frame through the engine, with its own size, input and length.</summary>
    public void Step(ReplayFrame frame)
    {
        engine.Screen.Resize(frame.Width, frame.Height);
        engine.Input.Enqueue(frame.Input.Copy());
        engine.Step(frame.Delta);
    }

    /// <summary>Null when the battle stands as the recording ended, else what differs.</summary>
    public string? Verdict()
    {
        if (Replay.Outcome is not { } expected) return "the replay has no recorded ending to compare with";
        var differences = Outcome().DifferencesFrom(expected);
        return differences.Count == 0 ? null : string.Join("; ", differences);
    }
}
