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
        Toggle Icon(string name, string icon, int slot, string label)
        {
            var t = ui.Toggle(bar, name, "", 10, slot * 108, 104, 100);
            ui.Image(t.GameObject, "Icon", 18, 14, 68, 68, icon);
            // What the button opens, beside it while pointed at or focused.
            var tag = ui.Sliced(t.GameObject, "Name", -300, 20, 290, 62, "ui.button.normal", 30, raycast: false);
            ui.Text(tag.GameObject, "Text", label, 10, 4, 270, 54, 28, UiBuilder.TextLight, bold: true).WithOutline();
            tag.GameObject.SetActive(false);
            var hover = t.GameObject.AddComponent<HoverLabel>();
            hover.Target = t;
            hover.Label = tag.GameObject;
            return t;
        }
        c.menuToggle = Icon("menuToggle", "icon.gear", 0, "Options");
        c.shopToggle = Icon("shopToggle", "icon.shop", 1, "Shop");
        c.tuskariumViewToggle = Icon("tuskariumViewToggle", "icon.book", 2, "Tuskarium");
        c.spellViewToggle = Icon("spellViewToggle", "icon.spellbook", 3, "Spells");
        c.achievementsViewToggle = Icon("achievementsViewToggle", "icon.trophy", 4, "Achievements");
        c.leaderboardsViewToggle = Icon("leaderboardsViewToggle", "icon.leaderboard", 5, "Ranks");
        c.tutorialsViewToggle = Icon("tutorialsViewToggle", "icon.question", 6, "Tutorials");
        c.talentsToggle = Icon("talentsToggle", "icon.talents", 7, "Talents");

        var counter = ui.Sliced(window, "Medallions", 40, 20, 260, 96, "ui.button.normal", 30, raycast: false).GameObject;
        ui.Image(counter, "Icon", 14, 12, 72, 72, "icon.medallion");
        c.medalionText = ui.Text(counter, "medalionText", "0", 96, 8, 150, 80, 40, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
    }
}
