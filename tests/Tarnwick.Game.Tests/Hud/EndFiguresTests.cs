using System.Globalization;
using System.Text.RegularExpressions;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.Tests.Story;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The end views' figures against what happened in a real (seeded, headless) Level_2 battle.</summary>
public partial class EndFiguresTests
{
    [GeneratedRegex(@"slain (\d+) .*got through (\d+) .*time (\d+):(\d\d)\nGold earned (\d+) .*spent (\d+)")]
    private static partial Regex FiguresPattern();

    // Scenario: two arrow towers built by clicks, go-now, the village given just enough health for a few leaks.
    // Expected: the lose view's slain, got through, gold earned and spent and time are what the battle did.
    [Fact]
    public void The_lose_view_shows_what_the_battle_did()
    {
        var (g, window, hud) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        var engine = g.Engine;
        var r = ResourcesManager.Instance!;
        var startTime = engine.Clock.Time;
        var gold0 = r.Gold;
        var spent = 0;
        foreach (var tile in engine.FindObjectsOfType<TileBuild>(true).Take(2))
        {
            engine.TapWorld(tile.Tile!.Transform.Position);
            spent += tile.TowerCost[(int)TowerName.Arrow];
            engine.Click(tile.buttonBuildTowers[(int)TowerName.Arrow]!);
        }
        Assert.Equal(gold0 - spent, r.Gold);
        r.VillageHealth = r.VillageHealthLost + 4;
        engine.Click(hud.GoNowToggle!);

        var seen = new HashSet<EnemyController>();
        var lost = engine.RunUntil(() =>
        {
            foreach (var e in engine.FindObjectsOfType<EnemyController>()) seen.Add(e);
            return window.CurrentView is LoseCampaignView;
        }, 60 * 900);
        Assert.True(lost, "the village did not fall");
        var gameTime = engine.Clock.Time - startTime;

        var lose = (LoseCampaignView)window.CurrentView!;
        var m = FiguresPattern().Match(lose.figuresText!.Content);
        Assert.True(m.Success, lose.figuresText.Content);
        int N(int i) => int.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        var slain = seen.Count(e => e.isKilled);
        Assert.True(slain > 0, "no invader was slain: the battle tested nothing");
        Assert.Equal(slain, N(1));
        Assert.Equal(seen.Count(e => e.GameObject.IsDestroyed && !e.isKilled), N(2));
        Assert.InRange(N(3) * 60 + N(4), gameTime - 1.5f, gameTime + 1.5f);
        Assert.Equal(r.Gold - gold0 + spent, N(5));
        Assert.Equal(spent, N(6));
    }

    // Scenario: Level_2 won on Easy with Level_3 open afterwards. Expected: "Next level" shows and starts Level_3.
    [Fact]
    public void A_win_offers_the_next_level_and_starts_it()
    {
        var (g, window, _) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        g.Manager.levelCampaignTemplates[(int)CampaignLevel.Level_3] ??= CampaignLevels.Build(g.Engine, CampaignMaps.Get(CampaignLevel.Level_3));
        var level = LevelManager.Instance!;
        g.Manager.UserGame!.ProgressCampain.MaxLevelUnlocked = 2;
        level.SaveProgress();
        Assert.Equal(3, g.Manager.UserGame.ProgressCampain.MaxLevelUnlocked);
        window.Open((int)GameViewsEnums.WinCampaignView);
        g.Engine.Step(2);
        var win = (WinCampaignView)window.CurrentView!;
        Assert.Contains("Invaders slain 0", win.figuresText!.Content);
        Assert.Contains("medallions +", win.figuresText.Content);
        Assert.True(win.nextLevelButton!.GameObject.ActiveInHierarchy);

        // Level 3's first play would open with its description, the battle paused under it.
        g.Notes.levelNotification.MarkSeen(CampaignLevel.Level_3);
        g.Engine.Click(win.nextLevelButton);
        g.Engine.Step(2);
        Assert.Equal(CampaignLevel.Level_3, g.Manager.currentCampaignLevel);
        Assert.IsType<GameView>(window.CurrentView);
        Assert.Equal(CampaignLevel.Level_3.ToString() + "(Clone)", g.Manager.currentLevel!.Name);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    // Scenario: the lesson (always on Hard) won, then "Next level". Expected: the difficulty choice for
    // Level_2 with nothing chosen, not a battle on the lesson's Hard; Easy then Play starts Level_2 on Easy.
    [Fact]
    public void Next_level_after_the_lesson_asks_for_the_difficulty()
    {
        var (g, window, _) = HudBattle.Start(CampaignLevel.Level_Tutorial, Difficulty.Hard);
        using var _ = g;
        g.Manager.levelCampaignTemplates[(int)CampaignLevel.Level_2] ??= CampaignLevels.Build(g.Engine, CampaignMaps.Get(CampaignLevel.Level_2));
        g.Notes.levelNotification.MarkSeen(CampaignLevel.Level_2);
        g.Manager.UserGame!.ProgressCampain.MaxLevelUnlocked = 2;
        window.Open((int)GameViewsEnums.WinCampaignView);
        g.Engine.Step(2);
        var win = (WinCampaignView)window.CurrentView!;
        Assert.True(win.nextLevelButton!.GameObject.ActiveInHierarchy);

        g.ClickOn(win.nextLevelButton);
        g.Engine.Step(2);
        var campaign = GUIManager.CampaignWindow!;
        var choice = Assert.IsType<DifficultyView>(campaign.CurrentView);
        Assert.Null(g.Manager.currentLevel);
        Assert.Equal(CampaignLevel.Level_2, g.Manager.currentCampaignLevel);
        Assert.False(choice.playButton!.GameObject.ActiveInHierarchy);

        g.ClickOn(choice.easyToggle);
        g.ClickOn(choice.playButton);
        Assert.True(g.Engine.RunUntil(() => GUIManager.GameWindow?.CurrentView is GameView, 300), "the battle did not open");
        Assert.Equal(Difficulty.Easy, g.Manager.currentDificulty);
        Assert.Equal(CampaignLevel.Level_2.ToString() + "(Clone)", g.Manager.currentLevel!.Name);
        Assert.IsType<GameView>(GUIManager.GameWindow!.CurrentView);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    [Fact]
    public void No_next_level_after_a_win_when_it_is_not_open()
    {
        var (g, window, _) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        // Without saving the win, the next level stays closed.
        window.Open((int)GameViewsEnums.WinCampaignView);
        g.Engine.Step(2);
        Assert.False(((WinCampaignView)window.CurrentView!).nextLevelButton!.GameObject.ActiveInHierarchy);
    }
}
