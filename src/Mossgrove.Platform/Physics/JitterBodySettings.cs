/*
 * Brings a Jitter body in line with its owner's kinematic flag, frozen axes and continuous
 * collision switch. Each wanted value is compared with the one the body holds and written only on
 * a difference, so a repeated call with unchanged settings writes nothing.
 */
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>Copies a rigid body's switches to its Jitter body, touching only what changed (a change clears solver state).</summary>
internal static class JitterBodySettings
{
    public static void Apply(RigidBody owner, JitterBody body)
    {
        // Only these two types are chosen here, so a body passed in as static would become one of
        // them.
        var motionType = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motionType)
        {
            body.MotionType = motionType;
        }

        var allowed = AllowedMotion(owner.Constraints);
        if (body.AllowedMotion != allowed)
        {
            body.AllowedMotion = allowed;
        }

        if (body.EnableCcd != owner.ContinuousCollision)
        {
            body.EnableCcd = owner.ContinuousCollision;
        }
    }

    /// <summary>
    /// Starts from full freedom and clears one axis per freeze flag: FreezePositionY with
    /// FreezeRotationX removes LinearY and AngularX and leaves the other four.
    /// </summary>
    private static MotionAxes AllowedMotion(RigidBodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
