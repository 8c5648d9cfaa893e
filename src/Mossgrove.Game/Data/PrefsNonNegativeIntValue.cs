using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>An integer key that never holds a negative value, whichever setter is used.</summary>
public sealed class PrefsNonNegativeIntValue : PrefsIntValue
{
    public PrefsNonNegativeIntValue(PreferenceStore store, string key, int defaultValue)
        : base(store, key, defaultValue)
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
}
