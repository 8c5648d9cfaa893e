/*
 * Translates vectors and rotations between System.Numerics and Jitter component by component, with
 * no change of axes, handedness or units.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Mossgrove.Platform.Physics;

/// <summary>Keeps Jitter's maths types on the adapter's side of the line.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 value) => new(value.X, value.Y, value.Z);

    public static Vector3 ToNumerics(this JVector value) => new(value.X, value.Y, value.Z);

    public static JQuaternion ToJitter(this Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToNumerics(this JQuaternion value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Expects a unit quaternion, as other lengths do not give a pure rotation matrix.
    /// </summary>
    public static JMatrix ToJitterMatrix(this Quaternion value) => JMatrix.CreateFromQuaternion(value.ToJitter());
}
