/*
 * Moves the look point in two ways that share targetPosition and speedMul.
 * SetLookPointPositionAndRotation places it at once, so Update finds nothing left to cover, while
 * IncreateLookPoint and ZoomOut only shift the target and leave Update to glide there at speed
 * times speedMul units per second.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>The point the camera rig hangs from: jumps to each field's path part and carries the camera's target point.</summary>
public sealed class LookPointChangePosition : Component
{
    private const float TURNED_TARGET_X = -7.7f;
    private const float STRAIGHT_TARGET_X = -2.7f;
    private const float TURNED_YAW = 65f;

    public Vector3 targetPosition;
    public Transform? shotStatePosition;
    public float speed = 0.5f;
    public float speedMul = 1f;

    public void SetLookPointPositionAndRotation(Vector3 position, Quaternion rotation, bool force)
    {
        targetPosition = position;
        speedMul = 1f;
        var euler = EulerAngles.FromQuaternion(rotation);
        // Angles read back from a rotation lie in 0..360, so the path's quarter turn reads 270.
        var turned = MathF.Abs(euler.Y) > 180f;
        if (shotStatePosition != null)
        {
            var local = shotStatePosition.LocalPosition;
            shotStatePosition.LocalPosition = local with { X = turned ? TURNED_TARGET_X : STRAIGHT_TARGET_X };
        }

        Transform.LocalEulerAngles = turned
            ? new Vector3(MathF.Abs(euler.X), TURNED_YAW, MathF.Abs(euler.Z))
            : new Vector3(MathF.Abs(euler.X), MathF.Abs(euler.Y), MathF.Abs(euler.Z));
        Transform.LocalPosition = position;
    }

    public void IncreateLookPoint()
    {
        targetPosition += new Vector3(2.5f, 0f, 2.5f);
        speedMul = 1f;
    }

    /// <summary>
    /// Adds to the current target, so repeated calls pile up until the next placement. The offset
    /// is about 13.5 units long, roughly 9 seconds at the default 0.5 times 3.
    /// </summary>
    public void ZoomOut()
    {
        targetPosition += new Vector3(-7.5f, 5f, -10f);
        speedMul = 3f;
    }

    protected override void Update()
    {
        var local = Transform.LocalPosition;
        if (local == targetPosition)
        {
            return;
        }

        var toTarget = targetPosition - local;
        var step = Clock.DeltaTime * speed * speedMul;
        var distance = toTarget.Length();
        // Landing on the target itself prevents overshoot and makes the exact comparison above
        // succeed next frame.
        Transform.LocalPosition = distance <= step || distance == 0f ? targetPosition : local + toTarget / distance * step;
    }
}
