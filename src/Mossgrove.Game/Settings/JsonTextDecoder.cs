using Mossgrove.Game.Data;

namespace Mossgrove.Game.Settings;

/// <summary>Decodes a JSON-text tunable into its record, falling back to the default with a logged error.</summary>
public static class JsonTextDecoder
{
    public static T Decode<T>(T defaultValue, string? json)
        where T : class =>
        new JsonConfigEntry<T>(defaultValue, () => json).GetValue();
}
