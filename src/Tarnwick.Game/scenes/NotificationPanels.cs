/*
 * Builds the message pop-up under a NotificationController: a canvas at sorting order 800, a
 * dimming shade, then a framed title, text and OK button. The controls are stored in the
 * controller's messageNotification, which must exist as soon as the component is added. The panel
 * is left inactive.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The pop-up panels drawn over every window.</summary>
public static class NotificationPanels
{
    public static void Build(UiBuilder ui, GameObject parent)
    {
        var holder = ui.Engine.CreateObject("NotificationController", parent);
        var controller = holder.AddComponent<NotificationController>();
        var canvas = ui.Canvas("Notifications", holder, sortingOrder: 800);

        var panel = ui.Fill(canvas, "MessageNotification");
        ui.Shade(panel, "Dim", new Color(0, 0, 0, 0.55f));
        // At (510, 260) a 900 x 560 frame is centred on the 1920 x 1080 canvas.
        var frame = ui.Frame(panel, "Frame", 510, 260, 900, 560);
        var n = controller.messageNotification;
        n.panel = panel;
        n.titleText = ui.Title(frame, "titleText", MessageNotification.DefaultTitle, 60, 40, 780, 90, 56);
        n.messageText = ui.Text(frame, "messageText", "", 90, 150, 720, 240, 30);
        n.closeButton = ui.Button(frame, "closeButton", "OK", 270, 410, 360, 100);
        panel.SetActive(false);
    }
}
