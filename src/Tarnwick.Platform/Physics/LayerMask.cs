namespace Tarnwick.Platform.Physics;

/// <summary>A set of layers, one bit per <see cref="GameObject.Layer"/>; ~0 is every layer.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(~0);
    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>The mask's bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;
    /// <summary>A mask of these bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>True when the layer (0..31) is in the mask; false for any other number.</summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the given layer numbers (0..31).</summary>
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is a number from 0 to 31");
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask of named layers of the current engine (see <see cref="Physics2D.SetLayerName"/>).</summary>
    public static int GetMask(params string[] names) => CurrentPhysics.GetMask(names);

    /// <summary>The layer with that name in the current engine, or -1.</summary>
    public static int NameToLayer(string name) => CurrentPhysics.NameToLayer(name);

    /// <summary>The name of a layer in the current engine, or "" when it has none.</summary>
    public static string LayerToName(int layer) => CurrentPhysics.LayerToName(layer);

    private static Physics2D CurrentPhysics =>
        Engine.Current?.Physics ?? throw new InvalidOperationException("Layer names belong to an engine, and none is running on this thread");
}
