/*
 * Does all its work in Start: it reads its rank from the spell bar, reports its cooldown back,
 * freezes the enemies present and schedules its own removal. No aiming or catching circle is
 * involved.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>Frost Nova: freezes every enemy on the map, whatever its tag, for the rank's duration.</summary>
public class FrostnovaController : SpellGlobalController
{
    private Frostnova currentLevel = new();

    public FrostnovaController()
    {
        CurrentSpell = SpellName.FrostNova;
    }

    protected override void Start()
    {
        var bar = SpellManager.Instance;
        CurrentRank = bar != null ? bar.spellRanks[(int)CurrentSpell] : SpellRank.Locked;
        var ranks = GameManager.Instance?.Spells?.Frostnova;
        currentLevel = ranks != null && CurrentRank is >= SpellRank.Rank1 and <= SpellRank.Rank4
            ? ranks.GetRank(CurrentRank)
            : new Frostnova();
        bar?.SetSpellCooldowns(CurrentSpell, currentLevel.Cooldown);

        var duration = currentLevel.Duration;
        var reveal = BattleMode.Of(Engine)?.SpellsRevealInvisible == true;
        // The array is a snapshot, so enemies that appear after the cast are not frozen.
        Enemies = Engine.FindObjectsOfType<EnemyController>().ToArray();
        foreach (var enemy in Enemies)
        {
            // Ranks 1 to 4 are passed on as 0 to 3.
            enemy.FreezeSet(duration, (int)CurrentRank - 1);
            if (!reveal) continue;
            if (enemy.GetComponent<IInvisibleModifier>() is { } invisible) invisible.TurnVisible(false, duration);
            else Log.LogWarning("Enemy is dead or missing");
        }
        // The object outlives the freeze by its full length again: a 3 second freeze removes it
        // after 6.
        Engine.Destroy(GameObject, 2f * duration);
        SoundManager.Instance?.PlaySpellSound(SpellSoundCollection.Frostnova);
    }
}
