namespace Tarnwick.Platform.Rendering;

/// <summary>A slot of a live skeleton: its own colour and picture, reset by the setup pose.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SkeletonSlotData data)
    {
        Data = data;
        SetToSetupPose();
    }

    /// <summary>The slot's setup.</summary>
    public SkeletonSlotData Data { get; }
    /// <summary>The slot's name.</summary>
    public string Name => Data.Name;
    /// <summary>Tint of the slot's picture.</summary>
    public Color Color { get; set; }
    /// <summary>The picture drawn in the slot, or none.</summary>
    public Sprite? Attachment { get; set; }

    /// <summary>Opacity of the slot alone.</summary>
    public float A
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Back to the setup colour and picture.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.Attachment;
    }
}
