/*
 * Runs a world in which a collider gains or loses its body, or is switched off and on, between
 * steps. Each test changes the set-up, steps the scene and then reads positions, since the outcome
 * shows only in how things fall or hold.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Bodies added and removed, and colliders switched, while the world runs: how a figure is knocked over and stood up again.</summary>
public class RuntimeBodyTests
{
    [Fact]
    public void AddedBody_TakesTheStaticColliderAlong_AndRemovingItLeavesTheColliderStaticWhereItFell()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var figure = scene.Sphere("Figure", new Vector3(0f, 3f, 0f), 0.5f);
        scene.Steps(10);
        // Without a body the sphere is static and must hang in the air; only the body added below
        // lets it fall.
        Assert.Equal(3f, figure.Transform.Position.Y, 4);

        var body = figure.SceneObject.AddComponent<RigidBody>();
        body.AddForce(new Vector3(60f, 0f, 0f));
        scene.Steps(150);

        Assert.Same(body, figure.AttachedRigidBody);
        Assert.True(figure.Transform.Position.X > 0.5f, $"the push moved the figure only to {figure.Transform.Position}");
        // The floor's top is at y = 0, so a sphere of radius 0.5 lying on it has its centre near
        // 0.5.
        Assert.InRange(figure.Transform.Position.Y, 0.4f, 0.6f);

        // The body goes first and the figure is moved afterwards; the steps that follow would show
        // any remaining body as a fall from y = 3.
        body.Destroy();
        figure.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.Steps(20);

        Assert.Null(figure.AttachedRigidBody);
        Assert.Equal(new Vector3(0f, 3f, 0f), figure.Transform.Position);
        var ball = scene.Ball("Ball", new Vector3(0f, 5f, 0f));
        scene.Steps(100);
        // A ball resting on the figure has its centre near 3 + 0.5 + 0.2 = 3.7, so anything above
        // 3.4 means it was held.
        Assert.True(ball.Position.Y > 3.4f, $"the ball fell through the static figure to {ball.Position}");
    }

    [Fact]
    public void SwitchedOffCollider_LetsABallThrough_AndSwitchedOnAgainStopsTheNext()
    {
        var scene = new PhysicsTestScene();
        var shelf = scene.Box("Shelf", Vector3.Zero, new Vector3(4f, 0.2f, 4f));
        shelf.Enabled = false;
        var first = scene.Ball("First", new Vector3(0f, 2f, 0f));
        scene.Steps(60);
        Assert.True(first.Position.Y < -1f, $"the ball stopped on a switched-off collider at {first.Position}");

        shelf.Enabled = true;
        var second = scene.Ball("Second", new Vector3(0f, 2f, 0f));
        scene.Steps(60);
        // The shelf's top is at y = 0.1, which puts a resting ball of radius 0.2 near 0.3.
        Assert.InRange(second.Position.Y, 0.2f, 0.4f);
    }

    [Fact]
    public void BodyWithItsOnlyColliderSwitchedOff_StillFallsAndTurns()
    {
        var scene = new PhysicsTestScene();
        var figure = scene.Sphere("Figure", new Vector3(0f, 3f, 0f), 0.5f);
        // Switched off before the body is added, so the body never has a live shape; gravity and
        // torque must still act on it.
        figure.Enabled = false;
        var body = figure.SceneObject.AddComponent<RigidBody>();
        body.AddTorque(new Vector3(0f, 0f, 30f));
        scene.Steps(25);

        Assert.True(figure.Transform.Position.Y < 2.5f, $"the figure hung at {figure.Transform.Position}");
        Assert.True(body.AngularVelocity.Z > 0f, $"the figure did not turn: {body.AngularVelocity}");
    }
}
