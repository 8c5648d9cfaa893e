/*
 * Checks the daily and weekly boards from their small rules up to whole periods. The first tests
 * call the cap, opponent and week-start code directly; the later ones mostly use BoardRig, which
 * starts a game on an in-memory store and a fake clock, moves time on and ticks the boards. Period
 * ends are reached by moving that clock, and reopening the rig reads the boards back from the
 * store. Opening replaces the board objects, so event handlers have to be attached after it.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Core;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>The daily and weekly boards on a fake clock: their record, growth, period ends and prizes.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeaderboardTests
{
    /// <summary>
    /// The row at 0.5 is the one that tells the curve from a straight line: halfway from 30 to 100
    /// would be 65 on a line, but 82 is expected because the cap rises faster early on.
    /// </summary>
    [Theory]
    [InlineData(LeaderBoardType.DAILY, 0.0, 30)]
    [InlineData(LeaderBoardType.DAILY, 0.5, 82)]
    [InlineData(LeaderBoardType.DAILY, 1.0, 100)]
    [InlineData(LeaderBoardType.WEEKLY, 0.0, 40)]
    [InlineData(LeaderBoardType.WEEKLY, 1.0, 140)]
    public void Cap_RisesAlongTheEasingCurve(LeaderBoardType type, double part, int cap)
    {
        var board = new LeaderBoardData(type, static _ => { });
        var start = new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc);
        board.Configure([], new LeaderboardItem(-1, "me", 0, true), start, true, -1);
        // EndTime is read only after Configure has given the board its start. The part then scales
        // the whole period, so 0.0 is the first instant and 1.0 the end itself.
        board.CurrentTime = start + (board.EndTime - start) * part;
        var daily = type == LeaderBoardType.DAILY;

        Assert.Equal(cap, LeaderboardController.Cap(board,
            daily ? LeaderboardsManager.DAILY_RESULT_STARTING_MAX : LeaderboardsManager.WEEKLY_RESULT_STARTING_MAX,
            daily ? LeaderboardsManager.MAX_DAILY_RESULT : LeaderboardsManager.MAX_WEEKLY_RESULT));
    }

    [Fact]
    public void Opponents_AreRepeatable_AndTheirDrawsAndGrowthLeaveTheLevelGeneratorAlone()
    {
        // Resetting before both readings puts the shared generator at the same starting point. The
        // two draws taken now are what the level code would get if the boards did not exist.
        ProcessStatics.ResetAll();
        var levelDraws = (GlobalRandom.Value, GlobalRandom.Range(0, 1000));
        ProcessStatics.ResetAll();

        var opponents = LeaderboardProducer.ProduceOpponents();
        var board = new LeaderBoardData(LeaderBoardType.DAILY, static _ => { });
        board.Configure(opponents, new LeaderboardItem(-1, LeaderboardItem.PLAYER_NAME, 0, true), DateTime.UtcNow, true, -1);
        new LeaderboardController(board, GameStart.Fresh().Player).UpdateItems(100);
        var grown = board.Items.Where(static o => !o.IsPlayer).Select(static o => (o.Flag, o.Name, o.Score)).ToArray();

        // Draws in the same order as the first reading. One shared draw used up by producing or
        // growing opponents would shift both values.
        Assert.Equal(levelDraws, (GlobalRandom.Value, GlobalRandom.Range(0, 1000)));
        // Shows that growth really happened; otherwise the comparison above would say nothing
        // about the draws growth makes.
        Assert.Contains(grown, static o => o.Score > 0);
        ProcessStatics.ResetAll();
        var again = LeaderboardProducer.ProduceOpponents();
        Assert.Equal(opponents.Select(static o => (o.Flag, o.Name)), again.Select(static o => (o.Flag, o.Name)));
        // The statics belong to the whole process, so they are left reset for the tests that
        // follow.
        ProcessStatics.ResetAll();
    }

    /// <summary>
    /// 4 March 2026 is a Wednesday and falls back to 26 February. A Thursday starts its own week,
    /// and Wednesday the 11th is the last day of the week begun on the 5th.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04", "2026-02-26")]
    [InlineData("2026-03-05", "2026-03-05")]
    [InlineData("2026-03-11", "2026-03-05")]
    public void Week_StartsOnTheLatestThursday(string today, string start)
    {
        Assert.Equal(DateTime.Parse(start), LeaderboardsDataManager.StartOfWeek(DayOfWeek.Thursday, DateTime.Parse(today)));
    }

    [Fact]
    public void FreshPlayer_StoresBothBoardsInTheirLayout()
    {
        using var rig = new BoardRig();
        // Set after the rig has opened, so the 7 expected in both records also shows that a score
        // change is written to the store without a separate save.
        rig.Player.Score = 7;

        foreach (var (key, start, end) in new[] { ("LeaderboardDaily", "2026-03-04", "2026-03-05"), ("LeaderboardWeekly", "2026-02-26", "2026-03-05") })
        {
            var record = JsonNode.Parse(rig.Store.GetString(key, ""))!.AsObject();
            // The sequences are compared in order, so moving a field in the record fails here as
            // well as renaming one.
            Assert.Equal(["playerScore", "startTime", "prevResultPlaceIndex", "items"], record.Select(p => p.Key));
            Assert.Equal(7, (int)record["playerScore"]!);
            Assert.Equal(-1, (int)record["prevResultPlaceIndex"]!);
            var binary = long.Parse((string)record["startTime"]!);
            // DateTime.ToBinary keeps the kind in the top two bits, where 1 means UTC. The cast to
            // ulong makes the shift fill with zeros. The kind needs its own check because DateTime
            // equality below compares ticks alone.
            Assert.Equal(1L, (long)((ulong)binary >> 62));
            Assert.Equal(DateTime.Parse(start), DateTime.FromBinary(binary));
            var items = record["items"]!.AsArray();
            Assert.Equal(50, items.Count);
            Assert.Equal(50, items.Select(i => (string)i!["name"]!).Distinct().Count());
            Assert.All(items, i => Assert.Equal(["flag", "name", "score"], i!.AsObject().Select(p => p.Key)));
            Assert.All(items, i => Assert.InRange((int)i!["flag"]!, 0, 8));
            // The end time is not among the stored fields, so it is read from the live board.
            var board = key == "LeaderboardDaily" ? rig.Daily : rig.Weekly;
            Assert.Equal(DateTime.Parse(end), board.EndTime);
        }
    }

    [Fact]
    public void OverADay_OpponentsOnlyGain_StayUnderTheCurve_AndAreBeatenAtTheEnd()
    {
        // Starts at midnight so that 143 steps of ten minutes stop at 23:50, one step short of the
        // period's end.
        using var rig = new BoardRig(new DateTimeOffset(2026, 3, 4, 0, 0, 0, TimeSpan.Zero));
        var daily = rig.Daily;
        var opponents = daily.Items.Where(i => !i.IsPlayer).ToList();
        var last = opponents.ToDictionary(o => o, o => o.Score);
        var completions = 0;
        daily.OnCompleted += () => completions++;

        for (var step = 0; step < 143; step++)
        {
            rig.Run(TimeSpan.FromMinutes(10));
            var cap = LeaderboardController.Cap(daily, 30, 100);
            foreach (var opponent in opponents)
            {
                // An opponent may not lose points, and may not reach the cap by growing. The
                // Math.Max covers one whose score was already at or over the limit: it may stay
                // there but not rise.
                Assert.InRange(opponent.Score, last[opponent], Math.Max(last[opponent], cap - 1));
                last[opponent] = opponent.Score;
            }
        }

        Assert.InRange(opponents.Max(o => o.Score), 80, 99);
        Assert.Equal(0, completions);
        // The 144th step lands on midnight, which completes the day once and swaps in new
        // opponents, whose scores start below the opening cap of 30.
        rig.Run(TimeSpan.FromMinutes(10));
        Assert.Equal(1, completions);
        Assert.DoesNotContain(daily.Items, opponents.Contains);
        Assert.All(daily.Items, i => Assert.InRange(i.Score, 0, 29));
    }

    /// <summary>
    /// Places count from zero, so 0, 1 and 2 are the three paid ones. A gems value of -1 stands for
    /// no result at all, not for a prize of that size.
    /// </summary>
    [Theory]
    [InlineData(0, 125)]
    [InlineData(1, 50)]
    [InlineData(2, 20)]
    [InlineData(3, -1)]
    [InlineData(49, -1)]
    public void PeriodEnd_RecordsPlacesOneToThreeWithTheirPrize(int place, int gems)
    {
        using var rig = new BoardRig();
        BoardRig.Rank(rig.Daily, place);

        // From 09:30 to 09:30 crosses one midnight, so exactly one daily period ends with the
        // ranking set above.
        rig.Run(TimeSpan.FromDays(1));

        Assert.Equal(gems >= 0, rig.Daily.HasPrevResult());
        Assert.Equal(gems >= 0 ? gems : null, rig.Daily.GetPrevResult()?.Reward?.Data);
        // Reopening rebuilds the boards from the store, so the place checked next has to come from
        // the saved record and not from memory.
        rig.Open();
        Assert.Equal(gems >= 0 ? place : null, rig.Daily.GetPrevResult()?.Place);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlaceOnePrize_IsPaidExactlyOnce_ClaimedOrLeftToTheNextPeriod(bool claimed)
    {
        using var rig = new BoardRig();
        var gems = rig.Player.Gems;
        BoardRig.Rank(rig.Weekly, 0);
        // The week ends at midnight on Thursday 5 March, so two days from Wednesday morning cross
        // one weekly end.
        rig.Run(TimeSpan.FromDays(2));
        Assert.True(rig.Weekly.HasPrevResult());

        if (claimed)
        {
            // Claims by hand: the gems are credited first, then the result is cleared so that the
            // next period end finds nothing left to pay.
            var reward = rig.Weekly.GetPrevResult()!.Reward!;
            rig.Player.Gems += reward.Data;
            rig.Weekly.ResetPrevResult();
        }

        // A cleared result that had not been saved would come back here and be paid again.
        // Fourteen more days cross two weekly ends, enough for an unclaimed prize to be paid and
        // for a second payment to show up.
        rig.Open();
        rig.Run(TimeSpan.FromDays(14));

        Assert.False(rig.Weekly.HasPrevResult());
        Assert.Equal(gems + 500 + DailyPrizesCredited(rig), rig.Player.Gems);
    }

    [Fact]
    public void MissedWeeks_CompleteOnce_AndTheNewPeriodStartsFromToday()
    {
        using var rig = new BoardRig();
        BoardRig.Rank(rig.Weekly, 1);
        var completions = 0;
        // Moves the clock without ticking, as if the game were closed. 4 March plus 16 days is
        // Friday the 20th, past the weekly ends on the 5th, 12th and 19th.
        rig.Clock.Advance(TimeSpan.FromDays(16));
        rig.Open();
        rig.Weekly.OnCompleted += () => completions++;

        rig.Boards.Tick();
        // The second tick must find the new period already running. Three missed ends still give
        // one completion, and the new week starts on Thursday the 19th, not on the day after the
        // old one.
        rig.Boards.Tick();

        Assert.Equal(1, completions);
        Assert.Equal(1, rig.Weekly.GetPrevResult()!.Place);
        Assert.Equal(new DateTime(2026, 3, 19), rig.Weekly.StartTime);
    }

    [Fact]
    public void RestartMidPeriod_RestoresTheBoardFromItsRecord()
    {
        using var rig = new BoardRig();
        rig.Run(TimeSpan.FromHours(5));
        rig.Player.Score = 41;
        var before = rig.Daily.Items.Select(i => (i.Name, i.Flag, i.Score, i.IsPlayer)).ToList();
        var start = rig.Daily.StartTime;

        // A second game is started on the same store while the rig keeps its own, so the two
        // boards can be compared row by row, order included.
        var restarted = Mossgrove.Game.Tests.Data.GameStart.Run(rig.Store);
        var board = restarted.Player.LeaderboardsData!.DailyLeaderBoard;

        Assert.Equal(before, board.Items.Select(i => (i.Name, i.Flag, i.Score, i.IsPlayer)));
        Assert.Equal(start, board.StartTime);
        // Fresh would be true for a newly filled board, so this confirms that the rows were
        // loaded.
        Assert.False(board.Fresh);
    }

    [Fact]
    public void PlayerRow_HoldsThePeriodsBest_AndAFreshPeriodsFirstSortAnnouncesNoPlace()
    {
        using var rig = new BoardRig();
        var changes = new List<(int, int)>();
        rig.Daily.OnPlayerPlaceChanged += (from, to) => changes.Add((from, to));

        rig.Player.Score = 40;
        // Dropping to 0 must neither lower the row, which keeps the period's best, nor raise a
        // second place change. The event gives (from, to), and a climb has the smaller number
        // second.
        rig.Player.Score = 0;

        Assert.Equal(40, rig.Daily.PlayerItem.Score);
        Assert.Single(changes);
        Assert.True(changes[0].Item2 < changes[0].Item1);

        var fresh = new LeaderBoardData(LeaderBoardType.DAILY, static _ => { });
        Mossgrove.Game.Leagues.LeaderboardsDataManager.FillNew(fresh);
        fresh.OnPlayerPlaceChanged += (from, to) => changes.Add((from, to));
        // The first sort of a new board only records its place as shown. The list is shared with
        // the board above, so its count staying at one means that nothing was announced.
        fresh.NotifyItemsChangeAndSort();
        Assert.Single(changes);
        Assert.Equal(fresh.PlayerPlace, fresh.LastShownPlace);
        // The next sort does raise the event, though the test changes no score in between.
        fresh.NotifyItemsChangeAndSort();
        Assert.Equal(2, changes.Count);
    }

    /// <summary>
    /// The first row's negative score becomes 0 while its single opponent is kept. In the second an
    /// unreadable start time discards the record, score included, for a new board of 50. In the
    /// third a place of 7 earns no prize, so only the result is dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"playerScore":-5,"startTime":"5250767810427387904","prevResultPlaceIndex":-1,"items":[{"flag":2,"name":"Aiko","score":9}]}""", 0, 1)]
    [InlineData("""{"playerScore":12,"startTime":"soon","prevResultPlaceIndex":-1,"items":[]}""", 0, 50)]
    [InlineData("""{"playerScore":12,"startTime":"5250767810427387904","prevResultPlaceIndex":7,"items":[]}""", 12, 0)]
    public void StoredRecord_LoadsSafely(string json, int playerScore, int opponents)
    {
        var store = Mossgrove.Platform.Storage.PreferenceStore.InMemory();
        store.SetString("LeaderboardDaily", json);

        var board = Mossgrove.Game.Tests.Data.GameStart.Run(store).Player.LeaderboardsData!.DailyLeaderBoard;
        board.SetupRewards();

        Assert.Equal(playerScore, board.PlayerItem.Score);
        // Items includes the player's own row, which is taken off to leave the opponents.
        Assert.Equal(opponents, board.Items.Count - 1);
        Assert.False(board.HasPrevResult());
    }

    /// <summary>The daily boards ran alongside; the player's row there was beaten, so they paid nothing.</summary>
    private static int DailyPrizesCredited(BoardRig rig) => rig.Daily.HasPrevResult() ? rig.Daily.GetPrevResult()!.Reward!.Data : 0;
}
