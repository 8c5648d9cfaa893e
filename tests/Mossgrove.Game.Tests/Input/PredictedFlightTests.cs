using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Input;

/// <summary>The aim line is honest: the ball flies exactly where the guide drew it.</summary>
public sealed class PredictedFlightTests
{
    private const float TOLERANCE = 1e-4f;

    public static TheoryData<Vector3, Vector3, float, float> Throws => new()
    {
        // right axis of the field, launch force in the right-facing frame, mass, drag
        { Vector3.UnitX, new Vector3(120f, 380f, 0f), 0.6f, 0f },
        { Vector3.UnitX, new Vector3(-200f, 300f, 0f), 0.6f, 0.5f },
        { Vector3.UnitZ, new Vector3(150f, 350f, 0f), 0.6f, 0f },
        { Vector3.UnitZ, new Vector3(-90f, 410f, 0f), 1.1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void EveryPositionBeforeTheFirstContact_IsThePredictedOne(Vector3 rightAxis, Vector3 force, float mass, float drag)
    {
        var world = new AimTestWorld();
        world.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), "Default");
        var ball = world.Ball(mass: mass, position: new Vector3(0.3f, 1.2f, -0.4f), drag: drag, constraints: RigidBodyConstraints.None);
        var touched = ball.SceneObject.AddComponent<ContactFlag>();
        var guideRoot = TrajectoryGuideBuilder.Build(world.Scene, "Trajectory");
        var guide = new TrajectoryController(guideRoot, world.Host, new ZelvoraSettings(new RemoteGameConfig()), world.World);
        world.World.FixedStep(0.02f);

        guide.SetTraectoryForDirection(ball, rightAxis, force, 1f);
        var predicted = guide.Positions.ToArray();

        // The launch as the game makes it: dynamic, and the same force in the field's frame.
        ball.IsKinematic = false;
        ball.AddForce(rightAxis.Z == 0f ? force : new Vector3(0f, force.Y, force.X), ForceMode.Force);
        var compared = 0;
        for (var step = 1; step < predicted.Length; step++)
        {
            world.World.FixedStep(0.02f);
            if (touched.Touched)
            {
                break;
            }

            var error = Vector3.Distance(predicted[step], ball.Position);
            Assert.True(error <= TOLERANCE, $"step {step}: predicted {predicted[step]}, flew to {ball.Position}");
            compared++;
        }

        Assert.True(compared >= 20, $"only {compared} steps flew free");
    }
}
