/*
 * Adapts SpellAreaController to the Poison Bottles by overriding its timing and sound and by
 * adding a lasting poison to the hit. The base class does the catching and calls HitEnemy
 * afterwards.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>Poison Bottles: a longer warning and catch; every enemy caught is hurt and then poisoned.</summary>
public class PoisonBottlesController : SpellAreaController
{
    public PoisonBottles CurrentLevel = new();
    public GameObject?[] ParticlesTemplates = new GameObject?[4];
    public GameObject? PreviewRadius;
    public GameObject? ParticleRankTemplate;

    public PoisonBottlesController()
    {
        CurrentSpell = SpellName.PoisonBottles;
    }

    /// <summary>
    /// With the catching time this puts the impact at about 1 + 0.25 = 1.25 seconds after the cast,
    /// plus up to one ImpactPoll of 0.1 seconds. The sound waits for that same moment.
    /// </summary>
    protected override float WarningTime => 1.0f;
    protected override float CatchingTime => 0.25f;
    protected override bool SoundAtCast => false;

    protected override SpellArea SelectRankRecord(SpellRank rank)
    {
        var ranks = GameManager.Instance?.Spells?.PoisonBottles;
        CurrentLevel = ranks != null && rank is >= SpellRank.Rank1 and <= SpellRank.Rank4 ? ranks.GetRank(rank) : new PoisonBottles();
        return CurrentLevel;
    }

    protected override GameObject?[] RankTemplates => ParticlesTemplates;
    protected override GameObject? Preview => PreviewRadius;
    protected override void SetRankTemplate(GameObject? template) => ParticleRankTemplate = template;

    /// <summary>
    /// The base has already skipped enemies that died since they were caught. The direct damage and
    /// the poison come from the same rank record.
    /// </summary>
    protected override void HitEnemy(EnemyController enemy)
    {
        enemy.Damage(CurrentLevel.Damage);
        enemy.PoisonSet(CurrentLevel.DotDamage, CurrentLevel.DotCooldown, CurrentLevel.DotActive, false);
    }
}
