/*
 * Holds one instance of each enemy modifier and keeps only the one the running arena challenge
 * uses. Start calls Apply, which sets that modifier up and passes it to CheckClassActive; the
 * other fields become null, and those nulls are what the rest of the class tests. FixedUpdate then
 * drives the shield and invisibility timers and Update the shimmer, while the two interfaces
 * forward to giant and invisible, answering 0 when these are null.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>
/// On every arena enemy: applies the running challenge's change to this one enemy once its own record is set
/// up, then keeps shields recharging and invisibility fading each fixed step.
/// </summary>
public class ArenaEnemyModifications : Component, IGiantModifier, IInvisibleModifier
{
    public EnemyInvisible? invisible = new();
    public EnemySmall? small = new();
    private EnemyGiant? giant = new();
    public EnemyShield? shield = new();
    private EnemiesRandomizer? randomizer = new();

    private ArenaBundle arenaLevel = ArenaBundle.None;
    [NonSerialized] private bool applied;

    int IGiantModifier.GoldPerHit => giant?.GoldPerHit ?? 0;

    float IInvisibleModifier.DelayInvisible => invisible?.DelayInvisible ?? 0;

    void IInvisibleModifier.TurnVisible(bool stayVisible, float delayInvisible) => invisible?.TurnVisible(stayVisible, delayInvisible);

    // Runs after the enemy's own start-up (the component is added after the enemy unit), so the changes
    // land on the fresh copy of its record.
    protected override void Start() => Apply();

    /// <summary>Applies the challenge's change once; later calls do nothing.</summary>
    public void Apply()
    {
        if (applied) return;
        // Set before the work, so a direct call followed by Start cannot start the size coroutines
        // twice.
        applied = true;
        var unit = GetComponent<EnemyController>();
        arenaLevel = GameManager.Instance?.CurrentArenaLevel ?? ArenaBundle.None;
        // Shield pictures stay out of this list, so modifiers that receive it work on the body's
        // sprites only.
        var sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(true).Where(r => !IsShieldPart(r)).ToArray();
        var body = unit?.anim;
        switch (arenaLevel)
        {
            case ArenaBundle.RandomTowers:
                if (unit != null) randomizer?.SetRandomizerEnemies(unit);
                CheckClassActive(null, null, null, null, randomizer);
                break;
            case ArenaBundle.LittleVanniks:
                if (small != null)
                {
                    small.skeletonAnimation = body;
                    small.SetEnemySmall(GameObject);
                    small.enemySpriteRenderers = sprites;
                }

                CheckClassActive(null, small, null, null, null);
                // An enemy entering while the enlarge power runs is not shrunk here. It keeps its
                // small modifier, through which ArenaEnlargeEnemies shrinks it when the power
                // ends.
                if (small != null && !ArenaEnlargeEnemies.IsNormalSize(Engine)) StartCoroutine(small.TurnSmall(-1));
                break;
            case ArenaBundle.GiantVanniks:
                if (giant != null)
                {
                    giant.skeletonAnimation = body;
                    giant.SetEnemyGiant(GameObject);
                    giant.enemySpriteRenderers = sprites;
                    StartCoroutine(giant.TurnGiant());
                }

                CheckClassActive(null, null, giant, null, null);
                break;
            case ArenaBundle.Whack_A_Vannik:
                shield?.SetEnemyShield(GameObject, sprites);
                CheckClassActive(null, null, null, shield, null);
                break;
            case ArenaBundle.InvisibleVanniks:
                if (invisible != null)
                {
                    invisible.skeletonAnimation = body;
                    invisible.SetEnemyInvisible(GameObject, sprites);
                }

                CheckClassActive(invisible, null, null, null, null);
                break;
            default:
                CheckClassActive(null, null, null, null, null);
                break;
        }

        // The shield's pictures belong to the shielded challenge only.
        if (shield == null) HideShieldParts();
    }

    /// <summary>
    /// Overwrites all five fields together, so a null argument drops that modifier.
    /// </summary>
    public void CheckClassActive(EnemyInvisible? checkInvis, EnemySmall? checkSmall, EnemyGiant? checkGiant, EnemyShield? checkShield, EnemiesRandomizer? checkRandomizer)
    {
        invisible = checkInvis;
        small = checkSmall;
        giant = checkGiant;
        shield = checkShield;
        randomizer = checkRandomizer;
    }

    protected override void FixedUpdate()
    {
        // Until Apply has run, every field still holds its initial instance, and the timers below
        // would run for modifiers the challenge does not use.
        if (!applied) return;
        var step = Time.FixedDeltaTime;
        if (shield != null)
        {
            // Recharging happens on each step that starts above zero, even the one that
            // overshoots. With 0.03 left and a step of 0.02 the timer goes to 0.01, then -0.01,
            // recharging both times; the third step only resets it to 0.
            if (shield.ShieldRechargeTimer <= 0) shield.ShieldRechargeTimer = 0;
            else
            {
                shield.ShieldRechargeTimer -= step;
                shield.ShieldRecharge();
            }
        }

        if (invisible != null)
        {
            if (invisible.DelayInvisible <= 0)
            {
                invisible.DelayInvisible = 0;
                // Fading waits until the delay has run out, and is skipped while IsVisible is
                // true.
                if (!invisible.IsVisible) invisible.TurnInvisible(step);
            }
            else
            {
                invisible.DelayInvisible -= step;
            }
        }
    }

    // A faint shimmer on a hidden invader, so a player can still see that something is on the road.
    protected override void Update()
    {
        if (invisible is not { IsHidden: true } hidden) return;
        var a0 = hidden.InvisibleAlphaValue / 255f;
        // The sine moves the factor between 0.6 and 1, so an alpha value of 51 (0.2) swings
        // between 0.12 and 0.2. Adding X shifts the phase, so invaders at different places do not
        // pulse together.
        var shimmer = a0 * (0.8f + 0.2f * MathF.Sin(Time.Time * 7f + Transform.Position.X));
        hidden.ChangeSpriteAlpha(shimmer);
    }

    private bool IsShieldPart(SpriteRenderer renderer) =>
        renderer.GameObject.Name is ShieldBarName or ShieldBubbleName;

    private void HideShieldParts()
    {
        foreach (var child in GameObject.GetComponentsInChildren<SpriteRenderer>(true))
            if (IsShieldPart(child)) child.GameObject.SetActive(false);
        // The sparks are a ParticleEffect under their own name, which the sprite pass above does
        // not match.
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleEffect>(true))
            if (particles.GameObject.Name == ShieldParticlesName) particles.GameObject.SetActive(false);
    }

    /// <summary>
    /// These must equal the child objects' names exactly, or the parts are treated as body sprites
    /// and stay shown in other challenges.
    /// </summary>
    public const string ShieldBarName = "ShieldBar";
    public const string ShieldBubbleName = "ShieldBubble";
    public const string ShieldParticlesName = "ShieldSparks";
}
