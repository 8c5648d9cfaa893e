namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer released while dragging this element (or a child without its own handler).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
