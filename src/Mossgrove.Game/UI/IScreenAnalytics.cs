using Mossgrove.Game.Core;

namespace Mossgrove.Game.UI;

/// <summary>The reports the screens send about presses and offers.</summary>
public interface IScreenAnalytics
{
    void LogRewardedAdRequested(RewardedSource source);

    void LogLevelRecovered(int level, int field, int totalFields);

    void LogResetButtonClicked(int level);

    void LogRateAppClick();

    void LogScreenOpened(string screen);

    void LogLeaderboardOpen(bool fromHomeScreen);

    /// <param name="place">one-based</param>
    void LogLeaderboardClaim(LeaderBoardType type, int place);
}
