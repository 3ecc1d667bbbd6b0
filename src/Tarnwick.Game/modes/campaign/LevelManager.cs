using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// Runs one campaign level from its first countdown to the end view: walks the wave schedule in the fixed
/// step, releases enemies onto the paths, delivers village ammunition, counts kills and escapes, decides
/// win or loss, records a win in the profile and opens the end view. It is the campaign's mode controller.
/// </summary>
public class LevelManager : Singleton<LevelManager>, IBattleModeController
{

    /// <summary>Medallions a level is worth when won on a difficulty.</summary>
    public static readonly IReadOnlyDictionary<Difficulty, int> difMedallions = new Dictionary<Difficulty, int>
    {
        [Difficulty.None] = 0,
        [Difficulty.Easy] = 1,
        [Difficulty.Medium] = 3,
        [Difficulty.Hard] = 6,
    };

    public string TitleNotification = "";
    public string DescriptionLevel = "";
    public LevelMap? Level;
    public GameObject?[] Enemies = new GameObject?[Kinds.InvaderCount];
    public GameObject? Managers;
    public GameObject? Tutorial;
    public TowerUnlocked[] Towers = DefaultTowers();
    public SpellCampaignUnlock[] Spells = DefaultSpells();

    public List<Transform> WayPoints = [];
    public List<Transform> WayPoints_2 = [];
    public LevelState currentState = LevelState.Start;
    public LevelState previousState = LevelState.Start;
    public int Wave = 1;

    /// <summary>The battle has ended in a win or a loss. A lesson also halts the level (state None) while the
    /// chief speaks, so the state alone does not say the battle is over.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Medallions this battle's win gave (0 when the level's stars did not improve).</summary>
    public int MedallionsEarned;
    private Queue<EnemyType> groupToRelease = new();

    /// <summary>Invaders of the group being released that have still to enter, one road's worth.</summary>
    public int EnemiesWaiting => groupToRelease.Count;
    public float WaveTimer;
    private float groupTimer;
    private float enemyTimer;
    private float addAmmoTimer;
    public int enemiesRemaining;
    public int elfsSlayer;
    public int grindersSplayer;
    public int paladinsSlayer;
    private bool tutorialCreated;
    private byte curentUserStars;

    /// <summary>
    /// The Go-now toggle can be pressed: true exactly during the countdown before a wave. Kept here so the
    /// schedule does not depend on a HUD being present; the HUD's toggle mirrors it.
    /// </summary>
    public bool GoNowInteractable { get; private set; }

    /// <summary>The level object made by <see cref="Init"/> from <see cref="Managers"/>.</summary>
    public GameObject? ManagersInstance { get; private set; }

    public static TowerUnlocked[] DefaultTowers()
    {
        var towers = new TowerUnlocked[Kinds.TowerCount];
        for (var i = 0; i < towers.Length; i++) towers[i] = new TowerUnlocked { Name = (TowerName)i };
        return towers;
    }

    public static SpellCampaignUnlock[] DefaultSpells()
    {
        var spells = new SpellCampaignUnlock[Kinds.SpellCount];
        for (var i = 0; i < spells.Length; i++)
            spells[i] = new SpellCampaignUnlock { Spell = new SpellUnlocked { Name = (SpellName)i, Rank = 1 } };
        return spells;
    }

    protected override void Start()
    {
        var manager = GameManager.Instance;
        Level = manager?.currentCampaignLevelValues;
        var level = manager?.currentCampaignLevel ?? CampaignLevel.None;
        var profileLevels = manager?.UserGame?.ProgressCampain.Levels;
        if (profileLevels != null && (int)level < profileLevels.Length) curentUserStars = profileLevels[(int)level].Stars;

        Init();

        if (level != CampaignLevel.Level_Tutorial
            && Engine.Scene.Get<ILevelNotices>() is { } notices
            && !notices.IsLevelDescriptionSeen(level))
        {
            if (Window?.tutorialToggle is { } toggle) toggle.IsOn = true;
        }
    }

