/*
 * Drops randomly chosen spells into the level that holds this component, until told to stop. Begin
 * sets the running flag and starts the CastAtRandom coroutine, which repeats a wait, a pick, a
 * template lookup and a spawn under the parent level. Stop clears the flag and ends the coroutine,
 * while Cast keeps its total across restarts.
 */
using System.Collections;
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Story;

/// <summary>During the first wave of the first level the village shamans cast spells of their own, at random places.</summary>
public class TutorialSpellAuto : Component
{
    private GameObject?[] spellTemplates = new GameObject?[Kinds.SpellCount];
    private int secondDelay_min = 2;
    private int secondDelay_max = 5;
    private Transform? thisLevel;

    /// <summary>The spells cast so far, for whoever watches the lesson.</summary>
    [NonSerialized] public int Cast;

    [NonSerialized] private bool running;

    public bool IsRunning => running;

    public void Begin()
    {
        // A second call while running does nothing, so two casting loops never overlap.
        if (running) return;
        running = true;
        thisLevel ??= GameObject.Parent?.Transform;
        StartCoroutine(CastAtRandom());
    }

    public void Stop()
    {
        running = false;
        StopAllCoroutines();
    }

    private IEnumerator CastAtRandom()
    {
        while (running)
        {
            yield return new WaitForSeconds(Engine.Rules.Range(secondDelay_min, secondDelay_max));
            if (!running) yield break;
            var spell = Kinds.AimedSpells[Engine.Rules.Range(0, Kinds.AimedSpells.Count)];
            var template = TemplateOf(spell);
            // A missing template or level costs only this turn: the loop returns to the wait and
            // Cast stays unchanged.
            if (template == null || thisLevel == null || thisLevel.GameObject.IsBeingDestroyed) continue;
            var at = new Vector2(Engine.Rules.Range(-7f, 7f), Engine.Rules.Range(-3f, 3f));
            var cast = Engine.Instantiate(template, thisLevel.GameObject);
            cast.Transform.LocalPosition = at;
            // The shamans' spells fall without the warning circle a player's cast shows.
            var warning = cast.GetComponentsInChildren<SpriteRenderer>(true).FirstOrDefault(r => r.GameObject != cast);
            warning?.GameObject.SetActive(false);
            cast.SetActive(true);
            Cast++;
        }
    }

    private GameObject? TemplateOf(SpellName spell)
    {
        // The enum's number is the array index. A template set on this component wins over the
        // SpellManager's, and an index past both arrays gives null.
        var i = (int)spell;
        if (i < spellTemplates.Length && spellTemplates[i] != null) return spellTemplates[i];
        var bar = SpellManager.Instance;
        return bar != null && i < bar.spellTemplates.Length ? bar.spellTemplates[i] : null;
    }
}
