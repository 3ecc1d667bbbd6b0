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
    }
}
