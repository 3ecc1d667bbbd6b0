/*
 * Supplies the fireball's numbers and hit to the area-spell routine of its base class, whose Start
 * asks SelectRankRecord for the rank's record, sizes and times the circle, and whose Impact later
 * calls HitEnemy for each caught enemy still alive.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>Fireball: every enemy caught takes the rank's damage.</summary>
public class FireballController : SpellAreaController
{
    private Fireball currentLevel = new();
    public GameObject?[] ParticlesTemplates = new GameObject?[4];
    public GameObject? PreviewRadius;
    private GameObject? particleRankTemplate;

    public FireballController()
    {
        CurrentSpell = SpellName.Fireball;
    }

    protected override SpellArea SelectRankRecord(SpellRank rank)
    {
        var ranks = GameManager.Instance?.Spells?.Fireball;
        // The record is kept because HitEnemy needs its damage after the catch; a locked rank or
        // missing data gives an empty record.
        currentLevel = ranks != null && rank is >= SpellRank.Rank1 and <= SpellRank.Rank4 ? ranks.GetRank(rank) : new Fireball();
        return currentLevel;
    }

    protected override GameObject?[] RankTemplates => ParticlesTemplates;
    protected override GameObject? Preview => PreviewRadius;
    protected override void SetRankTemplate(GameObject? template) => particleRankTemplate = template;
    protected override void HitEnemy(EnemyController enemy) => enemy.Damage(currentLevel.Damage);
}
