/*
 * Gives each board a controller of its own and drives both from one Tick call. Both controllers
 * receive the same player, so whatever the daily tick does to it has happened before the weekly
 * tick runs.
 */
using Mossgrove.Game.Data;

namespace Mossgrove.Game.Leagues;

/// <summary>Runs the daily board, then the weekly one, every frame, from the loaded record.</summary>
public sealed class LeaderboardsManager
{
    public const int DAILY_RESULT_STARTING_MAX = 30;
    public const int MAX_DAILY_RESULT = 100;
    public const int WEEKLY_RESULT_STARTING_MAX = 40;
    public const int MAX_WEEKLY_RESULT = 140;

    public LeaderboardsManager(Player player, LeaderboardsData data)
    {
        Daily = new LeaderboardController(data.DailyLeaderBoard, player);
        Weekly = new LeaderboardController(data.WeeklyLeaderBoard, player);
    }

    public LeaderboardController Daily { get; }

    public LeaderboardController Weekly { get; }

    public void Tick()
    {
        Daily.Tick();
        Weekly.Tick();
    }
}
