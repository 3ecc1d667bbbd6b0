using System.Numerics;
using Tarnwick.Game.Insight;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes;

/// <summary>The HUD's insight buttons, under the top-right corner buttons.</summary>
public static class InsightHud
{
    public static void Build(UiBuilder ui, GameObject window)
    {
        var holder = GameWindowViews.Anchored(ui, window, "InsightButtons", new Vector2(1f, 0f), -236, 124, 104, 104);
        var toggle = GameWindowViews.IconToggle(ui, holder, "CoverageToggle", "icon.target", 0, 0, 104);
        ui.Text(toggle.GameObject, "Key", "H", 0, 70, 104, 34, 22, GameWindowViews.KeyHint, Platform.UI.TextAnchor.MiddleCenter, bold: true).WithOutline(2f);
        holder.AddComponent<CoverageToggle>().toggle = toggle;

        var resupply = GameWindowViews.Anchored(ui, window, "ResupplyHolder", new Vector2(1f, 0f), -236, 240, 228, 104);
        var button = ui.Button(resupply, "ResupplyButton", "", 0, 0, 228, 104);
        ui.Image(button.GameObject, "Icon", 14, 16, 72, 72, "icon.ammo");
        var price = ui.Text(button.GameObject, "Price", "0", 88, 8, 124, 64, 36, Platform.Color.White, Platform.UI.TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Text(button.GameObject, "Key", "R  all", 88, 64, 124, 32, 22, GameWindowViews.KeyHint, Platform.UI.TextAnchor.MiddleLeft, bold: true).WithOutline(2f);
        var r = resupply.AddComponent<ResupplyButton>();
        r.button = button;
        r.price = price;

        // The leak report: left of centre, clear of the spell bar and the go-now button.
        var holder2 = GameWindowViews.Anchored(ui, window, "PostMortemHolder", new Vector2(0f, 0.5f), 20, -210, 1, 1);
        var panel = ui.Frame(holder2, "PostMortemPanel", 0, 0, 760, 400);
        ui.Text(panel, "Title", "Invaders got through", 40, 24, 680, 56, 36, UiBuilder.TextDark, Platform.UI.TextAnchor.MiddleCenter, bold: true);
        var report = ui.Text(panel, "Report", "", 40, 86, 680, 190, 26, UiBuilder.TextDark, Platform.UI.TextAnchor.UpperLeft);
        var coverage = ui.Button(panel, "CoverageButton", "Coverage map", 40, 290, 330, 84, 30);
        var close = ui.Button(panel, "CloseButton", "Close", 390, 290, 330, 84, 30);
        var p = holder2.AddComponent<PostMortemPanel>();
        (p.panel, p.text, p.coverageButton, p.closeButton) = (panel, report, coverage, close);
    }
}
