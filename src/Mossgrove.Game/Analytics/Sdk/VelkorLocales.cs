namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>The SDK's language for each of the game's text tables, so that the SDK's own texts follow the language the player chose.</summary>
public static class VelkorLocales
{
    private static readonly Dictionary<string, VelkorLanguages> _languages = new(StringComparer.Ordinal)
    {
        ["en"] = VelkorLanguages.English,
        ["de"] = VelkorLanguages.German,
        ["fr"] = VelkorLanguages.French,
        ["es"] = VelkorLanguages.Spanish,
        ["it"] = VelkorLanguages.Italian,
        ["pt"] = VelkorLanguages.Portuguese,
        ["nl"] = VelkorLanguages.Dutch,
        ["da"] = VelkorLanguages.Danish,
        ["sv"] = VelkorLanguages.Swedish,
        ["pl"] = VelkorLanguages.Polish,
        ["hr"] = VelkorLanguages.SerboCroatian,
        ["tr"] = VelkorLanguages.Turkish,
        ["ru"] = VelkorLanguages.Russian,
        ["ar"] = VelkorLanguages.Arabic,
        ["ja"] = VelkorLanguages.Japanese,
        ["ko"] = VelkorLanguages.Korean,
        ["zh_CN"] = VelkorLanguages.ChineseSimplified,
        ["zh_Hans"] = VelkorLanguages.ChineseSimplified,
        ["zh_Hant"] = VelkorLanguages.ChineseTraditional,
    };

    public static IReadOnlyDictionary<string, VelkorLanguages> Languages => _languages;

    /// <summary>The SDK's language for a table's locale code; English for a code we do not ship.</summary>
    public static VelkorLanguages LanguageOf(string locale) => _languages.GetValueOrDefault(locale, VelkorLanguages.English);
}
