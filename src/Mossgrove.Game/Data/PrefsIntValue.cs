using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

public class PrefsIntValue : PersistentValue<int>
{
    public PrefsIntValue(PreferenceStore store, string key, int defaultValue)
        : base(key, defaultValue, store.GetInt, (k, v) => { store.SetInt(k, v); store.Flush(); })
    {
    }

    public bool AddValue(int delta) => SetValue(GetValue() + delta);

    public bool IncrementValue() => SetValue(GetValue() + 1);
}
