using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;
using static Tarnwick.Game.Tests.Story.TutorialLesson;

namespace Tarnwick.Game.Tests.Story;

/// <summary>A level's description and tips, shown on its first play in a run and again from "?".</summary>
public class LevelTipsTests
{
    /// <summary>A profile with the first two levels open and the map tour already seen.</summary>
    private static string TwoLevelsOpen()
    {
        var dir = ProfileWith(3, 0);
        using var g = new TestGame(dataDir: dir).UntilMainMenu();
        g.Manager.UserGame!.CampaignTutorial = true;
        g.Manager.UserGame.Save();
        return dir;
    }

    private static GameMenuWindowViewController StartLevelTwoByClicks(TestGame g)
    {
        var map = ToMapByClicks(g);
        g.ClickOn(map.levelButtons[1]);
        var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
        g.ClickOn(difficulty.easyToggle);
        // Where the difficulty is confirmed with a button of its own, it is pressed too.
        if (difficulty.playButton is { } play && play.GameObject.ActiveInHierarchy) g.ClickOn(play);
        Assert.True(g.Engine.RunUntil(() => GUIManager.GameWindow?.CurrentView is GameView, 300), "the battle did not open");
        g.Engine.Step(3);
        return GUIManager.GameWindow!;
    }

    [Fact]
    public void Level_two_shows_its_description_then_its_four_tips_one_touch_at_a_time_and_once_per_run()
    {
        var dir = TwoLevelsOpen();
        try
        {
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var window = StartLevelTwoByClicks(g);

                // The description first, the battle paused under it.
                var notice = g.Notes.levelNotification;
                Assert.True(notice.IsShown);
                Assert.Equal(CampaignMaps.Get(CampaignLevel.Level_2).TitleNotification, notice.titleText!.Content);
                Assert.Equal(0f, g.Engine.Clock.TimeScale);
                Assert.False(Panel.IsShown);
                g.ClickOn(notice.closeButton);
                Assert.False(notice.IsShown);
                // The tips that follow hold the battle too.
                Assert.Equal(0f, g.Engine.Clock.TimeScale);

                // Then the tips: each touch shows the next; the touch after the fourth closes them.
                var tips = Messages.Get(CampaignLevel.Level_2);
                Assert.Equal(4, tips.Count);
                foreach (var tip in tips)
                {
                    Assert.True(Panel.IsShown && Panel.IsPaperShown && Panel.IsTouchShown && Panel.IsCloseShown);
                    Assert.Equal(tip, Panel.Speech);
                    Assert.True(window.tutorialToggle!.IsOn);
                    g.ClickOn(Panel.TutorialTouchScreen);
                }
                Assert.False(Panel.IsShown);
                Assert.Equal(1f, g.Engine.Clock.TimeScale);
                Assert.False(window.tutorialToggle!.IsOn);
                Assert.True(g.Notes.IsLevelDescriptionSeen(CampaignLevel.Level_2));

                // "?" opens them again at the first tip, without the description; Escape closes them.
                g.ClickOn(window.tutorialToggle);
                Assert.False(notice.IsShown);
                Assert.Equal(tips[0], Panel.Speech);
                g.ClickOn(Panel.TutorialTouchScreen);
                Assert.Equal(tips[1], Panel.Speech);
                g.Key(Key.Enter);
                Assert.Equal(tips[2], Panel.Speech);
                Assert.True(window.tutorialToggle.IsOn);
                g.Key(Key.Escape);
                Assert.False(Panel.IsShown);
                Assert.False(window.tutorialToggle.IsOn);
                Assert.IsType<GameView>(window.CurrentView);

                // The same level again in this run: straight into the battle.
                g.Key(Key.Escape);
                var menu = (MenuGameView)window.CurrentView!;
                g.ClickOn(menu.restartButton);
                if (menu.Confirm is { IsOpen: true } confirm) g.ClickOn(confirm.YesButton);
                g.Engine.Step(3);
                Assert.False(g.Notes.levelNotification.IsShown);
                Assert.False(Panel.IsShown);
            }

            // A new run shows the description again.
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                StartLevelTwoByClicks(g);
                Assert.True(g.Notes.levelNotification.IsShown);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_tips_with_their_close_button_switches_the_question_toggle_off()
    {
        using var g = new TestGame().UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_6, Difficulty.Easy);
        g.ClickOn(window.tutorialToggle);
        Assert.Equal(Messages.Get(CampaignLevel.Level_6)[0], Panel.Speech);
        g.ClickOn(Panel.TutorialClose);
        Assert.False(Panel.IsShown);
        Assert.False(window.tutorialToggle!.IsOn);
    }

