namespace Tarnwick.Platform.UI;

/// <summary>How an image's picture fills its box.</summary>
public enum ImageType
{
    /// <summary>Stretched over the whole box.</summary>
    Simple,

    /// <summary>Nine-slice: the corners of <see cref="Image.SliceBorder"/> keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
