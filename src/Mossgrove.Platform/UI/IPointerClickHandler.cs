namespace Mossgrove.Platform.UI;

/// <summary>Receives the pointer pressed and released on this element without a drag (or a child without its own handler).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
