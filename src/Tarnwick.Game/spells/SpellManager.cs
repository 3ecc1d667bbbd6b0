using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Spells;

/// <summary>The battle's spell bar: offered spells and ranks, aiming, casting and cooldowns.</summary>
public class SpellManager : Singleton<SpellManager>
{
    public const int SpellCount = 4;

    public GameObject?[] spellTemplates = new GameObject?[SpellCount];
    public SpellSpriteArray[] spellRankSprites = [new(), new(), new(), new()];
    public SpellRank[] spellRanks = new SpellRank[SpellCount];
    public float[] cooldown = new float[SpellCount];
    public float[] timer = new float[SpellCount];
    public bool[] casting = new bool[SpellCount];
    public Transform? thisLevel;

    public void Spell(SpellName spell) { }

    public void ActivateSpell(SpellName spell) { }

    public void SetSpellCooldowns(SpellName spell, float cooldownTime)
    {
        if (cooldown[(int)spell] > 0f) return;
        cooldown[(int)spell] = cooldownTime;
        timer[(int)spell] = cooldownTime;
    }

    /// <summary>Every spell becomes ready a moment later, whatever remained of its cooldown.</summary>
    public void SpellRefresh()
    {
        for (var i = 0; i < SpellCount; i++) timer[i] = 0.1f;
    }

    public void DeactivateSpells(SpellName exception) { }

    public void DeactivateSpells(SpellName exception, bool isGamePaused) { }

    public void SpellsAvailable() { }
}
