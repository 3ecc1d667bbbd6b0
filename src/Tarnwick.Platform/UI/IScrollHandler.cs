namespace Tarnwick.Platform.UI;

/// <summary>A component that takes the mouse wheel over the graphics on its object and below it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned with the pointer over it.</summary>
    void OnScroll(PointerEventData e);
}
