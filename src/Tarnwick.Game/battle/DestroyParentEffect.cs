using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Removes an effect object after each of its active children has played in turn.</summary>
public class DestroyParentEffect : Component
{
    /// <summary>Seconds a child plays when it has no particle effect of its own.</summary>
    private float childDuration = 0.5f;

    protected override void Start() => StartCoroutine(Remove());

    private IEnumerator Remove()
    {
        foreach (var child in GameObject.Children.ToList())
        {
            if (!child.IsAlive() || !child.ActiveSelf) continue;
            yield return new WaitForSeconds(EffectDuration.Of(child, childDuration));
        }

        Destroy(GameObject);
    }
}
