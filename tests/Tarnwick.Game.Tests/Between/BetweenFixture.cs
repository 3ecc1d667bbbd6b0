using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Between;

/// <summary>A booted game with a prepared profile, on the campaign map, and the side bar's ways into each screen.</summary>
internal static class BetweenFixture
{
    /// <summary>Writes a profile shaped by <paramref name="shape"/> in a new data folder, then boots to the map.</summary>
    public static TestGame OnMap(Action<Tarnwick.Game.Progression.UserGame> shape, bool online = true, string? dir = null)
    {
        dir ??= Directory.CreateTempSubdirectory("tarnwick-between-").FullName;
        using (var first = new TestGame(dataDir: dir).UntilMainMenu())
        {
            var user = first.Manager.UserGame!;
            user.CampaignStorySeen = true;
            user.CampaignTutorial = true;
            shape(user);
            user.Save();
        }
        var g = Menu(online, dir);
        ToMap(g);
        return g;
    }

    public static T Open<T>(TestGame g, Func<CampaignMenuWindowViewController, Platform.UI.Toggle?> toggle) where T : GenericViews
    {
        toggle(CampaignMenu).Press();
        g.Engine.Step(1);
        return Assert.IsType<T>(CampaignMenu.CurrentView);
    }

    public static void Cleanup(TestGame g)
    {
        var dir = g.DataDir;
        g.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }
}
