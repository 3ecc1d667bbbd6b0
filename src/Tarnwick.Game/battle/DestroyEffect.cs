using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Removes an effect object once its particles have played (or hands it back to its pool).</summary>
public class DestroyEffect : Component
{
    /// <summary>Seconds the effect plays.</summary>
    public float Duration = 0.5f;

    [NonSerialized] private EffectPool? pool;
    [NonSerialized] private GameObject? template;

    protected override void Start() => StartCoroutine(Remove());

    /// <summary>When played, the effect goes back to <paramref name="effects"/> instead of being destroyed.</summary>
    internal void ReturnTo(EffectPool effects, GameObject copiedFrom)
    {
        pool = effects;
        template = copiedFrom;
    }

    /// <summary>A reused effect counts its time afresh (switching it off stopped the last count).</summary>
    internal void PlayAgain() => StartCoroutine(Remove());

    private IEnumerator Remove()
    {
        yield return new WaitForSeconds(EffectDuration.Of(GameObject, Duration));
        if (pool != null && template.IsAlive()) pool.Return(GameObject, template!);
        else Destroy(GameObject);
    }
}
