using System.Text.Json.Nodes;
using Mossgrove.Game.Analytics;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class RecordingEventSink : IAnalyticsEventSink
{
    public List<string> Lines { get; } = new();

    public void Write(JsonObject analyticsEvent) => Lines.Add(analyticsEvent.ToJsonString());
}
