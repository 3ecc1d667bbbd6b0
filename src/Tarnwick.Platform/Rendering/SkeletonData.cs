namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A skeleton asset: named animations with their lengths and pictures, the slots, and the scale the
/// skeleton is drawn at. Shared between copies of a template.
/// </summary>
public sealed class SkeletonData : IAsset
{
    private readonly List<SkeletonClip> animations = new();
    private readonly Dictionary<string, SkeletonClip> byName = new(StringComparer.Ordinal);
    private readonly List<SkeletonSlotData> slots = new();

    /// <summary>Data with no slots or animations yet.</summary>
    public SkeletonData(string name, float scale = 1f)
    {
        Name = name;
        Scale = scale;
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>Default drawing scale of every skeleton built from this data.</summary>
    public float Scale { get; set; }

    /// <summary>Drawn when the current animation has no pictures.</summary>
    public Sprite? SetupSprite { get; set; }

    /// <summary>The slots in drawing order.</summary>
    public IReadOnlyList<SkeletonSlotData> Slots => slots;

    /// <summary>Adds (or replaces) an animation.</summary>
    public SkeletonClip AddAnimation(string name, float length, params Sprite[] frames)
    {
        if (length < 0 || float.IsNaN(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Skeleton \"{Name}\": animation \"{name}\" has length {length}");
        var clip = new SkeletonClip(name, length, frames.ToArray());
        if (byName.TryGetValue(name, out var old)) animations.Remove(old);
        animations.Add(clip);
        byName[name] = clip;
        return clip;
    }

    /// <summary>Adds a slot drawn over those before it.</summary>
    public SkeletonSlotData AddSlot(string name, Sprite? attachment = null, Color? setupColor = null)
    {
        var slot = new SkeletonSlotData(name, attachment, setupColor);
        slots.Add(slot);
        return slot;
    }

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonClip? FindAnimation(string name) => byName.GetValueOrDefault(name);

    /// <inheritdoc/>
    public override string ToString() => $"SkeletonData({Name})";
}
