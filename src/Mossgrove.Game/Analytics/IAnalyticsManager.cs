/*
 * Gives the game one set of reports that each backend translates into its own events, so callers
 * need not know a service's names or number formats. Levels and stages are passed as the game
 * counts them, and each backend decides whether to add one; a caller that added one itself would
 * shift the numbers twice. A backend with no matching event implements the method with an empty
 * body.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>One analytics backend: every report of the catalogue, in its own service's words.</summary>
public interface IAnalyticsManager
{
    void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected);
    void LogBonusLevelStarted(int level);
    void LogBonusLevelCompleted(int level, int gemsCollected);
    void LogStageStarted(int level, int stage);
    void LogStageFailed(int level, int stage);
    void LogStageComplete(int level, int stage);
    void LogLevelStarted(int level);
    void LogLevelSkipped(int level, int field, int totalFields);
    /// <summary>
    /// QuobalManager reads the obstacle type and the move type from the gamefield to name what
    /// ended the level.
    /// </summary>
    void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData);
    void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect);
    void LogBallMiss(int level, int field, Gamefield gameField);
    void LogLevelRecovered(int level, int field, int totalFields);
    void LogRewardedAd(RewardedSource rewardedType);
    void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall);
    void LogEnterLeague(LeagueType leagueType);
    void LogShopScreen();
    void LogBallsScreen();
    void LogMainScreen();
    void LogPlayerScreen();
    void LogLeaderboardOpen(LeaderboardOpenSource source);
    void LogLeaderboardClaim(LeaderBoardType type, int place);
    void LogRateAppClick();
    void LogResetButtonClicked(int levelId);
    void LogInterstitialLoaded();
    void LogInterstitialNotLoaded();
    void LogInterstitialShown();
    void LogRewardedLoaded();
    void LogRewardedNotLoaded();
    void LogShareButtonClick();
    void LogShared(string postId);
}
