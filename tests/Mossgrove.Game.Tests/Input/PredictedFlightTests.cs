/*
 * Compares the path held by the trajectory guide with the positions the ball then passes through,
 * step by step. One test works in a bare physics world, calling the guide and applying the launch
 * force itself; the other pulls and releases the pointer in a running game. In both, the
 * prediction is copied before the launch, the flight is followed only until the first contact, and
 * AssertFollowed matches the two lists.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Input;

/// <summary>The aim line is honest: the ball flies exactly where the guide drew it, on a plain field and on one turned to face +z.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class PredictedFlightTests
{
    private const float TOLERANCE = 1e-4f;
    private const float PLAIN_YAW = 0f;

    /// <summary>The field yaw that turns the right axis from +x to +z.</summary>
    private const float TURNED_YAW = 270f;

    /// <summary>
    /// Each yaw is flown once without drag and once with it, and the last row also changes the
    /// mass, since both shape the path.
    /// </summary>
    public static TheoryData<float, Vector3, float, float, float> Throws => new()
    {
        // field yaw, aim direction on the screen (the pull), power, mass, drag
        { PLAIN_YAW, new Vector3(-0.3f, -0.95f, 0f), 400f, 0.6f, 0f },
        { PLAIN_YAW, new Vector3(0.55f, -0.83f, 0f), 360f, 0.6f, 0.5f },
        { TURNED_YAW, new Vector3(-0.4f, -0.92f, 0f), 380f, 0.6f, 0f },
        { TURNED_YAW, new Vector3(0.2f, -0.98f, 0f), 420f, 1.1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void EveryPositionBeforeTheFirstContact_IsThePredictedOne(float fieldYaw, Vector3 aim, float power, float mass, float drag)
    {
        var world = new AimTestWorld();
        world.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), "Default");
        // The ball starts above the ground's top face at y 0 and with no frozen axis, so the guide
        // has to hold it to the field's plane itself.
        var ball = world.Ball(mass: mass, position: new Vector3(0.3f, 1.2f, -0.4f), drag: drag, constraints: RigidBodyConstraints.None);
        var touched = ball.SceneObject.AddComponent<ContactFlag>();
        var field = world.Scene.CreateObject("Field");
        field.Transform.EulerAnglesWorld = new Vector3(0f, fieldYaw, 0f);
        var right = field.Transform.Right;
        var guideRoot = TrajectoryGuideBuilder.Build(world.Scene, "Trajectory");
        var guide = new TrajectoryController(guideRoot, world.Host, new ZelvoraSettings(new RemoteGameConfig()), world.World);
        world.World.FixedStep(0.02f);

        // Aiming draws the pull; the throw goes the other way, as the shot controllers do it.
        guide.SetTraectoryForDirection(ball, right, GameManager.AimForce(right, aim, power), 1f);
        var predicted = guide.Positions.ToArray();
        ball.IsKinematic = false;
        ball.AddForce(GameManager.LaunchForce(right, -aim, power), ForceMode.Force);
        var flown = new List<Vector3>();
        for (var step = 1; step < predicted.Length; step++)
        {
            world.World.FixedStep(0.02f);
            // The step that brings the contact is dropped too, since the collision may already
            // have changed its position.
            if (touched.Touched)
            {
                break;
            }

            flown.Add(ball.Position);
        }

        AssertFollowed(predicted, flown);
    }

    [Theory]
    [InlineData(PLAIN_YAW)]
    [InlineData(TURNED_YAW)]
    public void APulledThrowInTheGame_FliesThroughEveryPredictedPosition(float fieldYaw)
    {
        using var game = GameHarness.Start(configure: static remote => remote.ShotMechanicType = InputModule.AIM_AND_FIRE);
        var part = game.Game.GetPathBuilder().GetComponentFromLevelIndex(game.Player.CurrentField)!.Transform;
        part.EulerAnglesWorld = new Vector3(0f, fieldYaw, 0f);
        // Must follow the turn, since the facing is worked out from the part's yaw: right at 0,
        // not right at 270.
        game.Game.DefineRightPosition();
        Assert.Equal(fieldYaw == PLAIN_YAW, game.Game.IsRightPosition);
        var flight = game.Ball.SceneObject.AddComponent<FlightRecorder>();
        var guide = Assert.IsType<TrajectoryAimGuide>(game.Game.AimGuide).Trajectory;

        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        var release = press + new Vector2(-60f, -260f);
        game.Pointer.InjectPointerDown(press);
        game.Step();
        // One pixel past the drag threshold starts the drag, and the pull is measured from here,
        // not from the press.
        game.Pointer.InjectPointerMove(press + new Vector2(0f, -(game.Pointer.DragThreshold + 1f)));
        game.Step();
        game.Pointer.InjectPointerMove(release);
        game.Step();
        // Taken after the frame that handled the last move and before the release, so it holds the
        // line shown at the moment of letting go.
        var predicted = guide.Positions.ToArray();
        game.Pointer.InjectPointerUp(release);
        Assert.True(game.StepUntil(() => game.Game.IsShot, 2f), "the ball was never thrown");
        game.StepUntil(() => flight.Touched || flight.FreePositions.Count >= predicted.Length, 10f);

        AssertFollowed(predicted, flight.FreePositions);
    }

    /// <summary><paramref name="predicted"/> starts where the ball was; <paramref name="flown"/> holds its place after each step.</summary>
    private static void AssertFollowed(Vector3[] predicted, List<Vector3> flown)
    {
        // The start has no flown counterpart: 50 predicted points and 30 flown steps give 30
        // comparisons, predicted[1] against flown[0] and so on.
        var compared = Math.Min(predicted.Length - 1, flown.Count);
        for (var step = 1; step <= compared; step++)
        {
            var error = Vector3.Distance(predicted[step], flown[step - 1]);
            Assert.True(error <= TOLERANCE, $"step {step}: predicted {predicted[step]}, flew to {flown[step - 1]}");
        }

        // A flight cut short by an early contact would otherwise pass with hardly any comparison
        // made.
        Assert.True(compared >= 20, $"only {compared} steps flew free");
    }
}
