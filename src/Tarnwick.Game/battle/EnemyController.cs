/*
 * Runs one invader from its first step to its removal. Start fills in the record and health, then
 * FixedUpdate acts on state: it walks the waypoints or counts down a freeze, with poison ticking
 * in both. Tower hits, spell hits and poison ticks lower Enemy.Health and then call HealthUpdate,
 * which redraws the bar or starts the death. A death pays through Killed and removes the object
 * once the death picture is over; touching the end point goes through EnemyPassed and costs the
 * village health. isKilled stops a dead body that is still showing from dying again or leaking.
 */
using System.Collections;
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>
/// One invader on the map: its own copy of its kind's record, toughened for the mode, walking its path,
/// taking hits, poison and frost, showing its health, and at the end dying or reaching the village.
/// </summary>
public class EnemyController : Component
{

    public EnemyType Type;
    public Rigidbody2D? EnemyRigidbody;
    public SpriteRenderer? BarSprite;
    public Renderer? BarRenderer;
    public Renderer? BarOutlineRenderer;
    public EnemyBody? anim;
    public Renderer? skeletonRenderer;
    public GameObject? DeathParticles;
    /// <summary>
    /// Indexed by the freeze's 0-based rank; FrozenParticlesRenderer runs parallel to it. Both
    /// become null at death.
    /// </summary>
    public ParticleEffect?[]? FrozenParticles;
    public Renderer?[]? FrozenParticlesRenderer;
    public EnemyWalkSet? UpRightMove;
    public EnemyWalkSet? UpLeftMove;
    public EnemyWalkSet? DownRightMove;
    public EnemyWalkSet? DownLeftMove;

    public EnemyState state;
    public Enemy Enemy = new();
    public Transform[] Waypoints = [];
    /// <summary>
    /// Index of the waypoint being walked to; it equals or exceeds Waypoints.Length once the path
    /// is used up.
    /// </summary>
    public int WaypointIndex;
    public float Distance;
    public bool PoisonedTower;
    /// <summary>
    /// Tower poison ticks still to come, not seconds; dotTimer holds the seconds until the next
    /// one. The spell's poison keeps its own set of the same values, so both can run at once.
    /// </summary>
    public int dotActive;
    public float dotDamage;
    public float dotTimer;
    private float dotCooldown;
    private bool poisonedSpell;
    public int dotSpellActive;
    public float dotSpellDamage;
    private float dotSpellTimer;
    public float dotSpellCooldown;
    /// <summary>
    /// Asks for a freeze; state follows only when EnemyMove next sees the flag.
    /// </summary>
    public bool Frozen;
    public float DurationFrozen;
    public bool isKilled;

    [NonSerialized] private bool hasPassed;

    /// <summary>
    /// The order matters: GetEnemy replaces the record, so the mode's extra health must come after
    /// it, and the bar is placed last.
    /// </summary>
    protected override void Start()
    {
        GetEnemy(Type);
        AddHealthEnemy();
        ArenaSpecial();
        PlaceBarFill();
        state = EnemyState.Moving;
    }

    public void GetEnemy(EnemyType type)
    {
        var table = GameManager.Instance?.Enemies;
        // The enemy needs a record of its own because health changes are written into it. A type
        // outside Elf to Ram, or a missing table, keeps the record already held.
        if (table != null && type >= EnemyType.Elf && type <= EnemyType.Ram) Enemy = Enemy.CopyEnemy(table.GetEnemy(type));
        Enemy.Health = Enemy.HealthMax;
    }

    /// <summary>The mode's extra health; outside a battle mode the record stays as it is.</summary>
    public void AddHealthEnemy()
    {
        if (ModeController is not { } mode) return;
        // An increase of 20 turns a maximum of 50 into 60. Health is filled again because GetEnemy
        // filled it to the old maximum.
        Enemy.HealthMax *= 1 + mode.EnemyHealthIncrease / 100f;
        Enemy.Health = Enemy.HealthMax;
    }

    public void ArenaSpecial() => ModeController?.PrepareEnemy(this);

