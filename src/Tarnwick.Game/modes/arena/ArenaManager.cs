using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>
/// Runs one arena challenge: the campaign's group-by-group schedule on the challenge's own file, village
/// ammunition, go-now, kills paying gold only, and a win paying medallions and marking the challenge cleared.
/// </summary>
public class ArenaManager : Singleton<ArenaManager>, IBattleModeController
{
    /// <summary>What every later win of a challenge pays.</summary>
    public const int RepeatReward = 3;

    /// <summary>Arena enemies carry twice their record's health.</summary>
    public const float ArenaHealthIncrease = 100f;

    /// <summary>In the giants' challenge an enemy that gets through costs the village this many times more.</summary>
    public const int GiantVillageDamage = 5;

    public string TitleNotification { get; set; } = "";
    public string DescriptionLevel { get; set; } = "";

    /// <summary>The challenge's rule in one line, kept on screen through the battle.</summary>
    public string RuleText = "";
    public LevelMapArena? Level;
    public GameObject?[] Enemies = new GameObject?[Kinds.InvaderCount];
    public GameObject? ArenaSpecials;
    public List<Transform> WayPoints = [];
    public List<Transform> WayPoints_2 = [];
    public LevelState CurrentState = LevelState.Start;
    public GameObject? Managers;
    public int Wave = 1;
    public int enemiesRemaining;
    public TowerUnlocked[] Towers { get; set; } = LevelManager.DefaultTowers();
    public SpellCampaignUnlock[] Spells { get; set; } = LevelManager.DefaultSpells();
    public LevelArenaUser ArenaReward = new() { Stars = 5 };
    private float addAmmoTimer;
    private Queue<EnemyType> groupToRelease = new();

    /// <summary>Invaders of the group being released that have still to enter, one road's worth.</summary>
    public int EnemiesWaiting => groupToRelease.Count;

    private float waveTimer;
    private float groupTimer;
    private float enemyTimer;
    private bool paid;

    /// <summary>The Go-now toggle can be pressed: true exactly during the countdown before a wave.</summary>
    public bool GoNowInteractable { get; private set; }

    /// <summary>Groups queued so far in this run; the portal creator opens a portal for each.</summary>
    public int GroupsQueued { get; private set; }

    /// <summary>Medallions the last win paid (0 before a win).</summary>
    public int MedallionsPaid { get; private set; }

    public GameObject? ManagersInstance { get; private set; }
    public GameObject? SpecialsInstance { get; private set; }

    /// <summary>The running challenge.</summary>
    public ArenaBundle Bundle => GameManager.Instance?.CurrentArenaLevel ?? ArenaBundle.None;

    protected override void Start()
    {
        Level = GameManager.Instance?.CurrentArenaLevelValues;
        if (Level == null)
        {
            Log.LogError("Arena level values are missing");
            return;
        }

        ShowRule(true);
        Init();
        // After the level's managers are up: the hint then pauses the challenge until it is read.
        if (Window?.tutorialToggle is { } toggle) toggle.IsOn = true;
    }

    public void Init()
    {
        WayPoints = LevelManager.FindPath(GameObject, Tags.Waypoints);
        WayPoints_2 = LevelManager.FindPath(GameObject, Tags.Waypoints2);
        Level!.Init();
        CurrentState = LevelState.Start;
        if (Managers != null)
        {
            ManagersInstance = Engine.Instantiate(Managers, GameObject);
            ManagersInstance.SetActive(true);
        }

        if (ArenaSpecials != null)
        {
            SpecialsInstance = Engine.Instantiate(ArenaSpecials, GameObject);
            SpecialsInstance.SetActive(true);
        }

        SetWaveTimer();
    }

    protected override void FixedUpdate()
    {
        if (Level == null) return;
        if (!GoNowInteractable && Timer(ref addAmmoTimer))
        {
            addAmmoTimer = Level.AmmoTimerVillage;
            Resources?.AddResources(0, Level.AmmoAddedVillage, 0);
            AmmoFactory.Instance?.PlayAmmoIncomeParticles();
        }

        switch (CurrentState)
        {
            case LevelState.Start: StartState(); break;
            case LevelState.Wait: WaitState(); break;
            case LevelState.Spawn: SpawnState(); break;
            case LevelState.Finish:
                if (enemiesRemaining > 0) break;
                CurrentState = LevelState.GameOver;
                // A village that fell with the last enemy has lost: nothing is paid or recorded.
                if (Resources?.IsWin() != false) SaveProgress();
                break;
            case LevelState.GameOver:
                WinLoseScreen();
                CurrentState = LevelState.None;
                break;
        }
    }

    private static bool Timer(ref float timer, float step)
    {
        timer -= step;
        return timer < float.Epsilon;
    }

    private bool Timer(ref float timer) => Timer(ref timer, Time.FixedDeltaTime);

