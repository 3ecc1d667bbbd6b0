namespace Tarnwick.Platform.UI;

/// <summary>
/// A component that takes pointer presses and clicks for the graphics on its object and below it (the first
/// one up from the hit graphic takes them). A click is a release over the same handler that took the press.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEventData e) { }

    void OnPointerExit(PointerEventData e) { }

    void OnPointerDown(PointerEventData e) { }

    void OnPointerUp(PointerEventData e) { }

    void OnPointerClick(PointerEventData e) { }
}
