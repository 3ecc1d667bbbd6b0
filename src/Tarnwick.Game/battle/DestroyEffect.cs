using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Removes an effect object once its particles have played.</summary>
public class DestroyEffect : Component
{
    /// <summary>Seconds the effect plays.</summary>
    public float Duration = 0.5f;

    protected override void Start() => StartCoroutine(Remove());

    private IEnumerator Remove()
    {
        yield return new WaitForSeconds(EffectDuration.Of(GameObject, Duration));
        Destroy(GameObject);
    }
}
