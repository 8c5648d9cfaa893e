/*
 * Checks the map from the game's locale codes to the SDK's languages from two sides: single codes
 * through LanguageOf, and the map's keys against the locales the game ships.
 */
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class VelkorLocalesTests
{
    /// <summary>
    /// Several codes may share a language, as zh_CN and zh_Hans do, and an unknown code such as
    /// "klingon" gives English.
    /// </summary>
    [Theory]
    [InlineData("en", VelkorLanguages.English)]
    [InlineData("de", VelkorLanguages.German)]
    [InlineData("fr", VelkorLanguages.French)]
    [InlineData("es", VelkorLanguages.Spanish)]
    [InlineData("it", VelkorLanguages.Italian)]
    [InlineData("pt", VelkorLanguages.Portuguese)]
    [InlineData("nl", VelkorLanguages.Dutch)]
    [InlineData("da", VelkorLanguages.Danish)]
    [InlineData("sv", VelkorLanguages.Swedish)]
    [InlineData("pl", VelkorLanguages.Polish)]
    [InlineData("hr", VelkorLanguages.SerboCroatian)]
    [InlineData("tr", VelkorLanguages.Turkish)]
    [InlineData("ru", VelkorLanguages.Russian)]
    [InlineData("ar", VelkorLanguages.Arabic)]
    [InlineData("ja", VelkorLanguages.Japanese)]
    [InlineData("ko", VelkorLanguages.Korean)]
    [InlineData("zh_CN", VelkorLanguages.ChineseSimplified)]
    [InlineData("zh_Hans", VelkorLanguages.ChineseSimplified)]
    [InlineData("zh_Hant", VelkorLanguages.ChineseTraditional)]
    [InlineData("klingon", VelkorLanguages.English)]
    public void EachTable_HasTheSdksLanguage(string locale, VelkorLanguages expected) => Assert.Equal(expected, VelkorLocales.LanguageOf(locale));

    /// <summary>
    /// Catches a shipped locale without an entry, which LanguageOf would hide by answering English.
    /// Both sides are sorted, so only a missing or extra key fails.
    /// </summary>
    [Fact]
    public void EveryShippedTable_IsMapped() =>
        Assert.Equal(LocalizationManager.ShippedLocales.Order(StringComparer.Ordinal), VelkorLocales.Languages.Keys.Order(StringComparer.Ordinal));
}
