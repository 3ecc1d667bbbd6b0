using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// Effect objects that have played, kept switched off under their parent to be shown again instead of
/// copying their template anew: a tower's muzzle flash is made a few thousand times a level. A reused object
/// starts as a fresh copy would: the template's placement and children, last under its parent (so it updates
/// and draws after everything made before it, as a new copy), its particles and its countdown restarted.
/// </summary>
public sealed class EffectPool
{
    private readonly Dictionary<GameObject, Stack<GameObject>> free = new(ReferenceEqualityComparer.Instance);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, reused when one has played.</summary>
    public GameObject Take(Engine engine, GameObject template, GameObject parent)
    {
        if (free.TryGetValue(template, out var stack))
        {
            while (stack.TryPop(out var effect))
            {
                if (!effect.IsAlive() || effect.Parent != parent) continue;
                ResetTo(effect, template);
                effect.SetAsLastSibling();
                effect.SetActive(template.ActiveSelf);
                effect.GetComponent<DestroyEffect>()?.PlayAgain();
                return effect;
            }
        }
        var fresh = engine.Instantiate(template, parent);
        if (fresh.GetComponent<DestroyEffect>() is { } ending) ending.ReturnTo(this, template);
        return fresh;
    }

    /// <summary>Switches a played effect off and keeps it for the next <see cref="Take"/> of its template.</summary>
    internal void Return(GameObject effect, GameObject template)
    {
        effect.SetActive(false);
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<GameObject>();
        stack.Push(effect);
    }

    // What play may have changed: where the effect and its children stand and which children show.
    private static void ResetTo(GameObject effect, GameObject template)
    {
        CopyPlacement(effect, template);
        var count = Math.Min(effect.Children.Count, template.Children.Count);
        for (var i = 0; i < count; i++)
        {
            var child = effect.GetChild(i);
            var original = template.GetChild(i);
            CopyPlacement(child, original);
            child.SetActive(original.ActiveSelf);
        }
    }

    private static void CopyPlacement(GameObject to, GameObject from)
    {
        to.Transform.LocalPosition = from.Transform.LocalPosition;
        to.Transform.LocalRotation = from.Transform.LocalRotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
    }
}
