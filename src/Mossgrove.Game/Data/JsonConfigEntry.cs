using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Data;

/// <summary>
/// A typed record read from a JSON text that configuration supplies, with a safe default when the
/// text is absent or broken.
/// </summary>
public sealed class JsonConfigEntry<T>
    where T : class
{
    private readonly T _defaultValue;
    private readonly Func<string?> _getJson;

    public JsonConfigEntry(T defaultValue, Func<string?> getJson)
    {
        // A private copy, so later changes to the caller's object do not leak in.
        _defaultValue = GameJson.Deserialize<T>(GameJson.Serialize(defaultValue));
        _getJson = getJson;
    }

    public T GetValue()
    {
        var json = _getJson();
        if (json == null)
        {
            return _defaultValue;
        }

        try
        {
            return GameJson.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            Log.Error($"Unable to parse JSON for {typeof(T).Name}");
            return _defaultValue;
        }
    }
}
