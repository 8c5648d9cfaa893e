using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// The scene's physics, over a Jitter world stepped once per fixed step, single-threaded and with
/// Jitter's repeatable solve order so a recorded throw plays out the same on every run: its pair
/// table is hashed with the process's random hash seed, so in the regular order contacts would be
/// solved in an order that changes from one process to the next. Add it with <c>scene.AddSystem</c> before
/// creating physics objects. Each step: bodies and static colliders take their transforms and
/// the game's velocity integration, Jitter solves contacts and moves them, transforms take the
/// result, and then trigger and contact events go out, ends before beginnings, in pair order.
/// A collider that is deactivated or destroyed leaves the world at once and its pairs are
/// forgotten without exit events; when it comes back its overlaps begin afresh.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem, IDisposable
{
    private readonly World _world;
    /// <summary>Room from the start for a big scene's colliders and shapes, so colliders coming into play grow no table.</summary>
    private const int COLLIDERS = 1024;

    private readonly List<Collider> _colliders = new(COLLIDERS);
    private readonly List<RigidBody> _bodies = new();
    private readonly Dictionary<RigidBodyShape, Collider> _owners = new(COLLIDERS, ReferenceEqualityComparer.Instance);
    private readonly LayerCollisionMatrix _matrix = new();
    private readonly ContactTracker _contacts;
    private readonly ContactDispatcher _dispatcher = new();
    private readonly ColliderBinder _binder;
    private readonly JitterPileReserve _pileReserve = new();
    private readonly RaycastHit[] _single = new RaycastHit[1];
    private readonly List<Collider> _preparing = new();
    private int _nextColliderId;
    private bool _bindingsDirty;

    public PhysicsWorld()
    {
        PhysicsWarmUp.WaitIfPromised();
        _world = new World();
        _world.Gravity = Jitter2.LinearMath.JVector.Zero;
        _world.SolveMode = SolveMode.Deterministic;
        _contacts = new ContactTracker(_owners, _matrix);
        _world.BroadPhaseFilter = _contacts;
        _world.NarrowPhaseFilter = _contacts;
        _binder = new ColliderBinder(_world, _owners, _pileReserve);
    }

    /// <summary>Applied by the adapter to bodies that use gravity, as part of the game's own integration.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Every enabled collider in the world, in the order they came.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Bodies in the Jitter world, the kinematic ones that carry static colliders included.</summary>
    public int BodyCount => _world.RigidBodies.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _matrix.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _matrix.Ignores(layerA, layerB);

    /// <summary>
    /// Grows the world's own pools and lists to what play needs, with throwaway bodies it takes
    /// out again; for building time, while the world is still empty.
    /// </summary>
    public void WarmUp()
    {
        if (_colliders.Count > 0 || _bodies.Count > 0)
        {
            throw new InvalidOperationException("Only an empty world is warmed up: a step now would move what is in it.");
        }

        PhysicsWarmUp.In(_world);
    }

    /// <summary>
    /// Grows what the physics keeps for bodies that touch to a heap of <paramref name="looseBodies"/>
    /// bodies coming to rest together, for every body in the world and those made later. For building
    /// time, once the scene's kept bodies exist: a heap forming in play then grows nothing.
    /// </summary>
    public void ReservePile(int looseBodies) => _pileReserve.Reserve(_world, looseBodies);

    /// <summary>The nearest collider on <paramref name="layerMask"/> within <paramref name="maxDistance"/> along the ray; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        BindPending();
        var found = RaycastQuery.Cast(_colliders, origin, direction, maxDistance, layerMask, hitTriggers, _single) > 0;
        hit = found ? _single[0] : default;
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with hits, nearest first, one per collider; returns how many (at most its length).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Span<RaycastHit> results, bool hitTriggers = false)
    {
        BindPending();
        return RaycastQuery.Cast(_colliders, origin, direction, maxDistance, layerMask, hitTriggers, results);
    }

    /// <summary>
    /// Builds, out of the simulation, the bodies and shapes of the colliders below
    /// <paramref name="root"/> that are not enabled yet and will be static, so that showing them
    /// later (a field's obstacles coming into play) creates nothing. For building time, not play.
    /// </summary>
    public void PrepareDisabledColliders(SceneObject root)
    {
        root.CollectComponentsInChildren(_preparing, includeInactive: true);
        foreach (var collider in _preparing)
        {
            // Destroyed objects stay among the roots until the frame ends, as after a rebuild.
            if (collider.World == null && !collider.IsDestroyed)
            {
                _binder.Prepare(collider, this);
            }
        }

        _preparing.Clear();
    }

    public void FixedStep(float fixedDeltaTime)
    {
        if (fixedDeltaTime <= 0f)
        {
            return;
        }

        CheckScales();
        BindPending();
        foreach (var body in _bodies)
        {
            body.State.PreStep(body, fixedDeltaTime, Gravity);
        }

        foreach (var collider in _colliders)
        {
            if (collider.Binding.StaticBody != null)
            {
                StaticColliderMotion.PreStep(collider, fixedDeltaTime);
            }
        }

        _contacts.BeginStep();
        _world.Step(fixedDeltaTime, multiThread: false);
        foreach (var body in _bodies)
        {
            body.State.PostStep(body, fixedDeltaTime);
        }

        foreach (var collider in _colliders)
        {
            if (collider.Binding.StaticBody != null)
            {
                StaticColliderMotion.PostStep(collider);
            }
        }

        _contacts.EndStep();
        var events = _contacts.Events;
        for (var i = 0; i < events.Count; i++)
        {
            _dispatcher.Deliver(events[i]);
        }
    }

    public void Dispose() => _world.Dispose();

    internal void AddCollider(Collider collider)
    {
        if (collider.Binding.Id < 0)
        {
            collider.Binding.Id = _nextColliderId++;
        }

        _colliders.Add(collider);
        _bindingsDirty = true;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!_colliders.Remove(collider))
        {
            return;
        }

        _binder.Park(collider, this);
        _contacts.Forget(collider);
        _bindingsDirty = true;
    }

    internal void ReleaseParked(Collider collider) => _binder.Unbind(collider);

    internal void AddBody(RigidBody body)
    {
        var state = body.State;
        state.Body = state.ParkedBody is { } parked
            ? ColliderBinder.UnparkBody(parked, body.Transform.Position, body.Transform.Rotation)
            : _binder.CreateMovingBody(body.Transform.Position, body.Transform.Rotation);
        // A body shown again starts awake and calm, as a new one does.
        state.WakeRequested |= state.ParkedBody != null;
        state.ParkedBody = null;
        state.ParkedIn = null;
        // Lets the bodies it touches see how long it has been calm.
        state.Body.Tag = state;
        state.SyncedVersion = body.Transform.Version;
        state.MassDirty = true;
        _bodies.Add(body);
        _bindingsDirty = true;
    }

    internal void RemoveBody(RigidBody body)
    {
        if (!_bodies.Remove(body))
        {
            return;
        }

        foreach (var collider in _colliders)
        {
            if (collider.Binding.Owner == body)
            {
                _binder.Unbind(collider);
            }
        }

        body.State.ParkedBody = ColliderBinder.ParkBody(body.State.Body!);
        body.State.ParkedIn = this;
        body.State.Body = null;
        _bindingsDirty = true;
    }

    internal void ReleaseParkedBody(RigidBody body)
    {
        _world.Remove(body.State.ParkedBody!);
        body.State.ParkedBody = null;
        body.State.ParkedIn = null;
    }

    internal void MarkBindingsDirty(Collider collider)
    {
        collider.Binding.ShapesDirty = true;
        _bindingsDirty = true;
    }

    internal void MarkMassDirty(RigidBody body)
    {
        body.State.MassDirty = true;
        _bindingsDirty = true;
    }

    /// <summary>Gives the colliders and bodies that came, went or changed their physics now, as the next step would.</summary>
    public void BindPending()
    {
        if (!_bindingsDirty)
        {
            return;
        }

        _bindingsDirty = false;
        _binder.Rebind(_colliders, _bodies);
    }

    private void CheckScales()
    {
        foreach (var collider in _colliders)
        {
            var binding = collider.Binding;
            if (binding.IsBound && collider.Transform.LossyScale != binding.BuiltScale)
            {
                MarkBindingsDirty(collider);
            }
        }
    }
}