    public void Init()
    {
        WayPoints = FindPath(GameObject, Tags.Waypoints);
        WayPoints_2 = FindPath(GameObject, Tags.Waypoints2);

        var manager = GameManager.Instance;
        var difficulty = manager?.currentDificulty ?? Difficulty.None;
        Level!.Init(difficulty);
        SetState(LevelState.Start);

        var progress = manager?.UserGame?.ProgressCampain;
        if (progress != null)
        {
            elfsSlayer = progress.ElfsSlayer;
            grindersSplayer = progress.GrindersSlayer;
            paladinsSlayer = progress.PaladinsSlayer;
        }

        if (Managers != null)
        {
            ManagersInstance = Engine.Instantiate(Managers, GameObject);
            ManagersInstance.SetActive(true);
        }

        GameSpeeds.Instance?.SetGameTimescale(Speeds.Normal, false, true, false);

        if (manager?.currentCampaignLevel == CampaignLevel.Level_Tutorial && !tutorialCreated && Tutorial != null)
        {
            var tutorial = Engine.Instantiate(Tutorial, GameObject);
            tutorial.SetActive(true);
            tutorialCreated = true;
        }

        SetWaveTimer();
    }

    /// <summary>The points of the first road under <paramref name="level"/> tagged <paramref name="tag"/>, in order.</summary>
    internal static List<Transform> FindPath(GameObject level, string tag)
    {
        var path = new List<Transform>();
        foreach (var child in level.Children)
        {
            if (child.Tag != tag) continue;
            foreach (var point in child.Children) path.Add(point.Transform);
            break;
        }

        return path;
    }

    protected override void FixedUpdate()
    {
        if (GameObject.IsBeingDestroyed || Level == null) return;

        if (!GoNowInteractable && Timer(ref addAmmoTimer)) AddVillageAmmo();

        switch (currentState)
        {
            case LevelState.Start: StartState(); break;
            case LevelState.Spawn: SpawnState(); break;
            case LevelState.Wait: WaitState(); break;
            case LevelState.Finish: FinishState(); break;
            case LevelState.GameOver: GameOverState(); break;
        }
    }

    /// <summary>Lowers the timer by the fixed step; true once it is at or below zero.</summary>
    public bool Timer(ref float timer)
    {
        timer -= Time.FixedDeltaTime;
        return timer < float.Epsilon;
    }

    public void AddVillageAmmo()
    {
        addAmmoTimer = Level!.AmmoTimerVillage;
        Resources?.AddResources(0, Level.AmmoAddedVillage, 0);
        AmmoFactory.Instance?.PlayAmmoIncomeParticles();
    }

    public void SetGoNow()
    {
        // Once the last wave has ended there is nothing to call in; the level is finishing.
        if (Level != null && !Level.HasWaves()) return;
        WaveTimer = 0;
        GoNowInteractable = false;
        Hud?.SetGoNowToggle(false, false);
        Hud?.GoNowGlowAnimation(false);
        SetState(LevelState.Wait);
        RefreshSpells();
    }

    public void SetWaveTimer()
    {
        WaveTimer = Level!.WaveTimer;
        GoNowInteractable = true;
        Hud?.SetGoNowToggle(false, true);
        Hud?.GoNowGlowAnimation(true);
    }

    public void VerifyGameOver()
    {
        if (Resources?.IsGameOver() == true) SetState(LevelState.GameOver);
    }

    private void StartState()
    {
        VerifyGameOver();
        var level = Level!;
        if (!level.HasWaves()) return;

        if (!level.CurrentWave.HasGroups() && enemiesRemaining <= 0)
        {
            // No countdown follows the last wave: a go-now pressed then would send the finished level
            // back to waiting for a wave that never comes, and it would never end.
            var another = level.CurrentWaveIndex + 1 < level.Waves.Count;
            if (another)
            {
                SetWaveTimer();
                // The first countdown is for building; once a wave is cleared the next one follows soon.
                WaveTimer = level.CountdownAfterClearedWave;
            }
            level.SetNextEnemyWave();
            level.CurrentWave.CurrentGroup.SetEnemies();
            Wave++;
            Resources?.UpdateView(Wave, level.Waves.Count);
            RefreshSpells();
        }

        if (level.HasWaves() || enemiesRemaining > 0)
        {
            groupToRelease = level.GetNextEnemyGroup(Engine.Rules.Range);
            if (groupToRelease.Count > 0) enemiesRemaining += groupToRelease.Count * (WayPoints_2.Count > 0 ? 2 : 1);
            groupTimer = level.CurrentWave.GroupSpawnTimer;
            enemyTimer = level.CurrentWave.CurrentGroup.EnemySpawnTimer;
            SetState(LevelState.Wait);
        }
        else
        {
            // Every wave is done: the counter reads "4/4" on a four-wave level, not one short.
            var last = level.Waves.Count;
            Resources?.UpdateView(last, last);
            SetState(LevelState.Finish);
        }
    }

