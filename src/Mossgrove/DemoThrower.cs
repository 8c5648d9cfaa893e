/*
 * Turns a finished drag into one throw and later brings the ball back. The body's IsKinematic flag
 * tells the two states apart: while set, the ball is in hand and OnEndDrag may throw it; once
 * cleared, it is in flight and Update watches for the time or height that triggers ResetBall. Init
 * must run first, as it supplies the ball and records its position as home.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.UI;

namespace Mossgrove;

/// <summary>
/// Pull back and release anywhere on the screen to throw the demo ball: it flies opposite to the
/// drag, harder the longer the drag. It comes back to the player's hands a few seconds later.
/// </summary>
public sealed class DemoThrower : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float MIN_DRAG_PIXELS = 20f;
    private const float FULL_DRAG_SCREEN_SHARE = 0.45f;
    private const float MAX_SPEED = 13f;
    private const float RETURN_AFTER_SECONDS = 4f;

    private RigidBody _ball = null!;
    private Vector3 _home;
    private float _thrownAt = float.NegativeInfinity;

    public void Init(RigidBody ball)
    {
        _ball = ball;
        _home = ball.Transform.Position;
        ResetBall();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var drag = eventData.Position - eventData.PressPosition;
        // The length check also keeps a zero drag out of the divisions below.
        if (!_ball.IsKinematic || drag.Length() < MIN_DRAG_PIXELS || drag.Y >= 0f)
        {
            return;
        }

        var screenHeight = MathF.Max(1f, Platform.Services.Screen.Height);
        // On a screen 1000 pixels high, 450 pixels give full power; 225 give 0.5, a speed of 6.5.
        var power = MathF.Min(1f, drag.Length() / (FULL_DRAG_SCREEN_SHARE * screenHeight));
        // Only the sideways part follows the drag, staying below 0.35; the fixed upward and
        // forward parts keep every throw heading for the hoop's side.
        var direction = Vector3.Normalize(new Vector3(-drag.X / drag.Length() * 0.35f, 0.68f, 0.73f));
        _ball.IsKinematic = false;
        _ball.AddForce(direction * (MAX_SPEED * power), ForceMode.VelocityChange);
        _ball.AddTorque(new Vector3(-8f, 0f, 0f), ForceMode.VelocityChange);
        _thrownAt = Clock.Time;
    }

    protected override void Update()
    {
        if (!_ball.IsKinematic && (Clock.Time - _thrownAt > RETURN_AFTER_SECONDS || _ball.Transform.Position.Y < -2f))
        {
            ResetBall();
        }
    }

    private void ResetBall()
    {
        // Clearing both velocities lets the next throw start from rest; the rotation stays as it
        // was.
        _ball.IsKinematic = true;
        _ball.Velocity = Vector3.Zero;
        _ball.AngularVelocity = Vector3.Zero;
        _ball.Transform.Position = _home;
    }
}
