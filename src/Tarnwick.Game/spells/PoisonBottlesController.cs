/*
 * Adapts the base class's area-spell sequence to poison by overriding its timing and sound and by
 * giving each hit two parts, direct damage and a lasting poison, both read from the record chosen
 * at the start.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>Poison Bottles: a longer warning and catch; every enemy caught is hurt and then poisoned.</summary>
public class PoisonBottlesController : SpellAreaController
{
    private PoisonBottles currentLevel = new();
    public GameObject?[] ParticlesTemplates = new GameObject?[4];
    public GameObject? PreviewRadius;
    private GameObject? particleRankTemplate;

    public PoisonBottlesController()
    {
        CurrentSpell = SpellName.PoisonBottles;
    }

    /// <summary>
    /// Warning and catch add up to 1.25 seconds, against 1.0 with the base values; the hit lands at
    /// the next 0.1 second poll after that.
    /// </summary>
    protected override float WarningTime => 1.0f;
    protected override float CatchingTime => 0.25f;
    /// <summary>
    /// Returning false makes the base class play the sound in Impact, just before the hits, instead
    /// of in Start.
    /// </summary>
    protected override bool SoundAtCast => false;

    protected override SpellArea SelectRankRecord(SpellRank rank)
    {
        var ranks = GameManager.Instance?.Spells?.PoisonBottles;
        currentLevel = ranks != null && rank is >= SpellRank.Rank1 and <= SpellRank.Rank4 ? ranks.GetRank(rank) : new PoisonBottles();
        return currentLevel;
    }

    protected override GameObject?[] RankTemplates => ParticlesTemplates;
    protected override GameObject? Preview => PreviewRadius;
    protected override void SetRankTemplate(GameObject? template) => particleRankTemplate = template;

    protected override void HitEnemy(EnemyController enemy)
    {
        enemy.Damage(currentLevel.Damage);
        enemy.PoisonSet(currentLevel.DotDamage, currentLevel.DotCooldown, currentLevel.DotActive, false);
    }
}
