/*
 * Covers league progress without screens: the rows shown around the player, places gained per
 * level, the x3 offer, and two ways of opening a league. LeaguesProgressController opens the next
 * league when the board is won and restarts the player's place and points, while LeaguesManager
 * registers quests for the first locked league and opens it once they are done, leaving place and
 * points alone. The tests start from fresh games, and some run the game again on the same store to
 * show that an unlock was saved.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>League places, points, the board around the player, the x3 offer and the leagues opened by the board or by quests.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeagueProgressionTests
{
    [Fact]
    public void NewPlayer_FirstLeague_ShowsPlacesThreeToEight_AndALevelPassesOneOpponent()
    {
        var start = GameStart.Fresh();
        var player = start.Player;
        var progress = new LeaguesProgressController(player, static _ => { });
        var league = player.ResolveCurrentLeagueData()!;
        // Starts the player in last place, matching the 8 passed to Build below.
        player.PlayerRankData.RankInLeaderBoard = league.RankPlayersCount;

        var rows = LeagueMembersList.Build(8, 0, 12);

        Assert.Equal([3, 4, 5, 6, 7, 8], rows.Select(r => r.Place));
        Assert.Equal(("YOU", -1, 0), (rows[^1].Nickname, rows[^1].Flag, rows[^1].Score));
        // Each row above needs one more level of 12 to beat: place 7 has 12 - 1 = 11 and place 3
        // has 5 * 12 - 1 = 59. Scoring 12 therefore passes only place 7.
        Assert.Equal([59, 47, 35, 23, 11], rows.Take(5).Select(r => r.Score));
        progress.AssignPlayerScore(12, 1);
        Assert.Equal((7, 12), (player.PlayerRankData.RankInLeaderBoard, player.PlayerRankData.RankPointsCount));
        Assert.Single(rows, r => !r.IsPlayer && r.Score < 12);
    }

    /// <summary>
    /// The window of six ends at the player when far down, as in 5 to 10 for place 10, and stays at
    /// 1 to 6 near the top. A score of zero falls back to EMPTY_SCORE_STEP, since a zero step would
    /// put every row above at one point less than the player.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, new[] { 5, 6, 7, 8, 9, 10 })]
    [InlineData(3, 30, 9, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(1, 0, 0, new[] { 1, 2, 3, 4, 5, 6 })]
    public void MembersList_OpponentsAboveNeedOneStepEach_AndBelowNeverGoNegative(int place, int points, int score, int[] places)
    {
        var rows = LeagueMembersList.Build(place, points, score);
        var step = score == 0 ? LeagueMembersList.EMPTY_SCORE_STEP : score;

        Assert.Equal(places, rows.Select(r => r.Place));
        foreach (var row in rows.Where(r => !r.IsPlayer))
        {
            // With place 3, 30 points and a score of 9, place 2 holds 30 + 9 - 1 = 38 and place 4
            // holds 30 - 4 - 1 = 25. With no points the rows below would be negative, so they stop
            // at 0.
            var expected = row.Place < place ? points + step * (place - row.Place) - 1 : Math.Max(0, points - row.Place - 1);
            Assert.Equal(expected, row.Score);
            Assert.Equal(MembersDataBuilder.BuildMembersData()[row.Place].Nickname, row.Nickname);
        }
    }

    /// <summary>
    /// The factor is the number of places gained: 4 - 3 gives 1, while 2 - 3 would give -1 and is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 7)]
    [InlineData(4, 3, 1)]
    [InlineData(2, 3, 1)]
    [InlineData(1, 1, 1)]
    public void AssignPlayerScore_ClimbsByTheFactor_NeverPastTheTop(int rank, int factor, int expected)
    {
        var player = GameStart.Fresh().Player;
        player.PlayerRankData.RankInLeaderBoard = rank;

        new LeaguesProgressController(player, static _ => { }).AssignPlayerScore(5, factor);

        Assert.Equal(expected, player.PlayerRankData.RankInLeaderBoard);
    }

    /// <summary>
    /// With onLevel 5, levels 4 and 5 get no offer, while level 6 with interval 2 and level 9 with
    /// interval 3 do. An interval of -1 still offers at level 7, and an interval of 0 offers at
    /// level 0 but not at level 6. Place 2 turns down the offer that place 8 gets with the same
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 5, 8, true)]
    [InlineData(5, 2, 5, 8, false)]
    [InlineData(4, 2, 5, 8, false)]
    [InlineData(6, 2, 5, 2, false)]
    [InlineData(7, -1, 5, 3, true)]
    [InlineData(0, 0, -1, 8, true)]
    [InlineData(6, 0, 5, 8, false)]
    [InlineData(9, 3, 5, 8, true)]
    public void GetX3_IsOfferedOnQualifyingLevels_NeverAtPlaceTwo(int level, int everyX, int onLevel, int place, bool offered)
    {
        Assert.Equal(offered, GetX3Offer.IsOffered(level, everyX, onLevel, place));
    }

    [Fact]
    public void UnlockNextLeague_OpensItAndPlaysItsCharacter_TheLastLeagueRestarts()
    {
        var start = GameStart.Fresh();
        var player = start.Player;
        var switched = new List<CharacterLeagueData>();
        // The controller leaves the character change to this callback, which has to set
        // CurrentCharacter because the current league is resolved from it below.
        var progress = new LeaguesProgressController(player, league =>
        {
            switched.Add(league);
            player.CurrentCharacter = league.Id;
        });
        player.PlayerRankData.RankPointsCount = 90;

        progress.UnlockNextLeague();

        var college = player.CharactersData.Find((int)LeagueType.COLLEGE)!;
        Assert.True(college.Unlocked && college.Discovered);
        Assert.Equal([college], switched);
        Assert.Equal(LeagueType.COLLEGE, player.ResolveCurrentLeague());
        Assert.Equal((10, 0), (player.PlayerRankData.RankInLeaderBoard, player.PlayerRankData.RankPointsCount));
        Assert.True(GameStart.Run(start.Store).Player.CharactersData.Find((int)LeagueType.COLLEGE)!.Unlocked);

        foreach (var league in player.CharactersData.Characters)
        {
            league.UnlockAndDiscover();
        }

        // With every league open there is none to move to: the callback is not called again, and
        // the player restarts in place 24 with no points.
        player.PlayerRankData.RankInLeaderBoard = 1;
        progress.UnlockNextLeague();
        Assert.Single(switched);
        Assert.Equal((24, 0), (player.PlayerRankData.RankInLeaderBoard, player.PlayerRankData.RankPointsCount));
    }

    [Fact]
    public void QuestLeagues_OnlyTheFirstLockedIsCounted_AndOpensAsCurrentWhenAllItsQuestsAreDone()
    {
        var start = GameStart.Fresh();
        var player = start.Player;
        var events = new EventsAggregator();
        var quests = new QuestsManager(new QuestContext(player, events, static _ => { }));
        var leagues = new LeaguesManager(player, quests, events);
        // Counted before any league is added, so the later checks measure only the league quests.
        var ballQuests = quests.Controllers.Count;
        player.PlayerRankData.RankInLeaderBoard = 3;
        player.PlayerRankData.RankPointsCount = 40;

        leagues.TryAddLeagueToQuestManager();
        Assert.Equal(ballQuests + 1, quests.Controllers.Count);
        // Reaching level 10 completes College's single quest at once. University's two are then
        // registered in its place, which makes the total ballQuests + 3.
        player.CurrentLevel = 10;

        var college = player.CharactersData.Find((int)LeagueType.COLLEGE)!;
        Assert.True(college.Unlocked);
        // Opened but not yet discovered, which leaves a league to show. Consuming it hands it over
        // once, and the next query finds none.
        Assert.False(college.Discovered);
        Assert.Equal(LeagueType.COLLEGE, player.ResolveCurrentLeague());
        Assert.Equal((3, 40), (player.PlayerRankData.RankInLeaderBoard, player.PlayerRankData.RankPointsCount));
        Assert.Equal(ballQuests + 3, quests.Controllers.Count);
        Assert.True(leagues.HasLeagueToShow());
        Assert.Same(college, leagues.ConsumeLeagueToShow());
        Assert.False(leagues.HasLeagueToShow());

        // Level 25 meets only one of University's two quests. The league stays locked until the 25
        // landed balls complete the other.
        player.CurrentLevel = 25;
        Assert.False(player.CharactersData.Find((int)LeagueType.UNIVERSITY)!.Unlocked);
        for (var i = 0; i < 25; i++)
        {
            events.OnBallLanded(true);
        }

        Assert.True(player.CharactersData.Find((int)LeagueType.UNIVERSITY)!.Unlocked);
        Assert.True(GameStart.Run(start.Store).Player.CharactersData.Find((int)LeagueType.UNIVERSITY)!.Unlocked);
    }

    [Fact]
    public void QuestLeagues_ALockedLeagueWithoutQuests_RegistersNothing()
    {
        var player = GameStart.Fresh().Player;
        // Opens the first five so that the first locked league is one without quests.
        foreach (var league in player.CharactersData.Characters.Take(5))
        {
            league.UnlockAndDiscover();
        }

        var events = new EventsAggregator();
        var quests = new QuestsManager(new QuestContext(player, events, static _ => { }));
        // Read after the quest manager is built, so its own ball quests are already in the count.
        var before = quests.Controllers.Count;

        new LeaguesManager(player, quests, events).TryAddLeagueToQuestManager();

        Assert.Equal(before, quests.Controllers.Count);
    }
}
