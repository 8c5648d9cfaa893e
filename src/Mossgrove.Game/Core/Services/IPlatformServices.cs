namespace Mossgrove.Game.Core.Services;

/// <summary>The device services the level flow calls: the platform leaderboard and local notifications.</summary>
public interface IPlatformServices
{
    void Authenticate();

    void PostScoreOnLeaderBoard(int score);

    void ShowLeaderBoard();

    void UnlockAchievement(string id);

    void RegisterForNotifications();

    void ClearNotifications();

    void ScheduleNotifications();
}
