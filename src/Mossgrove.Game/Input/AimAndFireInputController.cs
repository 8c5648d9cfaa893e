/*
 * Turns a drag into a shot: each move redraws the aim line from the press point, and the release
 * fires with power taken from the same distance.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Press, pull back and release: the ball flies opposite to the drag.</summary>
public sealed class AimAndFireInputController : DragAimInputController
{
    public AimAndFireInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
    }

    public override void OnDrag(PointerEventData eventData) =>
        Host.DrawLine(Direction(eventData.Position - StartDragPosition), PowerAt(eventData));

    /// <summary>
    /// The line gets the drag's own direction, the shot its negative: a drag from (100, 500) to
    /// (100, 300) shoots along (0, 1, 0).
    /// </summary>
    public override void OnEndDrag(PointerEventData eventData) =>
        Host.MakeShot(-Direction(eventData.Position - StartDragPosition), PowerAt(eventData));

    protected override void OnAimStarted(PointerEventData eventData) => Host.DrawLine(Vector3.Zero, PowerAt(eventData));

    private float PowerAt(PointerEventData eventData) =>
        PowerAt(StartDragPosition, eventData.Position, Settings.PhysicsSettings.MaxShotForce);
}
