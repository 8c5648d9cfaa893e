/*
 * Puts a ball in the way of a turning bar and checks the velocity and place it ends up with. The
 * tests share a scene and physics world set up by the constructor; xUnit makes a new instance for
 * each test, so no ball or bar carries over. Each test builds the bar, then the ball, runs some
 * frames and reads the rigid body.
 */
using System.Numerics;
using Mossgrove.Game.Content.Obstacles;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Tests.Field.Obstacles;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.Obstacles;

/// <summary>A bar turning in the plane of a throw, as the rotors do across it, against a real ball.</summary>
public sealed class RotorStrikeTests : IDisposable
{
    private static readonly Vector3 _pivot = new(2f, 3f, 0f);
    private readonly Scene _scene = new();
    private readonly PhysicsWorld _physics = new();

    public RotorStrikeTests() => _scene.AddSystem(_physics);

    public void Dispose() => _physics.Dispose();

    [Fact]
    public void TurningBar_StrikesABallInItsSweep()
    {
        BuildBar(degreesPerFrame: 6f);
        // The ball rests 0.8 to the side of the pivot, within the bar's half length of 1.2 and a
        // quarter turn from its upright start. Without gravity or starting speed, what it gains
        // comes from the bar.
        var (ball, body) = BuildBall(_pivot + new Vector3(0.8f, 0f, 0f), Vector3.Zero);

        Frames.Run(_scene, 0.4f);

        Assert.True(body.Velocity.Length() > 2f, $"ball was not struck: {body.Velocity}");
        Assert.True(Vector3.Distance(ball.Transform.Position, _pivot) > 1.2f, "ball still inside the sweep");
    }

    [Fact]
    public void TurningBar_ThrowsBackAFastBall_WithoutTunnelling()
    {
        BuildBar(degreesPerFrame: 1f);
        // At 12 units a second the ball covers the 2 units to the pivot's x in about 0.17 seconds,
        // 0.6 above the pivot and so level with the bar's upper half. Unhindered it would be at x
        // = 6 after the half second.
        var (ball, body) = BuildBall(new Vector3(0f, 3.6f, 0f), new Vector3(12f, 0f, 0f));

        Frames.Run(_scene, 0.5f);

        Assert.True(ball.Transform.Position.X < _pivot.X, $"ball went through the bar to x = {ball.Transform.Position.X}");
        Assert.True(body.Velocity.X < 0f, $"ball was not thrown back: {body.Velocity}");
    }

    private void BuildBar(float degreesPerFrame)
    {
        var rotor = ObstacleParts.Pivot(_scene, "Rotor", _scene.CreateObject("Root").Transform, _pivot);
        rotor.AddComponent(new RotationObstacle { rotationAngle = degreesPerFrame, rotationDirection = Vector3.UnitZ });
        ObstacleParts.Bar(_scene, "Bar", rotor.Transform, new Vector3(0f, -1.2f, 0f), new Vector3(0f, 1.2f, 0f), 0.16f, ObstaclePalette.Metal());
    }

    private (SceneObject Ball, RigidBody Body) BuildBall(Vector3 position, Vector3 velocity)
    {
        var ball = _scene.CreateObject("Ball");
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = 0.22f;
        var body = ball.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.ContinuousCollision = true;
        // The bar turns about z, so holding the ball's z keeps it in the plane of the sweep after
        // a glancing hit.
        body.Constraints = RigidBodyConstraints.FreezePositionZ;
        body.Velocity = velocity;
        return (ball, body);
    }
}
