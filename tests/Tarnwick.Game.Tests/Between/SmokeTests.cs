/*
 * Walks through the campaign side bar in one running game, pressing a toggle, checking the view it
 * opens and closing it to return to the map before the next. The log is read once at the end, so
 * an error from any of the screens fails the test.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Between.BetweenFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Between;

public class SmokeTests
{
    /// <summary>Every screen between battles shows something to press besides its close button, and logs no error.</summary>
    [Fact]
    public void No_side_bar_button_leads_to_an_empty_frame()
    {
        var g = OnMap(u => u.Medallions = 30);
        try
        {
            // Toggles are given as functions, so each is looked up on the campaign window at the
            // moment it is pressed.
            var screens = new (Func<CampaignMenuWindowViewController, Toggle?> Toggle, Type View)[]
            {
                (c => c.talentsToggle, typeof(TalentsView)),
                (c => c.spellViewToggle, typeof(SpellView)),
                (c => c.achievementsViewToggle, typeof(AchievementsView)),
                (c => c.shopToggle, typeof(ShopView)),
            };
            foreach (var (toggle, type) in screens)
            {
                toggle(CampaignMenu).Press();
                g.Engine.Step(1);
                var view = CampaignMenu.CurrentView!;
                Assert.IsType(type, view);
                // The close button is left out because it would make even an empty frame pass;
                // hidden or disabled widgets do not count either.
                var pressable = view.GameObject.GetComponentsInChildren<Selectable>()
                    .Where(s => s != view.closeButton && s.IsActiveAndEnabled && s.IsInteractable());
                Assert.NotEmpty(pressable);
                view.closeButton.Click();
                g.Engine.Step(1);
                Assert.IsType<MapView>(CampaignMenu.CurrentView);
            }
            // "rror" matches both "Error" and "error" under an ordinal, case-sensitive comparison.
            Assert.DoesNotContain(g.Log.Lines, l => l.Contains("rror", StringComparison.Ordinal));
        }
        finally { Cleanup(g); }
    }
}
