namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The twelve values the tracking library takes for one event.</summary>
public sealed record TrackingEvent(
    string EventName,
    int Level,
    int Stage,
    string Context,
    string AppVersion,
    string Device,
    string DeviceId,
    string DeviceIdfa,
    string DeviceOs,
    string Fps,
    string Source,
    string Campaign);
