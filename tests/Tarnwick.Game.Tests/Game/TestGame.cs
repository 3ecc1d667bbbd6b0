/*
 * Builds an engine with a recording audio backend, a log and a device whose network state is
 * forced, then boots the game's scenes in it. The constructor stops right after booting, so a test
 * that needs the menu calls UntilMainMenu, which returns the same object for chaining. Manager,
 * Gui and Notes look up the static instances at each access, so they are usable once the game has
 * created them.
 */
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Game;

/// <summary>A whole game booted headless from scene 0, in its own data folder.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(bool online = true, string? dataDir = null, bool throwOnError = true)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("tarnwick-game-").FullName;
        // A folder passed in stays the caller's to delete, which lets a second game start on the
        // profile the first one left.
        ownsDir = dataDir == null;
        Log = new DebugLog();
        Device = new Device(Log, launcher: new NoLauncher()) { InternetOverride = online };
        Audio = new RecordingAudioBackend();
        Engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory.At(DataDir),
            Device = Device,
            Log = Log,
            AudioBackend = Audio,
            ThrowOnComponentError = throwOnError,
        });
        GameScenes.Boot(Engine);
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
        // GUIManager may not exist in the first steps; the null-conditional then makes the
        // condition false.
        var ok = Engine.RunUntil(() => GUIManager.Instance?.currWindow == Windows.MainMenuWindow, 600);
        if (!ok) throw new InvalidOperationException("The main menu did not open: " + string.Join("\n", Log.Lines));
        return this;
    }

    public void Dispose()
    {
        if (ownsDir) Directory.Delete(DataDir, recursive: true);
    }

    private sealed class NoLauncher : IUrlLauncher
    {
        /// <summary>
        /// Does nothing, so a link pressed in a test opens no browser.
        /// </summary>
        public void Launch(string address) { }
    }
}
