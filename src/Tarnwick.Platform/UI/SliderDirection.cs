namespace Tarnwick.Platform.UI;

/// <summary>Which way the value grows on screen, for sliders and scroll bars.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
