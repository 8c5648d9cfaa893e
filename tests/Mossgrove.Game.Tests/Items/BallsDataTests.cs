/*
 * Tests merging a new ball catalogue into existing balls, and converting balls to and from their
 * settings form. ApplyUpdate matches incoming balls to existing ones by id, refreshes the
 * definition and keeps what the player has earned. The tests build the data directly, with no game
 * start or store.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Tests.Items;

public sealed class BallsDataTests
{
    /// <summary>
    /// The smaller count wins, so an update can shorten the wait but not lengthen it: 2 and 1 give
    /// 1, 2 and 3 stay 2. A -1 means no count and is ignored, or it would win as the smallest.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(2, -1, 2)]
    [InlineData(0, 3, 0)]
    public void ApplyUpdate_KeepsSmallerAdsCount(int left, int updated, int expected)
    {
        var data = new BallsData(new List<BallData> { Ball(7, BallUnlockType.ADS, left) });

        data.ApplyUpdate(new List<BallData> { Ball(7, BallUnlockType.ADS, updated) });

        Assert.Equal(expected, data.Find(7)!.AdsLeft);
    }

    [Fact]
    public void ApplyUpdate_NeverRelocksAndKeepsQuestProgress()
    {
        var quest = new QuestData(QuestType.SCORE_BALLS, 150, 0, "score_50_balls") { Progress = 40, Data = 12 };
        var owned = Ball(12, BallUnlockType.QUEST, -1, quest);
        owned.UnlockAndDiscover();
        var data = new BallsData(new List<BallData> { owned });

        // The incoming ball is locked and its quest differs in each setting, so anything that
        // survives was kept from the owned ball.
        data.ApplyUpdate(new List<BallData> { Ball(12, BallUnlockType.QUEST, -1, new QuestData(QuestType.SCORE_PERFECT_SHOTS, 60, 5, null)) });

        var merged = data.Find(12)!;
        Assert.True(merged is { Unlocked: true, Discovered: true });
        // The existing quest object is updated in place, so references to it stay valid. Type,
        // target, start and achievement id are overwritten, even by null, while Progress 40 and
        // Data 12 stay.
        Assert.Same(quest, merged.QuestData);
        Assert.Equal((QuestType.SCORE_PERFECT_SHOTS, 60, 5, (string?)null, 40, 12L),
            (quest.QuestType, quest.TargetProgress, quest.StartProgress, quest.AchievementId, quest.Progress, quest.Data));
    }

    [Fact]
    public void ApplyUpdate_TakesQuestAndType_WhenBallHadNone()
    {
        var data = new BallsData(new List<BallData> { Ball(3, BallUnlockType.GEMS, -1) });
        var quest = new QuestData(QuestType.PLAY_DAYS, 2, 0, null);

        data.ApplyUpdate(new List<BallData> { Ball(3, BallUnlockType.QUEST, -1, quest) });

        Assert.Equal(BallUnlockType.QUEST, data.Find(3)!.UnlockType);
        // With no old progress to protect, the incoming quest object itself is adopted along with
        // the new type.
        Assert.Same(quest, data.Find(3)!.QuestData);
    }

    [Fact]
    public void ApplyUpdate_AppendsNewIdAtTheEnd()
    {
        var data = new BallsData(new List<BallData> { Ball(0, BallUnlockType.DEFAULT, -1), Ball(1, BallUnlockType.GEMS, -1) });

        data.ApplyUpdate(new List<BallData> { Ball(1, BallUnlockType.GEMS, -1), Ball(40, BallUnlockType.GEMS, -1) });

        Assert.Equal(new[] { 0, 1, 40 }, data.Balls.ConvertAll(ball => ball.Id));
        // The list and the lookup by id must lead to the same object, or a change made through one
        // would not show in the other.
        Assert.Same(data.Balls[2], data.Find(40));
    }

    [Fact]
    public void Adapter_KeepsAdsOnlyForAdsBallsAndQuestsOnlyForQuestBalls()
    {
        // The same quest and ads count go into three configs, so the differences in the results
        // come from UnlockType alone: 1 is gems, 2 ads, 3 quest.
        var quest = new QuestConfig { QuestType = 1, TargetProgress = 5 };

        var gem = BallDataAdapter.FromSettingsConfig(new BallConfig { Id = 2, UnlockType = 1, AdsLeft = 4, QuestData = quest });
        var ads = BallDataAdapter.FromSettingsConfig(new BallConfig { Id = 6, UnlockType = 2, AdsLeft = 4, QuestData = quest });
        var questBall = BallDataAdapter.FromSettingsConfig(new BallConfig { Id = 9, UnlockType = 3, AdsLeft = 4, QuestData = quest });

        // Fields that do not belong to the type are dropped on reading: the count becomes -1 and
        // the quest null.
        Assert.Equal((-1, true), (gem.AdsLeft, gem.QuestData == null));
        Assert.Equal((4, true), (ads.AdsLeft, ads.QuestData == null));
        Assert.Equal((-1, 5), (questBall.AdsLeft, questBall.QuestData!.TargetProgress));
        Assert.Null(BallDataAdapter.ToSettingsData(gem).QuestData);
        Assert.Equal(5, BallDataAdapter.ToSettingsData(questBall).QuestData!.TargetProgress);
    }

    private static BallData Ball(int id, BallUnlockType type, int adsLeft, QuestData? quest = null) =>
        new(id, false, false, type, adsLeft, quest);
}
