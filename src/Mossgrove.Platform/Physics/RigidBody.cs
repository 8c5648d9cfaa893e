using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Makes its object move under physics, together with the colliders on it and below it.
/// The velocity integration is the game's own and fixed, so that a predicted path matches the
/// flight: each step v += pending forces, v += gravity × dt, v ×= 1 − drag × dt, frozen
/// axes zeroed, and then the position moves by v × dt.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private RigidBodyConstraints _constraints;
    private PhysicsWorld? _world;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f && float.IsFinite(value) ? value : _mass;
            State.MassDirty = true;
            _world?.MarkMassDirty(this);
        }
    }

    /// <summary>The game's linear drag: each step the velocity is multiplied by 1 − drag × dt.</summary>
    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces and gravity; it moves only when its transform is set or by <see cref="MovePosition"/>.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic != value)
            {
                _isKinematic = value;
                State.ClearPending();
                State.WakeRequested = true;
            }
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Velocity = RigidBodyState.Freeze(Velocity, value, RigidBodyConstraints.FreezePosition);
            AngularVelocity = RigidBodyState.Freeze(AngularVelocity, value, RigidBodyConstraints.FreezeRotation);
        }
    }

    /// <summary>Sweeps fast motion so a quick ball does not tunnel through a thin rim.</summary>
    public bool ContinuousCollision { get; set; }

    public Vector3 Velocity
    {
        get => State.Velocity;
        set
        {
            State.Velocity = value;
            State.WakeRequested = true;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => State.AngularVelocity;
        set
        {
            State.AngularVelocity = value;
            State.WakeRequested = true;
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True while the world has put the body to rest; it wakes when pushed or given a velocity.</summary>
    public bool IsSleeping => State.IsSleeping;

    internal RigidBodyState State { get; } = new();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                State.PendingForce += force;
                break;
            case ForceMode.Acceleration:
                State.PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                State.Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                State.Velocity += force;
                break;
        }

        State.Velocity = RigidBodyState.Freeze(State.Velocity, _constraints, RigidBodyConstraints.FreezePosition);
        State.WakeRequested = true;
    }

    /// <summary>Torque in the same modes as <see cref="AddForce"/>; the inertia comes from the colliders.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                State.PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                State.PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                State.PendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                State.AngularVelocity += torque;
                break;
        }

        State.WakeRequested = true;
    }

    /// <summary>Moves a kinematic body there during the next step, with the velocity that takes, so it pushes what it meets.</summary>
    public void MovePosition(Vector3 position) => State.TargetPosition = position;

    public void MoveRotation(Quaternion rotation) => State.TargetRotation = Quaternion.Normalize(rotation);

    public void Sleep() => State.SleepRequested = true;

    public void WakeUp() => State.WakeRequested = true;

    protected internal override void OnEnable()
    {
        _world = Scene.GetSystem<PhysicsWorld>();
        _world?.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        _world?.RemoveBody(this);
        _world = null;
    }

    private protected override void ReleaseHeld() => State.ParkedIn?.ReleaseParkedBody(this);
}
