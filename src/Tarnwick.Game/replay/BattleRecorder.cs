using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Replay;

/// <summary>
/// Records every battle from the frame its level is made to the frame it is decided or left, and writes it to
/// the data folder's replay folder, keeping the latest <see cref="Kept"/>.
/// </summary>
public sealed class BattleRecorder
{
    public const string FolderName = "replays";
    public const int Kept = 20;

    private readonly Engine engine;
    private readonly GameManager manager;
    private ClockState lastClock;
    private InputSnapshot lastInput = new();
    private BattleReplay? recording;
    private ReplayOutcome? lastOutcome;

    private BattleRecorder(Engine engine, GameManager manager)
    {
        this.engine = engine;
        this.manager = manager;
        lastClock = engine.CaptureClock();
        engine.FrameEnded += OnFrameEnded;
        manager.LevelStarting += OnLevelStarting;
        manager.LevelChanged += level => { if (level == null) Finish(ReplayResult.Left, atFrameEnd: false); };
    }

    /// <summary>Starts recording the battles of this game; a game playing a replay records nothing.</summary>
    public static BattleRecorder? Attach(Engine engine, GameManager manager)
    {
        if (engine.Services.Get<ReplayPlayer>() != null) return null;
        var recorder = new BattleRecorder(engine, manager);
        engine.Services.Add(recorder);
        return recorder;
    }

    /// <summary>The replay file written last, or null while none has been.</summary>
    public string? LastFile { get; private set; }

    /// <summary>The replay written last, as it was written.</summary>
    public BattleReplay? LastReplay { get; private set; }

    public bool Recording => recording != null;

    /// <summary>The game is closing: a battle still on the field is kept as left where it stands.</summary>
    public void Close() => Finish(ReplayResult.Left, atFrameEnd: false);

    public static string Folder(Engine engine) => engine.DataDirectory.FilePath(FolderName);

    private void OnLevelStarting()
    {
        // A restart makes the new level inside the frame that ends the old battle.
        Finish(ReplayResult.Left, atFrameEnd: false);
        recording = new BattleReplay
        {
            Mode = manager.gameMode,
            Level = manager.gameMode == GameMode.CampaignMode ? manager.currentCampaignLevel : CampaignLevel.None,
            Difficulty = manager.gameMode == GameMode.CampaignMode ? manager.currentDificulty : Difficulty.None,
            Arena = manager.gameMode == GameMode.ArenaMode ? manager.CurrentArenaLevel : ArenaBundle.None,
            Seed = manager.BattleSeed,
            Clock = lastClock,
            StartPhase = engine.Phase,
            ScreenWidth = engine.Screen.Width,
            ScreenHeight = engine.Screen.Height,
            Profile = manager.UserGame != null ? JsonRecord.Serialize(manager.UserGame) : "",
            LastInput = lastInput,
            DescriptionsSeen = UI.NotificationController.Instance?.levelNotification is { } notice ? (bool[])notice.levelDescriptionSeen.Clone() : [],
            RecordedUtc = DateTime.UtcNow,
        };
        lastOutcome = null;
    }

    private void OnFrameEnded(float delta)
    {
        var input = engine.Input.Current;
        if (input.SameAs(lastInput)) input = lastInput;
        lastInput = input;
        lastClock = engine.CaptureClock();
        if (recording == null) return;

        recording.Frames.Add(new ReplayFrame(delta, input, engine.Screen.Width, engine.Screen.Height));
        lastOutcome = Measure(recording, ReplayResult.Left);
        if (Decided(engine) is { } result) Finish(result, atFrameEnd: true);
    }

    /// <summary>Won or lost once the battle has been decided, else null.</summary>
    public static ReplayResult? Decided(Engine engine)
    {
        var view = GUIManager.ShowGameWindow()?.CurrentView;
        if (view != null)
        {
            var id = (GameViewsEnums)Array.IndexOf(GUIManager.ShowGameWindow()!.views, view);
            switch (id)
            {
                case GameViewsEnums.WinCampaignView or GameViewsEnums.WinIntermediate or GameViewsEnums.WinArenaView or GameViewsEnums.WinArenaIntermediate:
                    return ReplayResult.Won;
                case GameViewsEnums.LoseCampaignView or GameViewsEnums.LoseHordeView or GameViewsEnums.LoseArenaView:
                    return ReplayResult.Lost;
            }
        }
        // The last level's win plays the campaign's closing story instead of an end view.
        if (engine.Scene.Get<LevelManager>() is { IsOver: true, currentState: LevelState.None } && engine.Scene.Get<ResourcesManager>() is { } r)
            return r.IsWin() ? ReplayResult.Won : ReplayResult.Lost;
        return null;
    }

    /// <summary>The battle's state now, with the frames recorded so far.</summary>
    public static ReplayOutcome Measure(Engine engine, BattleReplay replay, int frames, ReplayResult result)
    {
        var resources = engine.Scene.Get<ResourcesManager>();
        var wave = engine.Scene.Get<LevelManager>()?.Wave ?? engine.Scene.Get<HordeManager>()?.Wave ?? 0;
        return new ReplayOutcome(result, resources?.Gold ?? 0, resources?.Ammo ?? 0, resources?.VillageHealthLost ?? 0, resources?.Slain ?? 0,
            wave, frames, engine.Clock.FixedStepCount - replay.Clock.FixedStepCount);
    }

    private ReplayOutcome Measure(BattleReplay replay, ReplayResult result) => Measure(engine, replay, replay.Frames.Count, result);

    private void Finish(ReplayResult result, bool atFrameEnd)
    {
        if (recording == null) return;
        var replay = recording;
        recording = null;
        // Left in the middle of a frame: the replay ends with the last whole frame.
        replay.Outcome = atFrameEnd ? Measure(replay, result) : lastOutcome;
        if (replay.Frames.Count == 0 || replay.Outcome == null) return;
        Save(replay);
    }

    private void Save(BattleReplay replay)
    {
        if (!engine.HasDataDirectory) return;
        try
        {
            var folder = Folder(engine);
            Directory.CreateDirectory(folder);
            var name = $"{replay.RecordedUtc:yyyyMMdd-HHmmss-fff}-{replay.Title.Replace(' ', '-')}{ReplayFile.Extension}";
            var path = Path.Combine(folder, name);
            ReplayFile.Write(path, replay);
            LastFile = path;
            LastReplay = replay;
            Prune(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A replay is a keepsake: failing to write one must not disturb the game.
            engine.Log.LogWarning($"Replay not saved: {ex.Message}");
        }
    }

    /// <summary>Replay files in the folder, oldest first (their names start with the time they were recorded).</summary>
    public static List<string> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + ReplayFile.Extension).OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal).ToList()
            : new List<string>();

    private static void Prune(string folder)
    {
        var files = Files(folder);
        for (var i = 0; i < files.Count - Kept; i++) File.Delete(files[i]);
    }
}
