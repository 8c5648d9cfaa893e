/*
 * Checks how a locale string, or the environment variables that hold one, becomes a language with
 * its ISO code and name. FromEnvironment receives its lookup as a function, so the tests never
 * touch the variables of the real process.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class LanguageDetectorTests
{
    /// <summary>
    /// Chinese is split by region or script: zh_CN is simplified, zh-Hant is traditional and a bare
    /// zh stays general. An unsupported language keeps its own code, so hi_IN gives Unknown with
    /// "hi", while C, POSIX, empty and null fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian, "ru", "Russian")]
    [InlineData("en_US", SystemLanguage.English, "en", "English")]
    [InlineData("pt-BR", SystemLanguage.Portuguese, "pt", "Portuguese")]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian, "sr", "SerboCroatian")]
    [InlineData("zh_CN.GB2312", SystemLanguage.ChineseSimplified, "zh", "ChineseSimplified")]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional, "zh", "ChineseTraditional")]
    [InlineData("zh", SystemLanguage.Chinese, "zh", "Chinese")]
    [InlineData("nb_NO", SystemLanguage.Norwegian, "nb", "Norwegian")]
    [InlineData("hi_IN", SystemLanguage.Unknown, "hi", "Unknown")]
    [InlineData("C.UTF-8", SystemLanguage.English, "en", "English")]
    [InlineData("POSIX", SystemLanguage.English, "en", "English")]
    [InlineData("", SystemLanguage.English, "en", "English")]
    [InlineData(null, SystemLanguage.English, "en", "English")]
    public void FromLocale_MapsToTheLocalisationLanguage(string? locale, SystemLanguage language, string code, string name)
    {
        var detected = LanguageDetector.FromLocale(locale);

        Assert.Equal((language, code, name), (detected.Language, detected.IsoCode, detected.Name));
    }

    /// <summary>
    /// The order is LANGUAGE, LC_ALL, LANG, and an empty variable counts as unset. LANGUAGE may
    /// hold a list, of which the first entry wins here: "de:en" gives German.
    /// </summary>
    [Theory]
    [InlineData("de:en", "fr_FR.UTF-8", "es_ES.UTF-8", SystemLanguage.German)]
    [InlineData("", "fr_FR.UTF-8", "es_ES.UTF-8", SystemLanguage.French)]
    [InlineData(null, null, "es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData(null, null, null, SystemLanguage.English)]
    public void FromEnvironment_TakesTheFirstVariableSet(string? language, string? all, string? lang, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LANG"] = lang };

        var detected = LanguageDetector.FromEnvironment(name => variables.GetValueOrDefault(name));

        Assert.Equal(expected, detected.Language);
    }

    [Fact]
    public void SystemLanguage_KeepsThePlatformNumbering()
    {
        // Code or data that holds these languages as plain numbers would change meaning if a
        // member were inserted or reordered.
        Assert.Equal(
            new[] { 0, 1, 10, 30, 31, 40, 41, 42 },
            new[] { SystemLanguage.Afrikaans, SystemLanguage.Arabic, SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.SerboCroatian, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.Unknown }.Select(l => (int)l));
    }
}
