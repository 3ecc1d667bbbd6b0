/*
 * Checks the menus around a campaign: the main menu, the choice of mode, the choice of campaign
 * and the menu inside the campaign window. Each test boots a game of its own, presses the real
 * controls and then looks at the current view, the toggles and the state kept by the game manager.
 * Views are reused when they are opened again, so several tests check that leaving one resets its
 * toggles and buttons. Where saving matters, the profile file itself is looked at.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

public class MenuTests
{
    [Fact]
    public void Play_opens_the_mode_choice_with_continue_hidden_until_a_mode_is_on()
    {
        using var g = Menu();
        var menu = View<MainMenuView>(MainMenu);
        menu.playButton!.Click();
        var modes = Assert.IsType<GameModeView>(MainMenu.CurrentView);
        Assert.Same(menu.topPanelBackgroundClasic, menu.topPanelBackground!.Sprite);
        Assert.False(modes.continueButton!.GameObject.ActiveSelf);

        modes.campaignToggle!.Press();
        Assert.True(modes.continueButton.GameObject.ActiveSelf && modes.continueButton.Interactable);
        // Press flips the toggle, so a second press leaves no mode chosen and continue has to go
        // away again.
        modes.campaignToggle.Press();
        Assert.False(modes.continueButton.GameObject.ActiveSelf);
        Assert.False(modes.continueButton.Interactable);
    }

    [Fact]
    public void A_mode_toggle_replaces_the_one_before_and_continue_follows_the_new_one()
    {
        using var g = Menu();
        View<MainMenuView>(MainMenu).playButton!.Click();
        var modes = Assert.IsType<GameModeView>(MainMenu.CurrentView);
        modes.campaignToggle!.Press();
        modes.arenaToggle!.Press();
        Assert.False(modes.campaignToggle!.IsOn);
        // The chosen toggle is drawn at 1.2 times its size, so the one that was replaced must be
        // back at 1.
        Assert.Equal(Vector2.One, modes.campaignToggle!.Transform.LocalScale);
        Assert.Equal(new Vector2(1.2f), modes.arenaToggle!.Transform.LocalScale);
        Assert.Equal(GameMode.ArenaMode, g.Manager.gameMode);
        Assert.True(modes.continueButton!.GameObject.ActiveSelf);

        modes.hordeModeToggle!.Press();
        Assert.False(modes.arenaToggle!.IsOn);
        Assert.Equal(GameMode.HordeMode, g.Manager.gameMode);
        modes.continueButton.Click();
        Assert.True(Stories.storyHorde.IsOpen);
        // Campaign and arena were both pressed or passed over before, yet only the story of the
        // last mode may open.
        Assert.False(Stories.storyArenaIntro.IsOpen || Stories.storyCampaign.IsOpen);
    }

    [Fact]
    public void Leaving_the_mode_choice_switches_the_toggles_off_and_the_close_button_goes_home()
    {
        using var g = Menu();
        View<MainMenuView>(MainMenu).playButton!.Click();
        var modes = Assert.IsType<GameModeView>(MainMenu.CurrentView);
        modes.hordeModeToggle!.Press();
        modes.closeButton!.Click();
        Assert.IsType<MainMenuView>(MainMenu.CurrentView);
        Assert.False(modes.hordeModeToggle!.IsOn);
        Assert.False(modes.continueButton!.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, modes.hordeModeToggle!.Transform.LocalScale);
    }

    [Fact]
    public void Choosing_the_campaign_again_goes_straight_to_the_map_and_saves()
    {
        // The argument is one level with zero stars, and ProfileWith also marks the campaign story
        // as seen, which is why continue leads straight to the map.
        var dir = ProfileWith(0);
        try
        {
            using var g = Menu(dataDir: dir);
            // With the file deleted after the boot, finding it again at the end proves that
            // choosing the campaign saved the profile.
            File.Delete(g.ProfilePath);
            ChooseMode(g, v => v.campaignToggle!);
            Assert.False(Stories.storyCampaign.IsOpen);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.True(File.Exists(g.ProfilePath));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_link_account_button_shows_only_with_internet(bool online)
    {
        using var g = Menu(online);
        var menu = View<MainMenuView>(MainMenu);
        Assert.Equal(online, menu.linkAccountButton!.GameObject.ActiveSelf);
        Assert.Same(menu.topPanelBackgroundForMainMenu, menu.topPanelBackground!.Sprite);
        // Offline the button is hidden and cannot be pressed, so only the online case goes on to
        // the linking panel.
        if (!online) return;
        menu.linkAccountButton.Click();
        Assert.True(menu.notificationPanelForLinkingUser!.ActiveSelf);
        menu.confirmLinkButton!.Click();
        Assert.False(menu.notificationPanelForLinkingUser.ActiveSelf);
    }

    [Fact]
    public void The_main_board_drops_in_and_settles_where_it_was_placed()
    {
        using var g = Menu();
        var board = View<MainMenuView>(MainMenu).GameObject.Find("Board")!.GetComponent<UiOffset>()!;
        var rt = board.GetComponent<RectTransform>()!;
        MainMenu.PlayMainMenuDropDownAnination();
        g.Engine.Step(1);
        // Y grows downwards here, so a value more than 300 below Home's means the board is that
        // far above its place.
        Assert.True(rt.AnchoredPosition.Y < board.Home.Y - 300, "the board starts above its place");
        // The length times 60 gives the number of steps for the drop, and four more let it settle.
        // The board must then stand exactly at Home, not just near it.
        g.Engine.Step(GameMath.ToInt(MenuAnimations.DropLength * 60) + 4);
        Assert.Equal(board.Home, rt.AnchoredPosition);
    }

    [Fact]
    public void Escape_goes_back_the_way_the_close_button_does()
    {
        using var g = Menu();
        View<MainMenuView>(MainMenu).playButton!.Click();
        Assert.IsType<GameModeView>(MainMenu.CurrentView);
        var esc = new InputSnapshot();
        esc.Keys.Add(Key.Escape);
        // Escape is held for one snapshot only; the second step gives the change of view time to
        // happen.
        g.Engine.Input.Enqueue(esc);
        g.Engine.Step(2);
        Assert.IsType<MainMenuView>(MainMenu.CurrentView);
    }

    [Fact]
    public void The_campaign_choice_leads_to_the_story_and_back_to_the_mode_choice()
    {
        using var g = Menu();
        // This view is opened by its number, without going through the mode choice; the back
        // button still leads to the mode choice.
        var select = Assert.IsType<CampainSelectView>(MainMenu.Open((int)MainMenuViewsEnum.CampainSelectView));
        Assert.True(select.backButton!.GameObject.ActiveSelf);
        select.campaignTwoToggle!.Press();
        // The second campaign opens no story, so the view stays up and its back button can be
        // pressed next.
        Assert.False(Stories.IsAnyOpen);
        select.backButton.Click();
        Assert.IsType<GameModeView>(MainMenu.CurrentView);
        Assert.False(select.backButton.GameObject.ActiveSelf);

        MainMenu.Open((int)MainMenuViewsEnum.CampainSelectView);
        select.campaignOneToggle!.Press();
        // The full name is needed because inside this namespace a bare Campaign means the tests'
        // own namespace, not the enum.
        Assert.Equal(global::Tarnwick.Game.Data.Campaign.Campaign1, g.Manager.currentCampaign);
        Assert.True(Stories.storyCampaign.IsOpen);
    }

    [Fact]
    public void The_campaign_menu_switches_music_and_goes_back_to_the_main_menu()
    {
        using var g = Menu();
        ToMap(g);
        // Switching the toggle on is what opens the view, so no click is needed.
        CampaignMenu.menuToggle!.IsOn = true;
        var menu = Assert.IsType<MenuCampaignView>(CampaignMenu.CurrentView);
        Assert.True(menu.musicToggle!.IsOn);
        Assert.Equal("Music ON", menu.musicText!.Content);
        Assert.True(CampaignMenu.RightChain!.ActiveSelf);

        menu.musicToggle.Press();
        Assert.False(g.Manager.UserGame!.MusicOn);
        Assert.Equal("Music OFF", menu.musicText.Content);
        Assert.Same(menu.musicImageNormalOff, ((Image)menu.musicToggle.TargetGraphic!).Sprite);
        // The file is read right after the press, which shows that the setting is saved at once
        // and not only when the menu closes.
        Assert.Contains("\"MusicOn\":false", File.ReadAllText(g.ProfilePath));
        menu.soundToggle!.Press();
        Assert.Equal("Sounds OFF", menu.soundText!.Content);

        menu.closeButton!.Click();
        Assert.IsType<MapView>(CampaignMenu.CurrentView);
        // The toggle must be off again, or setting it to true below would be no change and would
        // not open the menu.
        Assert.False(CampaignMenu.menuToggle.IsOn);

        CampaignMenu.menuToggle.IsOn = true;
        menu.mainMenuBUtton!.Click();
        g.Engine.Step(1);
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
    }
}
