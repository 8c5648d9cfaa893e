/*
 * Checks how bodies move, come to rest and wake: kinematic bodies driven by MovePosition or by
 * their transform, and dynamic balls that fall asleep and must react at once when disturbed. The
 * sleep tests first run enough steps for the ball to settle, assert that it sleeps, and only then
 * disturb it, so that a ball which never slept cannot pass.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

public class RigidBodyMotionTests
{
    [Fact]
    public void MovePosition_CarriesKinematicBodyToTarget_AndPushesWhatItMeets()
    {
        var scene = new PhysicsTestScene();
        var pusher = scene.Ball("Pusher", Vector3.Zero, radius: 0.3f);
        pusher.IsKinematic = true;
        var ball = scene.Ball("Ball", new Vector3(1f, 0f, 0f));
        ball.UseGravity = false;

        for (var i = 1; i <= 10; i++)
        {
            // The radii 0.3 and 0.2 touch once the pusher's centre reaches x = 0.5, which happens
            // in the fourth step (0.45 to 0.6). Each target must be reached within its own step.
            pusher.MovePosition(new Vector3(0.15f * i, 0f, 0f));
            scene.Steps(1);
            Assert.Equal(0.15f * i, pusher.Position.X, 5);
        }

        // MovePosition leaves no velocity on the pusher afterwards, although the ball was pushed
        // as by a moving body.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        Assert.True(ball.Velocity.X > 3f, $"the pushed ball should fly off along +x, velocity {ball.Velocity}");
    }

    [Fact]
    public void KinematicBodyMovedByItsTransform_Teleports()
    {
        var scene = new PhysicsTestScene();
        var held = scene.Ball("Held", new Vector3(0f, 1f, 0f));
        held.IsKinematic = true;
        scene.Steps(2);

        // Setting the position must neither be undone by later steps nor be read as motion, so the
        // velocity stays zero.
        held.Position = new Vector3(3f, 2f, 1f);
        scene.Steps(3);

        Assert.Equal(new Vector3(3f, 2f, 1f), held.Position);
        Assert.Equal(Vector3.Zero, held.Velocity);
    }

    [Fact]
    public void BallComingToRestInsideTrigger_SleepsWithZeroVelocity_AndKeepsItsOverlap()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 2f), isTrigger: true);
        var ball = scene.Ball("Ball", new Vector3(0f, 1.2f, 0f));
        // Added before the first step, because the ball starts inside the zone (y from 0.5 to 1.5)
        // and that overlap is reported before the floor is reached.
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        scene.Steps(400);

        Assert.True(ball.IsSleeping);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        // The whole list is compared, so a repeated or additional event, for instance one caused
        // by falling asleep, would fail the test.
        Assert.Equal(new[] { "TriggerEnter:Zone", "CollisionEnter:Floor" }, recorder.Events);
    }

    [Fact]
    public void SleepingBall_PushedByAForce_MovesInTheVeryNextStep()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var ball = scene.Ball("Ball", new Vector3(0f, 0.8f, 0f));
        scene.Steps(200);
        Assert.True(ball.IsSleeping);

        ball.AddForce(new Vector3(0f, 4f, 0f), ForceMode.VelocityChange);
        scene.Steps(1);

        Assert.False(ball.IsSleeping);
        // Gravity already acts in the step that wakes the ball, so one step's worth of it is taken
        // off the push of 4.
        Assert.Equal(4f + scene.World.Gravity.Y * PhysicsTestScene.STEP, ball.Velocity.Y, 4);
    }

    [Fact]
    public void SleepingBall_WakesWhenTheColliderUnderItStartsMoving()
    {
        var scene = new PhysicsTestScene();
        var lift = scene.Box("Lift", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var ball = scene.Ball("Ball", new Vector3(0f, 0.8f, 0f));
        scene.Steps(200);
        Assert.True(ball.IsSleeping);

        // The lift has no body and is moved through its transform. Fifty moves of 0.02 raise its
        // top from 0.5 to 1.5, so a ball of radius 0.2 that is carried along ends near y = 1.7.
        for (var i = 0; i < 50; i++)
        {
            lift.Transform.Position += new Vector3(0f, 0.02f, 0f);
            scene.Steps(1);
        }

        Assert.False(ball.IsSleeping);
        Assert.InRange(ball.Position.Y, 1.6f, 1.8f);
    }

    /// <summary>
    /// Two bodies at rest against each other, the second last woken some steps after the first (a ball
    /// come to rest against a shard): they sleep together once the later one has been calm long enough.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(25)]
    public void TouchingBodiesCalmedAtDifferentTimes_SleepTogether(int laterBySteps)
    {
        var scene = new PhysicsTestScene();
        scene.World.Gravity = Vector3.Zero;
        var first = scene.Ball("First", Vector3.Zero);
        // Two radii of 0.2 make 0.4, so a gap of 0.3995 between the centres overlaps the balls by
        // 0.0005: enough to touch, with gravity off so that nothing else moves them.
        var second = scene.Ball("Second", new Vector3(0.3995f, 0f, 0f));
        scene.Steps(laterBySteps);
        second.WakeUp();

        // Half a delay more for the rounding of the summed steps and Jitter putting islands to rest a step late.
        scene.Steps((int)MathF.Ceiling(1.5f * RigidBodyState.SLEEP_DELAY / PhysicsTestScene.STEP));

        Assert.True(first.IsSleeping, "the first body should be asleep");
        Assert.True(second.IsSleeping, "the second body should be asleep");
        Assert.Equal(Vector3.Zero, first.Velocity);
        Assert.Equal(Vector3.Zero, second.Velocity);
    }
}
