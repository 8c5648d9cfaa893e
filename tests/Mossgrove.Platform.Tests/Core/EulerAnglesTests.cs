/*
 * Checks the conversion between angles in degrees and quaternions in both directions. Results are
 * mostly compared by what the rotation does to a vector, or as whole rotations, because different
 * angle triples can stand for the same rotation.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

public sealed class EulerAnglesTests
{
    /// <summary>
    /// A turn of 90° about y takes +x to -z, so 270° takes it to +z. A turn about x leaves +x where
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 270f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f)]
    public void Right_TurnsWithAngles(float x, float y, float z, float rx, float ry, float rz)
    {
        var rotation = EulerAngles.ToQuaternion(x, y, z);

        VectorAssert.Near(new Vector3(rx, ry, rz), Vector3.Transform(Vector3.UnitX, rotation));
    }

    /// <summary>
    /// The innermost Transform acts first, so the vector is turned 45° about z, then 30° about x,
    /// then 60° about y.
    /// </summary>
    [Fact]
    public void ToQuaternion_AppliesZThenXThenY()
    {
        var combined = EulerAngles.ToQuaternion(30f, 60f, 45f);
        var byHand = Vector3.Transform(
            Vector3.Transform(
                Vector3.Transform(new Vector3(1f, 2f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f)),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6f)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f));

        VectorAssert.Near(byHand, Vector3.Transform(new Vector3(1f, 2f, 3f), combined));
    }

    /// <summary>
    /// Each x here lies within 90° of zero (300 counts as -60). Beyond that another triple
    /// describes the same rotation, and the angles could not be compared one by one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 60f, 45f)]
    [InlineData(10f, 270f, 350f)]
    [InlineData(300f, 120f, 200f)]
    [InlineData(0f, 180f, 0f)]
    public void FromQuaternion_RoundTripsAnglesInRange(float x, float y, float z)
    {
        var angles = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));

        VectorAssert.Near(new Vector3(x, y, z), angles, 1e-2f);
    }

    /// <summary>
    /// At x = 90 or 270 the y and z turns share one axis, so the input angles cannot be recovered
    /// separately. Only the rebuilt rotation and the range of the angles are checked.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 200f, 10f)]
    [InlineData(-30f, -90f, 400f)]
    public void FromQuaternion_RebuildsTheSameRotation_EvenAtGimbalLockOrOutOfRange(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(x, y, z);

        var angles = EulerAngles.FromQuaternion(rotation);

        VectorAssert.SameRotation(rotation, EulerAngles.ToQuaternion(angles));
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 360f));
    }
}
