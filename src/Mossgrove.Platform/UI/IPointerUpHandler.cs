namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer released after a press that went to this element (or a child without its own handler).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
