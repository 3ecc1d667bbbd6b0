using System.Collections;
using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>
/// What every tower shares: its own copy of its level, the enemies in its range, the attack cycle in the fixed
/// step, ammunition, cooldown, the firing effect and the menu actions. The subclasses decide what a shot does.
/// </summary>
public abstract class TowerController : Component
{

    /// <summary>The range picture's rim lies this fraction of the picture's width from its centre.</summary>
    public const float RangeRimFraction = 124f / 256f;

    public TowerName TowerType { get; private set; }
    public TowerView? TowerView { get; private set; }
    public TowerPriority? TowerPriority { get; private set; }
    /// <summary>
    /// Filled on trigger enter and emptied on trigger exit; PoisonController.Attack also takes out
    /// dead entries.
    /// </summary>
    public List<EnemyController> Enemies { get; private set; } = [];
    public CircleCollider2D? RadiusCollider { get; private set; }
    public bool IsFiring { get; private set; } = true;

    private TowerLevel level;
    private TowerLevelRestrict levelRestrict;
    /// <summary>
    /// Besides the statistics, this holds the live ammunition and attack timer, which is why the
    /// tower needs a copy of its own.
    /// </summary>
    private Level? currentLevel;

    public TowerLevel Level => level;
    public TowerLevelRestrict LevelRestrict => levelRestrict;
    public Level? CurrentLevel => currentLevel;

    public bool customLevelRestrict;
    public Transform? thisLevel;
    private ArenaBundle arenaLevel = ArenaBundle.None;
    private AudioSource? fireSource;
    private AudioSource? upgradeSource;
    private bool isCustomAmmo;
    private int customAmmo;
    // Muzzle flashes that have played, shown again rather than copied anew.
    [NonSerialized] private readonly EffectPool firingEffects = new();

    /// <summary>Called by the subclass when its object starts.</summary>
    protected void InitializeTower(TowerName type)
    {
        // The type, view and collider must be set before the upgrade at the end, which reads all
        // three.
        TowerType = type;
        IsFiring = true;
        TowerView = GetComponent<TowerView>();
        RadiusCollider = GetComponent<CircleCollider2D>();
        TowerPriority = new TowerPriority(EnumTowerPriority.LowestDistance);
        Enemies = [];
        var game = GameManager.Instance;
        thisLevel = game?.currentLevel?.Transform;
        arenaLevel = game?.CurrentArenaLevel ?? ArenaBundle.None;

        fireSource = GameObject.AddComponent<AudioSource>();
        fireSource.PlayOnAwake = false;
        SoundManager.CopySource(SoundManager.Instance?.GetTowerSound(type), fireSource);
        upgradeSource = GameObject.Parent?.GetComponent<AudioSource>();

        // A level other than None was set through SetCustomLevel before the start.
        if (level == TowerLevel.None) Upgrade(true);
        else SetTowerCustomUpgradeAtStart();
    }

    /// <summary>Replays the free upgrades up to a level set before start, so every level in between is passed.</summary>
    public void SetTowerCustomUpgradeAtStart()
    {
        // A stored value of 2 is remembered, the level goes back to None, and two free upgrades
        // then build the state that the bare value lacks.
        var target = (int)level;
        level = TowerLevel.None;
        for (var i = 0; i < target; i++) Upgrade(true);
    }

    // --- Menu actions ---

    public void SetFiring()
    {
        IsFiring = !IsFiring;
        TowerView?.SetFiringButton(IsFiring);
    }

    public void SetPriority()
    {
        if (TowerPriority == null) return;
        // The last arm closes the cycle: LowestHealth leads back to LowestDistance, the setting a
        // tower starts with.
        TowerPriority.CurrentTowerPriority = TowerPriority.CurrentTowerPriority switch
        {
            EnumTowerPriority.LowestDistance => EnumTowerPriority.HighestHealth,
            EnumTowerPriority.HighestHealth => EnumTowerPriority.LowestHealth,
            _ => EnumTowerPriority.LowestDistance,
        };
        TowerView?.SetPriorityButton((int)TowerPriority.CurrentTowerPriority);
    }

