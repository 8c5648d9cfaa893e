using System.Text.Json.Nodes;

namespace Mossgrove.Game.Analytics;

/// <summary>Where a backend delivers its events.</summary>
public interface IAnalyticsEventSink
{
    void Write(JsonObject analyticsEvent);
}
