using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>
/// A record stored as one JSON text. A stored text that does not parse reads as no record (its
/// owner then starts from its catalogue), and the text is first copied aside under the key plus
/// <see cref="UNREADABLE_SUFFIX"/>, so the owner's next save cannot destroy the only copy.
/// </summary>
public sealed class PrefsJsonValue<T> : PersistentValue<T?>
    where T : class
{
    public const string UNREADABLE_SUFFIX = ".unreadable";

    public PrefsJsonValue(PreferenceStore store, string key)
        : base(key, null, (k, d) => Load(store, k, d), (k, v) => Save(store, k, v))
    {
    }

    private static T? Load(PreferenceStore store, string key, T? defaultValue)
    {
        var text = store.GetString(key, "");
        if (text.Length == 0)
        {
            return defaultValue;
        }

        try
        {
            return GameJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            var aside = key + UNREADABLE_SUFFIX;
            store.SetString(aside, text);
            store.Flush();
            Log.Error($"Stored {key} could not be read as {typeof(T).Name} ({e.Message}); kept aside as {aside}, starting from defaults");
            return defaultValue;
        }
    }

    private static void Save(PreferenceStore store, string key, T? value)
    {
        store.SetString(key, value == null ? "" : GameJson.Serialize(value));
        store.Flush();
    }
}
