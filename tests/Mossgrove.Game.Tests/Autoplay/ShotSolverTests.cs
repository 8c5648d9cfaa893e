using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Autoplay;

public class ShotSolverTests
{
    /// <summary>A hoop of level 314's second field, as it stands from the ball.</summary>
    private static readonly Vector3 HOOP_FROM_BALL = new(3.2475f, 2.2034f, 0f);

    private const float SHORTEST_FLIGHT = 0.6f;
    private const float FLIGHT_STEP = 0.05f;
    private const int FLIGHTS = 32;

    /// <summary>
    /// Hundreds of levels along, the world's coordinates keep a millimetre or less: the path the
    /// solver follows must not be summed there, or its crossing jumps and the corrections never settle.
    /// </summary>
    [Theory]
    [InlineData(8260.5f, 4870f)]
    [InlineData(23000f, 16000f)]
    public void TrySolve_FarAlongTheField_FindsTheThrowsItFindsNearTheStart(float x, float z)
    {
        var near = SolveAll(new Vector3(0.5f, 2.44f, 0f));
        var far = SolveAll(new Vector3(x, 2.44f, z));

        Assert.True(near.Count(p => p != null) > FLIGHTS / 2, "most flight times reach the hoop");
        for (var i = 0; i < FLIGHTS; i++)
        {
            Assert.Equal(near[i] != null, far[i] != null);
            if (near[i] is { } nearForce && far[i] is { } farForce)
            {
                Assert.True(Vector3.Distance(nearForce, farForce) < 0.005f * nearForce.Length(), $"flight {i}: {nearForce} against {farForce}");
            }
        }
    }

    private static Vector3?[] SolveAll(Vector3 ballAt)
    {
        var scene = new Scene();
        scene.AddSystem(new PhysicsWorld());
        var ball = BallBuilder.Build(scene);
        ball.Transform.Position = ballAt;
        var body = ball.GetComponent<RigidBody>()!;
        var hoop = ballAt + HOOP_FROM_BALL;
        Func<float, Vector3?> hoopAt = _ => hoop;
        var solver = new ShotSolver();
        var forces = new Vector3?[FLIGHTS];
        for (var i = 0; i < FLIGHTS; i++)
        {
            forces[i] = solver.TrySolve(body, Vector3.UnitX, SHORTEST_FLIGHT + i * FLIGHT_STEP, hoopAt, 0f, 0f, out var plan) ? plan.Force : null;
        }

        return forces;
    }
}
