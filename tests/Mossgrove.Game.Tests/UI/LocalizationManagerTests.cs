using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

public sealed class LocalizationManagerTests
{
    private const string TABLE = """
        { "locale": "en", "version": 3,
          "text": { "Common": { "Level": "Level {0}" }, "Flat": "plain", "PerfectStreak4": "Amazing!", "Gameplay": "not a section" } }
        """;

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

    [Fact]
    public void LoadJson_BrokenFile_LogsAndAnswersKeys()
    {
        using var log = new LogCapture();
        var localization = new LocalizationManager();
        localization.LoadJson("{ not json");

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
            "Common.Level", "Common.BossLevel", "Common.BonusLevel", "Common.NoThanks", "Common.ComingSoon",
            "Gameplay.BestScore", "LevelPassed.HighScore", "LevelPassed.Double", "LevelPassed.Next", "LevelPassed.Reward",
            "LevelComplete.Complete", "LastChance.Title", "LastChance.Continue", "Failure.Title", "Failure.Restart",
            "Failure.Gems", "Failure.Skip", "PerfectStreakGreat",
        ];

        Assert.All(keys, key => Assert.NotEqual(key, localization.Get(key)));
        Assert.All(Mossgrove.Game.Settings.PerfectScoreMessageKeys.CreateDefault().Arr, key => Assert.NotEqual(key, localization.Get(key)));
    }
}