    protected override void FixedUpdate()
    {
        // Dead matches no case, so a dying enemy neither walks nor takes poison ticks.
        switch (state)
        {
            case EnemyState.Moving:
                EnemyMove();
                EnemyPoisoned();
                break;
            case EnemyState.Frozen:
                EnemyFrozen();
                EnemyPoisoned();
                break;
        }
    }

    public void EnemyMove()
    {
        if (Frozen)
        {
            state = EnemyState.Frozen;
            return;
        }

        var body = Body;
        if (WaypointIndex < Waypoints.Length)
        {
            var target = Waypoints[WaypointIndex].Position;
            // Within 0.01 of the waypoint counts as reached. That step moves nothing and only
            // turns to the next leg.
            if (Vector2.Distance(body.Position, target) > 0.01f)
            {
                // Speed is map distance per fixed step, not per second, so no delta time is
                // applied.
                var next = MoveTowards(body.Position, target, Enemy.Speed);
                if (EnemyRigidbody is { IsDestroyed: false } rb) rb.MovePosition(next);
                else body.Position = next;
                Distance += Enemy.Speed;
                // A lower body draws in front: Y 1.5 gives order -150, Y -2 gives 200.
                if (skeletonRenderer != null) skeletonRenderer.SortingOrder = -GameMath.RoundToInt(body.Position.Y * 100f);
                return;
            }
        }

        WaypointIndex++;
        if (WaypointIndex < Waypoints.Length) CheckWhereIsTheNextMilestone();
    }

    /// <summary>
    /// Picks the walk set from the direction of the next waypoint. It reads Waypoints without a
    /// bounds check, so WaypointIndex must be inside the array, as EnemyMove ensures. A leg
    /// straight along an axis matches none of the diagonal tests and gets DownLeftMove.
    /// </summary>
    public void CheckWhereIsTheNextMilestone()
    {
        var next = Waypoints[WaypointIndex].Position;
        var here = Body.Position;
        EnemyWalkSet? walk;
        bool upRight = false, downLeft = false;
        if (next.X > here.X && next.Y > here.Y)
        {
            walk = UpRightMove;
            upRight = true;
        }
        else if (next.X > here.X && next.Y < here.Y)
        {
            walk = DownRightMove;
        }
        else if (next.X < here.X && next.Y > here.Y)
        {
            walk = UpLeftMove;
        }
        else
        {
            walk = DownLeftMove;
            downLeft = true;
        }

        // Only the Ram's pictures face the other way, so only the Ram is mirrored here.
        anim?.SetWalk(walk, Type == EnemyType.Ram && (upRight || downLeft));
    }

    public void EnemyFrozen()
    {
        DurationFrozen -= Time.FixedDeltaTime;
        if (DurationFrozen <= 0)
        {
            Frozen = false;
            // The body may still hold a delay from a longer, replaced freeze; clearing it lets the
            // legs move as soon as the walk resumes.
            if (anim != null) anim.Delay = 0;
            state = EnemyState.Moving;
        }
        else if (anim != null && anim.Delay <= 0)
        {
            // The body counts its delay by itself, so it is given the remaining time at the start
            // of the freeze and again if a renewed freeze outlasts it.
            anim.Delay = DurationFrozen;
        }
    }

    public void EnemyPoisoned()
    {
        if (!PoisonedTower && !poisonedSpell) return;
        // Set again each step: when one poison ends and paints the body white while the other
        // runs, the next step turns it green again.
        SetTint(new Color(0, 1, 0, 1));

        if (PoisonedTower)
        {
            if (dotActive <= 0)
            {
                PoisonedTower = false;
                SetTint(Color.White);
            }
            else
            {
                dotTimer -= Time.FixedDeltaTime;
                if (dotTimer <= 0)
                {
                    Damage(dotDamage);
                    dotTimer = dotCooldown;
                    dotActive--;
                }
            }
        }

        if (poisonedSpell)
        {
            if (dotSpellActive <= 0)
            {
                poisonedSpell = false;
                SetTint(Color.White);
            }
            else
            {
                dotSpellTimer -= Time.FixedDeltaTime;
                if (dotSpellTimer <= 0)
                {
                    Damage(dotSpellDamage);
                    dotSpellTimer = dotSpellCooldown;
                    dotSpellActive--;
                }
            }
        }
    }

