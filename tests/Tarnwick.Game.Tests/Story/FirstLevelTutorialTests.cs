using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;
using static Tarnwick.Game.Tests.Story.TutorialLesson;
using Msg = Tarnwick.Game.Story.EnumType.LevelOneTutorialMessages;

namespace Tarnwick.Game.Tests.Story;

/// <summary>The first level played as a new player plays it: every lesson passed by pressing what the chief points at.</summary>
public class FirstLevelTutorialTests
{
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
        Assert.False(HudView.GoNowToggle!.Interactable);
        Assert.False(HudView.HailOfArrowsToggle!.GameObject.ActiveSelf);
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
        Assert.Same(HudView.GoNowToggle.GameObject, Panel.Pointer.Target);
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
        g.ClickOn(HudView.GoNowToggle);
        Assert.True(level.currentState != LevelState.None, $"go-now on {HudView.GoNowToggle.IsOn} interactable {HudView.GoNowToggle.Interactable} enemies {level.enemiesRemaining} step {Lesson.CurrentStep}");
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

        // Wave four comes on; once a few invaders are on the road they and the level hold still for the spell.
        Assert.Equal(TutorialStep.WaveFourStarted, Lesson.CurrentStep);
        Until(g, TutorialStep.HighlightSpell, 60, playOn: true);
        AssertSays(Msg.SpellHighlight);
        Assert.Equal(LevelState.None, level.currentState);
        Assert.NotEmpty(Lesson.Invaders());
        // The ones behind walk up to the leader; then nobody moves or is shot while the player makes up their mind.
        g.Engine.Step(360);
        var held = Lesson.Invaders();
        var standing = held.Select(e => (e.Transform.Position, e.Enemy.Health)).ToList();
        g.Engine.Step(300);
        Assert.Equal(standing, held.Select(e => (e.Transform.Position, e.Enemy.Health)).ToList());

        // Key 1 aims Hail of Arrows; the arrow moves to the invaders and a tap there casts it on them.
        Assert.Same(HudView.HailOfArrowsToggle.GameObject, Panel.Pointer.Target);
        g.Key(Key.D1);
        Assert.True(HudView.HailOfArrowsToggle.IsOn);
        g.Engine.Step(1);
        var aim = Lesson.Crowd()!.Value;
        Assert.True(Vector2.Distance(aim, Panel.Pointer.Target!.Transform.Position) < 0.01f, "the arrow does not point at the invaders");
        var reach = Tarnwick.Game.Spells.SpellManager.Instance!.AimRadius(SpellName.HailOfArrows);
        var caught = Lesson.Invaders().Where(e => Vector2.Distance(e.Transform.Position, aim) <= reach)
            .Select(e => (Invader: e, Health: e.Enemy.Health)).ToList();
        Assert.True(caught.Count >= 2, $"the spell lesson waits over {caught.Count} invader(s)");
        g.TapWorld(aim);
        g.Engine.Step(2);
        Assert.Equal(aim, Lesson.SpellCast!.Value, (a, b) => Vector2.Distance(a, b) < 0.01f);
        Assert.NotEqual(LevelState.None, level.currentState);
        Assert.False(Panel.IsPaperShown);
        g.Engine.Step(150);
        Assert.All(caught, c => Assert.True(c.Invader.IsDestroyed || c.Invader.Enemy.Health < c.Health,
            $"an invader under the hail kept {c.Invader.Enemy.Health} of {c.Health}"));

