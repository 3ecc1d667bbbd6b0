namespace Tarnwick.Platform.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: the corners of <see cref="Image.SliceBorder"/> keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
