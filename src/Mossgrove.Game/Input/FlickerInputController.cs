using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Press and swipe towards the hoop: the ball flies along the swipe.</summary>
public sealed class FlickerInputController : DragAimInputController
{
    public const string PREPARE_STATE = "Prepare";

    private float _flickPowerMultiplier;

    public FlickerInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
    }

    public override void OnDrag(PointerEventData eventData) => Host.DrawLine(DirectionAt(eventData), PowerAt(eventData));

    public override void OnEndDrag(PointerEventData eventData) => Host.MakeShotInternal(-DirectionAt(eventData), PowerAt(eventData));

    protected override void OnAimStarted(PointerEventData eventData)
    {
        _flickPowerMultiplier = Settings.GameplaySettings.FlickerPowerMultiplier;
        Host.SetPlayerAnimatorState(PREPARE_STATE, true);
    }

    // The multiplier only ever flips the direction: normalising takes its size away again.
    private Vector3 DirectionAt(PointerEventData eventData) =>
        Direction((StartDragPosition - eventData.Position) * _flickPowerMultiplier);

    private float PowerAt(PointerEventData eventData) =>
        PowerAt(StartDragPosition, eventData.Position, Settings.PhysicsSettings.MaxFlickShotForce);
}
