/*
 * Caches a text key read once at creation; each changed value is written and flushed.
 */
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

public sealed class PrefsStringValue : PersistentValue<string>
{
    public PrefsStringValue(PreferenceStore store, string key, string defaultValue)
        : base(key, defaultValue, store.GetString, (k, v) => { store.SetString(k, v); store.Flush(); })
    {
    }
}