    public void ReloadAmmo()
    {
        if (currentLevel != null)
        {
            var village = ResourcesManager.Instance?.Ammo ?? 0;
            var consumption = currentLevel.AmmoConsumption;
            // Whole-number division asks for at least one shot in the village stock: 5 units at 2
            // per shot give 2 and pass, 1 unit gives 0 and nothing is loaded.
            if (consumption != 0 && village / consumption > 0)
            {
                var need = currentLevel.AmmoMax - currentLevel.Ammo;
                var manager = TowerManager.Instance;
                // When the stock cannot cover the gap, all of it is taken. A tower at 5 of 20
                // needs 15; with 9 in the village it ends at 14 and the village at 0.
                if (manager == null || !manager.CheckAmmo(need)) need = village;
                currentLevel.Ammo += need;
                ResourcesManager.Instance?.RemoveResources(0, need);
            }
        }
        UpdateAmmoBar();
    }

    /// <summary>Moves to the next level, paying its price unless skipped; nothing happens when unaffordable or at Level3.</summary>
    public void Upgrade(bool skipUpgradePrice)
    {
        currentLevel ??= new Level();
        if (skipUpgradePrice) currentLevel.UpgradePrice = 0;
        var gold = ResourcesManager.Instance?.Gold ?? 0;
        if (gold < currentLevel.UpgradePrice || level == TowerLevel.Level3) return;

        var manager = TowerManager.Instance;
        if (manager != null) manager.RemoveResources(currentLevel.UpgradePrice, 0);
        else ResourcesManager.Instance?.RemoveResources(currentLevel.UpgradePrice, 0);
        RegisterBuilderEvent();

        var oldAmmo = currentLevel.Ammo;
        var oldAmmoMax = currentLevel.AmmoMax;
        level++;
        currentLevel = CopyOfLevel(level);
        currentLevel.Ammo = isCustomAmmo
            ? customAmmo
            : Math.Clamp(currentLevel.Ammo + oldAmmo + Delivered(currentLevel.AmmoMax - oldAmmoMax, currentLevel.AmmoConsumption), 0, currentLevel.AmmoMax);
        ApplyTalents(currentLevel);

        SetRange();
        SetTowerSpecialValues();
        RefreshLevelRestrict();
        UpdateAmmoBar();
        SetLevelSprites();

        if (TowerView != null)
        {
            TowerView.UpgradeCost = currentLevel.UpgradePrice;
            TowerView.UpdateTowerValues(level, levelRestrict, currentLevel.UpgradePrice, currentLevel.SellPrice,
                currentLevel.AmmoMax - currentLevel.Ammo);
        }
        if (upgradeSource.IsAlive()) upgradeSource!.Play();
    }

    /// <summary>
    /// The part of new capacity that comes loaded, in whole shots: all of it unless the mode sends towers
    /// part-loaded (Medium), when the rest has to be reloaded from the village.
    /// </summary>
    private int Delivered(int capacity, int consumption) => Loaded(capacity, consumption, BattleMode.Of(Engine)?.TowerLoad ?? 1f);

    public static int Loaded(int capacity, int consumption, float load)
    {
        if (capacity <= 0 || load >= 1f) return Math.Max(0, capacity);
        var shot = Math.Max(1, consumption);
        return Math.Min(capacity, (int)MathF.Round(capacity * Math.Max(0f, load) / shot) * shot);
    }

    /// <summary>
    /// This records the level without loading its statistics, so it takes effect when called before
    /// InitializeTower replays the upgrades.
    /// </summary>
    public void SetCustomLevel(TowerLevel customLevel)
    {
        level = customLevel;
        Log.Log("Tower custom level: " + customLevel);
    }

    public void SetCustomAmmo(int ammo)
    {
        // The value is used at the next Upgrade, in place of the carried-over ammunition.
        customAmmo = ammo;
        isCustomAmmo = true;
    }

    public void Sell()
    {
        // The refund is the current level's sell price, or 0 for a tower that has no level yet.
        TowerManager.Instance?.SellTower(currentLevel?.SellPrice ?? 0);
        Destroy(GameObject);
    }

