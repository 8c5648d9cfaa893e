/*
 * Caches an integer key and flushes the store after each changed value.
 */
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

public class PrefsIntValue : PersistentValue<int>
{
    public PrefsIntValue(PreferenceStore store, string key, int defaultValue)
        : this(store, key, defaultValue, store.GetInt)
    {
    }

    /// <param name="load">reads the key, returning the default when absent</param>
    protected PrefsIntValue(PreferenceStore store, string key, int defaultValue, Func<string, int, int> load)
        : base(key, defaultValue, load, (k, v) => { store.SetInt(k, v); store.Flush(); })
    {
    }

    /// <summary>
    /// Goes through the virtual SetValue, so a subclass may refuse: PrefsNonNegativeIntValue at 3
    /// answers AddValue(-5) with false and stays 3.
    /// </summary>
    public bool AddValue(int delta) => SetValue(GetValue() + delta);

    public bool IncrementValue() => SetValue(GetValue() + 1);
}
