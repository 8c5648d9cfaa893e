using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Jitter's collision filters: applies the layer matrix, turns trigger contacts into recorded
/// overlaps with no response, and records solid contacts. The filters may run on Jitter's
/// worker threads, so they only read shared maps and write under a lock; the world compares
/// each step's pairs with the last step's on the main thread and delivers the differences.
/// </summary>
internal sealed class ContactTracker : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Jitter reports near-misses as slightly negative penetration; these count as touching so resting contacts do not flicker.</summary>
    private const float CONTACT_SLOP = 0.01f;

    /// <summary>Room from the start for the busiest moment, a heap of loose bodies: a pair table growing mid-play is garbage.</summary>
    private const int PAIRS_AT_ONCE = 256;

    private static readonly Comparison<ContactEvent> _eventOrder = ContactEvent.Compare;

    private readonly TriangleEdgeCollisionFilter _edges = new();
    private readonly Dictionary<RigidBodyShape, Collider> _owners;
    private readonly LayerCollisionMatrix _matrix;
    private readonly object _gate = new();
    private readonly List<ContactEvent> _events = new(PAIRS_AT_ONCE);
    private readonly List<long> _forgotten = new(PAIRS_AT_ONCE);
    private Dictionary<long, ContactRecord> _current = new(PAIRS_AT_ONCE);
    private Dictionary<long, ContactRecord> _previous = new(PAIRS_AT_ONCE);

    public ContactTracker(Dictionary<RigidBodyShape, Collider> owners, LayerCollisionMatrix matrix)
    {
        _owners = owners;
        _matrix = matrix;
    }

    /// <summary>The pairs that began or ended in the last step, in delivery order.</summary>
    public IReadOnlyList<ContactEvent> Events => _events;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape shapeA && proxyB is RigidBodyShape shapeB && TryPair(shapeA, shapeB, out _, out _);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!TryPair(shapeA, shapeB, out var colliderA, out var colliderB))
        {
            return false;
        }

        var isTrigger = colliderA.IsTrigger || colliderB.IsTrigger;
        if (!isTrigger && (!HasDynamicSide(colliderA, colliderB) || !_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)))
        {
            return false;
        }

        if (penetration >= (isTrigger ? 0f : -CONTACT_SLOP))
        {
            var point = ((pointA + pointB) * 0.5f).ToNumerics();
            var relative = (shapeA.RigidBody!.Velocity - shapeB.RigidBody!.Velocity).ToNumerics();
            var (firstShape, secondShape) = shapeA.ShapeId < shapeB.ShapeId ? (shapeA.ShapeId, shapeB.ShapeId) : (shapeB.ShapeId, shapeA.ShapeId);
            var record = colliderA.Binding.Id < colliderB.Binding.Id
                ? new ContactRecord(ContactRecord.KeyOf(colliderA.Binding.Id, colliderB.Binding.Id), colliderA, colliderB, point, normal.ToNumerics(), relative, isTrigger, firstShape, secondShape)
                : new ContactRecord(ContactRecord.KeyOf(colliderB.Binding.Id, colliderA.Binding.Id), colliderB, colliderA, point, -normal.ToNumerics(), -relative, isTrigger, firstShape, secondShape);
            lock (_gate)
            {
                // A mesh meets another collider through many shapes, found in an order that changes
                // between processes; the pair keeps the contact of the shapes made first, whatever the order.
                ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(_current, record.Key, out var exists);
                if (!exists || record.FirstShape < kept.FirstShape || (record.FirstShape == kept.FirstShape && record.SecondShape < kept.SecondShape))
                {
                    kept = record;
                }
            }
        }

        return !isTrigger;
    }

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Compares this step's pairs with the last step's and lists what began and ended.</summary>
    public void EndStep()
    {
        _events.Clear();
        foreach (var (key, record) in _previous)
        {
            if (_current.ContainsKey(key))
            {
                continue;
            }

            if (BothAtRest(record))
            {
                // Jitter skips pairs whose bodies sleep; the overlap has not ended.
                _current.Add(key, record);
                continue;
            }

            _events.Add(new ContactEvent(record, Began: false));
        }

        foreach (var (key, record) in _current)
        {
            if (!_previous.ContainsKey(key))
            {
                _events.Add(new ContactEvent(record, Began: true));
            }
        }

        _events.Sort(_eventOrder);
    }

    /// <summary>
    /// Drops every pair of a collider that left the world; no exit is sent for them. Events
    /// already listed stay, and the dispatcher skips those whose colliders are gone.
    /// </summary>
    public void Forget(Collider collider)
    {
        Forget(_current, collider);
        Forget(_previous, collider);
    }

    private void Forget(Dictionary<long, ContactRecord> pairs, Collider collider)
    {
        _forgotten.Clear();
        foreach (var (key, record) in pairs)
        {
            if (record.A == collider || record.B == collider)
            {
                _forgotten.Add(key);
            }
        }

        foreach (var key in _forgotten)
        {
            pairs.Remove(key);
        }
    }

    private bool TryPair(RigidBodyShape shapeA, RigidBodyShape shapeB, out Collider colliderA, out Collider colliderB)
    {
        if (!_owners.TryGetValue(shapeA, out colliderA!) || !_owners.TryGetValue(shapeB, out colliderB!))
        {
            colliderB = null!;
            return false;
        }

        var ownerA = colliderA.Binding.Owner;
        var ownerB = colliderB.Binding.Owner;
        return (ownerA != null || ownerB != null) && ownerA != ownerB && !_matrix.Ignores(colliderA.Layer, colliderB.Layer);
    }

    private static bool HasDynamicSide(Collider a, Collider b) =>
        a.Binding.Owner is { IsKinematic: false } || b.Binding.Owner is { IsKinematic: false };

    private static bool BothAtRest(ContactRecord record) => IsAtRest(record.A) && IsAtRest(record.B) && (IsSleeping(record.A) || IsSleeping(record.B));

    private static bool IsAtRest(Collider collider) => collider.Binding.Owner == null || IsSleeping(collider);

    private static bool IsSleeping(Collider collider) => collider.Binding.Owner is { IsKinematic: false, IsSleeping: true };
}
