namespace Tarnwick.Platform.Physics;

/// <summary>What a grid query needs of one filed collider, stored in cell order so a query reads memory in sequence.</summary>
internal struct GridItem
{
    public float X, Y, Hx, Hy;
    public int Slot;

    /// <summary>Bits 0-4 the layer, <see cref="CircleFlag"/>, <see cref="TriggerFlag"/>.</summary>
    public int Flags;

    public const int CircleFlag = 1 << 5;
    public const int TriggerFlag = 1 << 6;
}
