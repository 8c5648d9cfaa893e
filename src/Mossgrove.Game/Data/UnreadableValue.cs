using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>
/// A stored value the game cannot use is copied under its key plus <see cref="SUFFIX"/> before
/// the default takes its place, so the owner's next save cannot destroy the only copy.
/// </summary>
public static class UnreadableValue
{
    public const string SUFFIX = ".unreadable";

    /// <param name="copyTo">writes the stored value under the key it is given</param>
    /// <param name="problem">what is wrong with the value, as the end of "Stored KEY ..."</param>
    public static void KeepAside(PreferenceStore store, string key, Action<string> copyTo, string problem)
    {
        var aside = key + SUFFIX;
        copyTo(aside);
        store.Flush();
        Log.Error($"Stored {key} {problem}; kept aside as {aside}, starting from defaults");
    }
}
