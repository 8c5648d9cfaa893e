/*
 * Checks the component that moves the ring board along one axis between two ends and stretches a
 * stick to reach it. SetMotionType supplies the axis, the range and the duration of a full round
 * trip; stepping the scene then moves the board. The direction of travel is kept in the component
 * and outlives a new SetMotionType call, so the order of calls matters. TimeUntil measures arrival
 * times by stepping, and FixedHost supplies the side the field faces.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class RingMotionTests
{
    private static readonly Vector3 _start = new(-1f, 4.1f, 0.3f);
    private readonly Scene _scene = new();
    private readonly SceneObject _board;
    private readonly RingMotion _motion;

    public RingMotionTests()
    {
        _board = _scene.CreateObject("board");
        _board.Transform.LocalPosition = _start;
        _motion = _board.AddComponent<RingMotion>();
    }

    [Theory]
    [InlineData(RingMotionType.VERTICAL)]
    [InlineData(RingMotionType.HORIZONTAL)]
    public void Update_RunsFromMaxToMinInHalfTheDuration_ThenBack(RingMotionType type)
    {
        _motion.SetMotionType(type, 3.8f, 4.4f, 8f);

        // The second measurement continues from where the first stopped, so these two calls can't
        // be swapped: the first times max to min, the second the way back.
        var reachedMin = TimeUntil(type, 3.8f);
        var reachedMax = TimeUntil(type, 4.4f);

        Assert.Equal(4f, reachedMin, Frames.DT * 1.5f);
        Assert.Equal(4f, reachedMax, Frames.DT * 1.5f);
    }

    [Fact]
    public void Update_StartsSlowAndArrivesMoving()
    {
        _motion.SetMotionType(RingMotionType.VERTICAL, 3.8f, 4.4f, 8f);

        _scene.Step(Frames.DT);
        var firstStep = 4.4f - _board.Transform.LocalPosition.Y;
        // Together with the first step this makes 239 frames, so the next step is the 240th, which
        // arrives at the end after four seconds.
        Frames.Run(_scene, 4f - 2f * Frames.DT);
        var before = _board.Transform.LocalPosition.Y;
        _scene.Step(Frames.DT);
        var lastStep = before - _board.Transform.LocalPosition.Y;

        Assert.True(firstStep < 1e-4f, $"first step {firstStep}");
        // 1.75 × (max − min) / duration per second at the turn.
        Assert.Equal(1.75f * 0.6f / 8f * Frames.DT, lastStep, 1e-3f);
    }

    [Fact]
    public void SetMotionType_KeepsTheDirectionOfTheLastRun()
    {
        _motion.SetMotionType(RingMotionType.VERTICAL, 3.8f, 4.4f, 8f);
        // Three frames past the four-second mark the board has turned at the minimum and is
        // heading for the maximum.
        Frames.Run(_scene, 4f + 3f * Frames.DT);

        _motion.SetMotionType(RingMotionType.VERTICAL, 3.6f, 4.6f, 2f);
        _scene.Step(Frames.DT);

        // The new run starts at its own minimum because the upward direction was kept; a reset
        // direction would start near 4.6 instead.
        Assert.Equal(3.6f, _board.Transform.LocalPosition.Y, 1e-3f);
    }

    [Theory]
    [InlineData(RingMotionType.NONE, 0f, 0f)]
    [InlineData(RingMotionType.VERTICAL, float.NaN, 4.4f)]
    [InlineData(RingMotionType.HORIZONTAL, -1.5f, float.NaN)]
    public void Update_KeepsTheBoardWhereItIs_WhenStillOrGivenNaN(RingMotionType type, float min, float max)
    {
        // A NaN in either end must stop the motion entirely, since writing it into the position
        // would lose the board's place. The run outlasts the half-second duration several times
        // over.
        _motion.SetMotionType(type, min, max, 0.5f);

        Frames.Run(_scene, 2f);

        Assert.Equal(_start, _board.Transform.LocalPosition);
    }

    [Fact]
    public void Update_JumpsBetweenEnds_WhenTheDurationIsZero()
    {
        _motion.SetMotionType(RingMotionType.VERTICAL, 3.8f, 4.4f, 0f);

        // A zero duration finishes one run per frame: the minimum first, then the maximum.
        _scene.Step(Frames.DT);
        var first = _board.Transform.LocalPosition.Y;
        _scene.Step(Frames.DT);

        Assert.Equal(3.8f, first);
        Assert.Equal(4.4f, _board.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 1f)]
    public void Update_StretchesTheStickToTheBoard_OnlyOnRightFacingFields(bool isRight, float expectedDepth)
    {
        var stick = _scene.CreateObject("stick");
        _motion.scalableStick = stick;
        _motion.host = new FixedHost(isRight);

        // No motion type is set here, so the stick must follow the board even when the board has
        // no motion to run. On fields facing the other way its scale stays at 1.
        _scene.Step(Frames.DT);

        Assert.Equal(expectedDepth, stick.Transform.LocalScale.Z, 1e-5f);
    }

    private float TimeUntil(RingMotionType type, float target)
    {
        for (var frame = 1; frame < 2000; frame++)
        {
            _scene.Step(Frames.DT);
            var local = _board.Transform.LocalPosition;
            var value = type == RingMotionType.VERTICAL ? local.Y : local.X;
            // Compares with a tolerance because the position is computed in floats.
            if (MathF.Abs(value - target) < 1e-4f)
            {
                return frame * Frames.DT;
            }
        }

        // Reached after 1999 frames without arrival; infinity makes the caller's comparison fail
        // instead of letting the loop run forever.
        return float.PositiveInfinity;
    }

    private sealed class FixedHost(bool isRight) : IRingMotionHost
    {
        public bool IsRightPosition => isRight;
    }
}
