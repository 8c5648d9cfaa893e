namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer moved while dragging this element (or a child without its own handler).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
