using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>Builds the "are you sure?" panel: a dimmed screen that takes every click, a framed question, Yes and No.</summary>
public static class ConfirmPanels
{
    public static ConfirmPanel Build(UiBuilder ui, GameObject parent)
    {
        var overlay = ui.Fill(parent, "ConfirmPanel");
        ui.Shade(overlay, "Dim", new Color(0f, 0f, 0f, 0.55f));
        const float w = 900, h = 460;
        var frame = ui.Frame(overlay, "Frame", (1920 - w) / 2, (1080 - h) / 2, w, h);
        var panel = overlay.AddComponent<ConfirmPanel>();
        panel.Question = ui.Text(frame, "Question", "", 90, 70, w - 180, 200, 36, UiBuilder.TextDark, bold: true);
        panel.YesButton = ui.Button(frame, "YesButton", "Yes", 120, h - 180, 300, 110);
        panel.NoButton = ui.Button(frame, "NoButton", "No", w - 420, h - 180, 300, 110);
        overlay.SetActive(false);
        return panel;
    }
}
