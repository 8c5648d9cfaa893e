/*
 * Checks how forces, gravity, drag and frozen axes turn into velocity and position, one fixed step
 * at a time. The main test recomputes a flight by hand beside the simulated one and compares both
 * after each step, so a change in the order of the integration shows up at the step where it first
 * matters. The other tests cover the force modes, a launch straight after a kinematic or hidden
 * phase, and forces on a kinematic body.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>The flight must be exactly the sequence the aim guide predicts.</summary>
public class RigidBodyIntegrationTests
{
    private const float DT = PhysicsTestScene.STEP;

    /// <summary>
    /// Rows are drag, frozen axes and gravity. The last row freezes x and y, so gravity and most of
    /// the push must vanish and only z may move.
    /// </summary>
    public static TheoryData<float, RigidBodyConstraints, bool> Flights => new()
    {
        { 0f, RigidBodyConstraints.FreezePositionZ, true },
        { 0.5f, RigidBodyConstraints.FreezePositionZ, true },
        { 2f, RigidBodyConstraints.FreezePositionX, true },
        { 0.3f, RigidBodyConstraints.None, false },
        { 0f, RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezePositionY, true },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void FreeFlight_MatchesSemiImplicitEulerSequence_StepByStep(float drag, RigidBodyConstraints constraints, bool useGravity)
    {
        var scene = new PhysicsTestScene();
        var start = new Vector3(1f, 2f, 3f);
        var ball = scene.Ball("Ball", start);
        ball.Mass = 0.6f;
        ball.LinearDrag = drag;
        ball.UseGravity = useGravity;
        ball.Constraints = constraints;
        // Held kinematic for three steps with gravity possibly on: none of that time may leave
        // velocity behind, since the expected sequence starts from zero.
        ball.IsKinematic = true;
        scene.Steps(3);

        // The game's launch: switch to dynamic and push with a continuous force in the same frame.
        var force = new Vector3(40f, 160f, -30f);
        ball.IsKinematic = false;
        ball.AddForce(force, ForceMode.Force);

        var gravity = useGravity ? scene.World.Gravity : Vector3.Zero;
        var velocity = Vector3.Zero;
        var position = start;
        for (var step = 0; step < 50; step++)
        {
            // A continuous force acts for a single step and is then used up, so it enters the
            // sequence only once.
            if (step == 0)
            {
                velocity += force * DT / ball.Mass;
            }

            // The order matters: gravity is added before drag scales the velocity, frozen axes are
            // cleared next, and the position moves with the new velocity, not the old one.
            velocity += gravity * DT;
            velocity *= 1f - drag * DT;
            velocity = Zeroed(velocity, constraints);
            position += velocity * DT;

            scene.Steps(1);

            AssertClose(velocity, ball.Velocity, $"velocity at step {step}");
            AssertClose(position, ball.Position, $"position at step {step}");
        }
    }

    /// <summary>
    /// Expected gains for a push of (10, 20, 0) on a mass of 2. Force is scaled by step and divided
    /// by mass, Impulse only divided by mass, giving (5, 10, 0), Acceleration only scaled by step,
    /// and VelocityChange taken as it is.
    /// </summary>
    public static TheoryData<ForceMode, bool, Vector3> FirstStepGains => new()
    {
        { ForceMode.Force, false, new Vector3(10f, 20f, 0f) * DT / 2f },
        { ForceMode.Force, true, new Vector3(10f, 20f, 0f) * DT / 2f + new Vector3(0f, -9.81f, 0f) * DT },
        { ForceMode.Impulse, false, new Vector3(5f, 10f, 0f) },
        { ForceMode.VelocityChange, false, new Vector3(10f, 20f, 0f) },
        { ForceMode.Acceleration, false, new Vector3(10f, 20f, 0f) * DT },
    };

    [Theory]
    [MemberData(nameof(FirstStepGains))]
    public void AddForce_GainsVelocityOfItsMode_InOneStepFromRest(ForceMode mode, bool useGravity, Vector3 expected)
    {
        var scene = new PhysicsTestScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        ball.Mass = 2f;
        ball.UseGravity = useGravity;

        ball.AddForce(new Vector3(10f, 20f, 0f), mode);
        scene.Steps(1);

        AssertClose(expected, ball.Velocity, mode.ToString());
    }

    [Fact]
    public void Launch_OfBallHiddenWhileKinematic_TakesEffectInTheFirstStepAfterItIsShown()
    {
        var scene = new PhysicsTestScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        ball.IsKinematic = true;
        scene.Steps(2);
        ball.SceneObject.SetActive(false);
        scene.Steps(2);

        ball.SceneObject.SetActive(true);
        ball.IsKinematic = false;
        ball.AddForce(new Vector3(0f, 300f, 0f));
        scene.Steps(1);

        // No mass is set, so the expected value holds only while a new ball's mass is 1 and its
        // drag is 0.
        var expected = 300f * DT + scene.World.Gravity.Y * DT;
        Assert.Equal(expected, ball.Velocity.Y, 4);
        Assert.Equal(expected * DT, ball.Position.Y, 4);
    }

    [Fact]
    public void AddForce_OnKinematicBody_IsIgnored()
    {
        var scene = new PhysicsTestScene();
        var ball = scene.Ball("Ball", Vector3.Zero);
        ball.IsKinematic = true;

        // Both an instant and a continuous mode are tried, and gravity is left on: none of the
        // three may move the body.
        ball.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        ball.AddForce(new Vector3(0f, 100f, 0f));
        scene.Steps(5);

        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Vector3.Zero, ball.Position);
    }

    private static Vector3 Zeroed(Vector3 v, RigidBodyConstraints constraints) => new(
        (constraints & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
    {
        // The tolerance is an absolute distance of 0.0001 and does not grow with the step count,
        // so rounding drift over the whole flight has to stay below it.
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f, $"{what}: expected {expected}, got {actual}");
    }
}