    /// <summary>True once the village has fallen; the state becomes GameOver.</summary>
    private bool LossCheck()
    {
        if (Resources?.IsGameOver() != true) return false;
        CurrentState = LevelState.GameOver;
        return true;
    }

    private void StartState()
    {
        // A fallen village ends the run here, so it never passes through Finish and is never paid.
        if (LossCheck()) return;
        var level = Level!;
        if (!level.HasWaves()) return;

        if (!level.CurrentWave.HasGroups() && enemiesRemaining <= 0)
        {
            var another = level.CurrentWaveIndex + 1 < level.Waves.Count;
            // No countdown follows the last wave: there is nothing left to call in.
            if (another) SetWaveTimer();
            level.SetNextEnemyWave();
            Wave++;
            Resources?.UpdateView(Math.Min(Wave, level.Waves.Count), level.Waves.Count);
            RefreshSpells();
        }

        if (!level.HasWaves() && enemiesRemaining <= 0)
        {
            var last = level.Waves.Count;
            Resources?.UpdateView(last, last);
            CurrentState = LevelState.Finish;
            Hud?.GoNowGlowAnimation(false);
            return;
        }

        if (!level.HasWaves()) return;
        groupToRelease = level.GetNextEnemyGroup(Engine.Rules.Range);
        if (groupToRelease.Count > 0) GroupsQueued++;
        enemiesRemaining += groupToRelease.Count * (WayPoints_2.Count > 0 ? 2 : 1);
        groupTimer = level.CurrentWave.GroupSpawnTimer;
        enemyTimer = level.CurrentWave.CurrentGroup.EnemySpawnTimer;
        CurrentState = LevelState.Wait;
    }

    private void WaitState()
    {
        if (LossCheck()) return;
        if (!Timer(ref waveTimer)) return;
        if (GoNowInteractable) SetGoNow();
        if (Timer(ref groupTimer)) CurrentState = LevelState.Spawn;
    }

    private void SpawnState()
    {
        if (LossCheck()) return;
        if (!Timer(ref enemyTimer)) return;
        if (groupToRelease.Count > 0)
        {
            var type = groupToRelease.Dequeue();
            if (WayPoints.Count > 0) SpawnEnemyInstance(type, WayPoints);
            if (WayPoints_2.Count > 0) SpawnEnemyInstance(type, WayPoints_2);
            enemyTimer = Level!.CurrentWave.CurrentGroup.EnemySpawnTimer;
        }

        if (groupToRelease.Count == 0) CurrentState = LevelState.Start;
    }

