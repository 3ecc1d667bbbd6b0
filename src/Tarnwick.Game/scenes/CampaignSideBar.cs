using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The campaign window's chains, its eight toggles down the right edge and the medallion counter.</summary>
public static class CampaignSideBar
{
    /// <summary>The rail's left edge (reference pixels): the map keeps its places and its fortress left of it.</summary>
    public const float Left = 1772;

    public static void Build(UiBuilder ui, GameObject window, CampaignMenuWindowViewController c)
    {
        // The toggles hang on a wooden rail of their own, so they read as the window's, not as part of the map.
        ui.Sliced(window, "SideBarRail", Left, 100, 1920 - Left + 40, 900, "ui.frame.wood", 56);
        c.LeftChain = ui.Image(window, "LeftChain", 40, 0, 36, 160, "ui.chain").GameObject;
        c.RightChain = ui.Image(window, "RightChain", 1844, 0, 36, 160, "ui.chain").GameObject;
        var bar = ui.Box(window, "SideBar", 1780, 120, 130, 900);
        Toggle Icon(string name, string icon, int slot)
        {
            var t = ui.Toggle(bar, name, "", 10, slot * 108, 104, 100);
            ui.Image(t.GameObject, "Icon", 18, 14, 68, 68, icon);
            return t;
        }
        c.menuToggle = Icon("menuToggle", "icon.gear", 0);
        c.shopToggle = Icon("shopToggle", "icon.shop", 1);
        c.tuskariumViewToggle = Icon("tuskariumViewToggle", "icon.book", 2);
        c.spellViewToggle = Icon("spellViewToggle", "icon.spellbook", 3);
        c.achievementsViewToggle = Icon("achievementsViewToggle", "icon.trophy", 4);
        c.leaderboardsViewToggle = Icon("leaderboardsViewToggle", "icon.leaderboard", 5);
        c.tutorialsViewToggle = Icon("tutorialsViewToggle", "icon.question", 6);
        c.talentsToggle = Icon("talentsToggle", "icon.talents", 7);

        var counter = ui.Sliced(window, "Medallions", 40, 20, 260, 96, "ui.button.normal", 30, raycast: false).GameObject;
        ui.Image(counter, "Icon", 14, 12, 72, 72, "icon.medallion");
        c.medalionText = ui.Text(counter, "medalionText", "0", 96, 8, 150, 80, 40, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
    }
}
