/*
 * Checks Trajectory.GetTrajectory, which predicts a body's path and velocities from a force,
 * against values worked out separately. Each test sets up a ball in an AimTestWorld, calls the
 * method and looks at the lists it returns; the physics world itself is not stepped. Between them
 * the tests cover force modes, the time step and rate, drag, gravity and frozen axes.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Input;

public sealed class TrajectoryTests
{
    private readonly AimTestWorld _world = new();

    [Fact]
    public void ContinuousForce_GivesTheLaunchOnTheFirstStep_ThenGravityEveryStep()
    {
        var body = _world.Ball(mass: 0.5f, position: new Vector3(1f, 2f, 0f));
        var force = new Vector3(300f, 400f, 0f);

        var path = Trajectory.GetTrajectory(body, force, ForceMode.Force, out var velocities, 1f, 1f, false);

        Assert.Equal(50, path.Count);
        Assert.Equal(50, velocities.Count);
        Assert.Equal(body.Position, path[0]);
        var g = new Vector3(0f, -9.81f, 0f);
        // The force acts for one step of 0.02 on a mass of 0.5, giving (12, 16, 0), and gravity
        // takes off 0.1962, so the first velocity is (12, 15.8038, 0).
        var expectedVelocity = force * 0.02f / 0.5f + g * 0.02f;
        var expectedPosition = body.Position;
        for (var j = 1; j < path.Count; j++)
        {
            // The position moves by a velocity that already includes this step's gravity, so
            // velocities[j - 1] is the one that leads from path[j - 1] to path[j].
            expectedPosition += expectedVelocity * 0.02f;
            AssertNear(expectedVelocity, velocities[j - 1]);
            AssertNear(expectedPosition, path[j]);
            expectedVelocity += g * 0.02f;
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.4f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Acceleration, 0.8f)]
    [InlineData((ForceMode)3, 0f)]
    public void ForceModes_ChangeTheFirstVelocity_AsThePhysicsDoes(ForceMode mode, float expectedX)
    {
        var body = _world.Ball(mass: 2f, useGravity: false);

        Trajectory.GetTrajectory(body, new Vector3(10f, 0f, 0f), mode, out var velocities, 4f, 1f, false);

        // Force and Acceleration act over a step stretched by the rate of 4: 10 × 0.02 × 4 is 0.8,
        // and the mass of 2 halves it to 0.4 for Force. Impulse gives 10 / 2, VelocityChange the
        // full 10, and the mode value 3 nothing.
        Assert.Equal(expectedX, velocities[0].X, 5);
        Assert.Equal(expectedX, velocities[^1].X, 5);
    }

    [Fact]
    public void ConstantForce_IsAppliedOnEveryStep()
    {
        var body = _world.Ball(useGravity: false);

        Trajectory.GetTrajectory(body, new Vector3(0f, 1f, 0f), ForceMode.VelocityChange, out var velocities, 1f, 1f, true);

        Assert.Equal(1f, velocities[0].Y);
        Assert.Equal(49f, velocities[48].Y);
    }

    [Theory]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(0.02f, 0f, 2)]
    [InlineData(0.01f, 1f, 100)]
    public void PointCount_IsTheDurationInSteps_AtLeastTwo(float step, float duration, int expected)
    {
        // The count is the duration divided by this step, 1 / 0.01 being 100; a duration of 0 is
        // raised to 2 points.
        _world.Scene.Clock.FixedDeltaTime = step;
        var body = _world.Ball();

        Assert.Equal(expected, Trajectory.GetTrajectory(body, Vector3.Zero, ForceMode.Force, out _, 1f, duration, false).Count);
    }

    [Fact]
    public void Rate_StretchesEveryStepInTime()
    {
        var body = _world.Ball(drag: 0.5f);

        var path = Trajectory.GetTrajectory(body, Vector3.Zero, ForceMode.Force, out var velocities, 2f, 1f, false);

        // Gravity over the stretched step of 0.04 gives -0.3924, drag then leaves 98 percent of
        // it, -0.384552, and the ball falls by that times 0.04.
        var v = -9.81f * 0.02f * 2f * (1f - 0.5f * 2f * 0.02f);
        Assert.Equal(v, velocities[0].Y, 6);
        Assert.Equal(v * 0.02f * 2f, path[1].Y, 6);
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(50f, true)]
    [InlineData(49f, false)]
    public void HighDrag_LogsAWarning_AndStillPredicts(float drag, bool warned)
    {
        var body = _world.Ball(drag: drag);
        using var log = new LogCapture();

        var path = Trajectory.GetTrajectory(body, new Vector3(0f, 100f, 0f), ForceMode.Force, out _, 1f, 1f, false);

        // The limit is one over the step of 0.02, where drag times step reaches 1 and the damping
        // leaves no velocity. Exactly 50 already warns.
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "maximum safe drag is 50"));
        Assert.Equal(50, path.Count);
    }

    // An impulse of (50, 0, 100) on a unit mass, gravity (1, -9.81, 2): two steps' velocities.
    [Theory]
    [InlineData(RigidBodyConstraints.None, 50.02f, -0.1962f, 100.04f, 50.04f, -0.3924f, 100.08f)]
    [InlineData(RigidBodyConstraints.FreezePositionX, 0f, -0.1962f, 100.04f, 0f, -0.3924f, 100.08f)]
    [InlineData(RigidBodyConstraints.FreezePositionY, 50.02f, 0f, 100.04f, 50.04f, 0f, 100.08f)]
    [InlineData(RigidBodyConstraints.FreezePositionZ, 50.02f, -0.1962f, 0f, 50.04f, -0.3924f, 0f)]
    [InlineData(RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezePositionZ, 0f, -0.1962f, 0f, 0f, -0.3924f, 0f)]
    [InlineData(RigidBodyConstraints.FreezePositionZ | RigidBodyConstraints.FreezeRotation, 50.02f, -0.1962f, 0f, 50.04f, -0.3924f, 0f)]
    public void FrozenAxes_KeepNoVelocity(RigidBodyConstraints constraints, float x1, float y1, float z1, float x2, float y2, float z2)
    {
        _world.World.Gravity = new Vector3(1f, -9.81f, 2f);
        var body = _world.Ball(constraints: constraints);

        Trajectory.GetTrajectory(body, new Vector3(50f, 0f, 100f), ForceMode.Impulse, out var velocities, 1f, 1f, false);

        // Gravity adds (0.02, -0.1962, 0.04) on each step. A frozen axis has to be zeroed on every
        // step, not only at launch, or gravity would build up speed on it again.
        AssertNear(new Vector3(x1, y1, z1), velocities[0]);
        AssertNear(new Vector3(x2, y2, z2), velocities[1]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
