namespace Tarnwick.Platform.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic below, and a group that is not
/// interactable (or does not block raycasts) makes its selectables non-interactable (or its graphics let the
/// pointer through). Groups nest multiplicatively up to one that ignores its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component, Rendering.IAnimatedAlpha
{
    /// <summary>Opacity multiplied into every graphic below, from 0 to 1.</summary>
    public float Alpha = 1f;

    // Animation clips fade windows and panels through their group.
    float Rendering.IAnimatedAlpha.Alpha { get => Alpha; set => Alpha = value; }
    /// <summary>When off, the selectables below are not interactable.</summary>
    public bool Interactable = true;
    /// <summary>When off, the graphics below let the pointer through.</summary>
    public bool BlocksRaycasts = true;
    /// <summary>Stops the groups above from applying here and below.</summary>
    public bool IgnoreParentGroups;

    internal readonly record struct Effect(float Alpha, bool Interactable, bool BlocksRaycasts);

    internal static Effect Of(GameObject obj)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var o = obj; o != null; o = o.Parent)
        {
            var stop = false;
            foreach (var c in o.Components)
            {
                if (c is not CanvasGroup g || !g.Enabled || g.IsDestroyed) continue;
                alpha *= Math.Clamp(g.Alpha, 0f, 1f);
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return new Effect(alpha, interactable, blocks);
    }
}
