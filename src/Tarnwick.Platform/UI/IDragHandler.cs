namespace Tarnwick.Platform.UI;

/// <summary>A component that follows the pointer while pressed (scroll views, sliders, scroll bars).</summary>
public interface IDragHandler
{
    /// <summary>True: dragging starts once the pointer has moved the event system's threshold (so a button
    /// inside a scroll view still gets its click); false: from the press.</summary>
    bool UsesDragThreshold => true;

    void OnBeginDrag(PointerEventData e) { }

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e) { }
}
