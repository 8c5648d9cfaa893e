using System.Text.Json;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>
/// A record stored as one JSON text. A stored text that does not parse reads as no record (its
/// owner then starts from its catalogue), and the text is first kept aside (<see cref="UnreadableValue"/>).
/// </summary>
public sealed class PrefsJsonValue<T> : PersistentValue<T?>
    where T : class
{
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
            UnreadableValue.KeepAside(store, key, aside => store.SetString(aside, text), $"could not be read as {typeof(T).Name} ({e.Message})");
            return defaultValue;
        }
    }

    private static void Save(PreferenceStore store, string key, T? value)
    {
        store.SetString(key, value == null ? "" : GameJson.Serialize(value));
        store.Flush();
    }
}
