/*
 * Builds one Jitter capsule along the chosen local axis, taking its length from the scale along
 * that axis and its radius from the scale across it; changing a property marks the shapes dirty
 * for a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mossgrove.Platform.Physics;

public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private ColliderAxis _direction = ColliderAxis.Y;

    public float Radius
    {
        get => _radius;
        set => SetShapeProperty(ref _radius, value);
    }

    /// <summary>End to end, caps included; never shorter than the diameter.</summary>
    public float Height
    {
        get => _height;
        set => SetShapeProperty(ref _height, value);
    }

    public ColliderAxis Direction
    {
        get => _direction;
        set => SetShapeProperty(ref _direction, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var (axisScale, acrossScale) = ShapeSize.AxisAndAcross(Vector3.Abs(scale), _direction);
        var radius = ShapeSize.Positive(_radius * acrossScale);
        // Jitter's length leaves out the caps: height 2 and radius 0.5 at scale 1 give 2 - 1 = 1.
        // A height below the diameter gives 0, which leaves a sphere.
        var length = Math.Max(0f, _height * axisScale - 2f * radius);
        into.Add(ShapeSize.AlongAxis(new CapsuleShape(radius, length), _direction, ScaledCenter(scale)));
    }
}
