namespace Tarnwick.Platform.Rendering;

/// <summary>A slot of a live skeleton: its own colour and picture, reset by the setup pose.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SkeletonSlotData data)
    {
        Data = data;
        SetToSetupPose();
    }

    public SkeletonSlotData Data { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }
    public Sprite? Attachment { get; set; }

    /// <summary>Opacity of the slot alone.</summary>
    public float A
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.Attachment;
    }
}
