/*
 * Exercises the ball catalogue and its saved state through a full game start. A test prepares
 * Remote settings or a store with a "Balls" record, runs GameStart, and inspects the resulting
 * player. The catalogue decides which balls exist and in what order, while the saved record adds
 * flags and counters to them. The current ball is chosen after that, so a bad saved choice can be
 * replaced by a ball that is unlocked.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Items;

public sealed class BallsDataManagerTests : FreshSettings
{
    [Fact]
    public void FirstStart_OwnsOnlyBallZero_AndAdsBallsNeedOneTwoThreeAds()
    {
        var player = GameStart.Fresh().Player;
        var balls = player.BallsData.Balls;

        Assert.Equal(27, balls.Count);
        Assert.Equal(0, player.CurrentBall);
        Assert.True(balls[0] is { Unlocked: true, Discovered: true, UnlockType: BallUnlockType.DEFAULT });
        Assert.All(balls.GetRange(1, 26), ball => Assert.False(ball.Unlocked || ball.Discovered));
        // The ads balls are the ones with a count here; gem and quest balls carry -1 instead.
        Assert.Equal(new[] { 1, 2, 3 }, new[] { balls[6].AdsLeft, balls[7].AdsLeft, balls[8].AdsLeft });
        // 27 balls less the default one, three ads balls and nine quest balls leaves 14 for gems.
        Assert.Equal(14, player.BallsData.GetBallsToBuy().Count);
    }

    /// <summary>
    /// Target and achievement id are independent values: ball 12 needs 150 scored balls but reports
    /// "score_50_balls". A null id means the quest has no achievement tied to it.
    /// </summary>
    [Theory]
    [InlineData(9, QuestType.COMPLETE_LEVEL, 7, null)]
    [InlineData(10, QuestType.COMPLETE_LEVEL, 20, "level_20_completed")]
    [InlineData(11, QuestType.COMPLETE_LEVEL, 50, "level_50_completed")]
    [InlineData(12, QuestType.SCORE_BALLS, 150, "score_50_balls")]
    [InlineData(13, QuestType.SCORE_PERFECT_SHOTS, 30, "score_15_perfect_balls")]
    [InlineData(14, QuestType.SCORE_HOOPS, 15, null)]
    [InlineData(15, QuestType.COME_BACK_TOMORROW, 1, null)]
    [InlineData(16, QuestType.PLAY_DAYS, 2, "play_2_days")]
    [InlineData(17, QuestType.SCORE_BALLS, 500, "score_500_balls")]
    public void Catalogue_HoldsQuestBalls(int id, QuestType questType, int target, string? achievementId)
    {
        var ball = GameStart.Fresh().Player.BallsData.Find(id)!;

        Assert.Equal((BallUnlockType.QUEST, -1), (ball.UnlockType, ball.AdsLeft));
        Assert.Equal((questType, target, 0, achievementId), (ball.QuestData!.QuestType, ball.QuestData.TargetProgress, ball.QuestData.StartProgress, ball.QuestData.AchievementId));
    }

    [Fact]
    public void Save_WritesExactRecord_ForNewPlayer()
    {
        var start = GameStart.Fresh();

        start.DataManager.SaveData(DataSaveTypes.BALLS);

        var text = start.Store.GetString("Balls");
        // The text is compared character by character, so key order and spacing are part of the
        // saved format. Ball 1 has AdsLeft -1 in memory but is written with data0 as 0.
        Assert.StartsWith(
            "{\"data\":[{\"id\":0,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true},"
            + "{\"id\":1,\"unlocked\":false,\"data0\":0,\"data1\":0,\"discovered\":false},",
            text);
        // For an ads ball data0 holds the ads still to watch, here the untouched 3 of ball 8.
        Assert.Contains("{\"id\":8,\"unlocked\":false,\"data0\":3,\"data1\":0,\"discovered\":false}", text);
        Assert.EndsWith("{\"id\":26,\"unlocked\":false,\"data0\":0,\"data1\":0,\"discovered\":false}]}", text);
    }

    [Fact]
    public void Load_TakesSavedFlagsAndCounters_AndIgnoresUnknownIds()
    {
        // What data0 means depends on the ball's type: ads left for ball 6, quest progress for
        // ball 12, and nothing for gem ball 3. Ball 0 is saved as locked and id 99 is not in the
        // catalogue.
        var store = Saved(
            "{\"id\":6,\"unlocked\":false,\"data0\":-4,\"data1\":0,\"discovered\":false},"
            + "{\"id\":12,\"unlocked\":false,\"data0\":44,\"data1\":9000,\"discovered\":true},"
            + "{\"id\":3,\"unlocked\":true,\"data0\":77,\"data1\":5,\"discovered\":false},"
            + "{\"id\":0,\"unlocked\":false,\"data0\":0,\"data1\":0,\"discovered\":false},"
            + "{\"id\":99,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true}");

        var start = GameStart.Run(store);
        var balls = start.Player.BallsData;

        // The saved -4 is raised to 0, so a damaged count cannot go below "no ads left".
        Assert.Equal(0, balls.Find(6)!.AdsLeft);
        Assert.Equal((44, 9000L), (balls.Find(12)!.QuestData!.Progress, balls.Find(12)!.QuestData!.Data));
        Assert.True(balls.Find(12) is { Unlocked: false, Discovered: true });
        // The saved 77 is dropped because a gem ball has no ads count, and unlocked is taken
        // without forcing discovered.
        Assert.True(balls.Find(3) is { Unlocked: true, Discovered: false, AdsLeft: -1 });
        // A saved false does not take away what the catalogue grants, so the default ball stays
        // owned.
        Assert.True(balls.Find(0) is { Unlocked: true, Discovered: true });
        Assert.Null(balls.Find(99));
        start.DataManager.SaveData(DataSaveTypes.BALLS);
        // Unknown entries are not carried along: the next save writes the catalogue's balls, and
        // the record for 99 is gone.
        Assert.DoesNotContain("\"id\":99", start.Store.GetString("Balls"));
    }

    /// <summary>
    /// 1 is in the catalogue but locked, while 99 is not in it at all; both must lead to the same
    /// replacement.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void Load_ReplacesAndSavesCurrentBall_WithFirstUnlockedInCatalogueOrder(int savedBall)
    {
        // The catalogue starts with its four balls locked, so the save alone decides which are
        // unlocked. The save names 3 before 2, yet 2 is picked, because catalogue order counts and
        // not save order.
        Remote.BallSettings = "{\"arr\":[" + GemBall(0) + "," + GemBall(1) + "," + GemBall(2) + "," + GemBall(3) + "]}";
        var store = Saved(
            "{\"id\":3,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true},"
            + "{\"id\":2,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true}");
        store.SetInt("CurrentBall", savedBall);

        var start = GameStart.Run(store);

        Assert.Equal(2, start.Player.CurrentBall);
        // The default of -1 tells a missing key from a stored ball, so this proves the replacement
        // was written back.
        Assert.Equal(2, store.GetInt("CurrentBall", -1));
    }

    [Fact]
    public void Load_ReportsError_WhenCatalogueHasNoUnlockedBall()
    {
        Remote.BallSettings = "{\"arr\":[" + GemBall(0) + "]}";
        using var log = new LogCapture();

        var start = GameStart.Fresh();

        Assert.True(log.Contains(LogLevel.Error, "There is no available ball"));
        Assert.Equal(0, start.Player.CurrentBall);
        // With nothing to choose, the current ball stays at 0 in memory and is not stored, so a
        // later start can choose again.
        Assert.False(start.Store.HasKey("CurrentBall"));
    }

    [Fact]
    public void GetBoughtBalls_CountsOnlyUnlockedGemBalls()
    {
        var balls = GameStart.Fresh().Player.BallsData;
        balls.Find(2)!.UnlockAndDiscover();
        // Unlocked but not discovered, ball 20 still counts as bought. Balls 6 and 9 are unlocked
        // too but are left out for being ads and quest balls, as is ball 0.
        balls.Find(20)!.Unlock();
        balls.Find(6)!.UnlockAndDiscover();
        balls.Find(9)!.UnlockAndDiscover();

        Assert.Equal(new[] { 2, 20 }, balls.GetBoughtBalls().ConvertAll(ball => ball.Id));
    }

    /// <summary>
    /// A locked, undiscovered catalogue entry; unlockType 1 is the gem type. The doubled braces are
    /// literal ones inside the interpolated string.
    /// </summary>
    private static string GemBall(int id) =>
        $"{{\"id\":{id},\"discovered\":false,\"unlocked\":false,\"unlockType\":1,\"adsLeft\":-1,\"questData\":null}}";

    private static PreferenceStore Saved(string entries)
    {
        var store = PreferenceStore.InMemory();
        store.SetString("Balls", "{\"data\":[" + entries + "]}");
        return store;
    }
}
