/*
 * Keeps the sent events in order and counts Init calls, ignoring their arguments.
 */
using Mossgrove.Game.Analytics.Sdk;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class RecordingTrackingBridge : ITrackingBridge
{
    public List<TrackingEvent> Events { get; } = new();

    public int Inits { get; private set; }

    public IEnumerable<string> Names => Events.Select(static e => e.EventName);

    public void Init(string appToken, string gameId) => Inits++;

    public void SendEvent(in TrackingEvent trackingEvent)
    {
        // List does not support concurrent adds, so events sent from different threads take turns.
        lock (Events)
        {
            Events.Add(trackingEvent);
        }
    }
}
