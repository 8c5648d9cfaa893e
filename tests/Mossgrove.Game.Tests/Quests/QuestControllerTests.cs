/*
 * Drives quests through the event aggregator, the player's level and the fake clock, then checks
 * progress, unlocking and what was saved. A QuestsManager must exist before events are raised,
 * since its controllers do the counting; BallQuest creates one, and tests that need OnResume or
 * league quests create their own. Play turns a string of shots into events. Reload opens a second
 * rig on the same store, so its values come from saved data and not from memory.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.Quests;

/// <summary>The six kinds counting, completing and saving, over a loaded player with the built-in catalogue.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class QuestControllerTests
{
    /// <summary>
    /// These are ids in the built-in ball catalogue, named after the quest each ball carries. A
    /// change to the catalogue's ids or targets changes the numbers expected below.
    /// </summary>
    private const int SCORE_BALLS_BALL = 12;
    private const int PERFECT_SHOTS_BALL = 13;
    private const int HOOPS_BALL = 14;
    private const int COME_BACK_BALL = 15;
    private const int PLAY_DAYS_BALL = 16;
    private const int LEVEL_20_BALL = 10;

    /// <summary>p perfect goal, g plain goal, m miss.</summary>
    [Theory]
    [InlineData(SCORE_BALLS_BALL, "ppgpm", 4)]
    [InlineData(PERFECT_SHOTS_BALL, "ppgpm", 3)]
    [InlineData(HOOPS_BALL, "ppgp", 1)]
    [InlineData(HOOPS_BALL, "pppm", 0)]
    [InlineData(HOOPS_BALL, "mpp", 2)]
    public void EventKinds_CountTheirGoals(int ballId, string play, int expected)
    {
        using var rig = new QuestRig();
        var quest = rig.BallQuest(ballId);

        Play(rig, play);

        // The hoops quest counts perfect goals in a row: in "ppgp" the plain goal clears the two
        // before it and the last shot makes 1. For the same "ppgpm" the other two kinds count four
        // goals and three perfect ones, and the miss takes nothing away.
        Assert.Equal(expected, quest.Data.Progress);
        Assert.Equal(expected, Reload(rig).Ball(ballId).QuestData!.Progress);
    }

    [Fact]
    public void ScoreHoops_MissAfterFourteenPerfect_StartsAgain()
    {
        using var rig = new QuestRig();
        var quest = rig.BallQuest(HOOPS_BALL);

        Play(rig, new string('p', 14));
        Assert.Equal(14, quest.Data.Progress);
        rig.Events.OnMiss();

        Assert.Equal(0, quest.Data.Progress);
        // The streak stayed below its target, so the miss clears the progress and the ball remains
        // locked.
        Assert.False(rig.Ball(HOOPS_BALL).Unlocked);
    }

    [Fact]
    public void MissBeforeAnyGoal_WritesNothing_AndTheNextGoalIsSaved()
    {
        using var rig = new QuestRig();
        // Called for its effect: it creates the manager that listens to the events. The write
        // count is taken afterwards so that writes made during setup don't matter.
        rig.BallQuest(HOOPS_BALL);
        var sets = rig.Store.SetCount;

        rig.Events.OnMiss();
        Assert.Equal(sets, rig.Store.SetCount);

        Play(rig, "p");
        Assert.Equal(1, Reload(rig).Ball(HOOPS_BALL).QuestData!.Progress);
    }

    [Fact]
    public void Completion_UnlocksTheBallUndiscovered_ReportsOnce_AndIgnoresLaterEvents()
    {
        using var rig = new QuestRig();
        var quest = rig.BallQuest(PERFECT_SHOTS_BALL);

        // Five shots beyond the target of 30. Progress must stay at 30, and the achievement must
        // appear once in the list.
        Play(rig, new string('p', 35));

        var ball = rig.Ball(PERFECT_SHOTS_BALL);
        Assert.True(ball.Unlocked);
        Assert.False(ball.Discovered);
        Assert.False(quest.Active);
        Assert.Equal(30, quest.Data.Progress);
        Assert.Equal(["score_15_perfect_balls"], rig.Achievements);
        // BallQuest starts a whole manager, so the same shots may finish other quests. The filter
        // looks at this ball alone and still fails if it was reported twice.
        Assert.Equal([ball], rig.Completed.Where(i => i.Id == PERFECT_SHOTS_BALL));
        Assert.True(Reload(rig).Ball(PERFECT_SHOTS_BALL).Unlocked);
    }

    [Fact]
    public void ItemOpenedAnotherWay_KeepsCountingAndSaving_ButNeverCompletes()
    {
        using var rig = new QuestRig();
        var quest = rig.BallQuest(SCORE_BALLS_BALL);
        // Unlocking the ball before play is what blocks completion. The count then stops at the
        // target of 150 although 160 goals are scored, and the quest stays active.
        rig.Ball(SCORE_BALLS_BALL).UnlockAndDiscover();

        Play(rig, new string('g', 160));

        Assert.Equal(150, quest.Data.Progress);
        Assert.True(quest.Active);
        Assert.Empty(rig.Achievements);
        Assert.Empty(rig.Completed);
        Assert.Equal(150, Reload(rig).Ball(SCORE_BALLS_BALL).QuestData!.Progress);
    }

    [Fact]
    public void LevelQuest_FollowsTheLevel_AndCompletesAtOnceWhenAlreadyPast()
    {
        using var rig = new QuestRig();
        var quest = rig.BallQuest(LEVEL_20_BALL);
        rig.Player.CurrentLevel = 12;
        Assert.Equal(12, quest.Data.Progress);

        using var later = new QuestRig(rig.Store);
        // The level is set before the manager exists, so no level change can trigger the quest.
        // Completion has to come from the manager's own start, and the level 50 quest finishes
        // along with the level 20 one.
        later.Player.CurrentLevel = 60;
        var past = new QuestsManager(later.Context);

        Assert.False(past.Controllers.Single(c => c.ItemData.Id == LEVEL_20_BALL).Active);
        Assert.True(later.Ball(LEVEL_20_BALL).Unlocked);
        Assert.Contains("level_20_completed", later.Achievements);
        Assert.Contains("level_50_completed", later.Achievements);
    }

    /// <summary>Each step moves the clock on by its hours and resumes the game.</summary>
    [Theory]
    [InlineData(COME_BACK_BALL, new[] { 10.0 }, 0)]
    [InlineData(COME_BACK_BALL, new[] { 20.0 }, 1)]
    [InlineData(COME_BACK_BALL, new[] { 50.0 }, 0)]
    [InlineData(COME_BACK_BALL, new[] { 50.0, 20.0 }, 1)]
    [InlineData(COME_BACK_BALL, new[] { 50.0, 10.0 }, 0)]
    [InlineData(PLAY_DAYS_BALL, new[] { 17.0 }, 1)]
    [InlineData(PLAY_DAYS_BALL, new[] { 17.0, 16.0 }, 2)]
    [InlineData(PLAY_DAYS_BALL, new[] { 17.0, 15.0 }, 1)]
    public void DayKinds_CountHoursOnTheClock_OnResume(int ballId, double[] hours, int expected)
    {
        using var rig = new QuestRig();
        var manager = new QuestsManager(rig.Context);
        var quest = manager.Controllers.Single(c => c.ItemData.Id == ballId);
        rig.Player.DataManager!.SaveData(DataSaveTypes.BALLS);

        foreach (var step in hours)
        {
            // For the come-back ball 10 hours is too soon and 50 too late, but the late return
            // starts a new wait: 50 then 20 counts 1, though 70 hours have passed in total. For
            // play days, 16 hours since the last counted day is enough and 15 is not.
            rig.Clock.Advance(TimeSpan.FromHours(step));
            manager.OnResume();
        }

        Assert.Equal(expected, quest.Data.Progress);
        // Come-back is complete at 1 but play days only at 2, so the same progress unlocks one
        // ball and not the other.
        Assert.Equal(expected == quest.Data.TargetProgress, rig.Ball(ballId).Unlocked);
    }

    [Fact]
    public void DayKinds_StampIsTakenAgainAtTheNextStart_WhenItWasNeverSaved()
    {
        using var rig = new QuestRig();
        // Creating the manager takes the time stamp in memory only; nothing here saves it.
        _ = new QuestsManager(rig.Context);
        rig.Clock.Advance(TimeSpan.FromHours(20));

        // The clock is shared, so this start happens 20 hours later. A saved stamp would have
        // counted that as a return, as in the test above.
        using var later = new QuestRig(rig.Store, rig.Clock);
        var quest = new QuestsManager(later.Context).Controllers.Single(c => c.ItemData.Id == COME_BACK_BALL);

        Assert.Equal(0, quest.Data.Progress);
        // Exact equality works because the fake clock stands still between the stamp and this
        // reading.
        Assert.Equal(QuestClock.Now(), quest.Data.Data);
    }

    [Fact]
    public void LeagueQuests_CountWithoutUnlocking_AndSaveWithTheLeagues()
    {
        using var rig = new QuestRig();
        var manager = new QuestsManager(rig.Context);
        var university = rig.Player.CharactersData.Find((int)LeagueType.UNIVERSITY)!;
        manager.AddLeagueQuests(university);

        Play(rig, new string('p', 25));

        // League quests differ from ball quests here: completion is reported through the event,
        // but the league itself stays locked.
        Assert.True(university.Quest1!.IsCompleted());
        Assert.False(university.Unlocked);
        Assert.Contains(university, rig.Completed);
        Assert.Equal(25, Reload(rig).Player.CharactersData.Find((int)LeagueType.UNIVERSITY)!.Quest1!.Progress);
    }

    private static void Play(QuestRig rig, string play)
    {
        foreach (var shot in play)
        {
            if (shot == 'm')
            {
                rig.Events.OnMiss();
            }
            else
            {
                // A letter other than m or p counts as a plain goal.
                rig.Events.OnBallLanded(shot == 'p');
            }
        }
    }

    private static QuestRig Reload(QuestRig rig) => new(rig.Store, rig.Clock);
}
