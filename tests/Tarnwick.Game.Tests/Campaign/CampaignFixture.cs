using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>Short ways through the menus of a booted game, pressing the real buttons.</summary>
internal static class CampaignFixture
{
    public static TestGame Menu(bool online = true, string? dataDir = null)
    {
        var g = new TestGame(online, dataDir).UntilMainMenu();
        // The offline notice would sit over the menus.
        g.Notes.messageNotification.Close();
        return g;
    }

    public static MainMenuWindowViewController MainMenu => GUIManager.MainMenuWindow!;

    public static CampaignMenuWindowViewController CampaignMenu => GUIManager.CampaignWindow!;

    public static StoryController Stories => StoryController.Instance!;

    public static T View<T>(GenericViewController c) where T : GenericViews => c.views.OfType<T>().Single();

    public static void Click(this Button? b)
    {
        Assert.NotNull(b);
        Assert.True(b.IsActiveAndEnabled && b.IsInteractable(), $"{b.GameObject.Path} cannot be pressed");
        b.OnClick.Invoke();
    }

    public static void Press(this Toggle? t)
    {
        Assert.NotNull(t);
        t.IsOn = !t.IsOn;
    }

    /// <summary>Play, then one of the three modes, then continue.</summary>
    public static GameModeView ChooseMode(TestGame g, Func<GameModeView, Toggle> mode)
    {
        View<MainMenuView>(MainMenu).playButton!.Click();
        var view = Assert.IsType<GameModeView>(MainMenu.CurrentView);
        mode(view).Press();
        view.continueButton!.Click();
        g.Engine.Step(1);
        return view;
    }

    /// <summary>Campaign chosen and its story skipped: the campaign map is up.</summary>
    public static MapView ToMap(TestGame g)
    {
        ChooseMode(g, v => v.campaignToggle!);
        if (Stories.storyCampaign.IsOpen) Stories.storyCampaign.skipButton!.Click();
        g.Engine.Step(1);
        return Assert.IsType<MapView>(CampaignMenu.CurrentView);
    }

    /// <summary>Writes a profile with the given stars per open level before the game starts.</summary>
    public static string ProfileWith(params byte[] stars)
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-campaign-").FullName;
        using (var g = new TestGame(dataDir: dir).UntilMainMenu())
        {
            var user = g.Manager.UserGame!;
            user.CampaignStorySeen = true;
            user.ProgressCampain.MaxLevelUnlocked = (byte)stars.Length;
            for (var i = 0; i < stars.Length; i++) user.ProgressCampain.Levels[i].Stars = stars[i];
            user.Save();
        }
        return dir;
    }
}
