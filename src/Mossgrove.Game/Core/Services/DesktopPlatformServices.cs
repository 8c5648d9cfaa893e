using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core.Services;

/// <summary>The desktop's device services: the platform leaderboard through its adapter, built switched off; notification requests logged (the reminders themselves are planned elsewhere).</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly LeaderboardManager _leaderboard = new();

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
