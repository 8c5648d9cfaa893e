using System.Text.Json.Serialization;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>JSON code written at build time for the SDK's settings file, which every start reads or writes before the first frame.</summary>
[JsonSerializable(typeof(VelkorSavedSettings))]
internal sealed partial class VelkorJsonContext : JsonSerializerContext;
