using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>A copy kept from the last field must stand, and be sized, where its original is on the new one.</summary>
public sealed class SandboxRebuildTests
{
    private const int STEPS = 100;
    private const int HISTORY_FRAMES = MotionHistory.SETTLED_FRAMES;

    private static readonly int[] STEP_FRAMES = Enumerable.Range(1, STEPS).ToArray();

    public static TheoryData<string> Changes => ["moved", "shrunk", "hidden"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AGoalChangedBetweenFields_IsTriedWhereAndAsItNowIs(string change)
    {
        var scene = new Scene();
        scene.AddSystem(new PhysicsWorld());
        var ball = BallBuilder.Build(scene).GetComponent<RigidBody>()!;
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        var goal = scene.CreateObject("goal");
        goal.Tag = SceneTags.GOAL;
        goal.Transform.Position = new Vector3(0f, 2f, 0f);
        var zone = goal.AddComponent<BoxCollider>();
        zone.Size = new Vector3(2f, 0.5f, 2f);
        zone.IsTrigger = true;
        scene.Step(0.02f);
        var sandbox = new FlightSandbox(HISTORY_FRAMES);
        Rebuild(sandbox, ball);
        Assert.True(Drop(sandbox, ball).Scored);

        switch (change)
        {
            case "moved":
                goal.Transform.Position = new Vector3(6f, 2f, 0f);
                break;
            case "shrunk":
                // Still under the ball's start, but too small to reach its path down.
                goal.Transform.Position = new Vector3(0.8f, 2f, 0f);
                zone.Size = new Vector3(0.2f, 0.5f, 0.2f);
                break;
            default:
                goal.SetActive(false);
                break;
        }

        scene.Step(0.02f);
        Rebuild(sandbox, ball);

        Assert.False(Drop(sandbox, ball).Scored);
    }

    /// <summary>Copies the field and watches it stand still, as the bot does before it tries a throw.</summary>
    private static void Rebuild(FlightSandbox sandbox, RigidBody ball)
    {
        sandbox.Build(ball);
        for (var i = 0; i < HISTORY_FRAMES; i++)
        {
            sandbox.Record();
        }
    }

    private static TrialFlight Drop(FlightSandbox sandbox, RigidBody ball) =>
        sandbox.Fly(ball, ball.Transform.Position, Vector3.Zero, STEP_FRAMES);
}
