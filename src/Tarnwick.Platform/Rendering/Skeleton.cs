namespace Tarnwick.Platform.Rendering;

/// <summary>
/// The posed instance of a skeleton: flip (the sign of <see cref="ScaleX"/>), one tint over the whole body
/// and the slots with their own colours.
/// </summary>
public sealed class Skeleton
{
    private readonly List<SkeletonSlot> slots = new();

    internal Skeleton(SkeletonData? data)
    {
        Data = data;
        if (data != null)
            foreach (var s in data.Slots) slots.Add(new SkeletonSlot(s));
    }

    /// <summary>None when the component has no data yet.</summary>
    public SkeletonData? Data { get; }

    /// <summary>Horizontal scale; negative mirrors the skeleton.</summary>
    public float ScaleX { get; set; } = 1f;
    /// <summary>Vertical scale; negative mirrors the skeleton upside down.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <summary>Mirrors the skeleton sideways, keeping the size of <see cref="ScaleX"/>.</summary>
    public bool FlipX
    {
        get => ScaleX < 0;
        set => ScaleX = value ? -MathF.Abs(ScaleX) : MathF.Abs(ScaleX);
    }

    /// <summary>Tint of the whole body, multiplied with each slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Red of <see cref="Color"/>.</summary>
    public float R { get => Color.R; set => Color = Color with { R = value }; }
    /// <summary>Green of <see cref="Color"/>.</summary>
    public float G { get => Color.G; set => Color = Color with { G = value }; }
    /// <summary>Blue of <see cref="Color"/>.</summary>
    public float B { get => Color.B; set => Color = Color with { B = value }; }
    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float A { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>The slots in drawing order.</summary>
    public IReadOnlyList<SkeletonSlot> Slots => slots;

    /// <summary>The slot of that name, or null.</summary>
    public SkeletonSlot? FindSlot(string name)
    {
        foreach (var s in slots)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Slots back to their setup colour and picture. Flip and body tint are the owner's and stay.</summary>
    public void SetToSetupPose()
    {
        foreach (var s in slots) s.SetToSetupPose();
    }
}
