using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mossgrove.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Scaled by the largest axis of the lossy scale, so the sphere stays round.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShapeProperty(ref _radius, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var radius = ShapeSize.Positive(_radius * ShapeSize.MaxAxis(scale));
        into.Add(Offset(new SphereShape(radius), ScaledCenter(scale)));
    }
}
