using Mossgrove.Game.Autoplay;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Autoplay;

public class StepScheduleTests
{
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
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 60f, 17)]
    [InlineData(1f / 60f, 40)]
    [InlineData(1f / 50f, 13)]
    [InlineData(1f / 144f, 30)]
    [InlineData(1f / 30f, 9)]
    public void StepsInNextFrames_MatchTheClock_AtASteadyFrameRate(float frameSeconds, int ahead)
    {
        const int SEEN = 70;
        var steps = ClockSteps(frameSeconds, SEEN + ahead);
        var schedule = new StepSchedule();
        for (var i = 0; i < SEEN; i++)
        {
            schedule.Record(steps[i]);
        }

        Assert.Equal(steps.Skip(SEEN).Sum(), schedule.StepsInNextFrames(ahead));
    }

    [Fact]
    public void StepsInNextFrames_OfAnUnsteadyRate_IsTheAverageRate()
    {
        var schedule = new StepSchedule();
        int[] uneven = [0, 1, 3, 1, 0, 2, 0, 1, 1, 2, 0, 0, 4, 1, 0, 1];
        foreach (var steps in uneven)
        {
            schedule.Record(steps);
        }

        Assert.Equal((int)MathF.Round(20 * uneven.Sum() / (float)uneven.Length), schedule.StepsInNextFrames(20));
    }
}
