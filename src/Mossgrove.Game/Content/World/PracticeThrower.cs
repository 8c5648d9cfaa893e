/*
 * Repeats one fixed throw on a countdown: Awake finds the body and loads the first delay, and
 * Update counts down, puts the ball back at the start and launches it. Without a RigidBody on the
 * same object it does nothing.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>For test scenes: throws its ball from <see cref="ThrowFrom"/> every <see cref="Period"/> seconds, the way the game launches it.</summary>
public sealed class PracticeThrower : Component
{
    private RigidBody? _body;
    private float _untilThrow;

    public Vector3 ThrowFrom { get; set; }

    public float Period { get; set; } = 2.5f;

    public float AngleDegrees { get; set; } = 70f;

    public float Power { get; set; } = 378f;

    /// <summary>Seconds before the first throw.</summary>
    public float FirstDelay { get; set; } = 0.1f;

    protected override void Awake()
    {
        _body = SceneObject.GetComponent<RigidBody>();
        _untilThrow = FirstDelay;
    }

    protected override void Update()
    {
        if (_body == null)
        {
            return;
        }

        _untilThrow -= Clock.DeltaTime;
        if (_untilThrow > 0f)
        {
            return;
        }

        // Restarts from the full period, so any overshoot below zero is dropped rather than
        // carried into the next throw.
        _untilThrow = Period;
        _body.IsKinematic = true;
        Transform.Position = ThrowFrom;
        var angle = AngleDegrees * MathF.PI / 180f;
        // The angle is measured from +x up towards +y; 70 degrees at power 378 gives about (129,
        // 355, 0).
        var force = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Power;
        _body.IsKinematic = false;
        _body.Constraints = RigidBodyConstraints.FreezePositionZ;
        _body.AddForce(force, ForceMode.Force);
        _body.AddTorque(force, ForceMode.Force);
    }
}
