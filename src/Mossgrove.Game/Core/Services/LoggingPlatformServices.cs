using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core.Services;

/// <summary>The platform leaderboard is built switched off and notifications only log on the desktop.</summary>
public sealed class LoggingPlatformServices : IPlatformServices
{
    public int Registrations { get; private set; }

    public void Authenticate() => Log.Info("Leaderboard: switched off, no sign-in");

    public void PostScoreOnLeaderBoard(int score) => Log.Info($"Leaderboard: switched off, best score {score} not posted");

    public void ShowLeaderBoard() => Log.Info("Leaderboard: switched off");

    public void UnlockAchievement(string id) => Log.Info($"Leaderboard: switched off, achievement {id} not unlocked");

    public void RegisterForNotifications()
    {
        Registrations++;
        Log.Info("Request notifications permission");
    }

    public void ClearNotifications() => Log.Info("Clear local notifications");

    public void ScheduleNotifications() => Log.Info("Schedule notifications");
}
