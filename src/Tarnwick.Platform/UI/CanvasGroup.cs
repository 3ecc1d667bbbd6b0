namespace Tarnwick.Platform.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic below, and a group that is not
/// interactable (or does not block raycasts) makes its selectables non-interactable (or its graphics let the
/// pointer through). Groups nest multiplicatively up to one that ignores its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component, Rendering.IAnimatedAlpha
{
    public float Alpha = 1f;

    // Animation clips fade windows and panels through their group.
    float Rendering.IAnimatedAlpha.Alpha { get => Alpha; set => Alpha = value; }
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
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
