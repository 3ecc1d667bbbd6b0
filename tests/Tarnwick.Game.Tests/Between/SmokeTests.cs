using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Between.BetweenFixture;

namespace Tarnwick.Game.Tests.Between;

public class SmokeTests
{
    [Fact]
    public void Every_screen_opens()
    {
        var g = OnMap(u => u.Medallions = 30);
        try
        {
            Open<TalentsView>(g, c => c.talentsToggle);
            Open<SpellView>(g, c => c.spellViewToggle);
            Open<AchievementsView>(g, c => c.achievementsViewToggle);
            Open<ShopView>(g, c => c.shopToggle);
            Assert.DoesNotContain(g.Log.Lines, l => l.Contains("rror"));
        }
        finally { Cleanup(g); }
    }
}
