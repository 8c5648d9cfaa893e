/*
 * Checks how text keys become shown strings and how a locale is picked. Get is tried on a small
 * inline table first, then on the shipped tables, which LoadSystemLanguage and Load read.
 * GetLocale is tested as a plain mapping from language number to locale code, and LanguageChoice
 * as the layer that ranks command line, stored pick and device. The command-line locale is static
 * state, so the test that sets it also puts the earlier value back.
 */
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.UI;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// "Common" is a section, while the other entries are plain strings beside it. Because
    /// "Gameplay" is a string here, "Gameplay.BestScore" has no section to look in and must come
    /// back as the key.
    /// </summary>
    private const string TABLE = """
        { "locale": "en", "version": 3,
          "text": { "Common": { "Level": "Level {0}" }, "Flat": "plain", "PerfectStreak4": "Amazing!", "Gameplay": "not a section" } }
        """;

    /// <summary>
    /// A key is found either as section and name or as a plain top-level entry. One part too many,
    /// as in "Common.Level.Extra", finds nothing even though "Common.Level" exists, and an empty
    /// key gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Common.Level", "Level {0}")]
    [InlineData("PerfectStreak4", "Amazing!")]
    [InlineData("Common.Missing", "Common.Missing")]
    [InlineData("Gameplay.BestScore", "Gameplay.BestScore")]
    [InlineData("Common.Level.Extra", "Common.Level.Extra")]
    [InlineData("Missing", "Missing")]
    [InlineData("", "")]
    public void Get_FindsSectionAndPlainKeys_ElseAnswersTheKey(string key, string expected)
    {
        var localization = new LocalizationManager();
        localization.LoadJson(TABLE);

        Assert.Equal(expected, localization.Get(key));
    }

    /// <summary>
    /// The second case is well-formed JSON that repeats the "Common" section. It counts as broken
    /// as a whole: neither "L {0}" nor "Level {0}" is used, and Get answers the key.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"text\": {\"Common\": {\"Level\": \"L {0}\"}, \"Common\": {\"Level\": \"Level {0}\"}}}")]
    public void LoadJson_BrokenFile_LogsAndAnswersKeys(string content)
    {
        // The capture starts before LoadJson runs, because the error is logged during that call.
        using var log = new LogCapture();
        var localization = new LocalizationManager();
        localization.LoadJson(content);

        Assert.True(log.Contains(LogLevel.Error, "Localisation failed"));
        Assert.Equal("Common.Level", localization.Get("Common.Level"));
    }

    [Fact]
    public void ShippedEnglishTable_HasEveryKeyTheScreensUse()
    {
        var localization = new LocalizationManager();
        localization.LoadSystemLanguage();
        string[] keys =
        [
            "Common.Level", "Common.BossLevel", "Common.BonusLevel", "Common.NoThanks", "Common.NoGems",
            "Gameplay.BestScore", "LevelPassed.HighScore", "LevelPassed.Double", "LevelPassed.Next", "LevelPassed.Reward",
            "LevelComplete.Complete", "LastChance.Title", "LastChance.Continue", "Failure.Title", "Failure.Restart",
            "Failure.Gems", "Failure.Skip", "PerfectStreakGreat",
        ];

        // Get answers a missing key with the key itself, so any different text proves that the
        // entry exists.
        Assert.All(keys, key => Assert.NotEqual(key, localization.Get(key)));
        Assert.All(Mossgrove.Game.Settings.PerfectScoreMessageKeys.CreateDefault().Arr, key => Assert.NotEqual(key, localization.Get(key)));
    }

    /// <summary>
    /// The casts to -1, 43 and int.MaxValue show that numbers the table does not cover give English
    /// too, and do not throw.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Arabic, "ar")]
    [InlineData(SystemLanguage.Chinese, "zh_CN")]
    [InlineData(SystemLanguage.Danish, "da")]
    [InlineData(SystemLanguage.Dutch, "nl")]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.German, "de")]
    [InlineData(SystemLanguage.Italian, "it")]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.Polish, "pl")]
    [InlineData(SystemLanguage.Portuguese, "pt")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.SerboCroatian, "hr")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.Swedish, "sv")]
    [InlineData(SystemLanguage.Turkish, "tr")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh_Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh_Hant")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.Afrikaans, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData(SystemLanguage.Greek, "en")]
    [InlineData(SystemLanguage.Ukrainian, "en")]
    [InlineData((SystemLanguage)(-1), "en")]
    [InlineData((SystemLanguage)43, "en")]
    [InlineData((SystemLanguage)int.MaxValue, "en")]
    public void GetLocale_FollowsTheLanguageTable(SystemLanguage language, string locale)
    {
        Assert.Equal(locale, LocalizationManager.GetLocale(language));
    }

    [Fact]
    public void GetLocale_GivesEnglish_ForEveryUnlistedNumber()
    {
        // These are the numbers whose locale is not "en". A language that gets its own table must
        // be added here, while English itself stays out because the loop tests for "not en".
        var listed = new[] { 1, 6, 8, 9, 14, 15, 21, 22, 23, 27, 28, 30, 31, 34, 35, 37, 40, 41 };

        // The comparison works both ways: 1 is listed and must not give "en", 44 is unlisted and
        // must. The range also reaches just outside the listed numbers on both sides.
        for (var number = -2; number <= 44; number++)
        {
            Assert.Equal(listed.Contains(number), LocalizationManager.GetLocale((SystemLanguage)number) != "en");
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "pt", "Nível 3")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh_Hant", "第3關")]
    [InlineData(SystemLanguage.Afrikaans, "en", "Level 3")]
    public void Load_ReadsTheTableOfTheDeviceLanguage(SystemLanguage language, string locale, string levelThree)
    {
        var localization = new LocalizationManager();
        localization.Load(language);

        Assert.Equal(locale, localization.Locale);
        // Filling the placeholder with 3 turns "Level {0}" into "Level 3". The invariant culture
        // keeps the result independent of the machine's settings.
        Assert.Equal(levelThree, string.Format(System.Globalization.CultureInfo.InvariantCulture, localization.Get("Common.Level"), 3));
    }

    [Fact]
    public void Load_ATableWeDoNotShip_ShowsEnglish_WithoutAWarning()
    {
        using var log = new LogCapture();
        var localization = new LocalizationManager();
        // No table exists for "xx", so the text must come from the English one, and that fallback
        // must leave the warning log empty.
        localization.Load("xx");

        Assert.Equal("Level {0}", localization.Get("Common.Level"));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// "klingon" is stored but not accepted, so the device's Korean wins and the pick counts as not
    /// made. Thai has no table, which leads to "en".
    /// </summary>
    [Theory]
    [InlineData(null, null, SystemLanguage.Korean, "ko", false)]
    [InlineData(null, "ru", SystemLanguage.Korean, "ru", true)]
    [InlineData("ar", "ru", SystemLanguage.Korean, "ar", true)]
    [InlineData(null, "klingon", SystemLanguage.Korean, "ko", false)]
    [InlineData(null, null, SystemLanguage.Thai, "en", false)]
    public void LanguageChoice_PrefersTheCommandLine_ThenThePlayersPick_ThenTheDevice(string? commandLine, string? stored, SystemLanguage device, string expected, bool chosenByThePlayer)
    {
        var store = PreferenceStore.InMemory();
        // A null case leaves the preference unset, which is a different start from storing a
        // locale that is not accepted.
        if (stored != null)
        {
            store.SetString(LanguageChoice.PREFERENCE_KEY, stored);
        }

        var previous = LanguageChoice.CommandLineLocale;
        LanguageChoice.CommandLineLocale = commandLine;
        try
        {
            var choice = new LanguageChoice(store, () => new DeviceLanguage(device, "xx"));
            Assert.Equal(expected, choice.Locale());
            // ChosenLocale stays null when the locale came from the device, which lets callers
            // tell a pick from a default.
            Assert.Equal(chosenByThePlayer ? expected : null, choice.ChosenLocale());
        }
        finally
        {
            LanguageChoice.CommandLineLocale = previous;
        }
    }
}
