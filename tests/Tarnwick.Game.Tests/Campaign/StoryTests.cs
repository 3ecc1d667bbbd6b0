/*
 * Plays the picture stories through the real menu and checks which picture and buttons show, when
 * each seen flag is set, and where closing a story leads. A test builds its world with Menu(),
 * opens a story directly on the story controller or by choosing a mode, then clicks the buttons a
 * player would. Where a click or key should change the window or view, the engine is usually
 * stepped before the result is read. State lives in the fixture's Stories, CampaignMenu and
 * Windows and in the user profile, whose file is read back to prove a save.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

public class StoryTests
{
    /// <summary>
    /// These names are the keys of both Pick and Open. In each switch "complete" falls to the
    /// default branch, so a name added here but not there would quietly run the complete story
    /// again.
    /// </summary>
    public static TheoryData<string> Sequences => new() { "campaign", "horde", "arena", "outro", "complete" };

    private static global::Tarnwick.Game.Story.Story Pick(StoryController c, string name) => name switch
    {
        "campaign" => c.storyCampaign,
        "horde" => c.storyHorde,
        "arena" => c.storyArenaIntro,
        "outro" => c.storycampaignOutro,
        _ => c.completeStory,
    };

    private static void Open(StoryController c, string name)
    {
        switch (name)
        {
            case "campaign": c.OpenCampaignStory(); break;
            case "horde": c.OpenHordeStory(); break;
            case "arena": c.OpenArenaIntro(); break;
            case "outro": c.OpenCampaignOutro(); break;
            default: c.OpenCompleteStoryLoreView(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Next_walks_to_the_last_picture_where_continue_replaces_skip(string name)
    {
        using var g = Menu();
        var story = Pick(Stories, name);
        Open(Stories, name);
        Assert.True(story.IsOpen);
        Assert.Equal(0, story.currentIndex);
        Assert.Same(story.spritesStory[0], story.imageStory!.Sprite);
        Assert.Equal(story.captions[0], story.captionText!.Content);
        var outro = name == "outro";
        // The outro has no skip button, so the null-conditional yields null, and null == true is
        // false. That lets one assertion cover both a hidden and an absent button.
        Assert.Equal(!outro, story.skipButton?.GameObject.ActiveSelf == true);
        Assert.Equal(outro, story.continuuButton!.GameObject.ActiveSelf);

        // Opening already shows picture 0, so the loop starts at 1: a story of 4 pictures gets 3
        // clicks and ends on index 3.
        for (var i = 1; i < story.PictureCount; i++) story.nextButton!.Click();
        Assert.Equal(story.PictureCount - 1, story.currentIndex);
        Assert.Same(story.spritesStory[^1], story.imageStory.Sprite);
        Assert.Equal(story.captions[^1], story.captionText.Content);
        Assert.True(story.continuuButton.GameObject.ActiveSelf);
        Assert.False(story.skipButton?.GameObject.ActiveSelf == true);

        // Opening again starts over.
        story.continuuButton.OnClick.Invoke();
        // Closing leaves currentIndex unchecked; only the reopening below must bring it back to 0.
        Assert.False(story.IsOpen);
        Open(Stories, name);
        Assert.Equal(0, story.currentIndex);
    }

    [Fact]
    public void A_single_picture_offers_skip_then_continue_after_next()
    {
        using var g = Menu();
        var story = Stories.completeStory;
        // Cutting the list before opening makes the first picture also the last. The captions stay
        // as they were, so only the number of pictures drives this case.
        story.spritesStory.RemoveRange(1, story.spritesStory.Count - 1);
        Stories.OpenCompleteStoryLoreView();
        Assert.True(story.skipButton!.GameObject.ActiveSelf);
        Assert.False(story.continuuButton!.GameObject.ActiveSelf);
        story.nextButton!.Click();
        // With nowhere to go, Next leaves the index at 0 but still swaps skip for continue.
        // Without that swap a one-picture story would keep offering skip.
        Assert.Equal(0, story.currentIndex);
        Assert.False(story.skipButton.GameObject.ActiveSelf);
        Assert.True(story.continuuButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_campaign_intro_opens_the_map_and_the_seen_flag_is_saved()
    {
        using var g = Menu();
        ChooseMode(g, v => v.campaignToggle!);
        Assert.True(Stories.storyCampaign.IsOpen);
        // The story lies over the main menu, which stays the current window until the story is
        // closed.
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
        // Marked and saved as soon as it opens.
        Assert.True(g.Manager.UserGame!.CampaignStorySeen);
        // The saved text is searched literally, so this also depends on the profile being written
        // without a space after the colon.
        Assert.Contains("\"CampaignStorySeen\":true", File.ReadAllText(g.ProfilePath));

        Stories.storyCampaign.skipButton!.Click();
        g.Engine.Step(1);
        Assert.False(Stories.storyCampaign.IsOpen);
        Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
        Assert.IsType<MapView>(CampaignMenu.CurrentView);
    }

    [Fact]
    public void The_horde_story_comes_first_once_then_the_horde_map_directly()
    {
        using var g = Menu();
        ChooseMode(g, v => v.hordeModeToggle!);
        Assert.True(Stories.storyHorde.IsOpen);
        // The horde flag is already set while its story is open, unlike the arena's, which waits
        // for the closing.
        Assert.True(g.Manager.UserGame!.HordeStorySeen);
        Stories.storyHorde.skipButton!.Click();
        g.Engine.Step(1);
        Assert.IsType<MapHordeModeView>(CampaignMenu.CurrentView);

        // The mode can be chosen a second time only from the main menu view, so the test goes back
        // there. HordeStorySeen is now true, and the same choice must lead straight to the map.
        GUIManager.ShowMainMenuWindow()!.Open((int)MainMenuViewsEnum.MainMenuView);
        g.Engine.Step(1);
        ChooseMode(g, v => v.hordeModeToggle!);
        Assert.False(Stories.storyHorde.IsOpen);
        Assert.IsType<MapHordeModeView>(CampaignMenu.CurrentView);
    }

    [Fact]
    public void The_arena_intro_counts_as_seen_only_when_closed()
    {
        using var g = Menu();
        ChooseMode(g, v => v.arenaToggle!);
        var arena = Stories.storyArenaIntro;
        Assert.True(arena.IsOpen);
        Assert.False(g.Manager.UserGame!.ArenaSeen);
        // Continue takes the place of skip only on the last picture, so the test walks there
        // before clicking it.
        for (var i = 1; i < arena.PictureCount; i++) arena.nextButton!.Click();
        arena.continuuButton!.Click();
        g.Engine.Step(1);
        Assert.True(g.Manager.UserGame.ArenaSeen);
        Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
        Assert.Contains("\"ArenaSeen\":true", File.ReadAllText(g.ProfilePath));
    }

    [Fact]
    public void The_outro_can_be_left_at_once_for_the_battle_end_screen()
    {
        using var g = Menu();
        // Mode, level and difficulty are set before the game window opens, so that the battle
        // starts with them in place.
        g.Manager.gameMode = GameMode.CampaignMode;
        g.Manager.SetCampaignLevel(CampaignLevel.Level_15);
        g.Manager.currentDificulty = Difficulty.Easy;
        GUIManager.ShowGameWindow()!.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(2);
        // Guards the setup: the outro leads back into a battle, so a level manager must exist
        // before it plays.
        Assert.NotNull(global::Tarnwick.Game.Battle.LevelManager.Instance);

        // The in-game screen's way in when the last level is won.
        g.Engine.Scene.Get<ICampaignOutro>()!.Play();
        var outro = Stories.storycampaignOutro;
        Assert.True(outro.IsOpen);
        // With no skip button, continue is offered from the first picture, which is why it can be
        // clicked here without any Next.
        Assert.Null(outro.skipButton);
        outro.continuuButton!.Click();
        Assert.False(outro.IsOpen);
        // The level controller decides between its win and lose views.
        Assert.IsNotType<GameView>(GUIManager.GameWindow!.CurrentView);
    }

    [Fact]
    public void After_the_lore_book_told_the_story_the_campaign_intro_still_leads_to_the_map()
    {
        using var g = Menu();
        // Opening from the lore book sets loreViewStory, and closing then stays on the main menu.
        // The second half proves that this does not carry over to the campaign intro, which must
        // still open the map.
        Stories.OpenCompleteStoryLoreView();
        Assert.True(Stories.loreViewStory);
        Stories.completeStory.skipButton!.Click();
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);

        ChooseMode(g, v => v.campaignToggle!);
        Stories.storyCampaign.skipButton!.Click();
        g.Engine.Step(1);
        Assert.IsType<MapView>(CampaignMenu.CurrentView);
    }

    [Fact]
    public void Escape_skips_the_open_story()
    {
        using var g = Menu();
        ChooseMode(g, v => v.campaignToggle!);
        var snapshot = new InputSnapshot();
        snapshot.Keys.Add(Key.Escape);
        g.Engine.Input.Enqueue(snapshot);
        // The key press is only queued above; stepping the engine is what delivers it to the
        // story.
        g.Engine.Step(2);
        Assert.False(Stories.storyCampaign.IsOpen);
        // The menu underneath kept its view: the key went to the story alone.
        Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
        Assert.IsType<MapView>(CampaignMenu.CurrentView);
    }
}
