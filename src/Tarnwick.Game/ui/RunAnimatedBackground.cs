/*
 * Sets the listed skeleton slots to zero alpha on each enable and starts a coroutine for those
 * that fade in. A slot in both lists is hidden, then fades in.
 */
using System.Collections;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

/// <summary>Hides some parts of the menu artwork and fades others in a few seconds after it is shown.</summary>
public class RunAnimatedBackground : Component
{
    public List<string> slotsToHide = new();
    public List<string> slotsToCrossFade = new();

    protected override void OnEnable()
    {
        var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
        if (skeleton == null) return;
        foreach (var slot in skeleton.Slots)
        {
            if (slotsToHide.Contains(slot.Name)) slot.A = 0;
            if (slotsToCrossFade.Contains(slot.Name))
            {
                slot.A = 0;
                StartCoroutine(FadeIn(slot));
            }
        }
    }

    /// <summary>
    /// Waits 3 seconds, then adds 0.05 alpha every 0.1 seconds: about 20 steps, so full alpha comes
    /// some 5 seconds after showing.
    /// </summary>
    private static IEnumerator FadeIn(SkeletonSlot slot)
    {
        yield return new WaitForSeconds(3f);
        while (slot.A < 1f)
        {
            yield return new WaitForSeconds(0.1f);
            slot.A = Math.Min(1f, slot.A + 0.05f);
        }
    }
}
