/*
 * Eases the camera towards a shot position in Update and towards a view of the looked-at object in
 * LateUpdate, so the turn works from the position already moved that frame. PositionChanged arms a
 * one-time arrival report through Stopped, and ResetCamera sets the pose at once instead of
 * easing. Either half idles while its own transform is unset.
 */
using System.Numerics;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Core;

/// <summary>
/// Glides the camera to its shot position and turns it to frame the looked-at object; reports its
/// first arrival after every position change.
/// </summary>
public sealed class CameraMovement : Component
{
    private const float NEAR_DISTANCE = 0.1f;
    private const float LOOK_RIGHT_OFFSET = 2.3f;
    private const float LOOK_UP_OFFSET = 1.5f;
    private const float NARROW_ASPECT = 0.5625f;
    private const float NARROWEST_ASPECT = 0.45f;
    private const float NARROWEST_FIELD_OF_VIEW = 36f;
    private const float NARROW_FIELD_OF_VIEW = 30f;

    public CameraState state = CameraState.SHOT;
    public Transform? shotStatePosition;
    public Transform? lookShot;
    public float speed = 3f;
    /// <summary>
    /// Starts true, so the first arrival is reported even without a call to PositionChanged.
    /// </summary>
    public bool isMoving = true;
    public Quaternion initialRotation;

    /// <summary>Raised when the camera reaches the shot position after a position change.</summary>
    public event Action? Stopped;

    /// <summary>
    /// Widens the view on narrow screens: from aspect 0.5625 down to 0.45 it runs from 30 to 36,
    /// and stays at 36 below that. Aspect 0.5 gives a share of about 0.44 and so about 33.3. Wider
    /// screens keep the scene's own value.
    /// </summary>
    public static float FieldOfViewForAspect(float aspect, float sceneFieldOfView)
    {
        if (aspect >= NARROW_ASPECT)
        {
            return sceneFieldOfView;
        }

        var share = MathF.Max(0f, aspect - NARROWEST_ASPECT) / (NARROW_ASPECT - NARROWEST_ASPECT);
        return NARROWEST_FIELD_OF_VIEW + (NARROW_FIELD_OF_VIEW - NARROWEST_FIELD_OF_VIEW) * share;
    }

    public void ResetCamera()
    {
        Transform.Rotation = TargetRotation();
        if (shotStatePosition != null)
        {
            Transform.Position = shotStatePosition.Position;
        }
    }

    public void PositionChanged() => isMoving = true;

    public void SetTarget(Transform target) => lookShot = target;

    public void SetCameraState(CameraState value) => state = value;

    public static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < NEAR_DISTANCE;

    protected override void Awake()
    {
        initialRotation = Transform.Rotation;
        var camera = GetComponent<Camera>();
        if (camera != null)
        {
            camera.FieldOfView = FieldOfViewForAspect(camera.Aspect, camera.FieldOfView);
        }
    }

    protected override void Update()
    {
        if (shotStatePosition == null)
        {
            return;
        }

        var target = shotStatePosition.Position;
        if (IsNear(Transform.Position, target) && isMoving)
        {
            // Cleared before the event, so a handler may call PositionChanged and have the next
            // arrival reported too.
            isMoving = false;
            Stopped?.Invoke();
            return;
        }

        // Covers a share of the remaining gap, 0.2 of it for a 0.1 second frame, so the glide
        // slows as it nears. The clamp stops a long frame from overshooting. It goes on after
        // arrival, so the camera still follows a moving shot position.
        Transform.Position = Vector3.Lerp(Transform.Position, target, Math.Clamp(2f * Clock.DeltaTime, 0f, 1f));
    }

    protected override void LateUpdate()
    {
        if (lookShot == null)
        {
            return;
        }

        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, TargetRotation(), Math.Clamp(speed * Clock.DeltaTime, 0f, 1f));
    }

    private Quaternion TargetRotation()
    {
        if (lookShot == null)
        {
            return Transform.Rotation;
        }

        // The sideways offset follows the object's own right, while the upward one is along world
        // Y however the object is tilted.
        var point = lookShot.Position + LOOK_RIGHT_OFFSET * lookShot.Right + new Vector3(0f, LOOK_UP_OFFSET, 0f);
        var direction = point - Transform.Position;
        // A camera almost on the point has no usable direction, and normalizing a zero vector
        // gives NaN, so the present rotation is kept.
        return direction.LengthSquared() < 1e-8f ? Transform.Rotation : EulerAngles.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }
}