    /// <summary>A spell's hit or a poison tick: plain damage.</summary>
    public void Damage(float damage)
    {
        Enemy.Health -= damage;
        if (!HealthUpdate()) Log.LogError("Error at Damage for Spells");
    }

    /// <summary>A tower's hit, scaled by this enemy's percentage for the tower kind.</summary>
    public void Damage(float damage, TowerName towerType)
    {
        Enemy.Health -= Enemy.ScaleTowerDamage(towerType, damage);
        if (!HealthUpdate()) Log.LogError("Error at Damage for Towers");
    }

    /// <summary>
    /// Damage and cooldown replace the old values and the timer restarts, but ticks add up. With 2
    /// ticks left, a new dose of 3 leaves 5, all at the new damage. The first tick comes one
    /// cooldown after the call.
    /// </summary>
    public void PoisonSet(float damage, float cooldown, int active, bool isTower)
    {
        if (isTower)
        {
            dotDamage = damage;
            dotTimer = cooldown;
            dotCooldown = cooldown;
            dotActive += active;
            PoisonedTower = true;
        }
        else
        {
            dotSpellDamage = damage;
            dotSpellTimer = cooldown;
            dotSpellCooldown = cooldown;
            dotSpellActive += active;
            poisonedSpell = true;
        }
    }

    /// <summary>Holds the enemy still for <paramref name="duration"/> seconds; <paramref name="rank"/> is 0-based.</summary>
    public void FreezeSet(float duration, int rank)
    {
        if (state == EnemyState.Dead || isKilled) return;
        Frozen = true;
        // A new freeze replaces the remaining time and does not add to it.
        DurationFrozen = duration;
        StartCoroutine(FrostEffect(rank, duration));
    }

    private IEnumerator FrostEffect(int rank, float duration)
    {
        if (FrozenParticles == null || rank < 0 || rank >= FrozenParticles.Length || FrozenParticles[rank] is not { IsDestroyed: false } frost)
            yield break;
        frost.GameObject.SetActive(true);
        frost.StartLifetime = duration;
        var renderer = FrozenParticlesRenderer != null && rank < FrozenParticlesRenderer.Length ? FrozenParticlesRenderer[rank] : null;
        // One above the body's order at this moment, so the frost covers it; a frozen enemy does
        // not walk, so the order holds.
        if (renderer != null && skeletonRenderer != null) renderer.SortingOrder = skeletonRenderer.SortingOrder + 1;
        frost.Play();
        yield return new WaitForSeconds(duration);
        if (FrozenParticles != null && frost.GameObject.IsAlive()) frost.GameObject.SetActive(false);
    }

    /// <summary>Kills the enemy at no health, else shows its health on the bar; false if the bar is gone.</summary>
    public bool HealthUpdate()
    {
        if (Enemy.Health <= 0 && !isKilled)
        {
            // Leaving Moving or Frozen here ends the fixed-step work, while isKilled, set inside
            // Killed, keeps later hits out of this branch.
            state = EnemyState.Dead;
            Killed();
            // The body stays during the death picture, so its colliders go off now to keep it from
            // touching anything.
            foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
            foreach (var child in GameObject.Children.ToList())
                if (child.GetComponent<EnemyBody>() == null) Engine.Destroy(child);
            // A FrostEffect still waiting checks this for null and then leaves its particles
            // alone.
            FrozenParticles = null;
            FrozenParticlesRenderer = null;
            if (anim != null)
            {
                // The fade runs on the body's TimeScale, so at 1 it lasts as long as the delay
                // passed to Destroy.
                anim.TimeScale = 1;
                Engine.Destroy(GameObject, anim.PlayDeath());
            }
            else
            {
                Engine.Destroy(GameObject);
            }

            return true;
        }

        // The bar goes with the death; a hit on a dead enemy finds none.
        if (BarSprite is not { IsDestroyed: false } fill || fill.GameObject.IsBeingDestroyed) return false;
        var scale = fill.Transform.LocalScale;
        fill.Transform.LocalScale = scale with { X = Enemy.HealthMax == 0 ? 0 : Enemy.Health / Enemy.HealthMax };
        PlaceBarFill();

        BarUpdate();
        return true;
    }

