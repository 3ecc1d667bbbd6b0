/*
 * Plugs the arrow hail into the base class's area-spell sequence of warning, catch and impact;
 * this class adds only the rank's record, its templates and the damage dealt to each caught enemy.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>Hail of Arrows: every enemy caught takes the rank's damage.</summary>
public class HailController : SpellAreaController
{
    private HailOfArrows currentLevel = new();
    public GameObject?[] ParticlesTemplates = new GameObject?[4];
    public GameObject? PreviewRadius;
    private GameObject? spellRankTemplate;

    public HailController()
    {
        CurrentSpell = SpellName.HailOfArrows;
    }

    protected override SpellArea SelectRankRecord(SpellRank rank)
    {
        var ranks = GameManager.Instance?.Spells?.HailOfArrows;
        // One record serves both sides: the base class takes the splash radius and cooldown from
        // the returned reference, while HitEnemy reads the damage from the field. Ranks outside 1
        // to 4 get an empty record.
        currentLevel = ranks != null && rank is >= SpellRank.Rank1 and <= SpellRank.Rank4 ? ranks.GetRank(rank) : new HailOfArrows();
        return currentLevel;
    }

    protected override GameObject?[] RankTemplates => ParticlesTemplates;
    protected override GameObject? Preview => PreviewRadius;
    protected override void SetRankTemplate(GameObject? template) => spellRankTemplate = template;
    protected override void HitEnemy(EnemyController enemy) => enemy.Damage(currentLevel.Damage);
}
