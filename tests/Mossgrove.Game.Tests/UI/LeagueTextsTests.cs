/*
 * Calls the text helpers in Util with hand-made quests, characters and time spans, and compares
 * the results with fixed English strings. The quest view test also builds a few bare UI components
 * in an empty scene and checks what SetupQuestView writes into them. One LocalizationManager is
 * loaded once and shared by the tests, which only read from it.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The texts the quest views, league screens and boards show.</summary>
public sealed class LeagueTextsTests
{
    private static readonly LocalizationManager _english = English();

    /// <summary>
    /// The target goes into the sentence except for COME_BACK_TOMORROW, whose text has no number.
    /// The value 9 is not a named kind and must still be handled without an exception.
    /// </summary>
    [Theory]
    [InlineData(QuestType.COMPLETE_LEVEL, 25, "Complete 25 levels")]
    [InlineData(QuestType.SCORE_BALLS, 150, "Score 150 balls")]
    [InlineData(QuestType.SCORE_PERFECT_SHOTS, 30, "Score 30 perfect shots")]
    [InlineData(QuestType.SCORE_HOOPS, 15, "Score through 15 hoops")]
    [InlineData(QuestType.COME_BACK_TOMORROW, 1, "Come back tomorrow!")]
    [InlineData(QuestType.PLAY_DAYS, 2, "Play 2 days in a row")]
    [InlineData((QuestType)9, 3, "")]
    public void QuestDescription_ByKindWithItsTarget(QuestType type, int target, string expected) =>
        Assert.Equal(expected, Util.ResolveQuestDescription(_english, new QuestData(type, target, 0, null)));

    /// <summary>
    /// The name comes from the league's title, not from the enum member, so FIRST reads "Street".
    /// </summary>
    [Theory]
    [InlineData(CharacterType.FIRST, "Street")]
    [InlineData(CharacterType.VORAN, "University")]
    [InlineData(CharacterType.REDBOY, "Red Boy")]
    public void LeagueName_IsTheLeagueTitleOfTheCharactersLeague(CharacterType type, string expected) =>
        Assert.Equal(expected, Util.ResolveLeagueName(_english, GameStart.Fresh().Player.CharactersData, type));

    /// <summary>
    /// Only the largest units are kept: 26 hours is one whole day and the other 2 hours are
    /// dropped. Below a day, hours and minutes appear together, and below an hour only minutes.
    /// </summary>
    [Theory]
    [InlineData(26, 0, "1 days")]
    [InlineData(2, 5, "2h : 5m")]
    [InlineData(0, 45, "45m")]
    public void TimeLeft_DaysElseHoursAndMinutesElseMinutes(int hours, int minutes, string expected) =>
        Assert.Equal(expected, Util.FormatTimeLeft(_english, new TimeSpan(hours, minutes, 0)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuestView_ShowsProgressFromItsStart_AndAGreenBorderOnceOpen(bool unlocked)
    {
        var scene = new Scene();
        var holder = scene.CreateObject("View");
        var description = scene.CreateObject("D", holder.Transform).AddComponent<Text>();
        var progress = scene.CreateObject("P", holder.Transform).AddComponent<Text>();
        var slider = scene.CreateObject("S", holder.Transform).AddComponent<Slider>();
        var border = scene.CreateObject("B", holder.Transform).AddComponent<Image>();

        // The quest starts at 10 and aims for 25, with progress at 16. The label shows the raw
        // 16/25, but the slider counts from the start: its maximum is 25 - 10 = 15 and its value
        // 16 - 10 = 6.
        Util.SetupQuestView(_english, new QuestData(QuestType.COMPLETE_LEVEL, 25, 10, null) { Progress = 16 }, description, progress, slider, border, unlocked);

        Assert.Equal(("Complete 25 levels", "16/25", 15f, 6f), (description.Value, progress.Value, slider.MaxValue, slider.Value));
        Assert.Equal(unlocked ? new UiColor(0f, 0.8207547f, 0.009216677f, 1f) : UiColor.White, border.Color);
    }

    /// <summary>
    /// The language is whichever LoadSystemLanguage picks, and the expected strings hold only when
    /// that is English.
    /// </summary>
    private static LocalizationManager English()
    {
        var localization = new LocalizationManager();
        localization.LoadSystemLanguage();
        return localization;
    }
}
