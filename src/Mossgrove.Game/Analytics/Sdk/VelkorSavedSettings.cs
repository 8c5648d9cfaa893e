using System.Text.Json.Serialization;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>What the SDK keeps per installation in "VelkorSettings.json"; the keys are written in this order.</summary>
public sealed class VelkorSavedSettings
{
    [JsonPropertyName("deviceId")] public string DeviceId { get; set; } = "";
    [JsonPropertyName("source")] public string Source { get; set; } = "";
    [JsonPropertyName("campaign")] public string Campaign { get; set; } = "";
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("stage")] public int Stage { get; set; }
    [JsonPropertyName("trackingPopupShown")] public bool TrackingPopupShown { get; set; }
}
