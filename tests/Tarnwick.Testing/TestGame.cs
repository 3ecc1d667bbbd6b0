using Tarnwick.Game;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Testing;

/// <summary>A whole game booted headless from scene 0, in its own data folder.</summary>
internal sealed class TestGame : IDisposable
{
    /// <param name="sounds">Serve a short clip for every sound name, so the recording backend sees what plays.</param>
    /// <param name="launcher">Opens addresses (the default one does nothing); with one, the device knows the shipped pages.</param>
    /// <param name="boot">Boots the scenes instead of the plain game boot (the desktop's boot with its command line, say).</param>
    /// <param name="beforeBoot">Runs on the engine before anything is booted (a replay to play, a service to offer).</param>
    /// <param name="pictures">Size every picture as the window does (the painted catalogue) instead of with blank 64x64 stand-ins.</param>
    public TestGame(bool online = true, string? dataDir = null, bool throwOnError = true, bool sounds = false, IUrlLauncher? launcher = null,
        Action<Engine>? boot = null, Action<Engine>? beforeBoot = null, bool pictures = false)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("tarnwick-game-").FullName;
        ownsDir = dataDir == null;
        Log = new DebugLog();
        Device = new Device(Log, launcher == null ? null : new ResourceStore(), launcher ?? new NoLauncher()) { InternetOverride = online };
        Audio = new RecordingAudioBackend();
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory.At(DataDir),
            Device = Device,
            Log = Log,
            AudioBackend = Audio,
            ThrowOnComponentError = throwOnError,
        });
        if (sounds) Engine.Services.Add<ISoundSource>(new ToneClips());
        if (pictures) Engine.Services.Add<Platform.Rendering.ISpriteSource>(new Tarnwick.Art.Pictures.SpriteCatalog());
        beforeBoot?.Invoke(Engine);
        (boot ?? GameScenes.Boot)(Engine);
    }

    private readonly bool ownsDir;

    public string DataDir { get; }
    public Engine Engine { get; }
    public DebugLog Log { get; }
    public Device Device { get; }
    public RecordingAudioBackend Audio { get; }

    public GameManager Manager => GameManager.Instance!;
    public GUIManager Gui => GUIManager.Instance!;
    public NotificationController Notes => NotificationController.Instance!;

    public string ProfilePath => Path.Combine(DataDir, "offlineUser.json");

    /// <summary>Steps until the main menu is up (the intro takes a moment).</summary>
    public TestGame UntilMainMenu()
    {
        var ok = Engine.RunUntil(() => GUIManager.Instance?.currWindow == Windows.MainMenuWindow, 600);
        if (!ok) throw new InvalidOperationException("The main menu did not open: " + string.Join("\n", Log.Lines));
        return this;
    }

    /// <summary>
    /// Starts a campaign battle as the difficulty choice does: the level's template from its map, the level
    /// and difficulty chosen, the game window's HUD opened; then a couple of frames so the level has started.
    /// The level's description (shown, paused, on a level's first play in a run) counts as seen unless
    /// <paramref name="levelNotice"/> asks for it.
    /// </summary>
    public GameMenuWindowViewController StartCampaignLevel(CampaignLevel level, Difficulty difficulty, bool levelNotice = false)
    {
        var manager = Manager;
        if (!levelNotice) Notes.levelNotification.MarkSeen(level);
        manager.levelCampaignTemplates[(int)level] ??= CampaignLevels.Build(Engine, CampaignMaps.Get(level));
        manager.gameMode = GameMode.CampaignMode;
        manager.SetCampaignLevel(level);
        manager.currentDificulty = difficulty;
        var window = GUIManager.ShowGameWindow()
            ?? throw new InvalidOperationException("The game window did not open: " + string.Join("\n", Log.Lines));
        window.Open((int)GameViewsEnums.GameView);
        Engine.Step(2);
        return window;
    }

    /// <summary>Presses keys for one frame, then lets them go in the next.</summary>
    public void PressKeys(params Platform.Input.Key[] keys)
    {
        var down = Engine.Input.Snapshot;
        down.Keys.Clear();
        down.Keys.UnionWith(keys);
        Engine.Input.Enqueue(down);
        Engine.Step(1);
        var up = Engine.Input.Snapshot;
        up.Keys.Clear();
        Engine.Input.Enqueue(up);
        Engine.Step(1);
    }

    public void Dispose()
    {
        if (ownsDir) Directory.Delete(DataDir, recursive: true);
    }

    private sealed class NoLauncher : IUrlLauncher
    {
        public void Launch(string address) { }
    }
}
