using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Leagues;

/// <summary>The league board's moves: points and places for a level, and the step up to the next league at place 1.</summary>
public sealed class LeaguesProgressController
{
    private readonly Player _player;
    private readonly Action<CharacterLeagueData> _switchCharacter;

    /// <param name="switchCharacter">makes a league's character the one played, with its ball, background and report</param>
    public LeaguesProgressController(Player player, Action<CharacterLeagueData> switchCharacter)
    {
        _player = player;
        _switchCharacter = switchCharacter;
    }

    /// <summary>Adds the points and climbs <paramref name="rankChangeFactor"/> places, never past place 1.</summary>
    public void AssignPlayerScore(int playerScore, int rankChangeFactor)
    {
        var rank = _player.PlayerRankData;
        rank.RankPointsCount += playerScore;
        rank.RankInLeaderBoard = Math.Max(1, rank.RankInLeaderBoard - rankChangeFactor);
    }

    /// <summary>Opens the next league and plays its character; after the last league its board simply starts again.</summary>
    public void UnlockNextLeague()
    {
        var current = _player.ResolveCurrentLeagueData();
        var next = current != null ? _player.ResolveNextLeague(current) : null;
        if (next != null)
        {
            next.UnlockAndDiscover();
            _player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
            _switchCharacter(next);
        }

        var rank = _player.PlayerRankData;
        rank.RankInLeaderBoard = _player.ResolveCurrentLeagueData()?.RankPlayersCount ?? rank.RankInLeaderBoard;
        rank.RankPointsCount = 0;
    }
}
