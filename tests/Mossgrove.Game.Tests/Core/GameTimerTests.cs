/*
 * Checks a repeating timer that adds up the time it is given, but only while it is active.
 */
using Mossgrove.Game.Core;

namespace Mossgrove.Game.Tests.Core;

public class GameTimerTests
{
    [Fact]
    public void CheckTimeEvent_ReportsEachPeriodAndDropsTheExcess_WhenActive()
    {
        var timer = new GameTimer(1f) { Active = true };

        // The sums run 0.4, 0.8 and 1.2. The third passes the period of 1, reports and restarts
        // from 0, dropping the extra 0.2, so the fourth call leaves 0.4.
        var results = new[] { timer.CheckTimeEvent(0.4f), timer.CheckTimeEvent(0.4f), timer.CheckTimeEvent(0.4f), timer.CheckTimeEvent(0.4f) };

        Assert.Equal(new[] { false, false, true, false }, results);
        Assert.Equal(0.4f, timer.CurrentTime, 5);
        Assert.True(timer.Active);
    }

    [Fact]
    public void CheckTimeEvent_NeverAccumulates_WhenInactive()
    {
        // Timers start inactive, so even five periods in one call leave no trace.
        var timer = new GameTimer(1f);

        Assert.False(timer.CheckTimeEvent(5f));
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Fact]
    public void ClearCurrentValue_StopsAndZeroes()
    {
        var timer = new GameTimer(1f) { Active = true };
        timer.CheckTimeEvent(0.5f);

        timer.ClearCurrentValue();

        Assert.False(timer.Active);
        Assert.Equal(0f, timer.CurrentTime);
    }
}
