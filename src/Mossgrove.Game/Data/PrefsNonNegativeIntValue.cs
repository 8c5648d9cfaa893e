using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>An integer key that never holds a negative value, whichever setter is used, nor reads one back.</summary>
public sealed class PrefsNonNegativeIntValue : PrefsIntValue
{
    public PrefsNonNegativeIntValue(PreferenceStore store, string key, int defaultValue)
        : base(store, key, defaultValue, (k, d) => Load(store, k, d))
    {
    }

    public override bool SetValue(int value)
    {
        if (value < 0)
        {
            Log.Error($"Attempt to set negative value | Key: {Key} | Value: {value}");
            return false;
        }

        return base.SetValue(value);
    }

    /// <summary>A negative stored value (edited by hand, or written by an older build) is kept aside and the key reads as absent.</summary>
    private static int Load(PreferenceStore store, string key, int defaultValue)
    {
        var value = store.GetInt(key, defaultValue);
        if (value >= 0)
        {
            return value;
        }

        store.DeleteKey(key);
        UnreadableValue.KeepAside(store, key, aside => store.SetInt(aside, value), $"holds {value}, below zero");
        return defaultValue;
    }
}