    /// <summary>The tutorial's removal: a short wait, the catapult's rocks if any, then the tower goes without refund.</summary>
    public void DestroyTower() => StartCoroutine(DestroyTowerSequence());

    private IEnumerator DestroyTowerSequence()
    {
        yield return new WaitForSeconds(0.83f);
        var catapult = GetComponent<ITowerCatapult>();
        if (catapult != null) yield return catapult.RockAnimation();
        Log.Log("Tower destroyed");
        Destroy(GameObject);
    }

    // The upgrade price check by the tower's own level; the menus compare the price themselves.
    public bool CanUpgrade(int gold) => gold >= (currentLevel?.UpgradePrice ?? 0);

    /// <summary>One countdown step: true (and the timer pinned at 0) once it has run out.</summary>
    public bool AttackTimer(ref float time)
    {
        // From 0.05 with steps of 0.02, three calls return false and leave -0.01; the fourth sets
        // 0 and returns true.
        if (time <= 0f)
        {
            time = 0f;
            return true;
        }
        time -= Time.DeltaTime;
        return false;
    }

    // --- The attack cycle ---

    protected override void FixedUpdate()
    {
        if (currentLevel == null) return;
        // The result is not needed here, since OnTriggerStay2D reads the timer itself.
        AttackTimer(ref currentLevel.AttackTimer);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Shielded and invisible enemies are listed too, so one that becomes attackable while in
        // range is already known.
        if (!IsEnemyTag(other.GameObject.Tag)) return;
        var enemy = EnemyOf(other);
        if (enemy != null) Enemies.Add(enemy);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (currentLevel == null || !IsFiring || other.GameObject.Tag != Tags.Enemy) return;
        if (currentLevel.AttackTimer > 0f || currentLevel.Ammo * currentLevel.AmmoConsumption <= 0) return;
        Attack(TowerPriority?.GetEnemy(Enemies));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsEnemyTag(other.GameObject.Tag)) return;
        var enemy = EnemyOf(other);
        if (enemy != null) Enemies.Remove(enemy);
    }

    private static bool IsEnemyTag(string tag) => tag is Tags.Enemy or Tags.EnemyInvisible or Tags.EnemyShield;

    /// <summary>
    /// The collider may sit on a child of the enemy, so its parents are searched as well.
    /// </summary>
    private static EnemyController? EnemyOf(Collider2D other) =>
        other.GetComponent<EnemyController>() ?? other.GetComponentInParent<EnemyController>();

    // --- Virtual operations ---

    public virtual void Attack(EnemyController? enemy) => Fire(enemy);

    /// <summary>The shared shot: effect, cooldown, ammunition, per-hit gold, sound. False when the target may not be shot.</summary>
    protected bool Fire(EnemyController? enemy)
    {
        if (enemy == null || currentLevel == null || enemy.GameObject.Tag != Tags.Enemy) return false;
        var position = enemy.Transform.Position;
        FireEffect(position.X, position.Y, enemy);
        currentLevel.AttackTimer = currentLevel.AttackCoolDown;
        currentLevel.Ammo = Math.Clamp(currentLevel.Ammo - currentLevel.AmmoConsumption, 0, Math.Max(0, currentLevel.AmmoMax));
        UpdateAmmoBar();
        var perHit = BattleMode.Of(Engine)?.GoldPerHit(enemy) ?? 0;
        if (perHit != 0) ResourcesManager.Instance?.AddResources(perHit, 0, 0);
        if (fireSource.IsAlive()) fireSource!.Play();
        return true;
    }

    public virtual void FireEffect(float xEnemy, float yEnemy, EnemyController? enemy)
    {
        var view = TowerView;
        if (view == null) return;
        var effectTemplate = LevelEntry(view.firingEffects);
        if (effectTemplate != null) view.CurrentFireEffect = firingEffects.Take(Engine, effectTemplate, GameObject);
        if (view.projectiles != null)
        {
            var shot = Engine.Instantiate(view.projectiles);
            // The template may be an inactive child of the tower, so each tower keeps its own level values.
            shot.SetActive(true);
            shot.Transform.Position = enemy != null ? enemy.Transform.Position : Transform.Position;
            if (thisLevel != null && !thisLevel.GameObject.IsDestroyed) shot.SetParentKeepWorld(thisLevel.GameObject);
            view.CurrentProjectile = shot;
        }
        FirePosition(view.CurrentFireEffect, xEnemy, yEnemy);
    }

    /// <summary>Shows the one direction child of the firing effect that faces the target.</summary>
    public virtual void FirePosition(GameObject? particles, float xEnemy, float yEnemy)
    {
        if (particles == null) return;
        // Differences are tower minus enemy, so positive values mean the enemy is to the left and
        // below. A tower at (5, 5) and an enemy at (3, 2) give 2 and 3, which selects BottomLeft.
        var dx = Transform.Position.X - xEnemy;
        var dy = Transform.Position.Y - yEnemy;
        SetDirection(particles, FiringDirections.BottomLeft, dx > 0 && dy > 0);
        SetDirection(particles, FiringDirections.BottomRight, dx < 0 && dy > 0);
        SetDirection(particles, FiringDirections.TopLeft, dx > 0 && dy < 0);
        SetDirection(particles, FiringDirections.TopRight, dx < 0 && dy < 0);
    }

    private static void SetDirection(GameObject particles, FiringDirections direction, bool active)
    {
        var index = (int)direction;
        // The enum value is the child's index, so the order of the effect's children matters; an
        // effect with fewer children is tolerated.
        if (index < particles.Children.Count) particles.Children[index].SetActive(active);
    }

    public virtual void SetTowerSpecialValues()
    {
    }

    // --- Level change parts ---

    /// <summary>The entry of a per-level array for the current level, or null.</summary>
    protected T? LevelEntry<T>(T?[]? perLevel) where T : class
    {
        // Level1 uses entry 0. Before the first upgrade the index is -1, and the result is null,
        // as it is for an array that is too short.
        var index = (int)level - 1;
        return perLevel != null && index >= 0 && index < perLevel.Length ? perLevel[index] : null;
    }

    private Level CopyOfLevel(TowerLevel towerLevel) => CopyOfLevel(TowerType, towerLevel);

    private static Level CopyOfLevel(TowerName kind, TowerLevel towerLevel)
    {
        var towers = GameManager.Instance?.Towers;
        if (towers == null) return new Level();
        return towers.ArrowTower.CopyLevel(towers.GetLevel(kind, towerLevel));
    }

    /// <summary>
    /// A tower level's figures as a tower of that kind gets them in this battle: the table's level with the
    /// player's talents. The menus' cards show these, so they always match what is built.
    /// </summary>
    public static Level Figures(TowerName kind, TowerLevel towerLevel)
    {
        var copy = CopyOfLevel(kind, towerLevel);
        ApplyTalents(kind, copy);
        return copy;
    }

    /// <summary>The figures the next upgrade gives this tower, or null at the top level or the mode's limit.</summary>
    public Level? NextLevelFigures() =>
        level >= TowerLevel.Level3 || (int)level >= (int)levelRestrict ? null : Figures(TowerType, level + 1);

    private void ApplyTalents(Level copy) => ApplyTalents(TowerType, copy);

    /// <summary>Unlocked talents compound entry by entry; each level starts from a fresh copy, so nothing stacks across levels.</summary>
    private static void ApplyTalents(TowerName kind, Level copy)
    {
        var skills = GameManager.Instance?.UserGame?.ArenaSkills?.defenseSkill?.GetTowerSkills(kind);
        if (skills == null || skills.AmmoSkill.Count == 0) return;
        for (var i = 0; i < skills.AmmoSkill.Count; i++)
        {
            if (skills.AmmoSkill[i].IsUnlocked)
                copy.AmmoMax += (int)(skills.AmmoSkill[i].Percentage * copy.AmmoMax) / 100;
            if (IsUnlocked(skills.DamageSkill, i, out var damage))
                copy.Damage += copy.Damage * damage / 100f;
            if (IsUnlocked(skills.RangeSkill, i, out var range))
                copy.Range += copy.Range * range / 100f;
            if (IsUnlocked(skills.SpeedSkill, i, out var speed))
                copy.AttackCoolDown -= copy.AttackCoolDown * speed / 100f;
        }
    }

    private static bool IsUnlocked(List<TowerSkill> chain, int index, out float percentage)
    {
        // A chain shorter than the ammunition chain simply has nothing more to give.
        var skill = index < chain.Count ? chain[index] : null;
        // The percentage is filled in for a locked talent too, so callers must go by the returned
        // value.
        percentage = skill?.Percentage ?? 0f;
        return skill is { IsUnlocked: true };
    }

    private void SetRange()
    {
        if (currentLevel == null) return;
        if (RadiusCollider != null) RadiusCollider.Radius = currentLevel.Range;
        if (TowerView?.RadiusObject is { } marker) FitRangeMarker(marker, currentLevel.Range);
    }

    /// <summary>Scales a range picture so its rim lies <paramref name="range"/> world units from its centre.</summary>
    public static void FitRangeMarker(GameObject marker, float range) => FitRangeMarker(marker, range, RangeRimFraction);

    /// <summary>The same for a picture whose rim lies <paramref name="rimFraction"/> of its width from its centre.</summary>
    public static void FitRangeMarker(GameObject marker, float range, float rimFraction)
    {
        var sprite = marker.GetComponent<SpriteRenderer>()?.Sprite;
        var rim = sprite != null && sprite.Width > 0 ? sprite.WorldSize.X * rimFraction : 1f;
        var scale = range / rim;
        marker.Transform.LocalScale = new Vector2(scale, scale);
    }

    private void RefreshLevelRestrict()
    {
        if (customLevelRestrict) return;
        var unlocked = TowerManager.Instance?.GetTowersUnlocked();
        var index = (int)TowerType;
        if (unlocked != null && index < unlocked.Length && unlocked[index] != null)
            levelRestrict = (TowerLevelRestrict)unlocked[index].Rank;
    }

    /// <summary>The bar shrinks towards its left end; the view then offers reload and flags low ammunition.</summary>
    public void UpdateAmmoBar()
    {
        if (currentLevel == null) return;
        var view = TowerView;
        if (view == null) return;
        // The cast avoids whole-number division, which would give 0 for anything below a full
        // load; a maximum of 0 shows an empty bar.
        var f = currentLevel.AmmoMax > 0 ? currentLevel.Ammo / (float)currentLevel.AmmoMax : 0f;
        if (view.AmmoBarObject != null)
        {
            view.AmmoBarObject.Transform.LocalScale = new Vector2(f, 1f);
            // The shift makes up for scaling about the centre. At a quarter full the scale is 0.25
            // and the shift -0.75, so a bar reaching from -1 to 1 keeps its left end at -1.
            view.AmmoBarObject.Transform.LocalPosition = new Vector2(-(1f - f), 0f);
        }
        view.UpdateAmmoGUI(currentLevel.Ammo, currentLevel.AmmoMax);
    }

    private void SetLevelSprites()
    {
        var view = TowerView;
        if (view == null) return;
        if (view.TowerSprite != null) view.TowerSprite.Sprite = LevelEntry(view.UpgradeSprites);
        if (view.GlowSprite != null) view.GlowSprite.Sprite = LevelEntry(view.GlowSprites);
        if (view.TowerSprite == null) return;
        var holder = view.TowerSprite.GameObject;
        // The search includes the holder itself, which must be skipped or the tower's sprite
        // object would be destroyed with the old particles.
        var old = holder.GetComponentsInChildren<ParticleEffect>(true).FirstOrDefault(p => p.GameObject != holder);
        if (old != null)
        {
            old.Stop();
            // Removal has to be immediate: several upgrades can run in a row at the start, and the
            // next one must not find these particles again.
            Engine.DestroyImmediate(old.GameObject);
        }
        var particles = LevelEntry(view.TowerParticles);
        if (particles != null) Engine.Instantiate(particles, view.TowerSprite.GameObject);
    }

    private void RegisterBuilderEvent() => Engine.Scene.Get<IBattleAchievements>()?.RegisterEvent(AchievementName.builder);
}
