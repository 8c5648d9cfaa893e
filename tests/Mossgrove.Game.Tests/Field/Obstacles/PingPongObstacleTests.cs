/*
 * Checks two obstacles that travel back and forth between fixed ends, one sliding along Z and the
 * other swinging in pitch. In both, lerpTime is the seconds for one crossing, so a full cycle
 * takes twice that. The tests step the scene for a set time and compare the local transform.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class PingPongObstacleTests
{
    private readonly Scene _scene = new();

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -2.5f)]
    [InlineData(1.5f, 0f)]
    [InlineData(2f, 2.5f)]
    public void VerticalObstacle_SlidesAcrossAndBack_AtItsHeight(float seconds, float expectedZ)
    {
        // With one second per crossing, the block passes 0 at 0.5, reaches -2.5 at 1 and is back
        // at 2.5 at 2. Its X must survive, while its Y is replaced by the obstacle height.
        var part = _scene.CreateObject("Block");
        part.Transform.LocalPosition = new Vector3(0.7f, 0f, 0f);
        part.AddComponent(new VerticalObstacle { lerpTime = 1f, obstacleHeightPosition = 1.2f });

        Frames.Run(_scene, seconds);

        var local = part.Transform.LocalPosition;
        Assert.Equal(0.7f, local.X);
        Assert.Equal(1.2f, local.Y);
        Assert.Equal(expectedZ, local.Z, 0.05f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 45f)]
    [InlineData(2f, -45f)]
    public void PendulumObstacle_SwingsBetweenItsAngles(float seconds, float expectedPitch)
    {
        var part = _scene.CreateObject("Swing");
        part.AddComponent(new PendulumObstacle { lerpTime = 1f });

        Frames.Run(_scene, seconds);

        var pitch = part.Transform.LocalEulerAngles.X;
        // Pitch is read as a signed angle, so the far end at -45 doesn't appear as 315.
        Assert.Equal(expectedPitch, pitch > 180f ? pitch - 360f : pitch, 0.5f);
    }

    [Fact]
    public void Update_TurnsAtTheEnds_WhenTheTimeIsZero()
    {
        var part = _scene.CreateObject("Block");
        part.AddComponent(new VerticalObstacle { lerpTime = 0f });

        // With zero time each frame completes a whole crossing, so the block lands on one end and
        // then on the other, with no division by zero spoiling the position.
        _scene.Step(Frames.DT);
        var first = part.Transform.LocalPosition.Z;
        _scene.Step(Frames.DT);

        Assert.Equal(-2.5f, first);
        Assert.Equal(2.5f, part.Transform.LocalPosition.Z);
    }
}