        Until(g, TutorialStep.WinMessage, 180, playOn: true);
        AssertSays(Msg.WinMessage);
        g.ClickOn(Panel.TutorialTouchScreen);
        AssertSays(Msg.Medalions);
        g.ClickOn(Panel.TutorialTouchScreen);
        Assert.False(Panel.IsShown);
        var window = GUIManager.GameWindow!;
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is WinIntermediate or WinCampaignView, 600), "no win view");
        Assert.Equal(3, g.Manager.UserGame!.ProgressCampain.Levels[0].Stars);
    }

    // Scenario: from a new profile, the lesson played by pressing only what the chief points at (one tower,
    // one reload, the factory, one spell), or with towers built and reloads made while the waves run.
    // Expected: both win; the first loses part of the village (the lesson tower runs dry), the second less.
    [Fact]
    public void A_player_who_only_does_what_the_chief_asks_wins_and_one_who_builds_more_keeps_more_of_the_village()
    {
        var obedient = PlayTheLessonToTheEnd(playOn: false);
        var builder = PlayTheLessonToTheEnd(playOn: true);

        Assert.True(obedient.Won, $"doing what the chief asks lost the level (village {obedient.Village})");
        Assert.True(obedient.Village < obedient.Full, "the lesson was won untouched: nothing asks for the reload");
        Assert.True(obedient.Village >= obedient.Full / 3, $"doing what the chief asks scraped through with {obedient.Village} of {obedient.Full}");
        Assert.True(builder.Won, $"building more lost the level (village {builder.Village})");
        Assert.True(builder.Village > obedient.Village, $"building more kept {builder.Village}, no more than {obedient.Village}");
    }

    private static (bool Won, float Village, float Full) PlayTheLessonToTheEnd(bool playOn)
    {
        using var g = StartLesson();
        Assert.Equal(Difficulty.Hard, g.Manager.currentDificulty);
        var resources = ResourcesManager.Instance!;
        DriveTo(g, TutorialStep.VictoryScreen, playOn);
        var window = GUIManager.GameWindow!;
        g.Engine.RunUntil(() => window.CurrentView is WinIntermediate or WinCampaignView or LoseCampaignView, 600);
        var won = window.CurrentView is WinIntermediate or WinCampaignView && g.Manager.UserGame!.ProgressCampain.Levels[0].Stars == 3;
        return (won, resources.VillageHealth - resources.VillageHealthLost, resources.VillageHealth);
    }

    // Scenario: the lesson driven to a step, then a tap on a tile. Expected: the tile's menu opens only in
    // the build and reload lessons, and there only on the lesson's tile (and in the waves after the build).
    [Theory]
    [InlineData(TutorialStep.WaveOneStarted, 1, false)]
    [InlineData(TutorialStep.HighlightSlot, 0, true)]
    [InlineData(TutorialStep.HighlightSlot, 3, false)]
    [InlineData(TutorialStep.WaveTwoStarted, 3, false)]
    [InlineData(TutorialStep.HighlightTowerAndReloadButton, 0, true)]
    [InlineData(TutorialStep.HighlightTowerAndReloadButton, 5, false)]
    [InlineData(TutorialStep.HighlightFactory, 0, false)]
    [InlineData(TutorialStep.WaveFourStarted, 3, true)]
    [InlineData(TutorialStep.HighlightSpell, 0, false)]
    public void Tiles_answer_taps_only_in_the_build_and_reload_lessons(TutorialStep step, int tile, bool opens)
    {
        using var g = StartLesson();
        DriveTo(g, step);
        TowerManager.Instance!.ClearSelection();
        g.TapWorld(TileAt(tile));
        g.Engine.Step(1);
        Assert.Equal(opens, TileMenu(tile).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_catapults_knock_the_towers_down_one_by_one_and_the_lesson_waits_for_the_last()
    {
        using var g = StartLesson();
        DriveTo(g, TutorialStep.DestroyTowersDelay);
        var towers = Lesson.Tiles().Select(t => t.GetComponentInChildren<TileBuild>(true)!.TowerBuilt).Where(t => t.IsAlive()).ToList();
        Assert.Equal(4, towers.Count);
        var shamans = Lesson.GetComponent<TutorialSpellAuto>()!;
        Assert.True(shamans.IsRunning);

        g.ClickOn(Panel.TutorialTouchScreen);
        var gone = new float?[towers.Count];
        var hidden = new bool[towers.Count];
        float? moved = null;
        g.Engine.RunUntil(() =>
        {
            for (var i = 0; i < towers.Count; i++)
            {
                if (gone[i] == null && !towers[i].IsAlive()) gone[i] = g.Engine.Clock.Time;
                if (towers[i].IsAlive() && towers[i]!.GetComponent<TowerCatapultDestroyTrigger>()!.TowerHidden) hidden[i] = true;
            }
            if (moved == null && Lesson.CurrentStep == TutorialStep.DestroyedTowersMessage) moved = g.Engine.Clock.Time;
            return moved != null;
        }, 20 * 60);

        Assert.All(gone, t => Assert.NotNull(t));
        Assert.All(hidden, Assert.True);
        // Tiles 1 to 4 carry the towers: short (odd tile) and long (even tile) pauses in turn.
        var gaps = Enumerable.Range(1, gone.Length - 1).Select(i => gone[i]!.Value - gone[i - 1]!.Value).ToArray();
        Assert.Equal([1.0f, 0.2f, 1.0f], gaps, (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.True(moved >= gone.Max(), "the lesson went on before the last tower fell");
        Assert.False(shamans.IsRunning);
        var cast = shamans.Cast;
        g.Engine.Step(10 * 60);
        Assert.Equal(cast, shamans.Cast);
    }

    [Fact]
    public void The_lesson_tower_holds_six_arrows_after_an_upgrade_too()
    {
        using var g = StartLesson();
        // The first level lets the Arrow Tower no higher than level 1: open it up to see the upgrade.
        LevelManager.Instance!.Towers[(int)TowerName.Arrow].Rank = 3;
        DriveTo(g, TutorialStep.WaveTwoStarted);
        var tower = TileMenu(0).TowerBuilt!.GetComponent<TowerController>()!;
        Assert.Equal(TutorialLevelOne.LessonAmmo, tower.CurrentLevel!.Ammo);
        g.Key(Key.G);
        ResourcesManager.Instance!.AddResources(500, 0, 0);
        g.TapWorld(TileAt(0));
        var view = TileMenu(0).TowerViewBuilt!;
        g.ClickOn(view.ConstructionButton);
        g.ClickOn(view.UpgradeButton);
        Assert.Equal(TowerLevel.Level2, tower.Level);
        Assert.Equal(TutorialLevelOne.LessonAmmo, tower.CurrentLevel!.Ammo);
    }

    [Fact]
    public void Restarting_or_picking_the_level_again_plays_the_lesson_again_and_leaving_takes_the_chief_away()
    {
        using var g = StartLesson();
        DriveTo(g, TutorialStep.HighlightSlot);
        var first = Lesson;

        // Escape opens the pause menu; the lesson has no close of its own.
        g.Key(Key.Escape);
        var window = GUIManager.GameWindow!;
        var menu = Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.False(Panel.IsCloseShown);
        g.ClickOn(menu.restartButton);
        if (menu.Confirm is { IsOpen: true } confirm) g.ClickOn(confirm.YesButton);
        Until(g, TutorialStep.IntroductionMessageOne, 5);
        Assert.NotSame(first, Lesson);
        AssertSays(Msg.IntroductionOne);
        Assert.Equal(4, Lesson.Tiles().Count(t => t.GetComponentInChildren<TileBuild>(true)!.TowerBuilt.IsAlive()));

        g.Key(Key.Escape);
        menu = Assert.IsType<MenuGameView>(window.CurrentView);
        g.ClickOn(menu.campaignButton);
        if (menu.Confirm is { IsOpen: true } leave) g.ClickOn(leave.YesButton);
        Assert.True(g.Engine.RunUntil(() => CampaignMenu?.CurrentView is MapView, 300), "the map did not open");
        Assert.False(Panel.IsShown);
        Assert.Null(TutorialLevelOne.Instance);

        var map = (MapView)CampaignMenu.CurrentView!;
        g.ClickOn(map.levelButtons[0]);
        Until(g, TutorialStep.IntroductionMessageOne, 5);
        AssertSays(Msg.IntroductionOne);
    }
}