    /// <summary>
    /// Holds the fill's left end where a full fill would start, centred in its frame, so the bar empties
    /// towards the left and never runs past the frame (from the first frame, not only after a hit).
    /// </summary>
    public void PlaceBarFill()
    {
        if (BarSprite is not { IsDestroyed: false } fill || BarRenderer == null || BarOutlineRenderer == null) return;
        var scaleX = fill.Transform.LocalScale.X;
        if (scaleX <= 0f) return;
        var bounds = BarRenderer.Bounds;
        // Undoes the current scale to get the full width: 1 wide at scale 0.5 means 2 when full.
        // With the outline centred on X 10 the left end belongs at 9, and the fill shifts by the
        // difference. The scale must therefore be set before this call, and a scale of 0 has
        // returned already.
        var fullWidth = bounds.Width / scaleX;
        var left = BarOutlineRenderer.Bounds.Center.X - fullWidth / 2f;
        var p = fill.Transform.Position;
        fill.Transform.Position = p with { X = p.X - (bounds.X - left) };
    }

    public void BarUpdate()
    {
        if (BarSprite is not { IsDestroyed: false } fill) return;
        var max = Enemy.HealthMax;
        var health = Enemy.Health;
        // The colour changes by quarters. With a maximum of 100, health 90 gives red 0.1 and green
        // 1, health 50 gives both at 1 (yellow), and 25 or less gives pure red.
        var q = max / 4;
        var r = health > 3 * q ? (max - health) / max : 1f;
        var g = health > q ? health / q : 0f;
        fill.Color = new Color(Math.Min(r, 1f), Math.Min(g, 1f), 0, fill.Color.A);
    }

    public void Killed()
    {
        if (DeathParticles != null)
        {
            // The effect hangs under the mode's object, not the enemy, so it outlives the enemy's
            // removal.
            var parent = ModeController?.GameObject;
            var effect = Engine.Instantiate(DeathParticles, parent);
            effect.Transform.Position = Body.Position;
            effect.SetActive(true);
        }

        var stock = ResourcesManager.Instance;
        // Gold is read before and after the controller is told, so the popup shows what the stock
        // really gained, which need not equal GoldPerKill; no gain shows no popup.
        var before = stock?.Gold ?? 0;
        TellController(Enemy.GoldPerKill, Enemy.PointsPerKill);
        isKilled = true;
        var won = (stock?.Gold ?? 0) - before;
        if (won > 0) Engine.Scene.Get<IGoldPopups>()?.ShowGold(Body.Position, won);
        if (stock != null) stock.Slain++;
    }

    public void EnemyPassed()
    {
        Engine.Scene.Get<Insight.LeakPostMortem>()?.Passed(this);
        if (ModeController is { } controller) controller.EnemyEscaped(Type);
        else Log.LogError("Level controller couldn't be found");
        if (ResourcesManager.Instance is { } village) village.Leaked++;
        ResourcesManager.Instance?.DecreaseHealth(Enemy.DamageToOrc);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Counts one leak per enemy even if several contacts arrive before the object is gone, and
        // none for a dead one.
        if (isKilled || hasPassed || !other.CompareTag(Tags.EndPoint)) return;
        hasPassed = true;
        EnemyPassed();
        Engine.Destroy(GameObject);
    }

    private void TellController(int gold, int points)
    {
        if (ModeController is { } controller) controller.KillEnemyType(Type, gold, points);
        else Log.LogError("Level controller couldn't be found");
    }

    private IBattleModeController? ModeController => BattleMode.Of(Engine);

    /// <summary>
    /// Positions are read from the rigidbody's transform while it exists, else from this object's
    /// own.
    /// </summary>
    private Transform Body => EnemyRigidbody is { IsDestroyed: false } body ? body.Transform : Transform;

    private void SetTint(Color color)
    {
        if (anim?.Renderer is { } body) body.Color = color;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        // Lands exactly on the target when it is within maxStep, so a step never overshoots. From
        // (0,0) to (3,4) with a step of 1 the result is (0.6, 0.8).
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0 ? to : from + delta / length * maxStep;
    }
}
