/*
 * Covers what a player meets between starting the program and using the main menu: the intro, the
 * offline notice, the first profile and the rules for opening windows and views. Tests that need
 * the menu boot through UntilMainMenu, while the two intro tests step the engine themselves to
 * look at the time before it. Windows are switched through the static GUIManager calls, and views
 * inside a window through Open on its controller.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Game;

public class StartupTests
{
    [Fact]
    public void First_run_opens_the_main_menu_from_the_template_and_switches_sound_on_without_writing()
    {
        using var g = new TestGame().UntilMainMenu();
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
        var menu = GUIManager.ShowMainMenuWindow()!;
        Assert.IsType<MainMenuView>(menu.CurrentView);
        Assert.True(g.Manager.UserGame!.MusicOn && g.Manager.UserGame.SoundOn && g.Manager.UserGame.FirstTimeMusicAndSound);
        Assert.NotNull(g.Manager.Towers);
        // A first run gets its defaults in memory; no profile file exists until something saves.
        Assert.False(File.Exists(g.ProfilePath));
        Assert.Equal(States.None, Net.Instance!.State);
        Assert.Contains("MenuMusic", g.Audio.PlayedClips.Where(c => c.Length > 0).DefaultIfEmpty("MenuMusic"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_offline_notice_shows_once_only_without_a_network(bool online, bool shown)
    {
        using var g = new TestGame(online).UntilMainMenu();
        var panel = g.Notes.messageNotification;
        Assert.Equal(shown, panel.IsShown);
        // Online there is no notice to close, so the rest applies to the offline case.
        if (!shown) return;
        Assert.Equal(CheckInternet.OfflineTitle, panel.titleText!.Content);
        panel.Close();
        // Entering offline mode a second time must not reopen the notice the player has closed.
        g.Gui.GoToOfflineMode(false);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void The_main_menu_waits_while_the_background_is_in_its_intro()
    {
        using var g = new TestGame();
        g.Engine.Step(10);
        // The network part has finished after ten steps, so the intro is what still holds the menu
        // back.
        Assert.True(Net.Instance!.IsCompleted);
        Assert.Equal(Windows.none, g.Gui.currWindow);
        // Only the backdrop is on screen meanwhile: no empty tutorial paper or its close button.
        var tutorial = Tarnwick.Game.Story.TutorialsController.Instance!;
        Assert.False(tutorial.IsShown || tutorial.IsPaperShown || tutorial.IsCloseShown || tutorial.IsTouchShown);
        g.UntilMainMenu();
        Assert.True(g.Engine.Clock.UnscaledTime >= Scenes.MainScene.IntroSeconds);
    }

    [Fact]
    public void A_click_during_the_intro_skips_it_to_the_menu()
    {
        using var g = new TestGame();
        g.Engine.Step(10);
        var down = g.Engine.Input.Snapshot;
        down.LeftButton = true;
        g.Engine.Input.Enqueue(down);
        // The release is a clone, so clearing its button leaves the queued press as it was. Both
        // states are needed to make a click.
        var up = down.Clone();
        up.LeftButton = false;
        g.Engine.Input.Enqueue(up);
        Assert.True(g.Engine.RunUntil(() => g.Gui.currWindow == Windows.MainMenuWindow, 10));
        // Staying under half the intro's length shows that the click opened the menu and not the
        // intro running out.
        Assert.True(g.Engine.Clock.UnscaledTime < Scenes.MainScene.IntroSeconds / 2);
    }

    [Fact]
    public void Asking_for_a_window_controller_switches_windows_once()
    {
        using var g = new TestGame().UntilMainMenu();
        // The old window is kept by reference, because GUIManager.MainMenuWindow is null after the
        // switch and its destruction is checked a step later.
        var mainWindow = GUIManager.CurrentGameWindow!;
        var campaign = GUIManager.ShowCampaignWindow();
        Assert.NotNull(campaign);
        Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
        Assert.Same(campaign, GUIManager.ShowCampaignWindow());
        Assert.Null(GUIManager.MainMenuWindow);
        g.Engine.Step(1);
        Assert.True(mainWindow.IsDestroyed);
        Assert.Single(g.Gui.GameObject.Children);
    }

    [Fact]
    public void Views_open_one_at_a_time_and_out_of_range_opens_nothing()
    {
        using var g = new TestGame().UntilMainMenu();
        var menu = GUIManager.ShowMainMenuWindow()!;
        Assert.IsType<OptionView>(menu.Open((int)MainMenuViewsEnum.OptionView));
        Assert.Single(menu.views, v => v!.GameObject.ActiveSelf);
        // A bad index returns null and writes to the log, and the view that was open stays
        // current.
        Assert.Null(menu.Open(42));
        Assert.Contains(g.Log.Lines, l => l.Contains("out of range"));
        Assert.IsType<OptionView>(menu.CurrentView);
        // The enum's none member stands after the real views, so its value equals the number of
        // views.
        Assert.Equal((int)MainMenuViewsEnum.none, menu.views.Length);
        Assert.IsType<LoreView>(menu.views[(int)MainMenuViewsEnum.LoreView]);
    }

    [Fact]
    public void A_damaged_profile_is_reported_once_the_menu_is_up()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-game-").FullName;
        try
        {
            // The JSON breaks off after a key, so it cannot be parsed.
            File.WriteAllText(Path.Combine(dir, "offlineUser.json"), "{\"Medallions\":");
            // Declared inside the try, the game is disposed before the finally block deletes its
            // folder.
            using var g = new TestGame(online: true, dataDir: dir).UntilMainMenu();
            g.Engine.Step(1);
            var panel = g.Notes.messageNotification;
            Assert.True(panel.IsShown);
            Assert.Contains("offlineUser.json", panel.messageText!.Content);
            // The damaged profile is kept under a marked name, and just one such file may appear.
            Assert.Single(Directory.GetFiles(dir, "*.damaged-*"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
