/*
 * Checks that StepSchedule, fed the step counts of past frames, foretells in which later frame
 * each physics step will fall. At a steady rate the answer must match GameClock frame by frame; at
 * an uneven rate only the order and the average pace are held to.
 */
using Mossgrove.Game.Autoplay;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Autoplay;

public class StepScheduleTests
{
    private const int SEEN = 300;
    private const int FLIGHT_STEPS = 60;

    /// <summary>The steps the game clock really makes in each of <paramref name="frames"/> frames of <paramref name="frameSeconds"/>.</summary>
    private static int[] ClockSteps(float frameSeconds, int frames)
    {
        var clock = new GameClock();
        var steps = new int[frames];
        for (var i = 0; i < frames; i++)
        {
            steps[i] = clock.BeginFrame(frameSeconds);
        }

        return steps;
    }

    [Theory]
    [InlineData(1f / 60f, 0)]
    [InlineData(1f / 60f, 17)]
    [InlineData(1f / 60f, 40)]
    [InlineData(1f / 50f, 13)]
    [InlineData(1f / 144f, 30)]
    [InlineData(1f / 30f, 9)]
    public void FillStepFrames_GivesTheClocksOwnFrames_AtASteadyFrameRate(float frameSeconds, int launchFrame)
    {
        // Three frames are kept per flight step, so the clock must average at least one step in
        // three frames or the loop below runs off the array.
        var steps = ClockSteps(frameSeconds, SEEN + launchFrame + 3 * FLIGHT_STEPS);
        var schedule = new StepSchedule();
        for (var i = 0; i < SEEN; i++)
        {
            schedule.Record(steps[i]);
        }

        var expected = new List<int>();
        // Frame 0 is the last recorded one, steps[299], so with launchFrame 17 the first flight
        // frame is 18, read from steps[317].
        for (var frame = launchFrame + 1; expected.Count < FLIGHT_STEPS; frame++)
        {
            expected.AddRange(Enumerable.Repeat(frame, steps[SEEN - 1 + frame]));
        }

        var filled = new int[FLIGHT_STEPS];
        schedule.FillStepFrames(launchFrame, filled);

        Assert.Equal(expected.Take(FLIGHT_STEPS), filled);
    }

    [Fact]
    public void FillStepFrames_OfAnUnsteadyRate_KeepsTheAverageRate_AfterTheLaunch()
    {
        var schedule = new StepSchedule();
        int[] uneven = [0, 1, 3, 1, 0, 2, 0, 1, 1, 2, 0, 0, 4, 1, 0, 1];
        foreach (var steps in uneven)
        {
            schedule.Record(steps);
        }

        var filled = new int[FLIGHT_STEPS];
        schedule.FillStepFrames(5, filled);

        Assert.All(filled, frame => Assert.True(frame > 5));
        Assert.Equal(filled.Order(), filled);
        var average = uneven.Sum() / (float)uneven.Length;
        // The 16 counts sum to 17, an average of 1.0625, so 60 steps need about 56.5 frames and
        // the last must land 56 or 57 frames after the launch.
        Assert.InRange(filled[^1] - 5, FLIGHT_STEPS / average - 1f, FLIGHT_STEPS / average + 1f);
    }
}
