namespace Tarnwick.Platform.UI;

/// <summary>
/// A component that takes pointer presses and clicks for the graphics on its object and below it (the first
/// one up from the hit graphic takes them). A click is a release over the same handler that took the press.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer came over it.</summary>
    void OnPointerEnter(PointerEventData e) { }

    /// <summary>The pointer left it.</summary>
    void OnPointerExit(PointerEventData e) { }

    /// <summary>A press began over it.</summary>
    void OnPointerDown(PointerEventData e) { }

    /// <summary>A press that began over it ended.</summary>
    void OnPointerUp(PointerEventData e) { }

    /// <summary>A press began and ended over it.</summary>
    void OnPointerClick(PointerEventData e) { }
}
