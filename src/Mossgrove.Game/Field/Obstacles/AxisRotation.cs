using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Turns a transform about an axis of its own local space.</summary>
public static class AxisRotation
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>A zero axis turns nothing rather than poisoning the rotation.</summary>
    public static void RotateLocal(Transform transform, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f || degrees == 0f)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DEG_TO_RAD);
        transform.LocalRotation = transform.LocalRotation * turn;
    }
}
