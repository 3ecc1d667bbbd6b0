using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Horde;

/// <summary>
/// Runs the endless horde battle: generates each wave from the horde record as it starts, releases its
/// invaders one by one on the single road, waits for the field to clear, and when the village falls records
/// the run in the profile and opens the result view. It is the horde's mode controller.
/// </summary>
public class HordeManager : Singleton<HordeManager>, IBattleModeController
{
    /// <summary>The announcement of the medallion tiers is shown at waves 10, 20 and 30, below this wave.</summary>
    public const int LastAnnouncedWave = 40;

    public string TitleNotification = "";
    public string DescriptionLevel = "";
    public GameObject? Managers;
    public GameObject?[] Enemies = new GameObject?[4];
    public LevelHordeController levelHorde = new();
    public LevelState myState = LevelState.Start;
    public List<Transform> WayPoints = [];
    public int Wave = 1;
    private Queue<EnemyType>? groupToRelease = new();
    public float WaveTimer;
    private float groupsTimer;
    private float enemiesTimer;
    private float addAmmoTimer;
    public int enemiesRemaining;
    public int invadersSlain;

    [NonSerialized] private bool rewardPaid;

    // The player's ranks do not change during a battle: worked out once per run.
    [NonSerialized] private TowerUnlocked[]? towersOffered;

    /// <summary>Raised with the wave's number each time a wave starts (for the achievements).</summary>
    public event Action<int>? WaveStarted;

    /// <summary>Raised once when the village has fallen and the run is recorded.</summary>
    public event Action? RunEnded;

    /// <summary>The go-now toggle can be pressed: exactly during the pause before a wave.</summary>
    public bool GoNowInteractable { get; private set; }

    /// <summary>The level object made by <see cref="Init"/> from <see cref="Managers"/>.</summary>
    public GameObject? ManagersInstance { get; private set; }

    /// <summary>The medallions the run pays when it ends with this wave counter.</summary>
    public static int RewardFor(int wave) => wave switch
    {
        > (int)HordeModeRewards.FourthThreshold => 20,
        > (int)HordeModeRewards.ThirdThreshold => 15,
        > (int)HordeModeRewards.SecondThreshold => 10,
        > (int)HordeModeRewards.FirstThreshold => 5,
        _ => 0,
    };

    // The record is taken as the level object wakes, before the resources start and read it.
    protected override void Awake() => SetInitLevelHorde();

    protected override void Start()
    {
        Init();
        // The speed first: the hint opened after it pauses the run until it is read.
        GameSpeeds.Instance?.SetGameTimescale(Speeds.Normal, false, true, false);
        if (Window?.tutorialToggle is { } toggle) toggle.IsOn = true;
    }

    /// <summary>Takes the game manager's fresh copy of the horde record.</summary>
    public void SetInitLevelHorde()
    {
        if (GameManager.Instance?.hordeLevelValues is { } values) levelHorde = values;
    }

