using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Lets interface pictures follow the slots of a skeleton: each child image named after a slot takes that slot's alpha.</summary>
public class SkeletonSlotImages : Component
{
    [NonSerialized] private readonly List<(SkeletonSlot Slot, Image Image, float Alpha)> pairs = new();

    protected override void Start()
    {
        var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
        if (skeleton == null) return;
        foreach (var image in GameObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (skeleton.FindSlot(image.GameObject.Name) is { } slot) pairs.Add((slot, image, image.Color.A));
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        foreach (var (slot, image, alpha) in pairs)
            image.Color = image.Color.WithAlpha(slot.A * alpha);
    }
}
