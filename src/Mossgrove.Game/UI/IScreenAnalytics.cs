using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI;

/// <summary>The reports the screens send about presses and offers.</summary>
public interface IScreenAnalytics
{
    void LogRewardedAdRequested(RewardedSource source);

    void LogLevelRecovered(int level, int field, int totalFields);

    void LogResetButtonClicked(int level);

    void LogRateAppClick();

    void LogScreenOpened(string screen);

    void LogLeaderboardOpen(LeaderboardOpenSource source);

    /// <summary>A ball gained in the shop or a popup: how it was paid for, and whether the shop picked it at random.</summary>
    void LogPurchaseBall(string itemId, ItemUnlockType unlockType, bool randomBall);

    /// <param name="place">one-based</param>
    void LogLeaderboardClaim(LeaderBoardType type, int place);
}
