using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>Ways into the arena of a booted game through its real buttons, and ways to end a challenge.</summary>
internal static class ArenaFixture
{
    /// <summary>Mode choice → Arena → (story on a first visit) → the arena map.</summary>
    public static MapArenaView ToArenaMap(TestGame g)
    {
        ChooseMode(g, v => v.arenaToggle!);
        var story = Stories.storyArenaIntro;
        if (story.IsOpen) story.skipButton!.Click();
        g.Engine.Step(1);
        return Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
    }

    /// <summary>From the arena map: the challenge choice turned to the bundle, then Play.</summary>
    public static ArenaManager StartFromMap(TestGame g, MapArenaView map, ArenaBundle bundle)
    {
        map.goToSelectArenaButton.Click();
        var select = Assert.IsType<SelectArenaModeView>(CampaignMenu.CurrentView);
        for (var i = 0; i < (int)bundle; i++) select.nextButton.Click();
        Assert.Equal((int)bundle, select.currentIndexArenaMission);
        select.playButton.Click();
        g.Engine.Step(3);
        var controller = Assert.IsType<ArenaManager>(ArenaManager.Instance);
        Assert.Equal(bundle, g.Manager.CurrentArenaLevel);
        // The challenge's notice opens over a first battle; it is read and closed.
        GUIManager.GameWindow!.CloseNotification();
        g.Engine.Step(1);
        return controller;
    }

    /// <summary>Starts a challenge as the challenge choice does and closes its notice; its first countdown is running.</summary>
    public static ArenaManager StartArena(TestGame g, ArenaBundle bundle)
    {
        g.Manager.gameMode = GameMode.ArenaMode;
        g.Manager.SetArenaLevel(bundle);
        var window = GUIManager.ShowGameWindow()!;
        window.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(3);
        window.CloseNotification();
        g.Engine.Step(1);
        return ArenaManager.Instance!;
    }

    /// <summary>A new invader of that kind at the start of the first road, already set up.</summary>
    public static EnemyController Spawn(TestGame g, EnemyType type)
    {
        var controller = ArenaManager.Instance!;
        var enemy = controller.SpawnEnemyInstance(type, controller.WayPoints)!.GetComponent<EnemyController>()!;
        g.Engine.Step(1);
        return enemy;
    }

    public static ArenaEnemyModifications Modifier(EnemyController enemy) => enemy.GetComponent<ArenaEnemyModifications>()!;

    /// <summary>A real tap on a world point: pointer down, then up, through the input queue.</summary>
    public static void TapWorld(TestGame g, System.Numerics.Vector2 world) => g.Engine.TapScreen(g.Engine.MainCamera!.WorldToScreenPoint(world));

    /// <summary>Builds a tower of that kind on tile i, free, and lets it start.</summary>
    public static TowerController BuildOn(TestGame g, int tile, TowerName kind)
    {
        var build = ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[tile].GetComponentInChildren<TileBuild>(true)!;
        build.Build((int)kind, 0);
        g.Engine.Step(2);
        return build.TowerBuilt!.GetComponent<TowerController>()!;
    }

    /// <summary>Holds an invader still at a point (in a tower's range, say).</summary>
    public static void Hold(EnemyController enemy, System.Numerics.Vector2 at)
    {
        enemy.Enemy.Speed = 0;
        enemy.Transform.Position = at;
    }

    /// <summary>Plays the whole schedule with the village made strong (a win) or ready to fall (a loss), Go-now pressed at each countdown.</summary>
    public static void PlayToEnd(TestGame g, bool win, int maxFrames = 60000)
    {
        var controller = ArenaManager.Instance!;
        var resources = ResourcesManager.Instance!;
        if (win) resources.VillageHealth = 100000;
        else resources.VillageHealth = resources.VillageHealthLost + 0.5f;
        var ended = g.Engine.RunUntil(() =>
        {
            if (controller.GoNowInteractable) controller.SetGoNow();
            return controller.CurrentState == LevelState.None;
        }, maxFrames);
        Assert.True(ended, $"the challenge did not end; state {controller.CurrentState}, wave {controller.Wave}");
    }
}
