/*
 * Adds a hidden replay button to each listed end view that a window contains. Add walks the table,
 * places a button on the view's frame and gives it to a WatchReplayButton component.
 */
using Tarnwick.Game.Replay;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>"Watch replay" on every end view, in a corner of its board that the view leaves free.</summary>
public static class ReplayButtons
{
    /// <summary>
    /// View names must equal the object names, as Find looks them up.
    /// </summary>
    private static readonly (string View, float FromRight, float Y)[] places =
    [
        (nameof(WinCampaignView), 360, 150),
        (nameof(WinIntermediate), 360, 150),
        (nameof(LoseCampaignView), 360, 150),
        ("LoseHordeView", 340, 128),
        ("WinArenaView", 360, 150),
        ("WinArenaIntermediate", 360, 150),
        ("LoseArenaView", 360, 150),
    ];

    public static void Add(UiBuilder ui, GameObject window)
    {
        foreach (var (viewName, fromRight, y) in places)
        {
            // A window need not hold every view; one without the view or its frame is skipped.
            if (window.Find(viewName)?.Find("Frame") is not { } frame) continue;
            // The button is placed from the right edge: with 360 and a width of 1000 it starts at
            // 640 and ends 60 short of the edge.
            var width = frame.GetComponent<Platform.UI.RectTransform>()!.SizeDelta.X;
            var button = GameWindowViews.IconLabelButton(ui, frame, "watchReplayButton", WatchReplayButton.Label, "icon.play", width - fromRight, y, 300);
            button.GameObject.SetActive(false);
            // Sits on the frame's parent, as the button itself is inactive.
            frame.Parent!.AddComponent<WatchReplayButton>().button = button;
        }
    }
}
