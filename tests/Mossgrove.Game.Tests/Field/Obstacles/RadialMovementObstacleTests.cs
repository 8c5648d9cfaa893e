/*
 * Checks a circular orbit in the XY plane at 90 degrees per second: from 90 degrees at range 2 it
 * goes (0, 2), (-2, 0), (0, -2). The zero-second case runs no frame, so the start position must be
 * set on enabling.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class RadialMovementObstacleTests
{
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(1f, -2f, 0f)]
    [InlineData(2f, 0f, -2f)]
    public void Update_OrbitsAQuarterTurnPerSecond_FromTheStartAngle(float seconds, float expectedX, float expectedY)
    {
        var scene = new Scene();
        var ball = scene.CreateObject("Ball").AddComponent(new RadialMovementObstacle { range = 2f, startAngle = 90f });

        Frames.Run(scene, seconds);

        var local = ball.Transform.LocalPosition;
        Assert.Equal(expectedX, local.X, 1e-3f);
        Assert.Equal(expectedY, local.Y, 1e-3f);
        Assert.Equal(0f, local.Z);
    }
}
