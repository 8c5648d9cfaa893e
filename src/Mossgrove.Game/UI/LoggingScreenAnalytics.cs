/*
 * Turns each report of a screen into one line of the info log and does nothing else: no state is
 * kept, nothing is counted or held back, and a report made twice is written twice. The methods are
 * independent and can be called in any order.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>Writes the screens' reports to the log until the analytics fan-out takes them.</summary>
public sealed class LoggingScreenAnalytics : IScreenAnalytics
{
    public void LogRewardedAdRequested(RewardedSource source) => Log.Info($"Analytics: rewarded ad requested from {source}");

    /// <summary>
    /// Numbers are written just as the caller passes them; unlike LevelTitles, nothing here adds 1
    /// to the level.
    /// </summary>
    public void LogLevelRecovered(int level, int field, int totalFields) => Log.Info($"Analytics: level {level} recovered at field {field} of {totalFields}");

    public void LogResetButtonClicked(int level) => Log.Info($"Analytics: reset pressed on level {level}");

    public void LogRateAppClick() => Log.Info("Analytics: rate app pressed");

    public void LogScreenOpened(string screen) => Log.Info($"Analytics: screen opened {screen}");

    public void LogLeaderboardOpen(LeaderboardOpenSource source) => Log.Info($"Analytics: leaderboard opened from {source}");

    public void LogPurchaseBall(string itemId, ItemUnlockType unlockType, bool randomBall) =>
        Log.Info($"Analytics: ball {itemId} gained by {unlockType}, random {randomBall}");

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Log.Info($"Analytics: {type} leaderboard prize of place {place} claimed");
}
