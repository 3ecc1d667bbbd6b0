using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Tests.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Host;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>
/// A running battle: engine, game manager with a profile, a HUD and game window that record what they are
/// told, and a campaign level object built from a small map. Time moves one fixed step (0.02 s) per frame.
/// </summary>
internal sealed class BattleFixture
{
    public const float Step = BattleStage.Step;

    // A road from the left edge, one bend, to the gate on the right; 6 units long.
    public static readonly Vector2[] Road = [new(-4, 0), new(0, 2), new(2, 2)];
    public static readonly Vector2[] SecondRoad = [new(-4, -2), new(0, -2), new(2, -2)];

    public Engine Engine { get; }
    public GameManager Manager { get; }
    public RecordingHud Hud { get; }
    public RecordingProfileStore Store { get; } = new();
    public GameMenuWindowViewController Window { get; }
    public RecordingMedallionView MedallionView { get; }
    public GameObject LevelObject { get; private set; } = null!;

    public LevelManager Level => LevelObject.GetComponent<LevelManager>()!;
    public ResourcesManager Resources => LevelObject.GetComponent<ResourcesManager>()!;
    public UserGame Profile => Manager.UserGame!;

    public BattleFixture(UserGame? profile = null, Enemies? enemies = null)
    {
        Engine = new Engine(new EngineOptions { ThrowOnComponentError = true });
        Manager = BattleStage.AddGameManager(Engine, profile);
        Manager.UserGame!.AttachStore(Store);
        Manager.Enemies = enemies ?? TestEnemies();
        Manager.gameMode = GameMode.CampaignMode;
        Hud = Engine.CreateObject("GameView").AddComponent<RecordingHud>();
        RecordingMedallionView? medallions = null;
        Window = BattleStage.AddGameWindow(Engine, (name, view) =>
        {
            if (name == nameof(GameViewsEnums.WinIntermediate)) medallions = view.AddComponent<RecordingMedallionView>();
        });
        MedallionView = medallions!;
    }

    /// <summary>Every kind: 100 health, 0.04 units per step (2 per second), 10 gold, 1 village damage.</summary>
    public static Enemies TestEnemies()
    {
        Enemy Make() => new() { HealthMax = 100, Health = 100, Speed = 0.04f, GoldPerKill = 10, DamageToOrc = 1, PointsPerKill = 5 };
        return new Enemies { elfEnemy = Make(), grinderEnemy = Make(), paladinEnemy = Make(), ramEnemy = Make() };
    }

    public static EnemyGroup Group(int elves = 0, int grinders = 0, int paladins = 0, int rams = 0, float spawnTimer = 0.5f) => new()
    {
        ElfNumber = (byte)elves,
        GrinderNumber = (byte)grinders,
        PaladinNumber = (byte)paladins,
        RamNumber = (byte)rams,
        EnemySpawnTimer = spawnTimer,
    };

    public static EnemyWave Wave(float groupTimer, params EnemyGroup[] groups) => new() { GroupSpawnTimer = groupTimer, EnemiesGroup = [.. groups] };

    public static LevelMap Map(float waveTimer, float villageHealth, params EnemyWave[] waves)
    {
        StartingResources Start() => new() { Gold = 500, Ammo = 40, VillageHealth = villageHealth };
        return new LevelMap
        {
            WaveTimer = waveTimer,
            Waves = [.. waves],
            EasyDifficulty = Start(),
            MediumDifficulty = Start(),
            HardDifficulty = Start(),
        };
    }

    public static BattleLayout Layout(bool twinRoads = false, CampaignLevel level = CampaignLevel.Level_2) => new()
    {
        LevelName = level,
        Path1 = Road,
        Path2 = twinRoads ? SecondRoad : [],
        BuildTiles = [new(-1, 1), new(1, 0.5f)],
        VillagePosition = new Vector2(2, 2),
        FactoryPosition = new Vector2(3, 0),
        AmmoUpgradeCost = [0, 150, 300],
        AmmoIncomeUpgrade = [5, 10, 20],
        HealthUpgradeCost = 50,
    };

    /// <summary>Chooses the level and difficulty, makes the level object and runs its first step.</summary>
    public BattleFixture Start(LevelMap map, Difficulty difficulty, BattleLayout? layout = null)
    {
        layout ??= Layout();
        Manager.SetCampaignLevel(layout.LevelName);
        Manager.currentDificulty = difficulty;
        Manager.currentCampaignLevelValues = map;
        LevelObject = BattleStage.EnterLevel(Manager, LevelTemplateBuilder.Build(Engine, layout));
        Steps(1);
        return this;
    }

    /// <summary>Starts a horde run on the real horde map with the given record, as the horde's play button does.</summary>
    public BattleFixture StartHorde(Tarnwick.Game.Horde.LevelHordeController record)
    {
        Manager.gameMode = GameMode.HordeMode;
        Manager.SetCampaignLevel(CampaignLevel.None);
        Manager.hordeLevelValues = record;
        Manager.hordeModeTemplate ??= Scenes.Battle.HordeLevel.Build(Engine);
        LevelObject = BattleStage.EnterLevel(Manager, Manager.hordeModeTemplate);
        Steps(1);
        return this;
    }

    public Tarnwick.Game.Horde.HordeManager Horde => LevelObject.GetComponent<Tarnwick.Game.Horde.HordeManager>()!;

    public void Steps(int count) => Engine.Step(count, Step);

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 60)
    {
        Assert.True(Engine.RunUntil(condition, (int)(maxSeconds / Step) + 1, Step), "condition not reached in time");
    }

    public List<EnemyController> Enemies => Engine.FindObjectsOfType<EnemyController>().Where(e => !e.GameObject.IsBeingDestroyed).ToList();

    /// <summary>Kills every enemy on the map with a spell hit.</summary>
    public void KillAll()
    {
        foreach (var enemy in Enemies.Where(e => !e.isKilled)) enemy.Damage(10000);
    }

    /// <summary>Plays the level to its end, killing every enemy as soon as it appears.</summary>
    public void WinLevel(float maxSeconds = 120) =>
        Until(() =>
        {
            KillAll();
            return Level.currentState == LevelState.None;
        }, maxSeconds);
}
