using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.UI;

/// <summary>
/// Which text table a start loads: the --language option of this run, else the language the
/// player picked in the settings (kept under <see cref="PREFERENCE_KEY"/>), else the device's.
/// A stored code that is not one of ours (an old or hand-edited save) is ignored.
/// </summary>
public sealed class LanguageChoice
{
    public const string PREFERENCE_KEY = "ChosenLanguage";

    private readonly PreferenceStore? _store;
    private readonly Func<DeviceLanguage> _detect;

    public LanguageChoice(PreferenceStore? store = null, Func<DeviceLanguage>? detect = null)
    {
        _store = store;
        _detect = detect ?? LanguageDetector.Detect;
    }

    /// <summary>The code given with --language, set once by the executable: this run only, never stored; test scenes follow it too.</summary>
    public static string? CommandLineLocale { get; set; }

    public string Locale() => ChosenLocale() ?? LocalizationManager.GetLocale(_detect().Language);

    /// <summary>The language the player chose (this run's --language, else the settings row's kept pick); null while the device's language decides.</summary>
    public string? ChosenLocale()
    {
        if (CommandLineLocale != null)
        {
            return CommandLineLocale;
        }

        var stored = _store?.GetString(PREFERENCE_KEY);
        return stored != null && LocalizationManager.IsShipped(stored) ? stored : null;
    }

    /// <summary>Keeps the player's pick for the next start.</summary>
    public void Remember(string locale)
    {
        if (_store == null || !LocalizationManager.IsShipped(locale))
        {
            return;
        }

        _store.SetString(PREFERENCE_KEY, locale);
        _store.Flush();
    }
}