    private void WaitState()
    {
        VerifyGameOver();
        if (!Timer(ref WaveTimer)) return;
        if (GoNowInteractable) SetGoNow();
        if (Timer(ref groupTimer)) SetState(LevelState.Spawn);
    }

    private void SpawnState()
    {
        VerifyGameOver();
        if (!Timer(ref enemyTimer)) return;

        if (groupToRelease.Count > 0)
        {
            var type = groupToRelease.Dequeue();
            SpawnEnemyInstance(type, WayPoints[0], WayPoints);
            if (WayPoints_2.Count > 0) SpawnEnemyInstance(type, WayPoints_2[0], WayPoints_2);
            enemyTimer = Level!.CurrentWave.CurrentGroup.EnemySpawnTimer;
        }

        if (groupToRelease.Count == 0) SetState(LevelState.Start);
    }

    private void FinishState()
    {
        if (enemiesRemaining > 0) return;

        // A village that fell together with the last enemy has lost: nothing is recorded.
        if (Resources?.IsWin() == true) SaveProgress();
        SetState(LevelState.GameOver);
    }

    private void GameOverState()
    {
        var manager = GameManager.Instance;
        IsOver = true;
        if (manager?.currentCampaignLevel == CampaignLevel.Level_15 && Resources?.IsWin() == true)
        {
            SetState(LevelState.None);
            Hud?.FinishCampaign();
            return;
        }

        WinLoseScreen();
        SetState(LevelState.None);
    }

    public GameObject SpawnEnemyInstance(EnemyType type, Transform parent, List<Transform> path)
    {
        var enemy = Engine.Instantiate(Enemies[(int)type]!, parent.GameObject);
        enemy.SetActive(true);
        var controller = enemy.GetComponent<EnemyController>()!;
        controller.Waypoints = [.. path];
        SetWaypointDistance(ref controller.Distance, path);
        return enemy;
    }

