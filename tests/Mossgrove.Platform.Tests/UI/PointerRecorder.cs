/*
 * Records the pointer events a component receives as text, so that a test can compare their order
 * with a list of strings.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared list as "Name:Event".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Give several recorders the same list to see the order of events across objects.
    /// </summary>
    public List<string> Events { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:Down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}:Up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:Click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}:BeginDrag");

    /// <summary>
    /// Only the vertical movement is written, rounded to a whole number: a delta of 12.4 gives
    /// "Drag12".
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:Drag{eventData.Delta.Y:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}:EndDrag");
}
