using System.Text.Json.Nodes;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics;

/// <summary>A backend's desktop delivery: one line per event in its own capped file of the data directory.</summary>
public sealed class EventFileSink : IAnalyticsEventSink
{
    private readonly EventLogFile _file;

    public EventFileSink(string path) => _file = new EventLogFile(path);

    public void Write(JsonObject analyticsEvent)
    {
        try
        {
            _file.Append(analyticsEvent.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop play.
            Log.Warning($"Analytics event not written to {_file.FilePath}: {e.Message}");
        }
    }
}
