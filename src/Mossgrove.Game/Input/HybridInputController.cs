/*
 * Holds back a drag until its vertical travel shows which mechanic is meant, then forwards events
 * to that controller. OnBeginDrag stores the starting event, OnDrag makes the choice and replays
 * that event, and OnEndDrag passes on the release and clears the choice for the next drag. Until a
 * choice exists, presses, releases and drag ends reach neither controller.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>The first clear vertical move decides: down acts as aim-and-fire, up as flick.</summary>
public sealed class HybridInputController : BaseInputControllerNonMB
{
    private readonly AimAndFireInputController _aimAndFireInputController;
    private readonly FlickerInputController _flickerInputController;
    private BaseInputControllerNonMB? _chosenInputController;
    private PointerEventData? _startPointerData;
    private Vector3 _startDragPosition;

    public HybridInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
        _aimAndFireInputController = new AimAndFireInputController(host, settings);
        _flickerInputController = new FlickerInputController(host, settings);
    }

    /// <summary>The controller this drag committed to, or null before the first clear vertical move.</summary>
    public BaseInputControllerNonMB? ChosenInputController => _chosenInputController;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        // A begin that arrives while a choice is still held goes to that controller and leaves the
        // stored start alone.
        if (_chosenInputController != null)
        {
            _chosenInputController.OnBeginDrag(eventData);
            return;
        }

        _startPointerData = eventData;
        _startDragPosition = new Vector3(eventData.Position, 0f);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (_chosenInputController != null)
        {
            _chosenInputController.OnDrag(eventData);
            return;
        }

        var dy = _startDragPosition.Y - eventData.Position.Y;
        // The distance must be exceeded, not just reached: with a setting of 20 and a start at y =
        // 500, y = 480 decides nothing, while 479 picks aim-and-fire and 521 picks flick.
        if (MathF.Abs(dy) <= Settings.GameplaySettings.HybridInputControllerActivateDistance || _startPointerData == null)
        {
            return;
        }

        _chosenInputController = dy > 0f ? _aimAndFireInputController : _flickerInputController;
        // Replaying the original begin makes the chosen controller measure from where the drag
        // started, not from where the choice fell. The deciding event itself is not sent as a
        // drag; the next one is.
        _chosenInputController.OnBeginDrag(_startPointerData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        _chosenInputController?.OnEndDrag(eventData);
        // Cleared only after the release is forwarded, since the controller needs it to shoot. A
        // drag too short to decide ends without a shot.
        _chosenInputController = null;
    }

    public override void OnPointerDown(PointerEventData eventData) => _chosenInputController?.OnPointerDown(eventData);

    public override void OnPointerUp(PointerEventData eventData) => _chosenInputController?.OnPointerUp(eventData);

    public override void StagePassed()
    {
    }

    public override void ResetState()
    {
    }
}
