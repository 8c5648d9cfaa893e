using System.Text;
using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics;

/// <summary>A backend's desktop delivery: one line per event in its own capped file of the data directory.</summary>
public sealed class EventFileSink : IAnalyticsEventSink
{
    private readonly EventLogFile _file;
    private readonly EventLineBuffer _line = new();

    public EventFileSink(string path) => _file = new EventLogFile(path);

    public Utf8JsonWriter BeginEvent()
    {
        Monitor.Enter(_line);
        return _line.Begin();
    }

    public void EndEvent()
    {
        try
        {
            _file.Append(_line.End());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop play.
            Log.Warning($"Analytics event not written to {_file.FilePath}: {e.Message}");
        }
        finally
        {
            Monitor.Exit(_line);
        }
    }
}
