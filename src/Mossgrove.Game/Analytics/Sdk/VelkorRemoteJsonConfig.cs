/*
 * Splits configuration text into sections that stay as JSON nodes. Parse is the only way in: it
 * rejects a root that is not an object, then hands the object to the private constructor.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The downloaded or cached configuration document, parsed whole before any of it is applied.</summary>
public sealed class VelkorRemoteJsonConfig
{
    private VelkorRemoteJsonConfig(JsonObject document)
    {
        // A section that is missing, null or of another JSON kind becomes null instead of failing
        // the parse, so readers must check for null.
        GameConfig = document["game_config"] as JsonObject;
        Localization = document["localization"] as JsonArray;
        GameSettings = document["game_settings"] as JsonObject;
        Internals = document["internals"] as JsonObject;
        AdConfig = document["ad_config"] as JsonObject;
        AdInternals = document["ad_internals"] as JsonObject;
        // Only a JSON string counts: "7" gives "7", while the number 7, null or a missing key
        // gives "".
        Version = document["version"] is JsonValue version && version.TryGetValue<string>(out var text) ? text : "";
    }

    public JsonObject? GameConfig { get; }

    public JsonArray? Localization { get; }

    public JsonObject? GameSettings { get; }

    public JsonObject? Internals { get; }

    public JsonObject? AdConfig { get; }

    public JsonObject? AdInternals { get; }

    public string Version { get; }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static VelkorRemoteJsonConfig Parse(string text) =>
        new(JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the configuration is not a JSON object"));
}
