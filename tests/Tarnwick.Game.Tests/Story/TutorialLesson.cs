/*
 * Drives the first level's lesson for other tests by clicks, taps and keys, from the main menu to
 * a chosen step. StartLesson goes through ToMapByClicks, opens the first level and waits for the
 * first line; DriveTo then answers one step after another, using Until where a wave or a delay has
 * to run its course. While waiting, Until can call PlaySensibly so that towers are built and
 * reloaded. The state is all in the game's static instances, so a TestGame must be running and the
 * lesson loaded before Lesson or the tile helpers are used.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;
using Msg = Tarnwick.Game.Story.EnumType.LevelOneTutorialMessages;

namespace Tarnwick.Game.Tests.Story;

/// <summary>A new player's way into the first level's lesson and through it, pressing only what a player can press.</summary>
internal static class TutorialLesson
{
    public static TutorialsController Panel => TutorialsController.Instance!;
    public static TutorialLevelOne Lesson => TutorialLevelOne.Instance!;
    public static GameView HudView => GameView.Instance!;

    /// <summary>From the main menu by real clicks: play, campaign, continue, skip the story; the map tour is closed unless kept.</summary>
    public static MapView ToMapByClicks(TestGame g, bool closeTour = true)
    {
        // An open notification is closed first, since ClickOn fails when something else lies over
        // its target.
        if (g.Notes.messageNotification.IsShown) g.ClickOn(g.Notes.messageNotification.closeButton);
        g.ClickOn(View<MainMenuView>(MainMenu).playButton);
        Assert.True(g.Engine.RunUntil(() => MainMenu.CurrentView is GameModeView, 120), "play did not open the mode choice");
        var modes = (GameModeView)MainMenu.CurrentView!;
        g.ClickOn(modes.campaignToggle);
        g.ClickOn(modes.continueButton);
        // Either screen may follow. If the map is already there, the skip is passed over and the
        // next wait ends at once.
        Assert.True(g.Engine.RunUntil(() => Stories.storyCampaign.IsOpen || CampaignMenu?.CurrentView is MapView, 300), "continue opened neither the story nor the map");
        if (Stories.storyCampaign.IsOpen) g.ClickOn(Stories.storyCampaign.skipButton);
        Assert.True(g.Engine.RunUntil(() => CampaignMenu?.CurrentView is MapView, 300), "the map did not open");
        // The first visit's tour begins once the map has settled.
        g.Engine.Step(40);
        if (closeTour && Panel.IsShown) g.ClickOn(Panel.TutorialClose);
        return (MapView)CampaignMenu.CurrentView!;
    }

    /// <summary>A new profile from the main menu into the lesson's first line.</summary>
    public static TestGame StartLesson()
    {
        // The lesson has five seconds, or 300 frames, to appear after the level button is clicked.
        var g = new TestGame(online: false).UntilMainMenu();
        var map = ToMapByClicks(g);
        g.ClickOn(map.levelButtons[0]);
        Until(g, TutorialStep.IntroductionMessageOne, 5);
        return g;
    }

    /// <summary>
    /// Waits for exactly this step, at 60 frames to the second, so the default of 120 allows 7200
    /// frames. A lesson that has already gone past the step never matches, and the wait fails when
    /// the time is up.
    /// </summary>
    public static void Until(TestGame g, TutorialStep step, int seconds = 120, bool playOn = false)
    {
        var frames = 0;
        var ok = g.Engine.RunUntil(() =>
        {
            // The lesson may not exist yet while the level loads, so a missing instance counts as
            // not there yet.
            if (TutorialLevelOne.Instance?.CurrentStep == step) return true;
            // The player acts on every 90th check that finds the step not reached: the 90th, the
            // 180th and so on.
            if (playOn && ++frames % 90 == 0) PlaySensibly(g);
            return false;
        }, seconds * 60);
        var level = LevelManager.Instance;
        Assert.True(ok, $"the lesson stayed at {TutorialLevelOne.Instance?.CurrentStep} (level state {level?.currentState}, wave {level?.Wave}, enemies {level?.enemiesRemaining})");
    }

    public static void AssertSays(Msg line)
    {
        Assert.Equal(line, Lesson.CurrentMessage);
        Assert.Equal(Messages.Get(line), Panel.Speech);
        Assert.True(Panel.IsShown && Panel.IsPaperShown, $"the chief should be saying {line}");
        Assert.False(Panel.IsCloseShown);
    }

    public static TileBuild TileMenu(int i) => Lesson.Tiles()[i].GetComponentInChildren<TileBuild>(true)!;

    public static Vector2 TileAt(int i) => Lesson.Tiles()[i].Transform.Position;

    /// <summary>
    /// What a sensible new player does while a wave runs: builds an Arrow Tower on the next free tile when
    /// the gold allows, and reloads a tower that is running low.
    /// </summary>
    public static void PlaySensibly(TestGame g)
    {
        // Does nothing while towers are disabled or no lesson is loaded, so Until may call it at
        // any moment of the wait.
        if (TowerManager.Instance is not { Enabled: true } || TutorialLevelOne.Instance is null) return;
        var tiles = Lesson.Tiles();
        // One call deals with at most one tile: it returns after the first tile it taps, even if
        // the button then turns out not to be clickable.
        for (var i = 0; i < tiles.Count; i++)
        {
            var menu = TileMenu(i);
            if (menu.TowerBuilt.IsAlive())
            {
                var view = menu.TowerViewBuilt!;
                // A tower missing 9 rounds is left alone and one missing 10 is tapped, provided
                // its reload button can be used.
                if (view.AmmoMissing < 10 || !view.ReloadButton!.IsInteractable()) continue;
                g.TapWorld(TileAt(i));
                // Checked again because the tap has run frames since the first check, and ClickOn
                // would fail on a button that is not active.
                if (view.ReloadButton.IsActiveAndEnabled && view.ReloadButton.IsInteractable()) g.ClickOn(view.ReloadButton);
                return;
            }
            // At least 70 gold is needed, however cheap the tower: at a cost of 50, 69 gold is too
            // little, and at a cost of 100 the full 100 is needed. Later tiles are still looked
            // at, since a tower there may need a reload.
            if (ResourcesManager.Instance!.Gold < Math.Max(menu.TowerCost[0], 70)) continue;
            g.TapWorld(TileAt(i));
            var build = menu.buttonBuildTowers[0]!;
            if (build.IsActiveAndEnabled && build.IsInteractable()) g.ClickOn(build);
            return;
        }
    }

    /// <summary>
    /// Plays the lesson the way the chief asks, from where it stands up to <paramref name="target"/>; with
    /// <paramref name="playOn"/> the player also builds and reloads while the waves run.
    /// </summary>
    public static void DriveTo(TestGame g, TutorialStep target, bool playOn = true)
    {
        // Steps are compared by enum value, so the enum must keep the order of the lesson. A case
        // may leave the step unchanged, in which case it is simply run again.
        while (Lesson.CurrentStep < target)
        {
            switch (Lesson.CurrentStep)
            {
                case TutorialStep.IntroductionMessageOne:
                case TutorialStep.DestroyTowersDelay:
                case TutorialStep.DestroyedTowersMessage:
                case TutorialStep.IntroductionMessageTwo:
                case TutorialStep.WinMessage:
                case TutorialStep.Medallions:
                    g.ClickOn(Panel.TutorialTouchScreen);
                    break;
                case TutorialStep.WaveOneStarted:
                    Until(g, TutorialStep.DestroyTowersDelay);
                    break;
                case TutorialStep.DestroyTowers:
                    Until(g, TutorialStep.DestroyedTowersMessage, 20);
                    break;
                case TutorialStep.HighlightSlot:
                    g.TapWorld(TileAt(0));
                    g.Engine.Step(1);
                    break;
                case TutorialStep.HighlightBuildButton:
                    g.ClickOn(TileMenu(0).buttonBuildTowers[0]);
                    g.Engine.Step(1);
                    break;
                case TutorialStep.WaveTwoStarted:
                    // The wave is started by key only if it is not already under way; the third
                    // wave uses the button on the screen instead.
                    if (LevelManager.Instance!.currentState == LevelState.None) g.Key(Key.G);
                    Until(g, TutorialStep.HighlightTowerAndReloadButton, playOn: playOn);
                    break;
                case TutorialStep.HighlightTowerAndReloadButton:
                    g.TapWorld(TileAt(0));
                    g.Engine.Step(1);
                    var reload = TileMenu(0).TowerViewBuilt!.ReloadButton!;
                    // The tap alone may move the lesson on, so the reload is clicked only if the
                    // step still asks for it.
                    if (Lesson.CurrentStep == TutorialStep.HighlightTowerAndReloadButton) g.ClickOn(reload);
                    g.Engine.Step(1);
                    break;
                case TutorialStep.WaveThreeStarted:
                    if (LevelManager.Instance!.currentState == LevelState.None) g.ClickOn(HudView.GoNowToggle);
                    Until(g, TutorialStep.HighlightFactory, playOn: playOn);
                    break;
                case TutorialStep.HighlightFactory:
                    var factory = AmmoFactory.Instance!;
                    g.ClickOn(factory.FactoryCurrentSprite!.GameObject);
                    g.Engine.Step(1);
                    var upgrade = factory.factoryMenu!.UpgradeButton!;
                    // When the upgrade cannot be pressed, touching the screen is the way past this
                    // step.
                    if (upgrade.IsInteractable()) g.ClickOn(upgrade);
                    else g.ClickOn(Panel.TutorialTouchScreen);
                    g.Engine.Step(1);
                    break;
                case TutorialStep.WaveFourStarted:
                    Until(g, TutorialStep.HighlightSpell, 60, playOn: playOn);
                    break;
                case TutorialStep.HighlightSpell:
                    // The spell is cast once: the key selects it, then the tap places it on the
                    // crowd, or at the third way point when there is no crowd. If SpellCast is
                    // already set, only the wait for the win remains.
                    if (Lesson.SpellCast == null)
                    {
                        g.Key(Key.D1);
                        g.Engine.Step(1);
                        g.TapWorld(Lesson.Crowd() ?? LevelManager.Instance!.WayPoints[2].Position);
                        g.Engine.Step(2);
                    }
                    Until(g, TutorialStep.WinMessage, 180, playOn: playOn);
                    break;
                default:
                    // A step with no case throws here; without this the loop would spin on it for
                    // ever.
                    throw new InvalidOperationException($"no way on from {Lesson.CurrentStep}");
            }
        }
        // The loop also ends when the lesson has jumped beyond the target, or was past it from the
        // start; this check turns both into a failure.
        Assert.Equal(target, Lesson.CurrentStep);
    }
}
