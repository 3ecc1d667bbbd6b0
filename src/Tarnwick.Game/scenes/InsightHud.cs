using System.Numerics;
using Tarnwick.Game.Insight;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The HUD's insight buttons, bottom right beside the speed buttons; the go-now button counts them among the bars it keeps clear of.</summary>
public static class InsightHud
{
    /// <summary>How far the left edge of the coverage-map button lies from the right edge of the canvas.</summary>
    public const float ButtonsFromRight = 724;

    /// <param name="hud">The battle screen's own view: the buttons hide with it under the pause menu and end views.</param>
    public static void Build(UiBuilder ui, GameObject window, GameObject hud)
    {
        var holder = GameWindowViews.Anchored(ui, hud, "InsightButtons", new Vector2(1f, 1f), -ButtonsFromRight, -140, 104, 104);
        var toggle = GameWindowViews.IconToggle(ui, holder, "CoverageToggle", "icon.target", 0, 0, 104);
        ui.Text(toggle.GameObject, "Key", "H", 0, 70, 104, 34, 22, GameWindowViews.KeyHint, Platform.UI.TextAnchor.MiddleCenter, bold: true).WithOutline(2f);
        holder.AddComponent<CoverageToggle>().toggle = toggle;

        var resupply = GameWindowViews.Anchored(ui, hud, "ResupplyHolder", new Vector2(1f, 1f), -ButtonsFromRight + 114, -140, 210, 104);
        var button = ui.Button(resupply, "ResupplyButton", "", 0, 0, 210, 104);
        ui.Image(button.GameObject, "Icon", 14, 16, 72, 72, "icon.ammo");
        var price = ui.Text(button.GameObject, "Price", "0", 88, 8, 110, 64, 36, Platform.Color.White, Platform.UI.TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Text(button.GameObject, "Key", "R  all", 88, 64, 110, 32, 22, GameWindowViews.KeyHint, Platform.UI.TextAnchor.MiddleLeft, bold: true).WithOutline(2f);
        var r = resupply.AddComponent<ResupplyButton>();
        r.button = button;
        r.price = price;
        if (hud.GetComponent<UI.GameView>() is { } view) view.HudBlocks = [.. view.HudBlocks, holder, resupply];

        // The leak report: above the bottom row of buttons, between the spell bar and the speed buttons.
        var holder2 = GameWindowViews.Anchored(ui, window, "PostMortemHolder", new Vector2(0.5f, 1f), -390, -612, 1, 1);
        var panel = ui.Frame(holder2, "PostMortemPanel", 0, 0, 780, 460);
        ui.Text(panel, "Title", "Invaders got through", 70, 50, 640, 50, 34, UiBuilder.TextDark, Platform.UI.TextAnchor.MiddleCenter, bold: true);
        var report = ui.Text(panel, "Report", "", 70, 108, 640, 220, 25, UiBuilder.TextDark, Platform.UI.TextAnchor.UpperLeft);
        var coverage = ui.Button(panel, "CoverageButton", "Coverage map", 70, 336, 310, 76, 28);
        var close = ui.Button(panel, "CloseButton", "Close", 400, 336, 310, 76, 28);
        panel.SetActive(false);
        var p = holder2.AddComponent<PostMortemPanel>();
        (p.panel, p.text, p.coverageButton, p.closeButton) = (panel, report, coverage, close);
    }
}
