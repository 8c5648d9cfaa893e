/*
 * Turns the model's first child towards the camera and back, driven by a clock that Update
 * advances. Init must supply the camera and animator first; WinAnimationStarted then passes the
 * clip length to MakeWinRotation, which stores the rest rotation, the direction and both speeds.
 * Update turns in world space until backTime, returns in local space afterwards, and restores the
 * exact rest rotation once the duration is exceeded.
 */
using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>
/// On the main character model: when a win animation starts the figure turns to face the camera,
/// then turns back for the last fifth of the clip; a jump cancels the turn at once.
/// </summary>
public sealed class PlayerRotationController : Component, ICharacterAnimationListener
{
    public const float IN_ROTATION_RATE = 0.06981317f;
    private const float RAD_TO_DEG = 57.29578f;

    public Transform? camera;
    public Animator? animator;
    public Quaternion defaultRotation = Quaternion.Identity;
    public Vector3 targetDirection;
    public float turnInSpeed;
    public float turnOutSpeed;
    public float backTime;
    public float totalDuration = -1f;
    public float timeElapsed;
    public Transform? rotationTarget;

    /// <summary>
    /// A negative duration means no turn; the turn also ends by itself once the elapsed time passes
    /// the duration.
    /// </summary>
    public bool IsTurning => totalDuration >= 0f && timeElapsed <= totalDuration;

    public void Init(Transform cameraTransform)
    {
        camera = cameraTransform;
        animator = GetComponent<Animator>();
    }

    public void WinAnimationStarted() => MakeWinRotation(animator?.GetCurrentStateInfo().Length ?? 0f);

    public void JumpAnimationStarted()
    {
        if (!IsTurning)
        {
            return;
        }

        totalDuration = -1f;
        ResetRotation();
    }

    public void MakeWinRotation(float duration)
    {
        // A missing animator arrives here as length 0 and starts nothing; a positive length also
        // keeps the speed divisions below valid.
        if (Transform.ChildCount == 0 || camera == null || duration <= 0f)
        {
            return;
        }

        rotationTarget = Transform.GetChild(0);
        defaultRotation = rotationTarget.LocalRotation;
        var toCamera = camera.Position - Transform.Position;
        // Dropping the height keeps the figure upright. With the camera straight above, almost no
        // direction is left, and normalising it would give NaN.
        targetDirection = new Vector3(toCamera.X, 0f, toCamera.Z);
        if (targetDirection.LengthSquared() < 1e-8f)
        {
            return;
        }

        targetDirection = Vector3.Normalize(targetDirection);
        var angle = AngleBetween(EulerAngles.LookRotation(targetDirection, Vector3.UnitY), rotationTarget.Rotation);
        timeElapsed = 0f;
        backTime = 0.8f * duration;
        totalDuration = duration;
        // The angle is in degrees, but the rate makes this a speed in radians. For 90 degrees and
        // a 2 second clip, backTime is 1.6, turnInSpeed about 3.93 and turnOutSpeed 225 degrees
        // per second.
        turnInSpeed = angle * IN_ROTATION_RATE / (0.8f * duration);
        turnOutSpeed = angle / (0.2f * duration);
    }

    public void ResetRotation()
    {
        if (rotationTarget != null)
        {
            rotationTarget.LocalRotation = defaultRotation;
        }
    }

    protected override void Update()
    {
        if (!IsTurning || rotationTarget == null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var t = timeElapsed + dt;
        timeElapsed = t;
        if (t > totalDuration)
        {
            ResetRotation();
            return;
        }

        if (t <= backTime)
        {
            var step = dt * (3f * t + 0.75f) * (3f * t + 0.75f) * turnInSpeed;
            var forward = RotateTowards(rotationTarget.Forward, targetDirection, step);
            rotationTarget.Rotation = EulerAngles.LookRotation(forward, Vector3.UnitY);
            return;
        }

        // The factor falls from about 1.66 at backTime to 1.27 at the end. Staying above 1, it
        // completes the return before the clip is over.
        var ease = 0.9f * backTime / t;
        var degrees = dt * turnOutSpeed * (1f + ease * ease * ease * ease);
        rotationTarget.LocalRotation = RotateTowards(rotationTarget.LocalRotation, defaultRotation, degrees);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // keeps rounding from pushing Acos into NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * RAD_TO_DEG;
    }

    private static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f)
        {
            return b;
        }

        var axis = Vector3.Cross(a, b);
        // Opposite directions have no cross product to turn about, so the vertical axis is used.
        axis = axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxRadians));
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = AngleBetween(from, to);
        // Slerp takes a fraction: 30 of 90 degrees gives one third.
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
