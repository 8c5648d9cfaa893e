/*
 * Relays pointer events unchanged to the controller that InputModule assigns, and drops them while
 * there is none. Stage changes and resets do not pass through here: InputModule calls the
 * controller directly and uses this component only to time the delayed one.
 */
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Hands the input object's pointer events to the active shot controller.</summary>
public sealed class PassthroughInputController : BaseInputController
{
    public BaseInputControllerNonMB? InputControllerNonMB { get; set; }

    public override void OnBeginDrag(PointerEventData eventData) => InputControllerNonMB?.OnBeginDrag(eventData);

    public override void OnDrag(PointerEventData eventData) => InputControllerNonMB?.OnDrag(eventData);

    public override void OnEndDrag(PointerEventData eventData) => InputControllerNonMB?.OnEndDrag(eventData);

    public override void OnPointerDown(PointerEventData eventData) => InputControllerNonMB?.OnPointerDown(eventData);

    public override void OnPointerUp(PointerEventData eventData) => InputControllerNonMB?.OnPointerUp(eventData);
}
