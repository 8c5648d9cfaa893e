/*
 * Supplies the one Jitter box for a collider from its local edge lengths; a new Size marks the
 * shapes dirty so that they are rebuilt.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mossgrove.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShapeProperty(ref _size, value);
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        // A mirrored axis has a negative scale but an edge length cannot be negative, so the sign
        // is dropped here; ScaledCenter keeps it.
        var size = Vector3.Abs(_size * scale);
        var box = new BoxShape(ShapeSize.Positive(size.X), ShapeSize.Positive(size.Y), ShapeSize.Positive(size.Z));
        into.Add(Offset(box, ScaledCenter(scale)));
    }
}
