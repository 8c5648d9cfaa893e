using System.Numerics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// The managed side of one rigid body and its hand-over to Jitter around each step. The
/// velocity is ours: we integrate forces, gravity and drag ourselves and leave Jitter only
/// the contacts and the position update, so the flight is exactly the predicted sequence.
/// </summary>
internal sealed class RigidBodyState
{
    /// <summary>
    /// Below this speed (units or radians per second) for <see cref="SLEEP_DELAY"/> seconds a
    /// body is put to rest. Jitter's own sleep cannot see it: we write the velocity every step.
    /// </summary>
    public const float SLEEP_SPEED = 0.05f;

    public const float SLEEP_DELAY = 1f;

    private Vector3 _positionBeforeStep;
    private float _calmTime;
    private bool _isKinematic;
    private bool _askedToSleep;

    public JitterBody? Body { get; set; }

    /// <summary>The Jitter body of a disabled rigid body, asleep and without shapes, kept for when it is enabled again.</summary>
    public JitterBody? ParkedBody { get; set; }

    public PhysicsWorld? ParkedIn { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public Vector3 PendingForce { get; set; }

    public Vector3 PendingAcceleration { get; set; }

    public Vector3 PendingTorque { get; set; }

    public Vector3 PendingAngularAcceleration { get; set; }

    public Vector3 PendingAngularImpulse { get; set; }

    public Vector3? TargetPosition { get; set; }

    public Quaternion? TargetRotation { get; set; }

    public bool WakeRequested { get; set; }

    public bool SleepRequested { get; set; }

    public bool IsSleeping { get; private set; }

    public bool MassDirty { get; set; } = true;

    /// <summary>Transform version we last wrote; any other version means the game moved the object.</summary>
    public int SyncedVersion { get; set; } = -1;

    public void ClearPending()
    {
        PendingForce = Vector3.Zero;
        PendingAcceleration = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        PendingAngularAcceleration = Vector3.Zero;
        PendingAngularImpulse = Vector3.Zero;
    }

    public static Vector3 Freeze(Vector3 value, RigidBodyConstraints constraints, RigidBodyConstraints group)
    {
        var shift = group == RigidBodyConstraints.FreezePosition ? 1 : 4;
        var flags = (int)(constraints & group) >> shift;
        return new Vector3((flags & 1) != 0 ? 0f : value.X, (flags & 2) != 0 ? 0f : value.Y, (flags & 4) != 0 ? 0f : value.Z);
    }

    public void PreStep(RigidBody owner, float dt, Vector3 gravity)
    {
        var body = Body!;
        JitterBodySettings.Apply(owner, body);
        var transform = owner.Transform;
        if (transform.Version != SyncedVersion)
        {
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
            WakeRequested = true;
        }

        _isKinematic = owner.IsKinematic;
        if (_isKinematic)
        {
            ClearPending();
            KinematicBodyMotion.PreStep(this, body, transform, dt);
            return;
        }

        if (WakeRequested)
        {
            _calmTime = 0f;
        }
        else if (_calmTime >= SLEEP_DELAY && IslandIsCalm(body))
        {
            SleepRequested = true;
        }

        if (SleepRequested)
        {
            // The calm time is let go after the step, so the bodies it touches still see it calm in theirs.
            SleepRequested = false;
            _askedToSleep = true;
            WakeRequested = false;
            ClearPending();
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(false);
            return;
        }

        if (!body.IsActive && !WakeRequested)
        {
            return;
        }

        var velocity = Velocity + PendingForce * (dt / owner.Mass) + PendingAcceleration * dt;
        if (owner.UseGravity)
        {
            velocity += gravity * dt;
        }

        velocity *= Math.Max(0f, 1f - owner.LinearDrag * dt);
        Velocity = Freeze(velocity, owner.Constraints, RigidBodyConstraints.FreezePosition);

        var angularImpulse = (PendingTorque * dt + PendingAngularImpulse).ToJitter();
        var angularGain = JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld).ToNumerics();
        var angular = (AngularVelocity + angularGain + PendingAngularAcceleration * dt) * Math.Max(0f, 1f - owner.AngularDrag * dt);
        AngularVelocity = Freeze(angular, owner.Constraints, RigidBodyConstraints.FreezeRotation);

        body.Velocity = Velocity.ToJitter();
        body.AngularVelocity = AngularVelocity.ToJitter();
        if (WakeRequested || !body.IsActive)
        {
            body.SetActivationState(true);
        }

        WakeRequested = false;
        ClearPending();
        _positionBeforeStep = body.Position.ToNumerics();
    }

    public void PostStep(RigidBody owner, float dt)
    {
        var body = Body!;
        var transform = owner.Transform;
        if (owner.IsKinematic)
        {
            IsSleeping = false;
            KinematicBodyMotion.PostStep(this, body, transform);
            return;
        }

        IsSleeping = !body.IsActive;
        if (_askedToSleep)
        {
            _askedToSleep = false;
            _calmTime = 0f;
        }

        if (IsSleeping)
        {
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
            SyncedVersion = transform.Version;
            return;
        }

        Velocity = Freeze(body.Velocity.ToNumerics(), owner.Constraints, RigidBodyConstraints.FreezePosition);
        AngularVelocity = Freeze(body.AngularVelocity.ToNumerics(), owner.Constraints, RigidBodyConstraints.FreezeRotation);
        var calm = Velocity.LengthSquared() < SLEEP_SPEED * SLEEP_SPEED && AngularVelocity.LengthSquared() < SLEEP_SPEED * SLEEP_SPEED;
        _calmTime = calm ? _calmTime + dt : 0f;
        var position = KeepFrozenAxes(body.Position.ToNumerics(), owner.Constraints);
        body.Position = position.ToJitter();
        transform.Position = position;
        transform.Rotation = Quaternion.Normalize(body.Orientation.ToNumerics());
        SyncedVersion = transform.Version;
    }

    /// <summary>
    /// Bodies that touch share a Jitter island, and an island sleeps only as a whole: a body asking
    /// alone is woken again by its awake neighbour, and two calm bodies out of step would never rest.
    /// So a body asks once everything awake in its island is calm as well, all of them in the same step.
    /// </summary>
    private static bool IslandIsCalm(JitterBody body)
    {
        foreach (var other in body.Island.Bodies)
        {
            if (other != body && other.IsActive && !IsCalm(other))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsCalm(JitterBody body) => body.Tag is RigidBodyState { _isKinematic: false } state
        ? state._calmTime >= SLEEP_DELAY
        : body.Velocity.LengthSquared() < SLEEP_SPEED * SLEEP_SPEED && body.AngularVelocity.LengthSquared() < SLEEP_SPEED * SLEEP_SPEED;

    private Vector3 KeepFrozenAxes(Vector3 position, RigidBodyConstraints constraints) => new(
        (constraints & RigidBodyConstraints.FreezePositionX) != 0 ? _positionBeforeStep.X : position.X,
        (constraints & RigidBodyConstraints.FreezePositionY) != 0 ? _positionBeforeStep.Y : position.Y,
        (constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? _positionBeforeStep.Z : position.Z);
}
