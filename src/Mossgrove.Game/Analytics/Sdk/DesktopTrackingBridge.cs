using System.Text.Json.Nodes;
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

    public DesktopTrackingBridge(string dataDirectory) => _file = new EventLogFile(Path.Combine(dataDirectory, FILE_NAME));

    public void Init(string appToken, string gameId) => Log.Info($"Tracking started for game {gameId}");

    public void SendEvent(TrackingEvent trackingEvent)
    {
        var line = new JsonObject
        {
            ["eventName"] = trackingEvent.EventName,
            ["level"] = trackingEvent.Level,
            ["stage"] = trackingEvent.Stage,
            ["context"] = trackingEvent.Context,
            ["appVersion"] = trackingEvent.AppVersion,
            ["device"] = trackingEvent.Device,
            ["deviceId"] = trackingEvent.DeviceId,
            ["deviceIDFA"] = trackingEvent.DeviceIdfa,
            ["deviceOS"] = trackingEvent.DeviceOs,
            ["fps"] = trackingEvent.Fps,
            ["source"] = trackingEvent.Source,
            ["campaign"] = trackingEvent.Campaign,
        };
        try
        {
            _file.Append(line.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Tracking event {trackingEvent.EventName} not written: {e.Message}");
        }
    }
}
