namespace Tarnwick.Platform.Rendering;

/// <summary>A named part of a skeleton with its setup colour and an optional picture drawn over the body.</summary>
public sealed record SkeletonSlotData(string Name, Sprite? Attachment = null, Color? SetupColor = null)
{
    /// <summary>The setup colour; white when none is given.</summary>
    public Color Color => SetupColor ?? Color.White;
}
