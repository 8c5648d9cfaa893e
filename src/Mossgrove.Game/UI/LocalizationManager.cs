using System.Text.Json;
using System.Text.Json.Nodes;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>
/// The text table of the player's language, looked up by "Section.Name" or by a plain name.
/// Only English ships for now. A missing key, a missing file or a broken file all answer with
/// the key itself, so a screen shows the key rather than failing.
/// </summary>
public sealed class LocalizationManager : ILocalization
{
    public const string FILE_PREFIX = "Configs/Localisation/Localisation_";
    public const string DEFAULT_LOCALE = "en";

    private JsonObject _translations = new();

    public void LoadSystemLanguage() => Load(DEFAULT_LOCALE);

    public void Load(string locale)
    {
        var content = Resources.LoadText(FILE_PREFIX + locale) ?? Resources.LoadText(FILE_PREFIX + DEFAULT_LOCALE);
        if (content == null)
        {
            Log.Error("Localisation failed: Cannot find file!");
            _translations = new JsonObject();
            return;
        }

        LoadJson(content);
    }

    public void LoadJson(string content)
    {
        try
        {
            var root = JsonNode.Parse(content) as JsonObject;
            _translations = root?["text"] as JsonObject ?? new JsonObject();
            Log.Info("Loaded localisation with locale " + Describe(root?["locale"]) + " with version " + Describe(root?["version"]));
        }
        catch (JsonException e)
        {
            Log.Error("Localisation failed: " + e.Message);
            _translations = new JsonObject();
        }
    }

    public string Get(string key)
    {
        var dot = key.IndexOf('.');
        if (dot < 0)
        {
            return AsText(_translations[key]) ?? key;
        }

        if (key.IndexOf('.', dot + 1) >= 0)
        {
            return key;
        }

        var section = _translations[key[..dot]] as JsonObject;
        return AsText(section?[key[(dot + 1)..]]) ?? key;
    }

    private static string? AsText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static string Describe(JsonNode? node) => node switch
    {
        null => string.Empty,
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        _ => node.ToJsonString(),
    };
}
