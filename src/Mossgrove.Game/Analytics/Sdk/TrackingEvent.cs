namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The twelve values the tracking library takes for one event; a value, so an event costs no allocation.</summary>
public readonly record struct TrackingEvent(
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
