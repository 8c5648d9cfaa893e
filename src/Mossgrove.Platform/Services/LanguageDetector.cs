/*
 * Turns the system's locale setting into a DeviceLanguage. Detect takes the locale name from
 * Windows or, elsewhere, from the environment variables, and both paths end in FromLocale. That
 * strips the name to its language code, looks it up in a fixed table and, for Chinese, lets
 * ChineseScript refine the result by script or region.
 */
namespace Mossgrove.Platform.Services;

/// <summary>
/// Finds the user's language from the operating system: the locale variables on Linux and
/// macOS (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, as gettext reads them), the user locale on Windows.
/// </summary>
public static class LanguageDetector
{
    /// <summary>
    /// The order is the priority: FromEnvironment stops at the first variable with a usable value.
    /// </summary>
    private static readonly string[] _variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys are lower case and compared ordinally, so FromLocale lowers the code before the lookup.
    /// Several codes may share a language, as "he" and "iw" do.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> _byIsoCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian, ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of this machine's user; English when nothing says otherwise.</summary>
    public static DeviceLanguage Detect() =>
        OperatingSystem.IsWindows() ? FromLocale(WindowsLocale.UserLocaleName()) : FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The language named by the first locale variable that is set.</summary>
    public static DeviceLanguage FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in _variables)
        {
            // LANGUAGE is a list of preferences such as "ru:en"; the first one counts.
            var value = variable(name)?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            // An empty value, or one of only colons, falls through to the next variable. A
            // language missing from the table does not: "ga:en" gives Unknown, not English.
            if (!string.IsNullOrWhiteSpace(value))
            {
                return FromLocale(value);
            }
        }

        return DeviceLanguage.ENGLISH;
    }

    /// <summary>Reads a locale such as "ru_RU.UTF-8", "pt-BR", "zh_TW" or "sr_RS@latin".</summary>
    public static DeviceLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return DeviceLanguage.ENGLISH;
        }

        var name = locale.Trim();
        // Drops the encoding and modifier: "ru_RU.UTF-8" becomes "ru_RU", and "C.UTF-8" becomes
        // "C", which the check below relies on.
        var cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0)
        {
            name = name[..cut];
        }

        // The C and POSIX locales speak English.
        if (name is "C" or "POSIX" or "")
        {
            return DeviceLanguage.ENGLISH;
        }

        // Both separators occur: "pt_BR" and "pt-BR" each give "pt" and "BR".
        var parts = name.Split('_', '-');
        var code = parts[0].ToLowerInvariant();
        if (!_byIsoCode.TryGetValue(code, out var language))
        {
            // The code is kept even when the language is unknown, so callers can still see what
            // was set.
            return new DeviceLanguage(SystemLanguage.Unknown, code);
        }

        return new DeviceLanguage(language == SystemLanguage.Chinese ? ChineseScript(parts) : language, code);
    }

    private static SystemLanguage ChineseScript(string[] parts)
    {
        // Skips the language code. The first match wins, so "zh-Hans-HK" is Simplified although HK
        // alone means Traditional; plain "zh" has nothing to check and stays Chinese.
        foreach (var part in parts.AsSpan(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        return SystemLanguage.Chinese;
    }
}
