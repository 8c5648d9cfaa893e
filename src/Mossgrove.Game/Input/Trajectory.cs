/*
 * Computes a flight as two parallel lists, positions and velocities, without moving the body. The
 * overloads all end in the one that takes a start point: one allocates the lists, one starts from
 * the body's position. That method reads the body's settings once, fixes gravity through
 * GravityFor, then loops, applying Freeze on every step. No state is kept between calls, but the
 * caller's two lists must be separate objects.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Input;

/// <summary>
/// Predicts the ball's flight by stepping its integration forward exactly as the physics does:
/// the launch force on the first step, then gravity, drag and the frozen axes on every step.
/// </summary>
public static class Trajectory
{
    public static List<Vector3> GetTrajectory(
        RigidBody rb, Vector3 force, ForceMode mode, out List<Vector3> velocities,
        float trajectoryLengthRate, float trajectoryDuration, bool constantForce)
    {
        var positions = new List<Vector3>();
        velocities = new List<Vector3>();
        GetTrajectory(rb, force, mode, positions, velocities, trajectoryLengthRate, trajectoryDuration, constantForce);
        return positions;
    }

    /// <summary>Fills the given lists (cleared first), so an aim update allocates nothing.</summary>
    public static void GetTrajectory(
        RigidBody rb, Vector3 force, ForceMode mode, List<Vector3> positions, List<Vector3> velocities,
        float trajectoryLengthRate, float trajectoryDuration, bool constantForce) =>
        GetTrajectory(rb, rb.Position, force, mode, positions, velocities, trajectoryLengthRate, trajectoryDuration, constantForce);

    /// <summary>
    /// The same flight from <paramref name="start"/> instead of where the body stands: from the
    /// origin, a path far along the field keeps every bit of its precision.
    /// </summary>
    public static void GetTrajectory(
        RigidBody rb, Vector3 start, Vector3 force, ForceMode mode, List<Vector3> positions, List<Vector3> velocities,
        float trajectoryLengthRate, float trajectoryDuration, bool constantForce)
    {
        var dt = rb.Clock.FixedDeltaTime;
        var drag = rb.LinearDrag;
        // From this point the per-step factor 1 - drag × dt is zero or negative at rate 1, so
        // velocity would stop or reverse: with dt = 0.02 the limit is 50. The prediction still
        // runs after the warning.
        if (1f / dt <= drag)
        {
            Log.Warning($"Trajectory: linear drag {drag} is too high for an accurate prediction; the maximum safe drag is {1f / dt}");
        }

        // The count includes the start: 1 second at dt = 0.02 gives 50 points and 49 steps. A
        // duration of zero still gives 2 points, enough for one segment.
        var count = Math.Max(2, (int)MathF.Round(MathF.Max(2f * dt, trajectoryDuration) / dt));
        var constraints = rb.Constraints;
        var gravity = GravityFor(rb, constraints);
        var mass = rb.Mass;
        // The rate scales the time step, not the number of points. At 0.5 the same 50 points cover
        // half the flight time, and a Force or Acceleration launch also gives half the speed;
        // Impulse and VelocityChange are not scaled.
        var rate = trajectoryLengthRate;
        positions.Clear();
        velocities.Clear();
        positions.Add(start);
        velocities.Add(rb.Velocity);
        for (var j = 0; j < count - 1; j++)
        {
            var v = velocities[j];
            if (j == 0 || constantForce)
            {
                v = mode switch
                {
                    ForceMode.Force => v + force * dt * rate / mass,
                    ForceMode.Impulse => v + force / mass,
                    ForceMode.VelocityChange => v + force,
                    ForceMode.Acceleration => v + force * dt * rate,
                    _ => v,
                };
            }

            // The order matters: gravity, then drag, then the frozen axes, and the position moves
            // with the new velocity. Changing it would shift every later point.
            v += gravity * dt * rate;
            v *= 1f - drag * rate * dt;
            v = Freeze(v, constraints);
            // Overwrites the entry, so velocities[j] is the speed that carries point j to point j
            // + 1, and the first entry already includes the launch. The last entry repeats the one
            // before it.
            velocities[j] = v;
            positions.Add(positions[j] + v * dt * rate);
            velocities.Add(v);
        }
    }

    private static Vector3 GravityFor(RigidBody rb, RigidBodyConstraints constraints)
    {
        var world = rb.Scene.GetSystem<PhysicsWorld>();
        var g = rb.UseGravity && world != null ? world.Gravity : Vector3.Zero;
        // Matches a single frozen axis only. With several flags set gravity stays whole here, and
        // Freeze removes the frozen parts at each step, so the path comes out the same.
        switch (constraints)
        {
            case RigidBodyConstraints.FreezePositionX:
                g.X = 0f;
                break;
            case RigidBodyConstraints.FreezePositionY:
                g.Y = 0f;
                break;
            case RigidBodyConstraints.FreezePositionZ:
                g.Z = 0f;
                break;
        }

        return g;
    }

    private static Vector3 Freeze(Vector3 v, RigidBodyConstraints constraints)
    {
        if ((constraints & RigidBodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidBodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((constraints & RigidBodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }
}
