using Jitter2.LinearMath;
using Mossgrove.Platform.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// A kinematic body goes where it is sent by <see cref="RigidBody.MovePosition"/> and
/// <see cref="RigidBody.MoveRotation"/>, with the velocity that takes, so it pushes what it
/// meets; without a target it stays on its transform.
/// </summary>
internal static class KinematicBodyMotion
{
    public static void PreStep(RigidBodyState state, JitterBody body, Transform transform, float dt)
    {
        var target = state.TargetPosition ?? transform.Position;
        var targetRotation = state.TargetRotation ?? transform.Rotation;
        body.Velocity = ((target - body.Position.ToNumerics()) / dt).ToJitter();
        body.AngularVelocity = MotionVelocity.Angular(body.Orientation.ToNumerics(), targetRotation, dt).ToJitter();
        if (state.WakeRequested)
        {
            body.SetActivationState(true);
            state.WakeRequested = false;
        }
    }

    /// <summary>Lands exactly on the target and hands it to the transform.</summary>
    public static void PostStep(RigidBodyState state, JitterBody body, Transform transform)
    {
        if (state.TargetPosition is { } target)
        {
            transform.Position = target;
        }

        if (state.TargetRotation is { } targetRotation)
        {
            transform.Rotation = targetRotation;
        }

        state.TargetPosition = null;
        state.TargetRotation = null;
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        state.SyncedVersion = transform.Version;
    }
}
