using System.Collections;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Spells;

/// <summary>
/// An area spell: after a short warning a circle catches the enemies that touch it for a fraction of a second,
/// then hurts them all at once, wherever they have walked meanwhile.
/// </summary>
public abstract class SpellAreaController : Component
{
    /// <summary>The warning picture's dashed rim lies this fraction of its width from its centre.</summary>
    public const float WarningRimFraction = 58f / 128f;

    public const float ImpactPoll = 0.1f;

    public CircleCollider2D? areaCollider;
    public List<EnemyController> Enemies = [];
    public SpellName CurrentSpell;
    private SpellRank currentRank;
    private bool inFirst;

    private bool impactDone;

    /// <summary>Seconds of warning before the circle catches.</summary>
    protected virtual float WarningTime => 0.8f;

    /// <summary>Seconds the circle catches.</summary>
    protected virtual float CatchingTime => 0.2f;

    /// <summary>Whether the spell's sound plays at the cast (the Poison Bottles play theirs at the impact).</summary>
    protected virtual bool SoundAtCast => true;

    /// <summary>Takes the rank's record from the shared data (an empty record outside ranks 1..4) and returns it.</summary>
    protected abstract SpellArea SelectRankRecord(SpellRank rank);

    /// <summary>The rank's cooldown.</summary>
    protected float RankCooldown(SpellArea record) => record.Cooldown;

    protected abstract GameObject?[] RankTemplates { get; }

    protected abstract GameObject? Preview { get; }

    protected abstract void SetRankTemplate(GameObject? template);

    /// <summary>What lands on each caught enemy once the catching is over.</summary>
    protected abstract void HitEnemy(EnemyController enemy);

    protected override void Start()
    {
        var bar = SpellManager.Instance;
        currentRank = bar != null ? bar.spellRanks[(int)CurrentSpell] : SpellRank.Locked;
        var record = SelectRankRecord(currentRank);

        if (areaCollider != null) areaCollider.Radius = record.Splash;
        var preview = Preview;
        // The warning shows the very circle that catches.
        if (preview != null) TowerController.FitRangeMarker(preview, record.Splash, WarningRimFraction);

        var templates = RankTemplates;
        var entry = Math.Max((int)currentRank - 1, 0);
        var template = entry < templates.Length ? templates[entry] : null;
        SetRankTemplate(template);
        if (template != null) Engine.Instantiate(template, GameObject).SetActive(true);

        bar?.SetSpellCooldowns(CurrentSpell, record.Cooldown);

        StartCoroutine(CollisionDelay());
        StartCoroutine(Impact());
        StartCoroutine(SpellLifetime());
        if (SoundAtCast) PlaySound();
    }

    private IEnumerator CollisionDelay()
    {
        var warning = GameObject.GetComponentsInChildren<SpriteRenderer>(true).FirstOrDefault(r => r.GameObject != GameObject);
        inFirst = true;
        yield return new WaitForSeconds(WarningTime);
        if (warning.IsAlive()) warning!.Enabled = false;
        if (areaCollider != null) areaCollider.Enabled = true;
        yield return new WaitForSeconds(CatchingTime);
        if (areaCollider != null) areaCollider.Enabled = false;
        inFirst = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag is Tags.Enemy or Tags.EnemyInvisible)
        {
            var enemy = other.GetComponent<EnemyController>() ?? other.GetComponentInParent<EnemyController>();
            if (enemy == null) return;
            Enemies.Add(enemy);
            if (BattleMode.Of(Engine)?.SpellsRevealInvisible == true)
                RevealAtOnce(enemy);
        }
        else if (tag == Tags.Potato)
        {
            Engine.Scene.Get<IPotatoTarget>()?.DestroyPotato();
        }
    }

    private void RevealAtOnce(EnemyController enemy)
    {
        if (enemy.GetComponent<IInvisibleModifier>() is not { } invisible) Log.LogWarning("Enemy is dead or missing");
        else if (invisible.DelayInvisible <= 0f) invisible.TurnVisible(false, 0f);
    }

    private IEnumerator Impact()
    {
        while (inFirst) yield return new WaitForSeconds(ImpactPoll);
        if (!SoundAtCast) PlaySound();
        foreach (var enemy in Enemies)
        {
            // An enemy that died in between takes no further effect.
            if (!enemy.IsAlive() || enemy.isKilled) continue;
            HitEnemy(enemy);
        }
        impactDone = true;
    }

    /// <summary>The spell goes when its effect has played, and never before its hit has landed.</summary>
    private IEnumerator SpellLifetime()
    {
        var effect = GameObject.GetComponentInChildren<ParticleEffect>(true);
        yield return new WaitForSeconds(effect?.Duration ?? 0f);
        while (!impactDone) yield return null;
        Destroy(GameObject);
    }

    private void PlaySound() =>
        SoundManager.Instance?.PlaySpellSound((SpellSoundCollection)(int)CurrentSpell);
}
