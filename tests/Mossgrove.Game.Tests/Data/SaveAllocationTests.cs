using Mossgrove.Game.Data;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Tests.Leagues;
using Mossgrove.Game.Tests.Quests;

namespace Mossgrove.Game.Tests.Data;

/// <summary>What a goal saves in play (the quests' counts, the boards' standings) is saved without garbage once warm.</summary>
public sealed class SaveAllocationTests
{
    /// <summary>Enough for the runtime to have moved every method of a save on to its optimised code, which it does once, allocating.</summary>
    private const int WARM_UP = 50;

    private const int GOALS = 20;

    [Fact]
    public void AGoal_CountedByTheBallQuests_IsSavedWithoutAllocating()
    {
        using var rig = new QuestRig();
        var quests = new QuestsManager(rig.Context);
        // Plain goals, so that no quest completes in the count: completing is no steady play.
        var counted = quests.Controllers.First(c => c is ScoreBallsQuestController && c.Data.TargetProgress > WARM_UP + GOALS);
        for (var i = 0; i < WARM_UP; i++)
        {
            rig.Events.OnBallLanded(false);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < GOALS; i++)
        {
            rig.Events.OnBallLanded(false);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(WARM_UP + GOALS, counted.Data.Progress);
        var saved = rig.Store.GetString("Balls");
        Assert.Equal(GameJson.Serialize(rig.Start.GameData.GetBalls()), saved);
        Assert.Equal(WARM_UP + GOALS, GameStart.Run(rig.Store).Player.BallsData.Find(counted.ItemData.Id)!.QuestData!.Progress);
    }

    [Fact]
    public void AScore_ThatReordersTheBoards_IsSavedWithoutAllocating()
    {
        using var rig = new BoardRig();
        for (var i = 1; i <= WARM_UP; i++)
        {
            rig.Player.Score = i * 1_000;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = WARM_UP + 1; i <= WARM_UP + GOALS; i++)
        {
            rig.Player.Score = i * 1_000;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, rig.Daily.PlayerPlace);
        Assert.Equal(GameJson.Serialize(rig.Start.GameData.GetLeaderboardWeekly()), rig.Store.GetString("LeaderboardWeekly"));
        rig.Open();
        Assert.Equal((WARM_UP + GOALS) * 1_000, rig.Daily.PlayerItem.Score);
    }
}
