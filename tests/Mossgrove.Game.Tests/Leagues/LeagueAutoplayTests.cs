/*
 * Runs the autoplay bot through real levels and inspects what it leaves behind. One test plays a
 * batch from an empty directory and reads the records back from disk; the other prepares an
 * unclaimed weekly prize and plays a single level through LevelPlayer.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>The bot's runs leave the boards and the league where a player's would.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeagueAutoplayTests
{
    [Fact]
    public void FreshPlayer_AfterTwentyLevels_HasBothBoardsStored_WithItsBest_AndAPlaceAboveItsLeaguesLast()
    {
        using var directory = new TempDataDirectory();
        using var edges = new TestEdges(directory.Path);
        var output = new StringWriter();

        // The level range 0 to 19 includes both ends, which makes twenty levels. A non-zero status
        // fails with the run's own output as the message.
        var status = AutoplayRun.Run(directory.Path, edges, 0, 19, output);

        Assert.True(status == 0, output.ToString());
        // Opened anew on the directory, so the assertions see what reached storage and not the
        // bot's objects.
        var store = PreferenceStore.Open(directory.Path);
        var best = store.GetInt("BestScore", 0);
        Assert.True(best > 0);
        foreach (var key in new[] { "LeaderboardDaily", "LeaderboardWeekly" })
        {
            var record = JsonNode.Parse(store.GetString(key, ""))!.AsObject();
            Assert.Equal(["playerScore", "startTime", "prevResultPlaceIndex", "items"], record.Select(p => p.Key));
            Assert.Equal(50, record["items"]!.AsArray().Count);
            Assert.Equal(best, (int)record["playerScore"]!);
        }

        var player = GameStart.Run(store).Player;
        // The last place equals the player count, so an upper bound one below it requires at least
        // one place climbed.
        Assert.InRange(player.PlayerRankData.RankInLeaderBoard, 1, player.ResolveCurrentLeagueData()!.RankPlayersCount - 1);
    }

    [Fact]
    public void ClassicMode_TheBotOpensTheBoardsForAWaitingPrize_ClaimsItAndPlaysOn()
    {
        using var directory = new TempDataDirectory();
        using var edges = new TestEdges(directory.Path);
        var store = PreferenceStore.Open(directory.Path);
        // With the league board switched off in the remote settings, the classic daily and weekly
        // boards are the ones in use.
        using var player = new LevelPlayer(store, edges, 2, new RemoteGameConfig { UseLeagueLeaderboard = false });
        var board = player.Game.Player.LeaderboardsData!.WeeklyLeaderBoard;
        BoardRig.Rank(board, 0);
        // Ends the period while the player is first, leaving a prize to claim. The gems are read
        // after this and before the level, so the claim falls inside the measured span.
        board.Complete();
        var gems = player.Game.Player.Gems;

        var result = player.PlayLevel();

        Assert.True(result.Won, result.ToString());
        Assert.False(board.HasPrevResult());
        // The bot may spend the prize in the same level, so spent gems are added back. The
        // comparison is a lower bound because the level can bring in gems of its own.
        Assert.True(player.Game.Player.Gems + player.GemsSpent >= gems + 500, $"{player.Game.Player.Gems} gems and {player.GemsSpent} spent, {gems} before");
        Assert.True(result.Bought > 0, "the prize is claimed before the first throw, so the thrifty bot spends it on balls: " + result);
        Assert.False(((Mossgrove.Game.UI.UIManager)player.Game.Game.Screens).LeaderboardPopup.IsShown);
    }
}
