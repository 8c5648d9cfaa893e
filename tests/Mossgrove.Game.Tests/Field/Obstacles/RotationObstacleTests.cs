/*
 * Checks an obstacle that turns by a fixed angle on each update. The rotation depends on the
 * number of frames and not on their length, so the same frame count must give the same result at
 * different frame times.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class RotationObstacleTests
{
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void Update_TurnsTheAnglePerFrame_WhateverTheFrameTime(float frameTime)
    {
        var scene = new Scene();
        var rotor = scene.CreateObject("Rotor").AddComponent(new RotationObstacle { rotationAngle = 3f });

        // Thirty frames of 3 degrees make 90 degrees, whether they span one second or a quarter of
        // one.
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Step(frameTime);
        }

        var expected = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, MathF.PI / 2f);
        // The dot product of two unit quaternions nears 1 as they coincide, which allows for
        // rounding built up over the frames.
        Assert.True(Quaternion.Dot(expected, rotor.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void Update_LeavesTheRotation_WhenTheAxisIsZero()
    {
        var scene = new Scene();
        var rotor = scene.CreateObject("Rotor").AddComponent(new RotationObstacle { rotationAngle = 3f, rotationDirection = Vector3.Zero });

        // A zero axis gives no direction to turn around, so the rotation must remain exactly the
        // identity.
        scene.Step(Frames.DT);

        Assert.Equal(Quaternion.Identity, rotor.Transform.LocalRotation);
    }
}
