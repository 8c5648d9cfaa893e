using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Press and swipe towards the hoop: the ball flies along the swipe.</summary>
public sealed class FlickerInputController : BaseInputControllerNonMB
{
    public const string PREPARE_STATE = "Prepare";

    private Vector2 _startDragPosition;
    private float _flickPowerMultiplier;

    public FlickerInputController(IInputHost host, ZelvoraSettings settings)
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

    public override void OnDrag(PointerEventData eventData) => Host.DrawLine(DirectionAt(eventData), PowerAt(eventData));

    public override void OnEndDrag(PointerEventData eventData) => Host.MakeShotInternal(-DirectionAt(eventData), PowerAt(eventData));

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
        _flickPowerMultiplier = Settings.GameplaySettings.FlickerPowerMultiplier;
        Host.SetPlayerAnimatorState(PREPARE_STATE, true);
    }

    // The multiplier only ever flips the direction: normalising takes its size away again.
    private Vector3 DirectionAt(PointerEventData eventData) =>
        Direction((_startDragPosition - eventData.Position) * _flickPowerMultiplier);

    private float PowerAt(PointerEventData eventData) =>
        PowerAt(_startDragPosition, eventData.Position, Settings.PhysicsSettings.MaxFlickShotForce);
}
