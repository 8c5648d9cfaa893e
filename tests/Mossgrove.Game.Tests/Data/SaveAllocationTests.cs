using Mossgrove.Game.Data;
using Mossgrove.Game.Leagues;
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
        Assert.Equal(GameJson.Serialize(rig.Start.GameData.GetBalls()), rig.Store.GetString("Balls"));
        Assert.Equal(WARM_UP + GOALS, GameStart.Run(rig.Store).Player.BallsData.Find(counted.ItemData.Id)!.QuestData!.Progress);
    }

    public static TheoryData<string> BoardChanges => ["score", "growth"];

    /// <summary>A new best score of the period, or the opponents' growth every ten minutes of the wall clock while the player aims.</summary>
    [Theory]
    [MemberData(nameof(BoardChanges))]
    public void AChange_ThatReordersTheBoards_IsSavedWithoutAllocating(string change)
    {
        using var rig = new BoardRig();
        Action<int> apply = change == "score"
            ? i => rig.Player.Score = i * 1_000
            : _ =>
            {
                rig.Clock.Advance(LeaderboardController.GROWTH_INTERVAL + TimeSpan.FromSeconds(1));
                rig.Boards.Tick();
            };
        for (var i = 1; i <= WARM_UP; i++)
        {
            apply(i);
        }

        var saved = rig.Store.GetString("LeaderboardDaily");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = WARM_UP + 1; i <= WARM_UP + GOALS; i++)
        {
            apply(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(saved, rig.Store.GetString("LeaderboardDaily"));
        Assert.Equal(GameJson.Serialize(rig.Start.GameData.GetLeaderboardDaily()), rig.Store.GetString("LeaderboardDaily"));
        var loaded = GameStart.Run(rig.Store).Player.LeaderboardsData!.DailyLeaderBoard;
        Assert.Equal(Standings(rig.Daily), Standings(loaded));
        Assert.Equal(rig.Daily.PlayerItem.Score, loaded.PlayerItem.Score);
    }

    private static List<(string Name, int Score)> Standings(LeaderBoardData board) =>
        board.Items.Where(item => !item.IsPlayer).Select(item => (item.Name, item.Score)).ToList();
}
