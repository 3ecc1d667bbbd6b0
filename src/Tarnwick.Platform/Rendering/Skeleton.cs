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
    public float ScaleY { get; set; } = 1f;

    public bool FlipX
    {
        get => ScaleX < 0;
        set => ScaleX = value ? -MathF.Abs(ScaleX) : MathF.Abs(ScaleX);
    }

    /// <summary>Tint of the whole body, multiplied with each slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public float R { get => Color.R; set => Color = Color with { R = value }; }
    public float G { get => Color.G; set => Color = Color with { G = value }; }
    public float B { get => Color.B; set => Color = Color with { B = value }; }
    public float A { get => Color.A; set => Color = Color with { A = value }; }

    public IReadOnlyList<SkeletonSlot> Slots => slots;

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
