/*
 * Feeds VelkorLocalization a small table and checks which language's text comes back with its
 * placeholders filled. Setup hands over the table and settles the language; a language chosen
 * before Setup must survive it.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class VelkorLocalizationTests
{
    /// <summary>
    /// Keyed by the SDK's own codes, jp and sp rather than ja and es. Placeholders count from 1,
    /// and fr is present but empty.
    /// </summary>
    private static readonly JsonArray TEXTS = JsonNode.Parse("""
        [{"code":"consent","en":"Hello {1}, level {2}","jp":"こんにちは {1}","sp":"Hola {1}","zh":"你好 {1}","hi":"नमस्ते {1}","fr":""}]
        """)!.AsArray();

    /// <summary>
    /// Both Chinese scripts read zh, and Unknown goes by the locale's language, here hi. French has
    /// an empty text and Polish no entry, so both give the English one.
    /// </summary>
    [Theory]
    [InlineData(VelkorLanguages.Japanese, "en", "こんにちは Ann")]
    [InlineData(VelkorLanguages.Spanish, "es", "Hola Ann")]
    [InlineData(VelkorLanguages.ChineseTraditional, "zh", "你好 Ann")]
    [InlineData(VelkorLanguages.ChineseSimplified, "zh", "你好 Ann")]
    [InlineData(VelkorLanguages.Unknown, "hi", "नमस्ते Ann")]
    [InlineData(VelkorLanguages.French, "fr", "Hello Ann, level 4")]
    [InlineData(VelkorLanguages.Polish, "pl", "Hello Ann, level 4")]
    public void Texts_AreTakenByTheSdksLanguageCodes_WithEnglishWhereALanguageHasNone(VelkorLanguages system, string localeLanguage, string expected)
    {
        var localization = new VelkorLocalization(system, localeLanguage);
        localization.Setup(TEXTS);

        Assert.Equal(expected, localization.GetLocalizedText("consent", "Ann", "4"));
        Assert.Equal("", localization.GetLocalizedText("no-such-key"));
    }

    [Fact]
    public void AnUnsupportedLanguage_FallsBackToEnglish_WithTheSdksWarning()
    {
        using var log = new LogCapture();
        var localization = new VelkorLocalization(VelkorLanguages.Polish, "pl");

        localization.Setup(TEXTS);

        Assert.Equal(VelkorLanguages.English, localization.CurrentLanguage);
        Assert.True(log.Contains(LogLevel.Warning, "Lanugage: Polish is not supported! Changing to English!"));
    }

    [Theory]
    [InlineData(VelkorLanguages.Japanese, "こんにちは Ann")]
    [InlineData(VelkorLanguages.Polish, "Hello Ann, level 4")]
    public void AChosenLanguage_OutlastsTheTextsArrivingLater(VelkorLanguages chosen, string expected)
    {
        // The table has Spanish, so a Spanish result would mean the choice was lost. Polish, which
        // it lacks, must end in English instead.
        var localization = new VelkorLocalization(VelkorLanguages.Spanish, "es");

        localization.OverrideLanugage(chosen);
        localization.Setup(TEXTS);

        Assert.Equal(expected, localization.GetLocalizedText("consent", "Ann", "4"));
    }
}
