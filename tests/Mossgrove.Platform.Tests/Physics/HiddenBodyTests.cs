using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>A rigid body hidden and shown again, as the ball is between shots: it keeps its physics and flies as a new one would.</summary>
public class HiddenBodyTests
{
    private static readonly Vector3 _start = new(0f, 2f, 0f);
    private static readonly Vector3 _throw = new(1.5f, 4f, 0.5f);

    [Fact]
    public void BallShownAgain_FliesExactlyAsANewBall_AndBouncesTheSame()
    {
        var reused = new PhysicsTestScene();
        var ball = Court(reused);
        reused.Steps(30);
        ball.SceneObject.SetActive(false);
        reused.Steps(3);
        ball.SceneObject.SetActive(true);
        var fresh = new PhysicsTestScene();
        var newBall = Court(fresh);

        Throw(ball);
        Throw(newBall);
        for (var step = 0; step < 120; step++)
        {
            reused.Steps(1);
            fresh.Steps(1);
            Assert.Equal(newBall.Position, ball.Position);
        }
    }

    [Fact]
    public void BallShownAgain_AllocatesNothing_OnceWarm()
    {
        var scene = new PhysicsTestScene();
        var ball = Court(scene);
        // Rehearsals of the throw to come, so what the physics and the scene set up and grow on first uses is there.
        for (var i = 0; i < 3; i++)
        {
            HideAndThrow(scene, ball);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        HideAndThrow(scene, ball);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(ball.Position.Y, 0.15f, 0.25f);
    }

    [Fact]
    public void BodyDestroyedWhileHidden_LeavesNoBodyBehind()
    {
        var scene = new PhysicsTestScene();
        var ball = Court(scene);
        scene.Steps(2);
        var bodies = scene.World.BodyCount;
        ball.SceneObject.SetActive(false);
        scene.Steps(2);

        scene.Scene.Destroy(ball.SceneObject);
        scene.Scene.Step(PhysicsTestScene.STEP);

        Assert.Equal(bodies - 1, scene.World.BodyCount);
    }

    /// <summary>A floor and a wall to bounce off, and a ball on its mark.</summary>
    private static RigidBody Court(PhysicsTestScene scene)
    {
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        scene.Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 20f));
        return scene.Ball("Ball", _start, bounciness: 0.5f);
    }

    private static void Throw(RigidBody ball)
    {
        ball.Position = _start;
        ball.Velocity = _throw;
    }

    private static void HideAndThrow(PhysicsTestScene scene, RigidBody ball)
    {
        ball.SceneObject.SetActive(false);
        scene.Steps(2);
        ball.SceneObject.SetActive(true);
        Throw(ball);
        scene.Steps(200);
    }
}
