/*
 * Turns each tracking event into one JSON object and appends it to a file through EventLogFile.
 * SendEvent fills one reused EventLineBuffer between Begin and End, so filling and appending share
 * a lock. Init opens nothing and only logs the game id, so events can be written without it.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// The tracking library's desktop form: every event one line of "velkor_events.jsonl" in the data
/// directory. The token it is started with is not kept: it has no business in an event file.
/// </summary>
public sealed class DesktopTrackingBridge : ITrackingBridge
{
    public const string FILE_NAME = "velkor_events.jsonl";

    private readonly EventLogFile _file;
    private readonly EventLineBuffer _line = new();

    public DesktopTrackingBridge(string dataDirectory) => _file = new EventLogFile(Path.Combine(dataDirectory, FILE_NAME));

    public void Init(string appToken, string gameId) => Log.Info($"Tracking started for game {gameId}");

    public void SendEvent(in TrackingEvent trackingEvent)
    {
        // The buffer is shared by all calls, so a second thread must not begin a line before this
        // one is appended; exception reports can arrive from any thread.
        lock (_line)
        {
            var json = _line.Begin();
            json.WriteString("eventName", trackingEvent.EventName);
            json.WriteNumber("level", trackingEvent.Level);
            json.WriteNumber("stage", trackingEvent.Stage);
            json.WriteString("context", trackingEvent.Context);
            json.WriteString("appVersion", trackingEvent.AppVersion);
            json.WriteString("device", trackingEvent.Device);
            json.WriteString("deviceId", trackingEvent.DeviceId);
            json.WriteString("deviceIDFA", trackingEvent.DeviceIdfa);
            json.WriteString("deviceOS", trackingEvent.DeviceOs);
            json.WriteString("fps", trackingEvent.Fps);
            json.WriteString("source", trackingEvent.Source);
            json.WriteString("campaign", trackingEvent.Campaign);
            try
            {
                // An I/O or access error loses this event and leaves a warning in its place; other
                // exceptions reach the caller.
                _file.Append(_line.End());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Tracking event {trackingEvent.EventName} not written: {e.Message}");
            }
        }
    }
}
