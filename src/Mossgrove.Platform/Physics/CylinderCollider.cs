/*
 * Holds a radius and a height and turns them into one Jitter cylinder, sized by the transform's
 * scale and offset to the collider's centre.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mossgrove.Platform.Physics;

/// <summary>An upright cylinder along the local y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => SetShapeProperty(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetShapeProperty(ref _height, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        // Sizes use the absolute scale, so a mirrored object gets no negative dimension; the
        // centre below takes the signed scale.
        var (axisScale, acrossScale) = ShapeSize.AxisAndAcross(Vector3.Abs(scale), ColliderAxis.Y);
        var cylinder = new CylinderShape(ShapeSize.Positive(_height * axisScale), ShapeSize.Positive(_radius * acrossScale));
        into.Add(Offset(cylinder, ScaledCenter(scale)));
    }
}
