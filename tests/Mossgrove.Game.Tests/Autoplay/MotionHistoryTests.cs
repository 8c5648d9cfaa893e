using System.Numerics;
using Mossgrove.Game.Autoplay;

namespace Mossgrove.Game.Tests.Autoplay;

public class MotionHistoryTests
{
    private const int PERIOD = 40;

    /// <summary>A point going up and back down a rail, PERIOD frames a round trip.</summary>
    private static Vector3 PingPong(int frame)
    {
        var phase = frame % PERIOD;
        var share = phase < PERIOD / 2 ? phase / (PERIOD / 2f) : 2f - phase / (PERIOD / 2f);
        return new Vector3(0f, 3f * share, 0f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    [InlineData(39)]
    public void TryPredict_ReplaysAPeriodicMotion_AfterOnePeriodIsSeen(int framesAhead)
    {
        var history = new MotionHistory(200);
        const int NOW = 2 * PERIOD + 7;
        for (var frame = 0; frame <= NOW; frame++)
        {
            history.Record(PingPong(frame));
        }

        Assert.True(history.TryPredict(framesAhead, out var predicted));
        Assert.Equal(PingPong(NOW + framesAhead).Y, predicted.Y, 4);
    }

    /// <summary>A swing whose period is no whole number of frames: every earlier pass lies between two samples.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(24)]
    public void TryPredict_ReadsBetweenSamples_WhenThePeriodIsNoWholeNumberOfFrames(int framesAhead)
    {
        const float SWING_PERIOD = 41.37f;
        static Vector3 Swing(int frame) => new(MathF.Sin(2f * MathF.PI * frame / SWING_PERIOD), 0f, 0f);
        var history = new MotionHistory(100);
        const int NOW = 99;
        for (var frame = 0; frame <= NOW; frame++)
        {
            history.Record(Swing(frame));
        }

        Assert.True(history.TryPredict(framesAhead, out var predicted));
        Assert.Equal(Swing(NOW + framesAhead).X, predicted.X, 0.015f);
    }

    [Fact]
    public void TryPredict_RefusesToGuess_BeforeTheMotionHasComeRound()
    {
        var history = new MotionHistory(200);
        for (var frame = 0; frame < PERIOD / 2; frame++)
        {
            history.Record(PingPong(frame));
        }

        Assert.False(history.TryPredict(10, out _));
    }

    /// <summary>A slow rise and fall: on the way down, the only earlier pass through the same place went up.</summary>
    [Fact]
    public void TryPredict_NeverReplaysTheWayBack_OfASlowMotion()
    {
        const int SLOW_PERIOD = 400;
        static Vector3 Slow(int frame) => new(0f, 0.45f * MathF.Abs(1f - 2f * (frame % SLOW_PERIOD) / SLOW_PERIOD), 0f);
        var history = new MotionHistory(1000);
        const int NOW = 300;
        for (var frame = 0; frame <= NOW; frame++)
        {
            history.Record(Slow(frame));
        }

        Assert.False(history.TryPredict(20, out _));

        for (var frame = NOW + 1; frame <= NOW + SLOW_PERIOD; frame++)
        {
            history.Record(Slow(frame));
        }

        Assert.True(history.TryPredict(20, out var predicted));
        Assert.Equal(Slow(NOW + SLOW_PERIOD + 20).Y, predicted.Y, 4);
    }

    /// <summary>A point seen only a moment may be about to move, like an obstacle about to rise into place.</summary>
    [Fact]
    public void TryPredict_OfAStillPoint_IsWhereItStands_OnceItHasStoodAWhile()
    {
        var history = new MotionHistory(100);
        var point = new Vector3(1f, 2f, 3f);
        for (var frame = 0; frame < MotionHistory.SETTLED_FRAMES - 1; frame++)
        {
            history.Record(point);
        }

        Assert.False(history.IsStill);
        Assert.False(history.TryPredict(500, out _));

        history.Record(point);

        Assert.True(history.IsStill);
        Assert.True(history.TryPredict(500, out var predicted));
        Assert.Equal(point, predicted);
    }

    [Fact]
    public void TryPredict_OfAPointThatMovedIntoPlace_IsWhereItSettled()
    {
        var history = new MotionHistory(400);
        for (var frame = 0; frame < 30; frame++)
        {
            history.Record(new Vector3(frame * 0.1f, 0f, 0f));
        }

        // It arrived on the last moving frame, so that sample already stands where it settled.
        var settled = new Vector3(2.9f, 0f, 0f);
        for (var frame = 0; frame < MotionHistory.SETTLED_FRAMES - 2; frame++)
        {
            history.Record(settled);
        }

        Assert.False(history.TryPredict(200, out _));

        history.Record(settled);

        Assert.True(history.IsStill);
        Assert.True(history.TryPredict(200, out var predicted));
        Assert.Equal(settled, predicted);
    }
}
