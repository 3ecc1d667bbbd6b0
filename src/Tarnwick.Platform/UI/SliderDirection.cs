namespace Tarnwick.Platform.UI;

/// <summary>Which way the value grows on screen, for sliders and scroll bars.</summary>
public enum SliderDirection
{
    /// <summary>Grows to the right.</summary>
    LeftToRight,
    /// <summary>Grows to the left.</summary>
    RightToLeft,
    /// <summary>Grows upwards.</summary>
    BottomToTop,
    /// <summary>Grows downwards.</summary>
    TopToBottom,
}
