namespace Mossgrove.Game.Leagues;

/// <summary>A platform's game services: sign-in, one score board and achievements; each answers through its callback.</summary>
public interface ISocialService
{
    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ShowLeaderboardUI();
}
