/*
 * Keeps Jitter's bodies and shapes in step with the colliders. Rebind looks up each collider's
 * owner, calls Bind where the owner or shape changed, then recomputes the mass of bodies marked
 * MassDirty. A binding is unbound, bound (its shapes are on a body and in the owners map) or
 * parked (its shapes are kept, but off the body and out of the map). Park and Prepare lead to the
 * parked state; Bind either takes parked shapes back through Unpark or drops them through Unbind
 * and builds new ones.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Builds each collider's shapes and puts them on the right body: the nearest enabled rigid
/// body above it, or a static body of its own. Runs only when colliders or bodies come, go
/// or change shape, never in a quiet step.
/// </summary>
internal sealed class ColliderBinder
{
    private readonly World _world;
    /// <summary>
    /// Handed in by the creator and filled here. A shape is listed only while its collider is
    /// bound, so each path that adds or removes shapes must update this map too.
    /// </summary>
    private readonly Dictionary<RigidBodyShape, Collider> _owners;
    /// <summary>
    /// Scratch list, reused to avoid garbage: CreateShapes fills it, PlaceOn may wrap its entries,
    /// and it is cleared once the binding has taken the shapes.
    /// </summary>
    private readonly List<RigidBodyShape> _built = new();
    private readonly JitterPileReserve _pileReserve;

    public ColliderBinder(World world, Dictionary<RigidBodyShape, Collider> owners, JitterPileReserve pileReserve)
    {
        _world = world;
        _owners = owners;
        _pileReserve = pileReserve;
    }

    /// <summary>A hidden rigid body's own body, kept still and asleep rather than removed, so showing it again creates nothing.</summary>
    public static JitterBody ParkBody(JitterBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.SetActivationState(false);
        return body;
    }

    /// <summary>A parked body made as a new one would be: awake, still, dynamic, free on every axis, without continuous collision.</summary>
    public static JitterBody UnparkBody(JitterBody body, Vector3 position, Quaternion rotation)
    {
        // A setting that can change while the body is in use must be reset here, or it carries
        // over to the next showing.
        body.MotionType = MotionType.Dynamic;
        body.AllowedMotion = MotionAxes.All;
        body.EnableCcd = false;
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.SetActivationState(true);
        return body;
    }

    /// <summary>
    /// A new Jitter body has damping and gravity of its own by default. Both are turned off, so
    /// neither acts on a body made here unless other code applies it.
    /// </summary>
    private static JitterBody CreateBody(World world, Vector3 position, Quaternion rotation)
    {
        var body = world.CreateRigidBody();
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        return body;
    }

    /// <summary>A new body for a rigid body, grown as the reserve asks.</summary>
    public JitterBody CreateMovingBody(Vector3 position, Quaternion rotation)
    {
        var body = CreateBody(_world, position, rotation);
        _pileReserve.Grow(body);
        return body;
    }

    /// <summary>
    /// Binds first and weighs second. Binding only sets MassDirty, so a body that gains five
    /// colliders in one call has its mass computed once, with all five in place.
    /// </summary>
    public void Rebind(List<Collider> colliders, List<RigidBody> bodies)
    {
        foreach (var collider in colliders)
        {
            var owner = FindOwner(collider);
            var binding = collider.Binding;
            // Only the owner and the dirty flag are tested. A bound collider that merely moved or
            // was scaled keeps its shapes until it is marked dirty or enabled again.
            if (binding.IsBound && binding.Owner == owner && !binding.ShapesDirty)
            {
                continue;
            }

            Bind(collider, owner);
        }

        foreach (var body in bodies)
        {
            if (body.State.MassDirty)
            {
                RefreshMass(body, colliders);
            }
        }
    }

    /// <summary>
    /// Builds the parked shapes of a disabled collider, as if it had been shown and hidden: with a
    /// body of its own when nothing carries it, or for the parked body of a hidden rigid body above it.
    /// </summary>
    public void Prepare(Collider collider, PhysicsWorld world)
    {
        var binding = collider.Binding;
        var carrier = BodyAbove(collider);
        // Nothing is prepared when shapes already exist, bound or parked, or when the rigid body
        // above has no parked body to build for; Bind then builds them on enabling.
        if (binding.IsBound || binding.ParkedIn != null || carrier is { State.ParkedBody: null })
        {
            return;
        }

        binding.BuiltScale = collider.Transform.LossyScale;
        binding.ShapesDirty = false;
        _built.Clear();
        collider.CreateShapes(binding.BuiltScale, _built);
        if (carrier == null)
        {
            binding.StaticBody = CreateStaticBody(collider);
        }
        else
        {
            PlaceOn(carrier, collider);
            binding.Owner = carrier;
        }

        // The shapes are stored without being added to the body or the owners map. Unpark does
        // both when the collider is enabled.
        binding.Shapes.AddRange(_built);
        _built.Clear();
        binding.ParkedIn = world;
    }

    /// <summary>Takes a disabled collider out of the simulation but keeps its shapes, and its own body when static, for when it comes back.</summary>
    public void Park(Collider collider, PhysicsWorld world)
    {
        var binding = collider.Binding;
        var body = binding.StaticBody ?? binding.Owner?.State.Body;
        // Parking needs a live binding. If the collider is not bound, or its rigid body no longer
        // has a Jitter body, whatever it still holds is released instead.
        if (!binding.IsBound || body == null)
        {
            Unbind(collider);
            return;
        }

        foreach (var shape in binding.Shapes)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            _owners.Remove(shape);
        }

        if (binding.Owner != null)
        {
            binding.Owner.State.MassDirty = true;
        }

        // Owner, BuiltScale and the built place stay set, because Bind compares them to decide
        // whether the parked shapes still fit.
        binding.IsBound = false;
        binding.ParkedIn = world;
    }

    /// <summary>
    /// Releases whatever a collider holds, and does nothing if it holds nothing. The parked case
    /// comes first because IsBound is false there too; parked shapes are already off their body and
    /// out of the map, so only a static body is left to remove.
    /// </summary>
    public void Unbind(Collider collider)
    {
        var binding = collider.Binding;
        if (binding.ParkedIn != null)
        {
            binding.ParkedIn = null;
            if (binding.StaticBody != null)
            {
                _world.Remove(binding.StaticBody);
                binding.StaticBody = null;
            }

            binding.Shapes.Clear();
            binding.Owner = null;
            return;
        }

        if (!binding.IsBound)
        {
            return;
        }

        // A static body belongs to this collider alone and leaves the world with its shapes. A
        // rigid body stays, so the shapes are taken off it one by one and its mass is marked for
        // recomputing.
        if (binding.StaticBody != null)
        {
            _world.Remove(binding.StaticBody);
            binding.StaticBody = null;
        }
        else if (binding.Owner?.State.Body is { } ownerBody)
        {
            foreach (var shape in binding.Shapes)
            {
                ownerBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            binding.Owner.State.MassDirty = true;
        }

        // Runs even when the owner's Jitter body is already gone, so the map keeps no shape of a
        // released collider.
        foreach (var shape in binding.Shapes)
        {
            _owners.Remove(shape);
        }

        binding.Shapes.Clear();
        binding.Owner = null;
        binding.IsBound = false;
    }

    private void Bind(Collider collider, RigidBody? owner)
    {
        var binding = collider.Binding;
        var transform = collider.Transform;
        // Parked shapes are taken back only if everything they were built from is unchanged. A
        // collider parked at scale 1 and enabled at scale 2 fails this test and is rebuilt below.
        if (binding.ParkedIn != null && !binding.ShapesDirty && transform.LossyScale == binding.BuiltScale && owner == binding.Owner && SamePlace(owner, collider))
        {
            Unpark(collider);
            return;
        }

        // Must run before the fields are overwritten: Unbind needs the old Owner and StaticBody to
        // find the body that carries the old shapes.
        Unbind(collider);
        binding.BuiltScale = transform.LossyScale;
        binding.ShapesDirty = false;
        binding.IsBound = true;
        binding.Owner = owner;
        _built.Clear();
        collider.CreateShapes(binding.BuiltScale, _built);

        JitterBody body;
        if (owner == null)
        {
            body = CreateStaticBody(collider);
            StaticColliderMotion.Place(collider, body);
            binding.StaticBody = body;
        }
        else
        {
            // FindOwner returns only rigid bodies whose State.Body is set. PlaceOn replaces
            // entries of the built list, so it has to run before the loop that adds them to the
            // body.
            body = owner.State.Body!;
            PlaceOn(owner, collider);

            owner.State.MassDirty = true;
        }

        foreach (var shape in _built)
        {
            // Preserve leaves mass and inertia alone for each shape; for a rigid body, RefreshMass
            // sets them later from the full set.
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _owners[shape] = collider;
            binding.Shapes.Add(shape);
        }

        _built.Clear();
    }

    /// <summary>
    /// Friction and bounce are copied from the collider only here. A new Material still reaches the
    /// body, because its setter marks the shapes dirty and Bind then makes a new static body.
    /// </summary>
    private JitterBody CreateStaticBody(Collider collider)
    {
        var body = CreateBody(_world, collider.Transform.Position, collider.Transform.Rotation);
        body.MotionType = MotionType.Static;
        body.Friction = collider.Material.Friction;
        body.Restitution = collider.Material.Bounciness;
        _pileReserve.Grow(body);
        return body;
    }

    /// <summary>Puts the shapes just built where the collider sits on <paramref name="owner"/>, and remembers the place.</summary>
    private void PlaceOn(RigidBody owner, Collider collider)
    {
        RelativePose(owner, collider, out var offset, out var turn);
        collider.Binding.BuiltOffset = offset;
        collider.Binding.BuiltTurn = turn;
        // RelativePose snaps tiny differences to exactly zero and identity, so a collider on the
        // body's own object needs no wrapper.
        if (offset == Vector3.Zero && turn == Quaternion.Identity)
        {
            return;
        }

        for (var i = 0; i < _built.Count; i++)
        {
            _built[i] = new TransformedShape(_built[i], offset.ToJitter(), turn.ToJitterMatrix());
        }
    }

    /// <summary>The nearest rigid body above the collider, enabled or not.</summary>
    private static RigidBody? BodyAbove(Collider collider)
    {
        for (var transform = collider.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<RigidBody>() is { } body)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>
    /// The comparison is exact, so any difference in the computed pose leads to a rebuild. A static
    /// collider has no place to compare, since Unpark places its body afresh.
    /// </summary>
    private static bool SamePlace(RigidBody? owner, Collider collider)
    {
        if (owner == null)
        {
            return true;
        }

        RelativePose(owner, collider, out var offset, out var turn);
        return offset == collider.Binding.BuiltOffset && turn == collider.Binding.BuiltTurn;
    }

    private void Unpark(Collider collider)
    {
        var binding = collider.Binding;
        binding.ParkedIn = null;
        binding.IsBound = true;
        JitterBody body;
        if (binding.Owner is { } owner)
        {
            body = owner.State.Body!;
            owner.State.MassDirty = true;
        }
        else
        {
            body = binding.StaticBody!;
            // Starts from the motion type CreateStaticBody gives, whatever the body had when it
            // was parked.
            body.MotionType = MotionType.Static;
            StaticColliderMotion.Place(collider, body);
        }

        foreach (var shape in binding.Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _owners[shape] = collider;
        }
    }

    /// <summary>
    /// Gives the collider's pose in the owner's frame, with the offset still in world units. With
    /// the owner at (1,0,0) turned 90 degrees about Y and the collider at (1,0,-1), the difference
    /// (0,0,-1) turns back to the offset (1,0,0).
    /// </summary>
    private static void RelativePose(RigidBody owner, Collider collider, out Vector3 offset, out Quaternion turn)
    {
        var inverse = Quaternion.Conjugate(owner.Transform.Rotation);
        offset = Vector3.Transform(collider.Transform.Position - owner.Transform.Position, inverse);
        turn = Quaternion.Normalize(inverse * collider.Transform.Rotation);
        // This is a squared length, so offsets shorter than 0.000001 count as none.
        if (offset.LengthSquared() < 1e-12f)
        {
            offset = Vector3.Zero;
        }

        // A quaternion and its negative are the same rotation, so W near -1 means no turn just as
        // W near 1 does.
        if (MathF.Abs(turn.W) > 1f - 1e-7f)
        {
            turn = Quaternion.Identity;
        }
    }

    /// <summary>Mass from the body's setting, inertia from its colliders; materials combine by their larger values.</summary>
    private static void RefreshMass(RigidBody owner, List<Collider> colliders)
    {
        var body = owner.State.Body!;
        var hasVolume = body.Shapes.Count > 0;
        var friction = 0f;
        var bounciness = 0f;
        var any = false;
        foreach (var collider in colliders)
        {
            if (collider.Binding.Owner != owner)
            {
                continue;
            }

            any = true;
            hasVolume &= collider.HasVolume;
            // Jitter keeps friction and restitution per body, not per shape, so one value serves
            // all the colliders: 0.2 and 0.6 give 0.6.
            friction = Math.Max(friction, collider.Material.Friction);
            bounciness = Math.Max(bounciness, collider.Material.Bounciness);
        }

        // A single collider without volume, or a body with no shapes, is enough to select the
        // identity inertia. The mass is the owner's setting either way.
        if (hasVolume)
        {
            body.SetMassInertia(owner.Mass);
        }
        else
        {
            body.SetMassInertia(JSymmetricMatrix.Identity, owner.Mass);
        }

        body.Friction = any ? friction : PhysicsMaterial.Default.Friction;
        body.Restitution = any ? bounciness : PhysicsMaterial.Default.Bounciness;
        owner.State.MassDirty = false;
    }

    /// <summary>
    /// Searches upwards from the collider's own object and passes over a rigid body whose
    /// State.Body is null, where BodyAbove would stop at it. A collider can therefore belong to a
    /// body further up.
    /// </summary>
    private static RigidBody? FindOwner(Collider collider)
    {
        for (var transform = collider.Transform; transform != null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { State.Body: not null } body)
                {
                    return body;
                }
            }
        }

        return null;
    }
}
