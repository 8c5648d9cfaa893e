namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer moved past the drag threshold after pressing on this element (or a child without its own handler).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
