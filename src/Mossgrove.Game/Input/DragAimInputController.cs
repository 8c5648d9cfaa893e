using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// A shot aimed by dragging from the press point: the press and the begin-drag both start the
/// aim, a release where the press was still shoots, and a stage change leaves nothing to undo.
/// </summary>
public abstract class DragAimInputController : BaseInputControllerNonMB
{
    protected DragAimInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
    }

    protected Vector2 StartDragPosition { get; private set; }

    public sealed override void OnBeginDrag(PointerEventData eventData)
    {
        StartAiming(eventData);
        RaiseControlStartOnBeginDrag();
    }

    public sealed override void OnPointerDown(PointerEventData eventData)
    {
        StartAiming(eventData);
        RaiseControlStartOnPress();
    }

    public sealed override void OnPointerUp(PointerEventData eventData)
    {
        if (IsAtPoint(StartDragPosition, eventData.Position))
        {
            OnEndDrag(eventData);
        }
    }

    public sealed override void StagePassed()
    {
    }

    public sealed override void ResetState()
    {
    }

    /// <summary>Called once the start point is taken, to show the aim beginning.</summary>
    protected abstract void OnAimStarted(PointerEventData eventData);

    // The start point is taken again at the begin-drag, which the platform sends last.
    private void StartAiming(PointerEventData eventData)
    {
        StartDragPosition = eventData.Position;
        OnAimStarted(eventData);
    }
}
