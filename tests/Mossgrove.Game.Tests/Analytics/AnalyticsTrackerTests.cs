/*
 * Drives AnalyticsTracker over in-memory preferences and checks what reaches GameData: played
 * seconds at each full minute, and the whole seconds on pause. A second tracker over the same
 * GameData shows that the session count and the played time carry on.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class AnalyticsTrackerTests
{
    [Fact]
    public void PlayedSeconds_AreStoredAtEachFullMinute_AndWholeOnPause()
    {
        var data = new GameData(PreferenceStore.InMemory());
        var tracker = new AnalyticsTracker(data);
        var stored = new List<float>();
        // 1257 ticks of 0.1 s make about 125.7 s: the stored value changes at 60 and 120, and the
        // pause then writes 125.
        for (var tenth = 0; tenth < 1257; tenth++)
        {
            tracker.Tick(0.1f);
            if (stored.Count == 0 || stored[^1] != data.GetAnalyticsTrackerSeconds())
            {
                stored.Add(data.GetAnalyticsTrackerSeconds());
            }
        }

        Assert.Equal(new[] { 0f, 60f, 120f }, stored);
        tracker.OnPause();
        Assert.Equal(125f, data.GetAnalyticsTrackerSeconds());
    }

    [Fact]
    public void EachStart_CountsASession_AndCarriesThePlayedTimeOn()
    {
        var data = new GameData(PreferenceStore.InMemory());
        var first = new AnalyticsTracker(data);
        first.Tick(61f);

        var second = new AnalyticsTracker(data);

        Assert.Equal((1, 2), (first.Sessions, second.Sessions));
        Assert.Equal(61f, second.PlayedSeconds);
        Assert.True(second.LogSessions);
    }
}
