using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Replay;

/// <summary>
/// "Watch replay" on an end view: shown once the battle just decided has been written, it plays that file.
/// It only ever opens the game's own latest replay, found in its own replay folder.
/// </summary>
public class WatchReplayButton : Component
{
    public const string Label = "Watch replay";
    public Button? button;

    protected override void Start()
    {
        button?.OnClick.AddListener(Watch);
    }

    protected override void Update()
    {
        // The recording is written at the end of the frame that opened the view, so look each frame.
        var show = OwnReplay() != null;
        if (button != null && button.GameObject.ActiveSelf != show) button.GameObject.SetActive(show);
    }

    /// <summary>The file of the battle on the field, when it is in the game's replay folder and a viewer exists.</summary>
    public string? OwnReplay()
    {
        if (Engine.Services.Get<IReplayViewer>() == null) return null;
        var recorder = Engine.Services.Get<BattleRecorder>();
        var manager = GameManager.Instance;
        if (recorder?.LastFile is not { } file || recorder.LastReplay is not { } replay || manager?.currentLevel == null) return null;
        if (replay.Seed != manager.BattleSeed || recorder.Recording) return null;
        var folder = Path.GetFullPath(BattleRecorder.Folder(Engine)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(file);
        return full.StartsWith(folder, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    public void Watch()
    {
        if (OwnReplay() is not { } file || Engine.Services.Get<IReplayViewer>() is not { } viewer) return;
        if (viewer.Watch(file) is { } problem)
            NotificationController.Instance?.MessageNotification($"The replay cannot be shown: {problem}", Label, null);
    }
}
