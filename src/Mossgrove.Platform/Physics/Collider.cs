using System.Numerics;
using Jitter2.Collision.Shapes;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// A shape that takes part in physics: solid, or a trigger that only reports overlaps. Under
/// an object with a <see cref="RigidBody"/> (on itself or above it) it becomes part of that
/// body; otherwise it is static and follows its transform every step, moving with the
/// velocity of that motion so that a turning obstacle strikes what it meets. Sizes are
/// scaled by the transform's lossy scale. The body a collider belongs to, and its place on
/// that body, are settled when it is enabled or its shape changes: moving it to another
/// parent takes effect when it is enabled again.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private PhysicsMaterial _material = PhysicsMaterial.Default;

    public bool IsTrigger { get; set; }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShapeProperty(ref _center, value);
    }

    public PhysicsMaterial Material
    {
        get => _material;
        set => SetShapeProperty(ref _material, value);
    }

    /// <summary>The body this collider is part of, or null when it is static.</summary>
    public RigidBody? AttachedRigidBody => Binding.Owner;

    internal ColliderBinding Binding { get; } = new();

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The shapes in the collider's own space, centre offset and scale applied.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>Whether the shapes have volume; a body made only of volumeless shapes gets a plain inertia.</summary>
    internal virtual bool HasVolume => true;

    internal Vector3 ScaledCenter(Vector3 scale) => _center * scale;

    protected void MarkShapeDirty()
    {
        // Also while disabled, so a parked body is not taken back with stale shapes.
        Binding.ShapesDirty = true;
        World?.MarkBindingsDirty(this);
    }

    /// <summary>Sets a property that shapes the collider: a new value rebuilds its body's shapes, the value it had changes nothing.</summary>
    protected void SetShapeProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        MarkShapeDirty();
    }

    protected internal sealed override void OnEnable()
    {
        World = Scene.GetSystem<PhysicsWorld>();
        World?.AddCollider(this);
    }

    protected internal sealed override void OnDisable()
    {
        World?.RemoveCollider(this);
        World = null;
    }

    // A collider prepared while hidden holds a body even if it never woke.
    private protected sealed override void ReleaseHeld() => Binding.ParkedIn?.ReleaseParked(this);

    internal static RigidBodyShape Offset(RigidBodyShape shape, Vector3 offset) =>
        offset == Vector3.Zero ? shape : new TransformedShape(shape, offset.ToJitter());
}
