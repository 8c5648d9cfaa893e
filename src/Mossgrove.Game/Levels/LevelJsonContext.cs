using System.Text.Json.Serialization;

namespace Mossgrove.Game.Levels;

/// <summary>The level forms' JSON code, written at build time: start-up reads every authored level, and reflection would cost it dearly.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    Converters = [typeof(GemPositionJsonConverter)])]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(LevelsList.LevelListData))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
