using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>A small record that keeps one integer in the store under its own key, outside the saved game.</summary>
public abstract class DirectKeyRecord
{
    private readonly DirectIntKey _key;

    protected DirectKeyRecord(PreferenceStore store, string key, int initialValue)
    {
        _key = new DirectIntKey(store, key, initialValue);
    }

    /// <summary>Every set is written and flushed at once.</summary>
    protected int Value
    {
        get => _key.Value;
        set => _key.Value = value;
    }

    public void SaveInitialData() => _key.SaveInitialData();
}
