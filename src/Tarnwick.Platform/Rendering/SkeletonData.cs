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

    public SkeletonData(string name, float scale = 1f)
    {
        Name = name;
        Scale = scale;
    }

    public string Name { get; }

    /// <summary>Default drawing scale of every skeleton built from this data.</summary>
    public float Scale { get; set; }

    /// <summary>Drawn when the current animation has no pictures.</summary>
    public Sprite? SetupSprite { get; set; }

    public IReadOnlyList<SkeletonClip> Animations => animations;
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

    public SkeletonSlotData AddSlot(string name, Sprite? attachment = null, Color? setupColor = null)
    {
        var slot = new SkeletonSlotData(name, attachment, setupColor);
        slots.Add(slot);
        return slot;
    }

    public SkeletonClip? FindAnimation(string name) => byName.GetValueOrDefault(name);

    public override string ToString() => $"SkeletonData({Name})";
}
