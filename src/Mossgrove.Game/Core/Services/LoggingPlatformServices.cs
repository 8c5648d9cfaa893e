/*
 * Answers the game's platform calls in two ways: sign-in, score, board and achievement calls are
 * forwarded unchanged to one privately owned LeaderboardManager, while the notification calls only
 * write a log line.
 */
using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core.Services;

/// <summary>The platform leaderboard goes through its adapter, built switched off; notifications only log on the desktop.</summary>
public sealed class LoggingPlatformServices : IPlatformServices
{
    private readonly LeaderboardManager _leaderboard = new();

    /// <summary>
    /// Goes up by one per RegisterForNotifications call and is not reset, so repeated requests on
    /// one instance can be counted.
    /// </summary>
    public int Registrations { get; private set; }

    public void Authenticate() => _leaderboard.AuthenticateUser();

    public void PostScoreOnLeaderBoard(int score) => _leaderboard.PostScoreOnLeaderBoard(score);

    public void ShowLeaderBoard() => _leaderboard.ShowLeaderboard();

    public void UnlockAchievement(string id) => _leaderboard.UnlockAchievement(id);

    public void RegisterForNotifications()
    {
        Registrations++;
        Log.Info("Request notifications permission");
    }

    public void ClearNotifications() => Log.Info("Clear local notifications");

    public void ScheduleNotifications() => Log.Info("Schedule notifications");
}
