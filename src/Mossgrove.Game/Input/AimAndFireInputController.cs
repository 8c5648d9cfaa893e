using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Press, pull back and release: the ball flies opposite to the drag.</summary>
public sealed class AimAndFireInputController : BaseInputControllerNonMB
{
    private Vector2 _startDragPosition;

    public AimAndFireInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        StartAiming(eventData);
        RaiseControlStartOnBeginDrag();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        StartAiming(eventData);
        RaiseControlStartOnPress();
    }

    public override void OnDrag(PointerEventData eventData) =>
        Host.DrawLine(Direction(eventData.Position - _startDragPosition), PowerAt(eventData));

    public override void OnEndDrag(PointerEventData eventData) =>
        Host.MakeShot(-Direction(eventData.Position - _startDragPosition), PowerAt(eventData));

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (IsAtPoint(_startDragPosition, eventData.Position))
        {
            OnEndDrag(eventData);
        }
    }

    public override void StagePassed()
    {
    }

    public override void ResetState()
    {
    }

    // The start point is taken again at the begin-drag, which the platform sends last.
    private void StartAiming(PointerEventData eventData)
    {
        _startDragPosition = eventData.Position;
        Host.DrawLine(Vector3.Zero, PowerAt(eventData));
    }

    private float PowerAt(PointerEventData eventData) =>
        PowerAt(_startDragPosition, eventData.Position, Settings.PhysicsSettings.MaxShotForce);
}
