/*
 * Pins down the small rules of quest data: when a settings record means no quest, how progress
 * becomes a rate, and when an achievement id counts as present.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Tests.Quests;

public sealed class QuestDataTests
{
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 7, true)]
    [InlineData(2, 0, true)]
    public void FromSettingsData_ReadsAllZeroFormAsNone(int questType, int target, bool expected)
    {
        // Only type 0 together with target 0 means no quest. The start progress and achievement id
        // are filled in for every row to show that they don't affect the choice.
        var quest = QuestDataAdapter.FromSettingsData(new QuestConfig { QuestType = questType, TargetProgress = target, StartProgress = 3, AchievementId = "a" });

        Assert.Equal(expected, quest != null);
        Assert.Null(QuestDataAdapter.FromSettingsData(null));
        Assert.Null(QuestDataAdapter.ToSettingsData(null));
    }

    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(5, 0.5f, false)]
    [InlineData(10, 1f, true)]
    public void Progress_ReportsRateAndCompletion(int progress, float rate, bool completed)
    {
        // The target is 10, so progress 5 gives a rate of 5 / 10 = 0.5, and completion begins when
        // progress reaches the target.
        var quest = new QuestData(QuestType.SCORE_BALLS, 10, 0, null) { Progress = progress };

        Assert.Equal((rate, completed), (quest.GetProgressRate(), quest.IsCompleted()));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("play_2_days", true)]
    public void HasAchievement_IsTrue_OnlyForAnId(string? achievementId, bool expected)
    {
        Assert.Equal(expected, new QuestData(QuestType.PLAY_DAYS, 2, 0, achievementId).HasAchievement());
    }
}