    public static TheoryData<GameMode, CampaignLevel, ArenaBundle, string?, bool> Modes => new()
    {
        // mode, level, challenge, expected text (null: nothing opens), touch to go on
        { GameMode.CampaignMode, CampaignLevel.Level_Tutorial, ArenaBundle.None, null, false },
        { GameMode.CampaignMode, CampaignLevel.Level_11, ArenaBundle.None, Messages.Get(CampaignLevel.Level_11)[0], true },
        // The horde and the arena keep their hint in the battle window's notice: the chief stays away.
        { GameMode.HordeMode, CampaignLevel.None, ArenaBundle.None, null, false },
        { GameMode.ArenaMode, CampaignLevel.None, ArenaBundle.InvisibleVanniks, null, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_tips_say_what_the_mode_and_level_teach(GameMode mode, CampaignLevel level, ArenaBundle bundle, string? text, bool touch)
    {
        using var g = new TestGame().UntilMainMenu();
        var m = g.Manager;
        m.gameMode = mode;
        m.currentCampaignLevel = level;
        m.CurrentArenaLevel = bundle;
        // Seen already, so the campaign tips open at once.
        if (level != CampaignLevel.None) g.Notes.levelNotification.MarkSeen(level);
        Panel.NewActionsLevel(true);
        Assert.Equal(text != null, Panel.IsShown);
        if (text == null) return;
        Assert.Equal(text, Panel.Speech);
        Assert.Equal(touch, Panel.IsTouchShown);
        Panel.NewActionsLevel(false);
        Assert.False(Panel.IsShown);
    }
    // Scenario: a speed chosen, "?" pressed, Space pressed while the tips are up, then the tips closed one of
    // the three ways. Expected: the battle and its countdown stand still under the tips, Space does nothing,
    // and closing gives back exactly the speed chosen before (a stop stays a stop).
    [Theory]
    [InlineData(Speeds.Fast, "touch")]
    [InlineData(Speeds.Normal, "close")]
    [InlineData(Speeds.Fast, "escape")]
    [InlineData(Speeds.Paused, "close")]
    public void The_tips_hold_the_battle_and_give_back_the_speed_it_had(Speeds speed, string closeBy)
    {
        using var g = new TestGame().UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_6, Difficulty.Easy);
        var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
        g.ClickOn(hud.SpeedToggle(speed));
        Assert.Equal((float)(int)speed, g.Engine.Clock.TimeScale);

        g.ClickOn(window.tutorialToggle);
        Assert.True(Panel.IsShown);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        var countdown = hud.GoNowCountdown!.Content;
        g.Key(Key.Space);
        g.Engine.Step(120);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.Equal(countdown, hud.GoNowCountdown.Content);

        switch (closeBy)
        {
            case "touch":
                foreach (var _ in Messages.Get(CampaignLevel.Level_6)) g.ClickOn(Panel.TutorialTouchScreen);
                break;
            case "close":
                g.ClickOn(Panel.TutorialClose);
                break;
            default:
                g.Key(Key.Escape);
                break;
        }
        Assert.False(Panel.IsShown);
        Assert.False(window.tutorialToggle!.IsOn);
        Assert.Equal((float)(int)speed, g.Engine.Clock.TimeScale);
        Assert.Equal(speed, GameSpeeds.Instance!.CurrentSpeed);
        Assert.IsType<GameView>(window.CurrentView);
    }

    // Scenario: a horde run or an arena challenge starts with its hint card up. Expected: the countdown stands
    // still while the card is up and runs again at normal speed once it is closed.
    [Theory]
    [InlineData(GameMode.HordeMode, ArenaBundle.None)]
    [InlineData(GameMode.ArenaMode, ArenaBundle.InvisibleVanniks)]
    public void The_hint_card_of_the_horde_and_the_arena_holds_the_countdown(GameMode mode, ArenaBundle bundle)
    {
        using var g = new TestGame().UntilMainMenu();
        g.Manager.gameMode = mode;
        if (bundle != ArenaBundle.None) g.Manager.SetArenaLevel(bundle);
        Assert.True(g.Manager.TryStartBattle());
        g.Engine.Step(3);
        var window = GUIManager.GameWindow!;
        var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
        Assert.True(window.NotificationPanel!.ActiveSelf);
        var countdown = hud.GoNowCountdown!.Content;
        g.Engine.Step(120);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.Equal(countdown, hud.GoNowCountdown.Content);

        g.ClickOn(window.ContinuuDescription);
        Assert.False(window.NotificationPanel.ActiveSelf);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
        g.Engine.Step(120);
        Assert.NotEqual(countdown, hud.GoNowCountdown.Content);
    }
}
