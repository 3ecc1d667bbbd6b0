using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>What the campaign map says under the pointer: a level's name and best result, what opens a locked place, what a side button opens.</summary>
public class MapCardTests
{
    // Scenario: a profile with level 1 won on Hard and level 2 open but not won; the pointer visits both, then the
    // first locked place. Expected: each names its level; the won one its best, the locked one the win that opens it.
    [Fact]
    public void Pointing_at_a_place_names_its_level_and_its_best_or_what_opens_it()
    {
        var dir = ProfileWith(3, 0);
        try
        {
            using var g = Menu(dataDir: dir);
            var map = ToMap(g);
            var card = map.GetComponent<MapHoverCard>()!;
            Assert.False(card.Box!.GameObject.ActiveSelf);

            g.Engine.PointAt(map.levelButtons[0]);
            Assert.True(card.Box.GameObject.ActiveInHierarchy);
            Assert.Contains(CampaignMaps.Get(CampaignLevel.Level_Tutorial).TitleNotification, card.Label!.Content);
            Assert.Contains("Best: won on Hard", card.Label.Content);

            g.Engine.PointAt(map.levelButtons[1]);
            Assert.Contains(CampaignMaps.Get(CampaignLevel.Level_2).TitleNotification, card.Label.Content);
            Assert.Contains("Not won yet", card.Label.Content);

            g.Engine.PointAt(RectTransform.ScreenRectOf(map.lockedPlaces[0]).Center);
            Assert.Contains(CampaignMaps.Get(CampaignLevel.Level_3).TitleNotification, card.Label.Content);
            Assert.Contains("win Mission 2", card.Label.Content);

            // The card stays on screen, clear of the side bar.
            var box = card.Box.GetCanvasRect();
            Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= Scenes.CampaignSideBar.Left && box.YMax <= 1080, $"the card at {box}");

            g.Engine.PointAt(new System.Numerics.Vector2(5, 5));
            Assert.False(card.Box.GameObject.ActiveInHierarchy);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_side_buttons_name_what_they_open()
    {
        using var g = Menu();
        ToMap(g);
        var c = CampaignMenu;
        foreach (var (toggle, name) in new (Toggle?, string)[] { (c.shopToggle, "Shop"), (c.talentsToggle, "Talents"), (c.menuToggle, "Options") })
        {
            var label = toggle!.GameObject.Find("Name")!;
            Assert.False(label.ActiveSelf);
            g.Engine.PointAt(toggle);
            Assert.True(label.ActiveInHierarchy, name + " shows no name");
            Assert.Equal(name, label.GetComponentInChildren<Text>()!.Content);
            g.Engine.PointAt(new System.Numerics.Vector2(5, 700));
            Assert.False(label.ActiveSelf);
        }
    }
}
