using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mossgrove.Platform.Physics;

/// <summary>Size arithmetic shared by the primitive colliders.</summary>
internal static class ShapeSize
{
    /// <summary>Jitter refuses empty shapes; a zero size becomes a sliver instead.</summary>
    private const float MINIMUM_SIZE = 1e-4f;

    public static float Positive(float size) => Math.Max(MINIMUM_SIZE, Math.Abs(size));

    public static float MaxAxis(Vector3 scale) => Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z)));

    /// <summary>The scale along an axis and the largest scale across it.</summary>
    public static (float Along, float Across) AxisAndAcross(Vector3 scale, ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => (scale.X, Math.Max(scale.Y, scale.Z)),
        ColliderAxis.Z => (scale.Z, Math.Max(scale.X, scale.Y)),
        _ => (scale.Y, Math.Max(scale.X, scale.Z)),
    };

    /// <summary>Turns a shape built along y to run along <paramref name="axis"/>, then offsets it.</summary>
    public static RigidBodyShape AlongAxis(RigidBodyShape shape, ColliderAxis axis, Vector3 offset)
    {
        var turn = axis switch
        {
            ColliderAxis.X => JMatrix.CreateRotationZ(MathF.PI / 2f),
            ColliderAxis.Z => JMatrix.CreateRotationX(MathF.PI / 2f),
            _ => JMatrix.Identity,
        };
        return axis == ColliderAxis.Y ? Collider.Offset(shape, offset) : new TransformedShape(shape, offset.ToJitter(), turn);
    }
}
