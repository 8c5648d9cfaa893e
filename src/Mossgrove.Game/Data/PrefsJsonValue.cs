using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>
/// A record stored as one JSON text. A stored text that does not parse reads as no record (its
/// owner then starts from its catalogue), and the text is first kept aside (<see cref="UnreadableValue"/>).
/// Owners refill one record in place and set it after every change, so each set is written out
/// again, through a reused buffer: a save on every goal makes no garbage, and the store leaves the
/// file alone when the text comes out the same.
/// </summary>
public sealed class PrefsJsonValue<T>
    where T : class
{
    private readonly PreferenceStore _store;
    private readonly JsonTypeInfo<T> _typeInfo = GameJson.TypeInfo<T>();
    private readonly ReusedJsonBuffer _text = new(GameJson.WriterOptions);
    private T? _value;

    public PrefsJsonValue(PreferenceStore store, string key)
    {
        _store = store;
        Key = key;
        _value = Load();
    }

    public string Key { get; }

    /// <summary>The record last read or set; none when the store held none or an unreadable one.</summary>
    public T? GetValue() => _value;

    /// <summary>
    /// Writes <paramref name="value"/> into the buffer without storing it, for load time: the
    /// first real set, mid-play, then finds the buffer grown and the serializer ready for the type.
    /// </summary>
    public void Rehearse(T value) => JsonSerializer.Serialize(_text.Restart(), value, _typeInfo);

    public bool SetValue(T value)
    {
        JsonSerializer.Serialize(_text.Restart(), value, _typeInfo);
        _store.SetUtf8String(Key, _text.Written);
        _store.Flush();
        _value = value;
        return true;
    }

    private T? Load()
    {
        var text = _store.GetString(Key, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return GameJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            UnreadableValue.KeepAside(_store, Key, aside => _store.SetString(aside, text), $"could not be read as {typeof(T).Name} ({e.Message})");
            return null;
        }
    }
}
