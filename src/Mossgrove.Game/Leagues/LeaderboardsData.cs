/*
 * Holds both boards for good: the references are set at construction, so loading a record refills
 * a board rather than replacing it.
 */
namespace Mossgrove.Game.Leagues;

/// <summary>The player's two boards.</summary>
public sealed class LeaderboardsData
{
    public LeaderboardsData(LeaderBoardData daily, LeaderBoardData weekly)
    {
        DailyLeaderBoard = daily;
        WeeklyLeaderBoard = weekly;
    }

    public LeaderBoardData DailyLeaderBoard { get; }

    public LeaderBoardData WeeklyLeaderBoard { get; }
}