    public GameObject? SpawnEnemyInstance(EnemyType type, List<Transform> path)
    {
        var template = Enemies[(int)type];
        if (template == null) return null;
        // An enemy stepping out of a portal belongs to the level, not to the portal, which closes behind it.
        var start = path[0];
        var throughPortal = start.GameObject.GetComponent<PortalAnimation>() != null;
        var enemy = Engine.Instantiate(template, throughPortal ? GameObject : start.GameObject);
        if (throughPortal) enemy.Transform.Position = start.Position;
        enemy.SetActive(true);
        var controller = enemy.GetComponent<EnemyController>()!;
        controller.Waypoints = [.. path];
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1].Position, path[i].Position);
        controller.Distance = -length;
        return enemy;
    }

    public void SetGoNow()
    {
        if (Level == null || !Level.HasWaves() || CurrentState is LevelState.Finish or LevelState.GameOver or LevelState.None) return;
        waveTimer = 0;
        GoNowInteractable = false;
        if (CurrentState != LevelState.Start) CurrentState = LevelState.Wait;
        Hud?.GoNowGlowAnimation(false);
        Hud?.SetGoNowToggle(false, false);
        RefreshSpells();
    }

    public void SetWaveTimer()
    {
        waveTimer = Level!.WaveTimer;
        GoNowInteractable = true;
        Hud?.SetGoNowToggle(false, true);
        Hud?.GoNowGlowAnimation(true);
    }

    [SuppressMessage("Style", "IDE0060", Justification = "Every mode is told which kind died; the arena counts only the kill.")]
    public void KillEnemyType(EnemyType enemyName, int goldEnemy)
    {
        enemiesRemaining = Math.Max(0, enemiesRemaining - 1);
        Resources?.AddResources(goldEnemy, 0, 0);
    }

    void IBattleModeController.KillEnemyType(EnemyType enemyName, int goldEnemy, int pointsEnemy) => KillEnemyType(enemyName, goldEnemy);

    /// <summary>Pays and records a win, and writes the profile at once so a quit on the result view loses nothing.</summary>
    public void SaveProgress()
    {
        if (paid) return;
        var manager = GameManager.Instance;
        var profile = manager?.UserGame;
        var bundle = (int)Bundle;
        if (profile == null || bundle < 0 || bundle >= profile.ProgressArena.Levels.Length)
        {
            Log.LogError("Progress couldn't be saved");
            return;
        }

        paid = true;
        var record = profile.ProgressArena.Levels[bundle] ??= new LevelArenaUser();
        int reward;
        if (record.IsCleared)
        {
            reward = RepeatReward;
        }
        else
        {
            reward = ArenaReward.Stars;
            record.IsCleared = true;
        }

        profile.ChangeMedallions(reward);
        MedallionsPaid = reward;
        MedallionView?.SetMedallionsArena(reward);
        Engine.Scene.Get<IBattleAchievements>()?.VerifyCollectors();
        profile.Save();
    }

    public void WinLoseScreen()
    {
        if (Resources?.IsWin() != false && paid)
        {
            SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.WinGame);
            OpenView(GameViewsEnums.WinArenaIntermediate);
        }
        else
        {
            OpenView(GameViewsEnums.LoseArenaView);
        }
    }

    protected override void OnDestroy() => ShowRule(false);

    private void ShowRule(bool show)
    {
        if (Engine.Scene.Get<GameView>() is not { ArenaRuleText: { } text }) return;
        text.Content = RuleText;
        text.GameObject.Parent?.SetActive(show && RuleText.Length > 0);
    }

    // --- What the shared battle asks of the mode ---

    public float EnemyHealthIncrease => ArenaHealthIncrease;

    /// <summary>Every group of the coming wave; the group counts are fixed, only their order is drawn.</summary>
    public ComingWave? NextWave => GoNowInteractable && Level is { Waves.Count: > 0 } level && level.HasWaves()
        ? new ComingWave(Math.Min(Wave, level.Waves.Count), level.Waves.Count, waveTimer, ComingWave.Count(level.CurrentWave), WayPoints_2.Count > 0 ? 2 : 1)
        : null;

    public int AmmoAddedVillage
    {
        get => Level?.AmmoAddedVillage ?? 0;
        set { if (Level != null) Level.AmmoAddedVillage = value; }
    }

    public void InitResources(ResourcesManager resources)
    {
        var level = Level ?? GameManager.Instance?.CurrentArenaLevelValues;
        if (level == null) return;
        resources.SetResourcesManager(level.Gold, level.Ammo, level.VillageHealth, null, -1);
        resources.UpdateView(Wave, level.Waves.Count);
    }

    public bool TryGetFactoryPrices(out int[] ammoUpgradeCost, out int[] ammoIncomeUpgrade, out int healthUpgradeCost)
    {
        ammoUpgradeCost = [];
        ammoIncomeUpgrade = [];
        healthUpgradeCost = 0;
        return false;
    }

    /// <summary>The challenge's enemy rules beyond the modifier component: giants hurt the village more.</summary>
    public void PrepareEnemy(EnemyController enemy)
    {
        // The challenge's modifier works on the enemy's fresh record, so it is applied here, right after it.
        enemy.GetComponent<ArenaEnemyModifications>()?.Apply();
        if (Bundle == ArenaBundle.GiantVanniks) enemy.Enemy.DamageToOrc *= GiantVillageDamage;
    }

    public int GoldPerHit(EnemyController enemy) =>
        Bundle == ArenaBundle.GiantVanniks && enemy.GetComponent<IGiantModifier>() is { } giant ? giant.GoldPerHit : 0;

    /// <summary>The challenges with a player power show the arena button.</summary>
    public bool HasPowerButton => Bundle is ArenaBundle.LittleVanniks or ArenaBundle.Whack_A_Vannik or ArenaBundle.InvisibleVanniks;

    public bool SpellsRevealInvisible => Bundle == ArenaBundle.InvisibleVanniks;

    /// <summary>The challenge lends its own spells at its own ranks, whatever the player has bought.</summary>
    public SpellOffer OfferSpell(int index, SpellUnlocked[]? player)
    {
        var entry = index >= 0 && index < Spells.Length ? Spells[index] : null;
        return entry == null ? SpellOffer.Locked(index) : new SpellOffer(entry.Spell.Name, entry.IsUnlocked, (SpellRank)entry.Spell.Rank);
    }

    private void RefreshSpells() => Game.Spells.SpellManager.Instance?.SpellRefresh();

    private ResourcesManager? Resources => ResourcesManager.Instance;

    private IBattleHud? Hud => Engine.Scene.Get<IBattleHud>();

    private GameMenuWindowViewController? Window => Engine.Scene.Get<GameMenuWindowViewController>();

    // The intermediate win view takes the medallions even while it is hidden.
    private IArenaMedallionView? MedallionView =>
        Window?.GetView((int)GameViewsEnums.WinArenaIntermediate)?.GameObject.GetComponent<IArenaMedallionView>();

    private void OpenView(GameViewsEnums view)
    {
        if (Window is { } window) window.Open((int)view);
        else Log.LogError("Game window couldn't be found");
    }
}
