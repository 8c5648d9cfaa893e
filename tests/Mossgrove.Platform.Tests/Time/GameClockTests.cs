/*
 * Checks how the game clock turns real frame time into scaled game time and a whole number of
 * physics steps. Most tests call BeginFrame on a bare clock and read its return value, the steps
 * due for that frame. Two go through Scene.Step instead, to see the clock as a running scene and
 * its components see it. No clock is shared between tests.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Tests.Time;

public sealed class GameClockTests
{
    private const float SIXTIETH = 1f / 60f;

    /// <summary>Float sums of small steps drifted by seconds within an hour, and the physics clock ran ahead of the frame clock.</summary>
    [Fact]
    public void Step_AfterAnHourOfFrames_KeepsTheFrameAndPhysicsClocksTogether()
    {
        // At scale 1.5 the hour of frames should end near 5400 game seconds and 3600 unscaled
        // ones.
        var scene = new Scene(new GameClock { TimeScale = 1.5f });
        const int FRAMES = 60 * 3600;

        for (var i = 0; i < FRAMES; i++)
        {
            scene.Step(SIXTIETH);
        }

        var clock = scene.Clock;
        Assert.Equal(FRAMES * (double)SIXTIETH * 1.5, clock.FrameTime, 0.01);
        Assert.Equal(FRAMES * (double)SIXTIETH, clock.UnscaledTime, 0.01);
        // Physics time may trail frame time by the leftover not yet worth a step, but may not lead
        // it.
        Assert.InRange(clock.FrameTime - clock.FixedTime, 0f, clock.FixedDeltaTime);
    }

    [Fact]
    public void BeginFrame_ScalesDelta_AndKeepsUnscaledTime()
    {
        var clock = new GameClock { TimeScale = 1.5f };

        for (var i = 0; i < 60; i++)
        {
            clock.BeginFrame(SIXTIETH);
        }

        Assert.Equal(0.025f, clock.DeltaTime, 5);
        Assert.Equal(SIXTIETH, clock.UnscaledDeltaTime, 6);
        Assert.Equal(1.5f, clock.Time, 3);
        Assert.Equal(1f, clock.UnscaledTime, 3);
        Assert.Equal(60, clock.FrameCount);
    }

    [Fact]
    public void BeginFrame_AtSixtyFramesAndScaleOneAndAHalf_TakesStepsByAccumulator()
    {
        var clock = new GameClock { TimeScale = 1.5f };
        var steps = new int[8];

        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = clock.BeginFrame(SIXTIETH);
        }

        // 0.025 game seconds a frame against 0.02 a step: 5 steps every 4 frames.
        Assert.Equal(new[] { 1, 1, 1, 2, 1, 1, 1, 2 }, steps);
    }

    /// <summary>
    /// The ten-second frame yields 16 steps, which at 0.02 a step puts the cap between 0.32 and
    /// 0.34 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.019f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(10f, 16)]
    public void BeginFrame_StepsFromOneFrame_AreCappedByMaximumDelta(float realDelta, int expectedSteps)
    {
        var clock = new GameClock();

        Assert.Equal(expectedSteps, clock.BeginFrame(realDelta));
        Assert.True(clock.DeltaTime <= clock.MaximumDeltaTime);
    }

    [Fact]
    public void BeginFrame_NegativeDelta_CountsAsZero()
    {
        var clock = new GameClock();

        Assert.Equal(0, clock.BeginFrame(-1f));
        Assert.Equal(0f, clock.UnscaledTime);
    }

    [Fact]
    public void FixedDeltaTime_MustBePositive()
    {
        var clock = new GameClock();

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.FixedDeltaTime = 0f);
        // The refused assignment must leave the earlier value in place.
        Assert.Equal(GameClock.DEFAULT_FIXED_DELTA_TIME, clock.FixedDeltaTime);
    }

    [Fact]
    public void DeltaTime_InsideFixedUpdate_IsTheFixedStep()
    {
        var scene = new Scene();
        scene.Clock.TimeScale = 1.5f;
        var probe = scene.CreateObject("probe").AddComponent<ClockProbe>();

        scene.Step(SIXTIETH);

        // One frame of 0.025 game seconds holds a single 0.02 step, so one entry is expected.
        Assert.Equal(new[] { 0.02f }, probe.FixedDeltas);
        Assert.Equal(new[] { 0.025f }, probe.FrameDeltas.Select(d => MathF.Round(d, 5)));
    }
}
