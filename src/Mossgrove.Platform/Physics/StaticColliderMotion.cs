using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Carries a collider without a rigid body to wherever its transform went since the last
/// step, as a kinematic body with the velocity of that motion, so a turning bar strikes the
/// ball instead of appearing on the other side of it. One that stands still for a while rests
/// as a static body, so a ball lying on it can fall asleep.
/// </summary>
internal static class StaticColliderMotion
{
    /// <summary>A jump longer than this in one step is a placement, not a motion.</summary>
    public const float TELEPORT_DISTANCE = 1f;

    public const int STEPS_BEFORE_REST = 10;

    public static void PreStep(Collider collider, float dt)
    {
        var binding = collider.Binding;
        var body = binding.StaticBody!;
        var transform = collider.Transform;
        if (transform.Version == binding.FollowedVersion)
        {
            binding.StillSteps++;
            if (body.MotionType == MotionType.Kinematic)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                if (binding.StillSteps >= STEPS_BEFORE_REST)
                {
                    body.MotionType = MotionType.Static;
                }
            }

            return;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        var offset = position - binding.FollowedPosition;
        if (offset.Length() > TELEPORT_DISTANCE)
        {
            Place(collider, body);
            return;
        }

        if (body.MotionType != MotionType.Kinematic)
        {
            body.MotionType = MotionType.Kinematic;
        }

        body.Velocity = (offset / dt).ToJitter();
        body.AngularVelocity = MotionVelocity.Angular(binding.FollowedRotation, rotation, dt).ToJitter();
        binding.StillSteps = 0;
        binding.FollowedPosition = position;
        binding.FollowedRotation = rotation;
        binding.FollowedVersion = transform.Version;
    }

    /// <summary>Removes the drift of integrating the motion: the body ends exactly on its transform.</summary>
    public static void PostStep(Collider collider)
    {
        var binding = collider.Binding;
        var body = binding.StaticBody!;
        if (binding.StillSteps == 0)
        {
            body.Position = binding.FollowedPosition.ToJitter();
            body.Orientation = binding.FollowedRotation.ToJitter();
        }
    }

    /// <summary>Puts the body on its transform at once, with no velocity.</summary>
    public static void Place(Collider collider, Jitter2.Dynamics.RigidBody body)
    {
        var binding = collider.Binding;
        var transform = collider.Transform;
        binding.FollowedPosition = transform.Position;
        binding.FollowedRotation = transform.Rotation;
        binding.FollowedVersion = transform.Version;
        binding.StillSteps = 1;
        body.Position = binding.FollowedPosition.ToJitter();
        body.Orientation = binding.FollowedRotation.ToJitter();
        if (body.MotionType == MotionType.Kinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }
}
