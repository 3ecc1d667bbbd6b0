using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Story;
using Tarnwick.Game.Tests.Game;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;
using Msg = Tarnwick.Game.Story.EnumType.LevelOneTutorialMessages;

namespace Tarnwick.Game.Tests.Story;

/// <summary>The first level played as a new player plays it: every lesson passed by pressing what the chief points at.</summary>
public class FirstLevelTutorialTests
{
    private static TutorialsController Panel => TutorialsController.Instance!;
    private static TutorialLevelOne Lesson => TutorialLevelOne.Instance!;
    private static GameView Hud => GameView.Instance!;

    /// <summary>From the main menu by real clicks: play, campaign, continue, skip the story; the map tour is closed.</summary>
    internal static MapView ToMapByClicks(TestGame g, bool closeTour = true)
    {
        if (g.Notes.messageNotification.IsShown) g.ClickOn(g.Notes.messageNotification.closeButton);
        g.ClickOn(View<MainMenuView>(MainMenu).playButton);
        Assert.True(g.Engine.RunUntil(() => MainMenu.CurrentView is GameModeView, 120), "play did not open the mode choice");
        var modes = (GameModeView)MainMenu.CurrentView!;
        g.ClickOn(modes.campaignToggle);
        g.ClickOn(modes.continueButton);
        Assert.True(g.Engine.RunUntil(() => Stories.storyCampaign.IsOpen || CampaignMenu?.CurrentView is MapView, 300), "continue opened neither the story nor the map");
        if (Stories.storyCampaign.IsOpen) g.ClickOn(Stories.storyCampaign.skipButton);
        Assert.True(g.Engine.RunUntil(() => CampaignMenu?.CurrentView is MapView, 300), "the map did not open");
        g.Engine.Step(3);
        var map = (MapView)CampaignMenu.CurrentView!;
        if (closeTour && Panel.IsShown) g.ClickOn(Panel.TutorialClose);
        return map;
    }

    private static void Until(TestGame g, TutorialStep step, int seconds = 120, bool playOn = false)
    {
        var frames = 0;
        var ok = g.Engine.RunUntil(() =>
        {
            if (Lesson.CurrentStep == step) return true;
            if (playOn && ++frames % 90 == 0) PlaySensibly(g);
            return false;
        }, seconds * 60);
        Assert.True(ok, $"the lesson stayed at {Lesson.CurrentStep} (level state {LevelManager.Instance?.currentState}, wave {LevelManager.Instance?.Wave}, enemies {LevelManager.Instance?.enemiesRemaining})");
    }

    private static void AssertSays(Msg line)
    {
        Assert.Equal(line, Lesson.CurrentMessage);
        Assert.Equal(Messages.Get(line), Panel.Speech);
        Assert.True(Panel.IsShown && Panel.IsPaperShown, $"the chief should be saying {line}");
        Assert.False(Panel.IsCloseShown);
    }

