using Tarnwick.Game;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Scenes.Arena;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.Spells;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Host;

/// <summary>
/// One battle (a campaign level or a horde run) with no window: an engine, the game manager with the shipped data and a fresh profile,
/// the battle window's views, a main camera, a stand-in spell bar, and the level made by the game manager
/// from its shipped file and map. Time moves in fixed steps of <see cref="Step"/> seconds, one per frame.
/// </summary>
public sealed class HeadlessBattle
{
    public const float Step = BattleStage.Step;
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1080;

    public Engine Engine { get; }
    public GameManager Manager { get; }
    public ISpellBarView SpellBar { get; }
    public MapLayout Map { get; }
    public CampaignLevel LevelName { get; }
    public Difficulty Difficulty { get; }
    public GameObject LevelObject { get; }

    /// <summary>The campaign's controller; null in a horde run.</summary>
    public LevelManager? Level { get; }

    /// <summary>The horde's controller; null in a campaign battle.</summary>
    public HordeManager? Horde { get; }

    /// <summary>The arena's controller; null outside the arena.</summary>
    public ArenaManager? Arena { get; }

    public ArenaBundle? Bundle { get; }

    /// <summary>The battle's mode controller, whichever the mode.</summary>
    public IBattleModeController Mode { get; }

    public ResourcesManager Resources { get; }

    private HeadlessBattle(CampaignLevel level, Difficulty difficulty, int seed, Action<UserGame>? profile)
    {
        var horde = level == CampaignLevel.None;
        LevelName = level;
        Difficulty = difficulty;
        Map = horde ? HordeMap.Layout : CampaignMaps.Get(level);
        Engine = new Engine(new EngineOptions { Seed = seed, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight });
        using var entered = Engine.Enter();

        var camera = Engine.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();

        Manager = BattleStage.AddGameManager(Engine);
        Manager.EnemiesValueDefault();
        Manager.TowersValueDefault();
        Manager.SpellsValueDefault();
        profile?.Invoke(Manager.UserGame!);
        BattleStage.AddGameWindow(Engine);
        SpellBar = StandInSpellBar.Create(Engine);

        if (horde)
        {
            Manager.gameMode = GameMode.HordeMode;
            Manager.hordeModeTemplate = HordeLevel.Build(Engine);
            Manager.CreateCampaignLevel();
            LevelObject = Manager.currentLevel ?? throw new InvalidOperationException("the game manager made no horde level");
        }
        else
        {
            Manager.gameMode = GameMode.CampaignMode;
            // The reference player plays the battle; the first level's lesson would halt it waiting for clicks.
            LevelObject = BattleStage.MakeCampaignLevel(Manager, level, difficulty, t => t.GetComponent<LevelManager>()!.Tutorial = null);
        }
        Engine.Step(1, Step);
        Level = LevelObject.GetComponent<LevelManager>();
        Horde = LevelObject.GetComponent<HordeManager>();
        Mode = LevelObject.GetComponent<IBattleModeController>()!;
        Resources = LevelObject.GetComponent<ResourcesManager>()!;
    }

    /// <summary>Makes the level on that difficulty and runs its first step.</summary>
    public static HeadlessBattle Start(CampaignLevel level, Difficulty difficulty, int seed = 1) => new(level, difficulty, seed, null);

    /// <summary>Starts a horde run for a profile made from the template and changed by <paramref name="profile"/>.</summary>
    public static HeadlessBattle StartHorde(int seed = 1, Action<UserGame>? profile = null) => new(CampaignLevel.None, Difficulty.None, seed, profile);

    // An arena challenge needs the battle screen's arena button, so the whole game is booted, in a data
    // folder of its own that goes with it, and the challenge started as its choice starts it.
    private HeadlessBattle(ArenaBundle bundle, int seed)
    {
        Bundle = bundle;
        Map = ArenaMaps.Get(bundle).Map;
        LevelName = CampaignLevel.None;
        dataDir = Directory.CreateTempSubdirectory("tarnwick-balance-").FullName;
        Engine = new Engine(new EngineOptions
        {
            Seed = seed,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
            DataDirectory = Platform.Storage.DataDirectory.At(dataDir),
            Device = new Platform.Storage.Device(new Platform.Storage.DebugLog()) { InternetOverride = true },
        });
        using var entered = Engine.Enter();
        GameScenes.Boot(Engine);
        if (!Engine.RunUntil(() => GUIManager.Instance?.currWindow == Windows.MainMenuWindow, 2000))
            throw new InvalidOperationException("the main menu did not open");
        Manager = GameManager.Instance!;
        Manager.gameMode = GameMode.ArenaMode;
        Manager.SetArenaLevel(bundle);
        var window = GUIManager.ShowGameWindow()!;
        window.Open((int)GameViewsEnums.GameView);
        Engine.Step(3, Step);
        window.CloseNotification();
        LevelObject = Manager.currentLevel ?? throw new InvalidOperationException($"{bundle}: the game manager made no level");
        Arena = LevelObject.GetComponent<ArenaManager>()!;
        Mode = Arena;
        Resources = LevelObject.GetComponent<ResourcesManager>()!;
        SpellBar = Engine.Scene.Get<GameView>()!;
        Engine.Step(1, Step);
    }

    private readonly string? dataDir;

    /// <summary>Makes the arena challenge and runs its first steps.</summary>
    public static HeadlessBattle Start(ArenaBundle bundle, int seed = 1) => new(bundle, seed);

    /// <summary>Removes the arena battle's own data folder.</summary>
    public void Discard()
    {
        if (dataDir != null && Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>The wave counter of any controller: one more than the waves started.</summary>
    public int Wave => Arena?.Wave ?? Level?.Wave ?? Horde!.Wave;

    public bool GoNowInteractable => Arena?.GoNowInteractable ?? Level?.GoNowInteractable ?? Horde!.GoNowInteractable;

    /// <summary>The wave schedule of a campaign level or an arena challenge; empty for the horde.</summary>
    public IReadOnlyList<EnemyWave> Waves => (IReadOnlyList<EnemyWave>?)Arena?.Level?.Waves ?? Level?.Level?.Waves ?? [];


    /// <summary>The level has ended: won, lost or (on Level_15) the closing story opened.</summary>
    public bool IsOver => Arena != null ? Arena.CurrentState == LevelState.None
        : Level != null ? Level.IsOver : Horde!.myState == LevelState.None;

    public bool IsWon => IsOver && Resources.IsWin();

    public float GameTime => Engine.Clock.Time;

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Steps(int frames)
    {
        using var entered = Engine.Enter();
        Engine.Step(frames, Step);
    }
}
