using System.Globalization;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>A date stored as text in the short date form; the time of day is not kept.</summary>
public sealed class PrefsDateTimeValue : PersistentValue<DateTime>
{
    public PrefsDateTimeValue(PreferenceStore store, string key, DateTime defaultValue)
        : base(key, defaultValue, (k, d) => Load(store, k, d), (k, v) => Save(store, k, v))
    {
    }

    private static DateTime Load(PreferenceStore store, string key, DateTime defaultValue)
    {
        var text = store.GetString(key, "");
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : defaultValue;
    }

    private static void Save(PreferenceStore store, string key, DateTime value)
    {
        store.SetString(key, value.ToString("d", CultureInfo.CurrentCulture));
        store.Flush();
    }
}
