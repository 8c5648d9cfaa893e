using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mossgrove.Game.Data;

/// <summary>
/// The one set of JSON rules for saved records and configuration: members are named in lower
/// camel case (records that are saved also name theirs explicitly), numbers must be numbers.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses <paramref name="json"/>; a text holding only null counts as not parsable.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"the text holds no {typeof(T).Name}");
}