    public void Init()
    {
        Wave = 1;
        // The first pause is about to begin: no village delivery before the first wave is launched.
        GoNowInteractable = true;
        enemiesRemaining = 0;
        invadersSlain = 0;
        if (Managers != null)
        {
            ManagersInstance = Engine.Instantiate(Managers, GameObject);
            ManagersInstance.SetActive(true);
        }

        levelHorde.Init();
        WayPoints.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.Tag != Tags.Waypoints) continue;
            foreach (var point in child.Children) WayPoints.Add(point.Transform);
            break;
        }

        myState = LevelState.Start;
    }

    protected override void FixedUpdate()
    {
        if (GameObject.IsBeingDestroyed) return;

        if (!GoNowInteractable && Timer(ref addAmmoTimer)) AddVillageAmmo();

        switch (myState)
        {
            case LevelState.Start: StartState(); break;
            case LevelState.Wait: WaitState(); break;
            case LevelState.Spawn: SpawnState(); break;
            case LevelState.Finish: GameOverState(); break;
        }
    }

    /// <summary>Lowers the timer by the fixed step; true once it is below zero.</summary>
    public bool Timer(ref float timer)
    {
        timer -= Time.FixedDeltaTime;
        return timer < 0f;
    }

    public void AddVillageAmmo()
    {
        addAmmoTimer = levelHorde.AmmoTimerVillage;
        AmmoFactory.Instance?.PlayAmmoIncomeParticles();
        Resources?.AddResources(0, levelHorde.AmmoAddedVillage, 0);
    }

    public void SetWaveTimer()
    {
        WaveTimer = levelHorde.WaveTimer;
        GoNowInteractable = true;
        Hud?.SetGoNowToggle(false, true);
        Hud?.GoNowGlowAnimation(true);
    }

    public void SetGoNow()
    {
        // Only the pause before a wave can be cut short; a fallen village stays fallen.
        if (!GoNowInteractable || myState is LevelState.Finish or LevelState.None) return;
        WaveTimer = 0;
        myState = LevelState.Wait;
        GoNowInteractable = false;
        Hud?.GoNowGlowAnimation(false);
        Hud?.SetGoNowToggle(false, false);
        RefreshSpells();
    }

    /// <summary>The village has fallen: the run is over. True when the handler must stop at once.</summary>
    public bool VerifyGameOver()
    {
        if (Resources is not { } resources || !(resources.VillageHealth <= resources.VillageHealthLost)) return false;
        // Stop here: a wave whose last invader fell in the same step as the village is not a wave survived.
        myState = LevelState.Finish;
        return true;
    }

    private void StartState()
    {
        if (VerifyGameOver()) return;
        if (enemiesRemaining != 0) return;

        SetWaveTimer();
        groupsTimer = levelHorde.GroupsTimer;
        enemiesTimer = levelHorde.EnemiesTimer;

        var k = Wave;
        Resources?.UpdateView(k, 0);
        Wave = k + 1;
        if (k + 1 <= LastAnnouncedWave && k % 10 == 0) AnnounceMedallions(k, (k + 1) / 2);
        // The horde feats are the waves a run reaches, at the same steps as the medallion rewards.
        Engine.Scene.Get<IBattleAchievements>()?.VerifyHordeWaves(k);

        levelHorde.SetNextWave(k);
        groupToRelease = levelHorde.GetEnemies(Engine.Rules.Range);
        enemiesRemaining += groupToRelease.Count;
        RefreshSpells();
        myState = LevelState.Wait;
        WaveStarted?.Invoke(k);
    }

    private void WaitState()
    {
        if (VerifyGameOver()) return;
        if (groupToRelease == null)
        {
            Log.LogError("Enemies list is null");
            return;
        }

        if (!Timer(ref WaveTimer)) return;
        if (GoNowInteractable) SetGoNow();
        if (Timer(ref groupsTimer)) myState = LevelState.Spawn;
    }

    private void SpawnState()
    {
        if (VerifyGameOver()) return;
        if (!Timer(ref enemiesTimer)) return;

        if (groupToRelease is { Count: > 0 })
        {
            SpawnEnemyInstance(groupToRelease.Dequeue());
            enemiesTimer = levelHorde.EnemiesTimer;
        }
        else
        {
            myState = LevelState.Start;
        }
    }

    private void GameOverState()
    {
        myState = LevelState.None;
        GoNowInteractable = false;
        Hud?.SetGoNowToggle(false, false);
        SaveHordeProgress();
        RunEnded?.Invoke();
        var window = Window;
        if (window != null) window.Open((int)GameViewsEnums.LoseHordeView);
        else Log.LogError("Game window couldn't be found");
    }

    public GameObject? SpawnEnemyInstance(EnemyType type)
    {
        var template = (int)type < Enemies.Length ? Enemies[(int)type] : null;
        if (template == null || WayPoints.Count == 0) return null;
        var enemy = Engine.Instantiate(template, WayPoints[0].GameObject);
        enemy.SetActive(true);
        enemy.GetComponent<EnemyController>()!.Waypoints = [.. WayPoints];
        return enemy;
    }

    [SuppressMessage("Style", "IDE0060", Justification = "Every mode is told which kind died; the horde counts only the kill.")]
    public void KillEnemyType(EnemyType enemyName, int goldEnemy, int points)
    {
        Resources?.AddResources(goldEnemy, 0, points);
        enemiesRemaining = Math.Max(0, enemiesRemaining - 1);
        invadersSlain++;
    }

    /// <summary>Records the run (scrambled points, wave counter, invaders) and writes the profile.</summary>
    public void SaveHordeProgress()
    {
        var profile = GameManager.Instance?.UserGame;
        if (profile == null)
        {
            Log.LogError("Progress couldn't be saved");
            return;
        }

        profile.ModifyHordeResources(Resources?.Points ?? 0, Wave, invadersSlain);
        profile.Save();
    }

    /// <summary>
    /// Pays the run's medallions by the wave reached, once per run however often the result view shows, and
    /// writes the profile at once so a player who quits from the result view keeps them. Returns what was paid.
    /// </summary>
    public int RewardHordeModeAccordingToLastWaveDone()
    {
        if (rewardPaid) return 0;
        rewardPaid = true;
        var profile = GameManager.Instance?.UserGame;
        var reward = RewardFor(Wave);
        if (profile == null) return 0;
        if (reward > 0) profile.ChangeMedallions(reward);
        profile.Save();
        return reward;
    }

    /// <summary>Only a display: the medallions are paid when the run ends.</summary>
    private void AnnounceMedallions(int wave, int medallions)
    {
        if (AmmoFactory.Instance is { } factory)
        {
            factory.PlayMedallionsIncomeParticles();
            if (factory.MedallionsIncomeText is { } text) text.Content = "+" + medallions.ToString(CultureInfo.InvariantCulture);
        }
        Hud?.AnnounceMedallions(wave, medallions);
    }

    // --- The horde's rules for the shared battle ---

    string IBattleModeController.TitleNotification => TitleNotification;

    string IBattleModeController.DescriptionLevel => DescriptionLevel;

    IReadOnlyList<Transform>? IBattleModeController.EntryPath => WayPoints;

    /// <summary>The wave is drawn as its pause begins, so the preview is the very queue it will release.</summary>
    public ComingWave? NextWave => GoNowInteractable && levelHorde.NrWave > 0 && groupToRelease != null && myState is not (LevelState.Finish or LevelState.None)
        ? new ComingWave(levelHorde.NrWave, 0, WaveTimer, ComingWave.Count(groupToRelease), 1)
        : null;

    public void InitResources(ResourcesManager resources)
    {
        resources.SetResourcesManager(levelHorde.Gold, levelHorde.Ammo, levelHorde.VillageHealth, Ranking, 0);
        resources.UpdateView(Wave, 0);
    }

    /// <summary>Every invader gets the current wave's health bonus (the elves' entry holds it for all).</summary>
    public float EnemyHealthIncrease => levelHorde.IncreaseValues.Elfs.Health;

    void IBattleModeController.KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy) =>
        KillEnemyType(enemyName, goldEnemy, pointsEnemy);

    // An invader that got in is finished for the wave but was not slain: the result view and the records
    // said "Invaders slain 11" for a run in which no tower fired.
    void IBattleModeController.EnemyEscaped(EnemyType enemyName) => enemiesRemaining = Math.Max(0, enemiesRemaining - 1);

    /// <summary>
    /// The player's own campaign towers, but never fewer than the horde record grants, so a player who has
    /// not won a campaign level yet can still build.
    /// </summary>
    public TowerUnlocked[]? Towers => towersOffered ??= OfferedTowers();

    private TowerUnlocked[] OfferedTowers()
    {
        var own = GameManager.Instance?.UserGame?.ProgressCampain.Towers;
        var towers = new TowerUnlocked[4];
        for (var i = 0; i < towers.Length; i++)
        {
            var mine = own != null && i < own.Length ? own[i] : null;
            var granted = i < levelHorde.Towers.Length ? levelHorde.Towers[i] : null;
            towers[i] = new TowerUnlocked
            {
                Name = (TowerName)i,
                CurrentSkin = mine?.CurrentSkin ?? default,
                Rank = Math.Max(mine?.Rank ?? 0, granted?.Rank ?? 0),
            };
        }

        return towers;
    }

    /// <summary>The player's own spells at their ranks (at least the record's); a spell never learnt is hidden.</summary>
    public SpellOffer OfferSpell(int index, SpellUnlocked[]? player)
    {
        var own = player != null && index >= 0 && index < player.Length ? player[index].Rank : 0;
        var granted = index >= 0 && index < levelHorde.Spells.Length ? levelHorde.Spells[index].Rank : 0;
        var rank = Math.Clamp((int)Math.Max(own, granted), 0, (int)SpellRank.Rank4);
        return new SpellOffer((SpellName)index, rank != 0, (SpellRank)rank);
    }

    public int AmmoAddedVillage
    {
        get => levelHorde.AmmoAddedVillage;
        set => levelHorde.AmmoAddedVillage = value;
    }

    public bool TryGetFactoryPrices(out int[] ammoUpgradeCost, out int[] ammoIncomeUpgrade, out int healthUpgradeCost)
    {
        ammoUpgradeCost = [.. levelHorde.AmmoUpgradeCost];
        ammoIncomeUpgrade = [.. levelHorde.AmmoIncomeUpgrade];
        healthUpgradeCost = levelHorde.HealthUpgradeCost;
        return true;
    }

    private void RefreshSpells() => Game.Spells.SpellManager.Instance?.SpellRefresh();

    private ResourcesManager? Resources => ResourcesManager.Instance;

    private HordeModeRanking? Ranking => GetComponent<HordeModeRanking>() ?? Engine.Scene.Get<HordeModeRanking>();

    private IBattleHud? Hud => Engine.Scene.Get<IBattleHud>();

    private GameMenuWindowViewController? Window => Engine.Scene.Get<GameMenuWindowViewController>();
}
