using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>A flag stored as the integer 1 or 0; any non-zero integer reads as true.</summary>
public sealed class PrefsBoolValue : PersistentValue<bool>
{
    public PrefsBoolValue(PreferenceStore store, string key, bool defaultValue)
        : base(
            key,
            defaultValue,
            (k, d) => store.GetInt(k, d ? 1 : 0) != 0,
            (k, v) => { store.SetInt(k, v ? 1 : 0); store.Flush(); })
    {
    }
}
