using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mossgrove.Game.Data;

/// <summary>
/// The one set of JSON rules for saved records and configuration: members are named in lower
/// camel case (records that are saved also name theirs explicitly), numbers must be numbers. Only
/// the types of <see cref="GameJsonContext"/> are read and written, so no reflection is needed and
/// the trimmed game reads exactly what the development build reads.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = GameJsonContext.Default,
    };

    /// <summary>For writers that serialise into a buffer of their own: the same text <see cref="Serialize{T}"/> makes.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, Indented = Options.WriteIndented };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, TypeInfo<T>());

    /// <summary>Parses <paramref name="json"/>; a text holding only null counts as not parsable.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize(json, TypeInfo<T>()) ?? throw new JsonException($"the text holds no {typeof(T).Name}");

    /// <summary>The build-time code for <typeparamref name="T"/>; a type missing from the context throws <see cref="NotSupportedException"/>.</summary>
    public static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
}