    /// <summary>The starting progress: minus the path length, measured in the plane.</summary>
    public void SetWaypointDistance(ref float distance, List<Transform> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1].Position, path[i].Position);
        distance = -length;
    }

    // The campaign keeps no score: kills pay gold only.
    void IBattleModeController.KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy) => KillEnemyType(enemyName, goldEnemy);

    // An invader that got through was not slain: it counts for no slayer total or feat.
    void IBattleModeController.EnemyEscaped(EnemyType enemyName) => enemiesRemaining = Math.Max(0, enemiesRemaining - 1);

    public void KillEnemyType(EnemyType enemyName, int goldEnemy)
    {
        Resources?.AddResources(goldEnemy, 0, 0);
        switch (enemyName)
        {
            case EnemyType.Paladin:
                paladinsSlayer++;
                Achievements?.RegisterEvent(AchievementName.paladinSlayer);
                break;
            case EnemyType.Grinder:
                grindersSplayer++;
                Achievements?.RegisterEvent(AchievementName.gruntSlayer);
                break;
            case EnemyType.Elf:
                elfsSlayer++;
                Achievements?.RegisterEvent(AchievementName.elfSlayer);
                break;
        }

        enemiesRemaining = Math.Max(0, enemiesRemaining - 1);
    }

    public void SaveProgress()
    {
        var manager = GameManager.Instance;
        var profile = manager?.UserGame;
        if (manager == null || profile == null)
        {
            Log.LogError("Progress couldn't be saved");
            return;
        }

        var d = manager.currentDificulty;
        var l = (int)manager.currentCampaignLevel;
        var progress = profile.ProgressCampain;
        var levelUser = progress.Levels[l];
        if (levelUser.Stars < (byte)d)
        {
            var old = (Difficulty)levelUser.Stars;
            levelUser.Stars = (byte)d;
            var earned = Medallions(d) - Medallions(old);
            MedallionsEarned = earned;
            profile.ChangeMedallions(earned);
            MedallionView?.SetMedallionNumber(earned);
        }

        progress.ElfsSlayer = elfsSlayer;
        progress.GrindersSlayer = grindersSplayer;
        progress.PaladinsSlayer = paladinsSlayer;

        if (progress.MaxLevelUnlocked == l + 1)
            progress.MaxLevelUnlocked = (byte)Math.Min(progress.MaxLevelUnlocked + 1, ProgressCampainUser.LevelCount);

        for (var i = 0; i < Towers.Length && i < progress.Towers.Length; i++)
        {
            Towers[i].Name = (TowerName)i;
            progress.Towers[i].Rank = Math.Max(progress.Towers[i].Rank, Towers[i].Rank);
        }

        for (var i = 0; i < Spells.Length && i < progress.Spells.Length; i++)
        {
            var spell = progress.Spells[i];
            spell.Name = (SpellName)i;
            if (spell.Rank == 0 && Spells[i].IsUnlocked) spell.Rank = 1;
        }

        Achievements?.VerifyDifficulty();
        Achievements?.VerifyCollectors();
        profile.AddBonusMeddalions();
        profile.Save();
    }

    public void WinLoseScreen()
    {
        if (Resources?.IsWin() == true)
        {
            SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.WinGame);
            var d = (byte)(GameManager.Instance?.currentDificulty ?? Difficulty.None);
            OpenView(curentUserStars < d ? GameViewsEnums.WinIntermediate : GameViewsEnums.WinCampaignView);
        }
        else
        {
            OpenView(GameViewsEnums.LoseCampaignView);
        }
    }

    // --- The campaign's rules for the shared battle ---

    string IBattleModeController.TitleNotification => TitleNotification;

    string IBattleModeController.DescriptionLevel => DescriptionLevel;

    TowerUnlocked[]? IBattleModeController.Towers => Towers;

    IReadOnlyList<Transform>? IBattleModeController.EntryPath => WayPoints;

    public ComingWave? NextWave => GoNowInteractable && Level is { Waves.Count: > 0 } level && level.HasWaves()
        ? new ComingWave(Wave, level.Waves.Count, WaveTimer, ComingWave.Count(level.CurrentWave), WayPoints_2.Count > 0 ? 2 : 1)
        : null;

    public void InitResources(ResourcesManager resources)
    {
        var manager = GameManager.Instance;
        if (Level == null || manager == null)
        {
            Log.LogError("Level manager couldn't be found");
            return;
        }

        var r = Level.GetStartingResources(manager.currentDificulty);
        resources.SetResourcesManager(r.Gold, r.Ammo, r.VillageHealth, null, -1);
        resources.UpdateView(Wave, Level.Waves.Count);
    }

    /// <summary>The difficulty's extra enemy health.</summary>
    public float EnemyHealthIncrease =>
        Level != null && GameManager.Instance is { } manager ? Level.GetStartingResources(manager.currentDificulty).EnemyHealth : 0f;

    /// <summary>The difficulty's load for new towers; full while the level's difficulties are not set up yet.</summary>
    public float TowerLoad =>
        Level != null && GameManager.Instance is { } manager && Level.TryGetStartingResources(manager.currentDificulty, out var r) ? r.TowerLoadShare : 1f;

    /// <summary>A level offers its own spells; a spell the player has raised comes at the player's rank.</summary>
    public SpellOffer OfferSpell(int index, SpellUnlocked[]? player)
    {
        var level = index >= 0 && index < Spells.Length ? Spells[index] : null;
        if (level == null) return SpellOffer.Locked(index);
        var own = player != null && index >= 0 && index < player.Length ? player[index] : null;
        var rank = own != null && own.Rank != 0 ? own.Rank : level.Spell.Rank;
        return new SpellOffer(level.Spell.Name, level.IsUnlocked, (SpellRank)rank);
    }

    public int AmmoAddedVillage
    {
        get => Level?.AmmoAddedVillage ?? 0;
        set
        {
            if (Level != null) Level.AmmoAddedVillage = value;
        }
    }

    private static int Medallions(Difficulty d) => difMedallions.TryGetValue(d, out var m) ? m : 0;

    private void SetState(LevelState state)
    {
        currentState = state;
        previousState = state;
    }

    private void RefreshSpells() => Game.Spells.SpellManager.Instance?.SpellRefresh();

    private ResourcesManager? Resources => ResourcesManager.Instance;

    private IBattleAchievements? Achievements => Engine.Scene.Get<IBattleAchievements>();

    private IBattleHud? Hud => Engine.Scene.Get<IBattleHud>();

    private GameMenuWindowViewController? Window => Engine.Scene.Get<GameMenuWindowViewController>();

    // The intermediate win view takes the medallions even while it is hidden.
    private IMedallionNumberView? MedallionView =>
        Window?.GetView((int)GameViewsEnums.WinIntermediate)?.GameObject.GetComponent<IMedallionNumberView>();

    private void OpenView(GameViewsEnums view)
    {
        var window = Window;
        if (window == null)
        {
            Log.LogError("Game window couldn't be found");
            return;
        }

        window.Open((int)view);
    }
}
