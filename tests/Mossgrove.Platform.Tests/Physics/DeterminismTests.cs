/*
 * Checks that the physics is repeatable: the same throw, played in separate worlds, must give
 * identical events and positions. PlayThrow builds a new scene on each call, so runs share no
 * world, and returns the recorded events with the ball's position after each of 200 steps. The
 * tests compare those results exactly, between two plain runs and between a plain and a warmed-up
 * world.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void RecordedThrow_PlaysOutBitForBit_OnEveryRun()
    {
        var first = PlayThrow();
        var second = PlayThrow();

        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Path, second.Path);
        // Guards the comparison itself: a throw that missed the ring would match too, but would
        // prove nothing about contacts.
        Assert.Contains(first.Events, e => e.StartsWith("CollisionEnter:Rim", StringComparison.Ordinal));
    }

    [Fact]
    public void WarmedUpWorld_PlaysTheThrowAsAFreshOne()
    {
        PhysicsWarmUp.Run();
        var fresh = PlayThrow();
        var warmed = PlayThrow(warmedUp: true);

        Assert.Equal(fresh.Events, warmed.Events);
        Assert.Equal(fresh.Path, warmed.Path);
    }

    [Fact]
    public void WarmUp_RefusesAWorldWithBodies()
    {
        var scene = new PhysicsTestScene();
        scene.Ball("Ball", Vector3.Zero);

        Assert.Throws<InvalidOperationException>(() => scene.World.WarmUp());
    }

    /// <summary>A throw that bounces off the back of a rim ring, spinning, onto the floor.</summary>
    private static (List<string> Events, List<Vector3> Path) PlayThrow(bool warmedUp = false)
    {
        var scene = new PhysicsTestScene(warmedUp);
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ring = scene.Scene.CreateObject("Ring");
        ring.Transform.Position = new Vector3(0f, 3f, 4f);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12;
            var rim = scene.Sphere($"Rim{i}", Vector3.Zero, 0.05f, ring.Transform);
            rim.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.45f, 0f, MathF.Sin(angle) * 0.45f);
        }

        var ball = scene.Ball("Ball", new Vector3(0f, 1.5f, 0f), bounciness: 0.6f);
        ball.Mass = 0.6f;
        ball.LinearDrag = 0.1f;
        ball.Constraints = RigidBodyConstraints.FreezePositionX;
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();
        // Held kinematic for two steps so the ball waits at its mark without falling, then
        // released just before the throw.
        ball.IsKinematic = true;
        scene.Steps(2);
        ball.IsKinematic = false;
        // Velocity times mass over step time, so that one step of this force adds 6.1 upwards and
        // 5 forwards; the 0.6 must match the ball's mass.
        var force = new Vector3(0f, 6.1f, 5f) * 0.6f / PhysicsTestScene.STEP;
        ball.AddForce(force);
        ball.AddTorque(force);

        var path = new List<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            scene.Steps(1);
            path.Add(ball.Position);
        }

        return (recorder.Events, path);
    }
}
