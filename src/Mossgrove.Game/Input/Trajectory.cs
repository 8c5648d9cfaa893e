using System.Numerics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Input;

/// <summary>
/// Predicts the ball's flight by stepping its integration forward: the launch force on the
/// first step, then gravity, drag and the frozen axes on every step, as the physics does.
/// </summary>
public static class Trajectory
{
    public static List<Vector3> GetTrajectory(
        ITrajectoryBody rb, Vector3 force, ShotForceMode mode, out List<Vector3> velocities,
        float trajectoryLengthRate, float trajectoryDuration, bool constantForce)
    {
        var positions = new List<Vector3>();
        velocities = new List<Vector3>();
        GetTrajectory(rb, force, mode, positions, velocities, trajectoryLengthRate, trajectoryDuration, constantForce);
        return positions;
    }

    /// <summary>Fills the given lists (cleared first), so an aim update allocates nothing.</summary>
    public static void GetTrajectory(
        ITrajectoryBody rb, Vector3 force, ShotForceMode mode, List<Vector3> positions, List<Vector3> velocities,
        float trajectoryLengthRate, float trajectoryDuration, bool constantForce)
    {
        var dt = rb.FixedDeltaTime;
        var drag = rb.LinearDrag;
        if (1f / dt <= drag)
        {
            Log.Warning($"Trajectory: linear drag {drag} is too high for an accurate prediction; the maximum safe drag is {1f / dt}");
        }

        var count = Math.Max(2, (int)MathF.Round(MathF.Max(2f * dt, trajectoryDuration) / dt));
        var constraints = rb.Constraints;
        var gravity = GravityFor(rb, constraints);
        var mass = rb.Mass;
        var rate = trajectoryLengthRate;
        positions.Clear();
        velocities.Clear();
        positions.Add(rb.Position);
        velocities.Add(rb.Velocity);
        for (var j = 0; j < count - 1; j++)
        {
            var v = velocities[j];
            if (j == 0 || constantForce)
            {
                v = mode switch
                {
                    ShotForceMode.FORCE => v + force * dt * rate / mass,
                    ShotForceMode.IMPULSE => v + force / mass,
                    ShotForceMode.VELOCITY_CHANGE => v + force,
                    ShotForceMode.ACCELERATION => v + force * dt * rate,
                    _ => v,
                };
            }

            v += gravity * dt * rate;
            v *= 1f - drag * rate * dt;
            v = Freeze(v, constraints);
            velocities[j] = v;
            positions.Add(positions[j] + v * dt * rate);
            velocities.Add(v);
        }
    }

    private static Vector3 GravityFor(ITrajectoryBody rb, PositionFreeze constraints)
    {
        var g = rb.UseGravity ? rb.Gravity : Vector3.Zero;
        switch (constraints)
        {
            case PositionFreeze.POSITION_X:
                g.X = 0f;
                break;
            case PositionFreeze.POSITION_Y:
                g.Y = 0f;
                break;
            case PositionFreeze.POSITION_Z:
                g.Z = 0f;
                break;
        }

        return g;
    }

    private static Vector3 Freeze(Vector3 v, PositionFreeze constraints)
    {
        if ((constraints & PositionFreeze.POSITION_X) != 0) v.X = 0f;
        if ((constraints & PositionFreeze.POSITION_Y) != 0) v.Y = 0f;
        if ((constraints & PositionFreeze.POSITION_Z) != 0) v.Z = 0f;
        return v;
    }
}