    /// <summary>
    /// What a sensible new player does while a wave runs: builds an Arrow Tower on the next free tile when
    /// the gold allows, and reloads a tower whose reload can be pressed.
    /// </summary>
    private static void PlaySensibly(TestGame g)
    {
        if (!TowerManager.Instance!.Enabled) return;
        var tiles = Lesson.Tiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            var menu = TileMenu(i);
            if (menu.TowerBuilt.IsAlive())
            {
                var view = menu.TowerViewBuilt!;
                if (view.AmmoMissing < 10 || !view.ReloadButton!.IsInteractable()) continue;
                g.TapWorld(TileAt(i));
                if (view.ReloadButton.IsActiveAndEnabled && view.ReloadButton.IsInteractable()) g.ClickOn(view.ReloadButton);
                return;
            }
            if (ResourcesManager.Instance!.Gold < Math.Max(menu.TowerCost[0], 70)) continue;
            g.TapWorld(TileAt(i));
            var build = menu.buttonBuildTowers[0]!;
            if (build.IsActiveAndEnabled && build.IsInteractable()) g.ClickOn(build);
            return;
        }
    }

    private static TileBuild TileMenu(int i) => Lesson.Tiles()[i].GetComponentInChildren<TileBuild>(true)!;

    private static Vector2 TileAt(int i) => Lesson.Tiles()[i].Transform.Position;

    [Fact]
    public void A_new_player_is_taught_every_lesson_through_the_real_widgets_and_wins()
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        var map = ToMapByClicks(g);
        g.ClickOn(map.levelButtons[0]);
        g.Engine.Step(3);
        Assert.Equal(Difficulty.Hard, g.Manager.currentDificulty);
        var level = LevelManager.Instance!;

        // The chief greets the player while the level stands still.
        Until(g, TutorialStep.IntroductionMessageOne, 2);
        AssertSays(Msg.IntroductionOne);
        Assert.True(Panel.IsTouchShown);
        Assert.Equal(LevelState.None, level.currentState);
        Assert.False(Hud.GoNowToggle!.Interactable);
        Assert.False(Hud.HailOfArrowsToggle!.GameObject.ActiveSelf);
        Assert.Equal(4, Lesson.Tiles().Count(t => t.GetComponentInChildren<TileBuild>(true)!.TowerBuilt.IsAlive()));

        g.ClickOn(Panel.TutorialTouchScreen);
        Assert.Equal(TutorialStep.WaveOneStarted, Lesson.CurrentStep);
        Assert.True(Panel.IsShown);
        Assert.False(Panel.IsPaperShown);
        Assert.NotEqual(LevelState.None, level.currentState);

        // Wave one: the standing towers and the shamans' spells do the work.
        var shamans = Lesson.GetComponent<TutorialSpellAuto>()!;
        Until(g, TutorialStep.DestroyTowersDelay);
        Assert.True(shamans.Cast > 0, "the shamans cast nothing in the first wave");
        AssertSays(Msg.DestroyTowersDelay);

        g.ClickOn(Panel.TutorialTouchScreen);
        Until(g, TutorialStep.DestroyedTowersMessage, 20);
        AssertSays(Msg.DestroyTowers);
        Assert.All(Lesson.Tiles(), t => Assert.False(t.GetComponentInChildren<TileBuild>(true)!.TowerBuilt.IsAlive()));
        Assert.False(shamans.IsRunning);

        g.ClickOn(Panel.TutorialTouchScreen);
        AssertSays(Msg.IntroductionTwo);
        g.ClickOn(Panel.TutorialTouchScreen);

        // The build lesson: the arrow points at the first tile; another tile does not open.
        AssertSays(Msg.TileHighlight);
        Assert.False(Panel.IsTouchShown);
        Assert.Equal("TileTrigger(Clone)", Panel.Pointer!.Target?.Name);
        g.TapWorld(TileAt(1));
        Assert.False(TileMenu(1).GameObject.ActiveSelf);
        g.TapWorld(TileAt(0));
        g.Engine.Step(1);
        Assert.Equal(TutorialStep.HighlightBuildButton, Lesson.CurrentStep);
        AssertSays(Msg.BuildTowerHighlight);
        var arrowButton = TileMenu(0).buttonBuildTowers[0]!;
        Assert.Same(arrowButton.GameObject, Panel.Pointer.Target);
        g.ClickOn(arrowButton);
        g.Engine.Step(2);

        // Go-now: the wave waits for the press; G counts.
        Assert.Equal(TutorialStep.WaveTwoStarted, Lesson.CurrentStep);
        AssertSays(Msg.GoNowButtonHighlight);
        var tower = TileMenu(0).TowerBuilt!.GetComponent<TowerController>()!;
        Assert.Equal(TutorialLevelOne.LessonAmmo, tower.CurrentLevel!.Ammo);
        Assert.Same(Hud.GoNowToggle.GameObject, Panel.Pointer.Target);
        g.Engine.Step(600);
        Assert.Equal(LevelState.None, level.currentState);
        g.Key(Key.G);
        Assert.NotEqual(LevelState.None, level.currentState);
        g.Engine.Step(2);
        Assert.False(Panel.IsPaperShown);


        Until(g, TutorialStep.HighlightTowerAndReloadButton, playOn: true);
        AssertSays(Msg.ReloadButtonHighlight);
        g.TapWorld(TileAt(0));
        g.Engine.Step(1);
        var towerView = TileMenu(0).TowerViewBuilt!;
        Assert.False(towerView.SellButton!.Enabled);
        Assert.Same(towerView.ReloadButton!.GameObject, Panel.Pointer.Target);
        g.ClickOn(towerView.ReloadButton);
        g.Engine.Step(1);

        // The second go-now is pressed with the mouse.
        Assert.Equal(TutorialStep.WaveThreeStarted, Lesson.CurrentStep);
        AssertSays(Msg.GoNowButton2Highlight);
        g.ClickOn(Hud.GoNowToggle);
        Assert.True(level.currentState != LevelState.None, $"go-now on {Hud.GoNowToggle.IsOn} interactable {Hud.GoNowToggle.Interactable} enemies {level.enemiesRemaining} step {Lesson.CurrentStep}");
        Until(g, TutorialStep.HighlightFactory, playOn: true);

        // The factory: tap the hut, then its upgrade.
        AssertSays(Msg.FactoryHighlight);
        var factory = AmmoFactory.Instance!;
        g.ClickOn(factory.FactoryCurrentSprite!.GameObject);
        g.Engine.Step(1);
        var upgrade = factory.factoryMenu!.UpgradeButton!;
        Assert.Same(upgrade.GameObject, Panel.Pointer.Target);
        if (upgrade.IsInteractable())
        {
            Assert.False(Panel.IsTouchShown);
            var before = factory.level;
            g.ClickOn(upgrade);
            g.Engine.Step(1);
            Assert.NotEqual(before, factory.level);
        }
        else
        {
            // The gold went on towers: the chief shows the price and a click on him goes on.
            Assert.True(Panel.IsTouchShown);
            g.ClickOn(Panel.TutorialTouchScreen);
        }

        // A spell: key 1 aims Hail of Arrows, a tap on the road casts it.
        Assert.Equal(TutorialStep.HighlightSpell, Lesson.CurrentStep);
        AssertSays(Msg.SpellHighlight);
        Assert.Same(Hud.HailOfArrowsToggle.GameObject, Panel.Pointer.Target);
        g.Key(Key.D1);
        Assert.True(Hud.HailOfArrowsToggle.IsOn);
        g.TapWorld(level.WayPoints[2].Position);
        g.Engine.Step(2);
        Assert.Equal(TutorialStep.WaveFourStarted, Lesson.CurrentStep);

        Until(g, TutorialStep.WinMessage, 180, playOn: true);
        AssertSays(Msg.WinMessage);
        g.ClickOn(Panel.TutorialTouchScreen);
        AssertSays(Msg.Medalions);
        g.ClickOn(Panel.TutorialTouchScreen);
        Assert.False(Panel.IsShown);
        var window = GUIManager.gameMenuWindowViewController!;
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is WinIntermediate or WinCampaignView, 600), "no win view");
        Assert.Equal(3, g.Manager.UserGame!.ProgressCampain.Levels[0].Stars);
    }
}
