using Tarnwick.Game;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Host;

/// <summary>
/// What a battle run without the game's menus stands on: the game manager with a profile, the battle window
/// with each of its views, and the level made from a template. The headless battles of the tools and
/// benchmarks and the tests' battle fixture are all set up through it.
/// </summary>
public static class BattleStage
{
    /// <summary>The fixed step of a headless battle, in seconds: one per frame.</summary>
    public const float Step = 0.02f;

    /// <summary>The game manager, with <paramref name="profile"/> or a fresh one made from the shipped template.</summary>
    public static GameManager AddGameManager(Engine engine, UserGame? profile = null)
    {
        var manager = engine.CreateObject("GameManager").AddComponent<GameManager>();
        manager.UserGame = profile ?? manager.CreateUser();
        return manager;
    }

    /// <summary>
    /// The battle window and one object per view the level opens (they only need to exist);
    /// <paramref name="eachView"/> may add to a view by its name.
    /// </summary>
    public static GameMenuWindowViewController AddGameWindow(Engine engine, Action<string, GameObject>? eachView = null)
    {
        var window = engine.CreateObject("GameWindow");
        foreach (var name in Enum.GetNames<GameViewsEnums>().Where(n => n != nameof(GameViewsEnums.none)))
        {
            var view = engine.CreateObject(name, window);
            view.AddComponent<GenericViews>();
            eachView?.Invoke(name, view);
        }
        return window.AddComponent<GameMenuWindowViewController>();
    }

    /// <summary>Makes the level from its template as the game manager's current level (a level of a map of the test's own, say).</summary>
    public static GameObject EnterLevel(GameManager manager, GameObject template)
    {
        var level = manager.Engine.Instantiate(template);
        level.SetActive(true);
        manager.currentLevel = level;
        return level;
    }

    /// <summary>
    /// Makes a campaign level as the game manager makes it, from the level's shipped file and map, on that
    /// difficulty; <paramref name="template"/> may change the level's template first.
    /// </summary>
    public static GameObject MakeCampaignLevel(GameManager manager, CampaignLevel level, Difficulty difficulty, Action<GameObject>? template = null)
    {
        var made = CampaignLevels.Build(manager.Engine, CampaignMaps.Get(level));
        template?.Invoke(made);
        manager.levelCampaignTemplates[(int)level] = made;
        manager.SetCampaignLevel(level);
        manager.currentDificulty = difficulty;
        manager.CreateCampaignLevel();
        return manager.currentLevel ?? throw new InvalidOperationException($"{level}: the game manager made no level");
    }
}
