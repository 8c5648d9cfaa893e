namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer pressed on this element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
