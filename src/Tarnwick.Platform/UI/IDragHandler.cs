namespace Tarnwick.Platform.UI;

/// <summary>A component that follows the pointer while pressed (scroll views, sliders, scroll bars).</summary>
public interface IDragHandler
{
    /// <summary>True: dragging starts once the pointer has moved the event system's threshold (so a button
    /// inside a scroll view still gets its click); false: from the press.</summary>
    bool UsesDragThreshold => true;

    /// <summary>The pointer went down on it and started to move.</summary>
    void OnBeginDrag(PointerEventData e) { }

    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData e);

    /// <summary>The drag ended: the pointer went up.</summary>
    void OnEndDrag(PointerEventData e) { }
}
