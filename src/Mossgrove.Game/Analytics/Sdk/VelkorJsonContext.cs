using System.Text.Json.Serialization;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The SDK's saved settings as JSON code written at build time; the record names its own members.</summary>
[JsonSerializable(typeof(VelkorSavedSettings))]
internal sealed partial class VelkorJsonContext : JsonSerializerContext;
