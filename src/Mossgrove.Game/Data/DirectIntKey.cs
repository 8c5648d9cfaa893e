using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>
/// An integer key a small part keeps in the store on its own: written with its initial value the
/// first time it is found missing, then read; every change is written and flushed at once, so a
/// closed game never forgets it.
/// </summary>
public sealed class DirectIntKey
{
    private readonly PreferenceStore _store;
    private int _value;

    public DirectIntKey(PreferenceStore store, string key, int initialValue)
    {
        _store = store;
        Key = key;
        InitialValue = initialValue;
        _value = initialValue;
    }

    public string Key { get; }

    public int InitialValue { get; }

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            _store.SetInt(Key, value);
            _store.Flush();
        }
    }

    public void SaveInitialData()
    {
        if (!_store.HasKey(Key))
        {
            _store.SetInt(Key, InitialValue);
            _store.Flush();
        }

        _value = _store.GetInt(Key, InitialValue);
    }
}
